using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// The player's friends, keyed by their sign-in id: the sign-in's friends who play, the server's friends and blocks with
/// their facts, the day's gift counters and the friendly battles left. Nothing of it is saved on the device.
/// </summary>
public sealed class FriendController
{
    private readonly Dictionary<string, long> lastChanged = [];
    private readonly Dictionary<string, int> blocksUnanswered = [];
    private int maxSend;
    private int maxReceived;
    private long changes;

    /// <summary>In the order that the sign-in gave them.</summary>
    public Dictionary<string, IFriendSocialData> FriendSocialData { get; private set; } = [];

    public List<string> FriendInGameData { get; } = [];

    public List<string> FriendBlockedData { get; } = [];

    /// <summary>Every friend that the server has told of, blocked or not.</summary>
    public Dictionary<string, IFriendDetailData> FriendDetailData { get; } = [];

    public SyncedSocialDataInThisLoginSessionState SyncedSocialDataInThisLoginSessionState { get; set; }

    public ReactiveProperty<bool> ConnectedWithFacebook { get; } = new();

    public ReactiveProperty<bool> GotInGameFriendData { get; } = new();

    public ReactiveProperty<bool> AddedFriendData { get; } = new();

    public int sentCount { get; private set; }

    public int receivedCount { get; private set; }

    /// <summary>Read again while the tuning gives less than 1.</summary>
    public int MaxSend => maxSend >= 1 ? maxSend : maxSend = MiscParams.TryGetInt("FriendMaxSending", 30);

    public int MaxReceive => maxReceived >= 1 ? maxReceived : maxReceived = MiscParams.TryGetInt("FriendMaxReceiving", 30);

    /// <summary>
    /// Where the player's blocks and unblocks stand, counted with the server's answers to them: a friend list remembers it
    /// when it is asked for, and so knows the friends whose place it may not have heard of.
    /// </summary>
    public long ChangesMade => changes;

    private IFriendSocialService? friendSocialService;

    public IFriendSocialService FriendSocialService => friendSocialService ??= ServiceLocator.Get<IFriendSocialService>();

    private static FriendContext Context => ServiceLocator.Find<FriendContext>() ?? new CMFriendContext();

    public void RequestSocialFriendData(Action<List<IFriendSocialData>>? onLoadFriendSuccess, Action<string>? onLoadFriendError)
    {
        SyncedSocialDataInThisLoginSessionState = SyncedSocialDataInThisLoginSessionState.Loading;
        var limit = Math.Clamp(FriendStaticConfig.MAX_FRIEND_CONFIG * 5, 0, FriendStaticConfig.MaxLimitValueOfFbAPI);
        FriendSocialService.GetFriendsPlayingThisGame(limit, list =>
        {
            SyncedSocialDataInThisLoginSessionState = SyncedSocialDataInThisLoginSessionState.Loaded;
            LoadSocialFriendData(list);
            onLoadFriendSuccess?.Invoke(list);
        }, error =>
        {
            SyncedSocialDataInThisLoginSessionState = SyncedSocialDataInThisLoginSessionState.NotLoad;
            onLoadFriendError?.Invoke(error);
        });
    }

    public void LoadSocialFriendData(List<IFriendSocialData> list)
    {
        var loaded = new Dictionary<string, IFriendSocialData>();
        foreach (var friend in list)
        {
            loaded.TryAdd(friend.SocialId, friend);
        }

        FriendSocialData = loaded;
    }

    /// <summary>
    /// Once both the sign-in's friends and the server's list are in: keeps the friends and blocks who are still the
    /// sign-in's friends, fills up with new ones to the most allowed, and sends them.
    /// </summary>
    public void CheckAddFriends()
    {
        Log.Error($"CheckAddFriend: sync: {SyncedSocialDataInThisLoginSessionState} Got: {GotInGameFriendData.Value} Added: {AddedFriendData.Value}");
        if (SyncedSocialDataInThisLoginSessionState != SyncedSocialDataInThisLoginSessionState.Loaded || !GotInGameFriendData.Value
            || AddedFriendData.Value)
        {
            return;
        }

        var send = new List<string>();
        send.AddRange(FriendInGameData.Where(FriendSocialData.ContainsKey));
        send.AddRange(FriendBlockedData.Where(FriendSocialData.ContainsKey));
        FriendInGameData.RemoveAll(id => !FriendSocialData.ContainsKey(id));
        FriendBlockedData.RemoveAll(id => !FriendSocialData.ContainsKey(id));
        foreach (var id in FriendSocialData.Keys)
        {
            if (send.Count >= FriendStaticConfig.MAX_FRIEND_CONFIG)
            {
                break;
            }

            if (!FriendInGameData.Contains(id) && !FriendBlockedData.Contains(id))
            {
                send.Add(id);
            }
        }

        if (send.Count == 0)
        {
            AddedFriendData.Value = true;
            return;
        }

        Context.CreateAddFriendCommand().Start(send);
    }

    /// <summary>Applies the server's friend list; askedAt is <see cref="ChangesMade"/> when the list was asked for.</summary>
    public void ReLoadFriendData(FriendListResponseProto response, long? askedAt = null)
    {
        var perDay = MiscParams.TryGetInt("AttackFriendPerDay", 3);
        (sentCount, receivedCount) = (response.SentAmount, response.ReceiveAmount);
        foreach (var entry in response.Friend)
        {
            var friend = Context.CreateFriendInGameData(entry, Math.Max(perDay - entry.AttackCount, 0));
            // A list put together before the server heard of a block would put the friend back among the friends until a reload.
            if (askedAt is { } asked && IsChangedSince(entry.FbId, asked))
            {
                Log.Info($"The friend list was asked for before {entry.FbId} was blocked or unblocked, and keeps the player's choice");
            }
            else if (entry.Block)
            {
                AddBlockedFriend(entry.FbId);
            }
            else
            {
                AddFriendInGameData(entry.FbId);
            }

            AddFriendDetailData(Context.CreateFriendDetailData(friend, entry));
        }

        ServiceLocator.Find<OnFriendListInGameUpdatedSignal>()?.Dispatch();
    }

    public void AddFriendInGameData(string socialId)
    {
        if (!FriendInGameData.Contains(socialId))
        {
            FriendInGameData.Add(socialId);
        }
    }

    public void AddBlockedFriend(string socialId)
    {
        if (!FriendBlockedData.Contains(socialId))
        {
            FriendBlockedData.Add(socialId);
        }
    }

    public void AddFriendDetailData(IFriendDetailData detail) => FriendDetailData[detail.FriendInGameData.SocialId] = detail;

    public void BlockFriend(string socialId)
    {
        FriendInGameData.Remove(socialId);
        AddBlockedFriend(socialId);
        Changed(socialId);
        ServiceLocator.Find<OnFriendListInGameUpdatedSignal>()?.Dispatch();
    }

    public void UnBlockFriend(string socialId)
    {
        FriendBlockedData.Remove(socialId);
        AddFriendInGameData(socialId);
        Changed(socialId);
        ServiceLocator.Find<OnFriendListInGameUpdatedSignal>()?.Dispatch();
    }

    /// <summary>A block or unblock of this friend is on its way to the server.</summary>
    public void BlockSent(string socialId)
    {
        blocksUnanswered[socialId] = blocksUnanswered.GetValueOrDefault(socialId) + 1;
        Changed(socialId);
    }

    /// <summary>The server has answered a block or unblock of this friend, whether it took it or not.</summary>
    public void BlockAnswered(string socialId)
    {
        if (blocksUnanswered.GetValueOrDefault(socialId) > 1)
        {
            blocksUnanswered[socialId]--;
        }
        else
        {
            blocksUnanswered.Remove(socialId);
        }

        Changed(socialId);
    }

    public void SendAndReceivedSocialCurrency(IEnumerable<string> sent, IEnumerable<string> received)
    {
        foreach (var id in sent)
        {
            sentCount++;
            FriendDetailData.GetValueOrDefault(id)?.FriendInGameData.SentGift = SendGiftState.Sent;
        }

        foreach (var id in received)
        {
            FriendDetailData.GetValueOrDefault(id)?.FriendInGameData.ReceiveGift = ReceiveGiftState.Received;
        }

        ServiceLocator.Find<OnFriendListSentAndGetGiftSignal>()?.Dispatch();
    }

    /// <summary>Whether the gift button has something to do: a gift to collect, or a friend to send one to, within the limits.</summary>
    public bool SendOfReceivedAvailable()
    {
        var friends = FriendDetailData.Values.Select(detail => detail.FriendInGameData).ToList();
        var haveReceived = friends.Any(friend => friend.ReceiveGift == ReceiveGiftState.Have);
        var haveSend = false;
        foreach (var friend in friends.Where(friend => friend.SendGiftAvailable()))
        {
            haveSend = true;
            Log.Error($"havesend {friend.SentGift}");
        }

        Log.Error($"havesend {haveSend} sentCount {sentCount} haveReceived {haveReceived} receivedCount {receivedCount}");
        return (haveReceived && receivedCount < MaxReceive) || (haveSend && sentCount < MaxSend);
    }

    public List<IFriendInGameData> SearchFriend(string text) => Search(FriendInGameData, text);

    public List<IFriendInGameData> SearchBlocked(string text) => Search(FriendBlockedData, text);

    public IFriendDetailData? GetFriendByUserID(string ingameUserId) =>
        FriendDetailData.Values.FirstOrDefault(detail => detail.FriendInGameData.InGameId == ingameUserId);

    public IFriendDetailData? GetFriendBySocialID(string socialId) => FriendDetailData.GetValueOrDefault(socialId);

    public void ResetInvited()
    {
        foreach (var detail in FriendDetailData.Values)
        {
            detail.invited.Value = false;
        }
    }

    private void Changed(string socialId) => lastChanged[socialId] = ++changes;

    private bool IsChangedSince(string socialId, long askedAt) =>
        blocksUnanswered.ContainsKey(socialId) || lastChanged.GetValueOrDefault(socialId) > askedAt;

    private List<IFriendInGameData> Search(List<string> ids, string text) =>
    [
        .. ids.Select(FriendDetailData.GetValueOrDefault).OfType<IFriendDetailData>()
            .Select(detail => detail.FriendInGameData).Where(friend => friend.ApproveSearch(text)),
    ];
}
