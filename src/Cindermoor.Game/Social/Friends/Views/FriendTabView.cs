namespace Vexhollow.Devevez;

public enum BlockOrFriend
{
    Block = 0,
    Friend = 1,
}

/// <summary>
/// The friend tab: the friends or the blocked ones, with a search, the sort headings, the day's gifts, and the prompt to
/// connect the sign-in while there is no link or no friend.
/// </summary>
public sealed partial class FriendTabView : View
{
    private const float GiftStepSeconds = 0.15f;

    /// <summary>How many of the first rows come in one after the other when the tab shows.</summary>
    private const int EnteringRows = 4;

    internal RecyclingList friendList = null!;
    internal RecyclingList blockList = null!;
    internal FriendInGameItemView friendRow = null!;
    internal BlockedInGameItemView blockedRow = null!;
    internal FriendTabViewHeader header = null!;
    internal SortFriendHeaderButtonCollection sortHeader = null!;
    internal InputField searchField = null!;
    internal Button switchListButton = null!;
    internal Label switchListLabel = null!;
    internal Button giftButton = null!;
    internal CurrencyView coins = null!;
    internal SceneObject promptHolder = null!;
    internal SceneObject connectFb = null!;
    internal SceneObject friendListEmpty = null!;
    internal Button connectButton = null!;
    internal Label listTitle = null!;
    internal SceneObject sendGiftEffect = null!;

    private bool displayEffect;

    /// <summary>The first rows' entrance: a track "Friend1" to "Friend4" for each, bound to the row's animator.</summary>
    internal TimelinePlayer syncFriendsTimeLine = null!;

    /// <summary>The gift coins' count, on the counter track "SocialCoinCount".</summary>
    internal TimelinePlayer sendGiftTimeLine = null!;

    /// <summary>The first rows are still coming in.</summary>
    public bool IsEntering => syncFriendsTimeLine.IsPlaying;

    private readonly CompositeDisposable listeners = new();
    private List<FriendInGameItemData> shown = [];
    private string category = SortFriendHeaderButtonCollection.FRIEND_INFO;
    private bool isUpToDown = true;

    public ReactiveProperty<BlockOrFriend> State { get; } = new(BlockOrFriend.Block);

    /// <summary>The friends' rows in the order shown.</summary>
    internal IReadOnlyList<FriendInGameItemData> Shown => shown;

    private static FriendController? Friends => ServiceLocator.Find<FriendController>();

    /// <summary>The currency the gifts are paid in, read from the tuning when the tab is made.</summary>
    private string socialCoin = CurrencyData.FRIEND;

    /// <summary>2 for a friend who can be sent a gift and has one waiting or collected, 1 for either, 0 for neither.</summary>
    public static int GiftKey(IFriendInGameData friend) => (friend.ReceiveGift != ReceiveGiftState.DontHave, friend.SendGiftAvailable()) switch
    {
        (true, true) => 2,
        (false, true) or (true, false) => 1,
        _ => 0,
    };

    public void DisplayFriendList()
    {
        State.Value = BlockOrFriend.Friend;
        friendList.Object.SetActive(true);
        blockList.Object.SetActive(false);
        LoadFriendToDisplay();
        listTitle.Text = "!!FRIEND_LIST";
        searchField.Placeholder!.Text = UIText.Get("!!TYPE_HERE_TO_SEARCH_FRIEND_LIST");
        switchListLabel.Text = "!!BLOCK_LIST";
    }

    public void DisplayBlock()
    {
        State.Value = BlockOrFriend.Block;
        friendList.Object.SetActive(false);
        blockList.Object.SetActive(true);
        LoadBlockToDisplay();
        listTitle.Text = "!!BLOCK_LIST";
        searchField.Placeholder!.Text = UIText.Get("!!TYPE_HERE_TO_SEARCH_BLOCK_LIST");
        switchListLabel.Text = "!!FRIEND_LIST";
    }

    public void OnClickBlockOfFriendList()
    {
        if (State.Value == BlockOrFriend.Friend)
        {
            DisplayBlock();
        }
        else
        {
            DisplayFriendList();
        }
    }

    public void LoadFriendToDisplay()
    {
        var entering = displayEffect;
        shown = Rows(Friends?.FriendInGameData ?? []);
        OnSortCategory(category, descending: true);
        if (entering && shown.Count > 0)
            syncFriendsTimeLine.Play(0);
        giftButton.SetUsable(Friends?.SendOfReceivedAvailable() == true);
    }

    public void LoadBlockToDisplay()
    {
        var rows = Rows(Friends?.FriendBlockedData ?? []);
        blockList.Show(blockedRow, rows.Count, (row, index) => row.SetData(rows[index], rows.ElementAtOrDefault(index + 1)));
    }

    public void OnUpdateFriendView()
    {
        OnUpdateEdgeCase();
        if (State.Value == BlockOrFriend.Friend)
        {
            LoadFriendToDisplay();
        }
        else
        {
            LoadBlockToDisplay();
        }
    }

    /// <summary>A stable sort, so that friends who tie keep their order.</summary>
    public void OnSortCategory(string sortCategory, bool descending)
    {
        (category, isUpToDown) = (sortCategory, descending);
        if (State.Value == BlockOrFriend.Block)
        {
            return;
        }

        Func<FriendInGameItemData, int> key = sortCategory switch
        {
            SortFriendHeaderButtonCollection.FRIEND_INFO => row => row.FriendInGameData.IsOnline ? 1 : 0,
            SortFriendHeaderButtonCollection.POWER => row => row.FriendInGameData.DefensePower,
            SortFriendHeaderButtonCollection.GIFT => row => GiftKey(row.FriendInGameData),
            SortFriendHeaderButtonCollection.ATTACK => row => row.FriendInGameData.CountAttackRemain.Value,
            _ => row => row.FriendInGameData.Trophies,
        };
        shown = descending ? [.. shown.OrderByDescending(key)] : [.. shown.OrderBy(key)];
        var rows = shown;
        friendList.Show(friendRow, rows.Count, (row, index) =>
        {
            row.SetData(rows[index], rows.ElementAtOrDefault(index + 1));
            OnGetFriendCellView(row, index, friendList.ActiveCellViews.ToList().IndexOf(row));
        });
    }

    /// <summary>
    /// While the tab has just been shown, each of its first rows is bound to its track of the entrance timeline; every
    /// other row stands whole at once.
    /// </summary>
    public void OnGetFriendCellView(FriendInGameItemView cell, int dataIndex, int cellIndex)
    {
        if (displayEffect && dataIndex < EnteringRows)
        {
            syncFriendsTimeLine.Bind($"Friend{dataIndex + 1}", cell.Object.GetOrAddComponent<Animator>());
            if (dataIndex == EnteringRows - 1 || dataIndex == shown.Count - 1)
                displayEffect = false;
        }

        cell.Object.GetOrAddComponent<CanvasGroup>().Alpha = 1;
    }

    public void Search(string text)
    {
        if (State.Value == BlockOrFriend.Friend)
        {
            shown = [.. (Friends?.SearchFriend(text) ?? []).Select(friend => new FriendInGameItemData(friend))];
            OnSortCategory(category, isUpToDown);
        }
        else
        {
            var rows = (Friends?.SearchBlocked(text) ?? []).Select(friend => new FriendInGameItemData(friend)).ToList();
            blockList.Show(blockedRow, rows.Count, (row, index) => row.SetData(rows[index], rows.ElementAtOrDefault(index + 1)));
        }
    }

    public void OnSendAndReceived()
    {
        ServiceLocatorLazy.Instance.Resolve<FriendGiftFacebookAPIHandler>().SendRaw();
        sendGiftEffect.KillTweens();
        sendGiftEffect.SetActive(true);
        sendGiftEffect.Transform.LocalScale = Vector3.One * 0.6f;
        Tween.Sequence()
            .Append(sendGiftEffect.Transform.TweenScale(1.4f, 0.5f).SetEase(Ease.OutCubic))
            .AppendCallback(() => sendGiftEffect.SetActive(false))
            .SetTarget(sendGiftEffect)
            .Play();
        giftButton.SetUsable(false);
    }

    /// <summary>The rows' gifts change one after the other, and the coins count up to what the player holds now.</summary>
    public void UpdateGiftStatus()
    {
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(RevealGifts());
        var held = ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(CurrencyData.FRIEND);
        if (coins.CurrentValue == held)
            return;

        sendGiftTimeLine.SetTMPUICounter(SocialCoinCount, (int)coins.CurrentValue, (int)held, PlayableDirectorExtensions.SELF_VALUE)
            .Play(0);
    }

    public void OnUpdateEdgeCase()
    {
        var friends = Friends;
        var isLogin = FacebookService.Instance.LoginStatus == LoginStatus.LoggedIn;
        var isConnected = friends?.ConnectedWithFacebook.Value == true;
        var isHaveFriend = friends is { FriendInGameData.Count: > 0 } or { FriendBlockedData.Count: > 0 };
        Log.Error($"UpdateViewEdgeCaseFriend {FacebookService.Instance.LoginStatus} {isConnected} {friends?.FriendBlockedData.Count}");
        UpdateViewEdgeCaseFriend(isLogin, isConnected, isHaveFriend);
    }

    public void UpdateViewEdgeCaseFriend(bool isLogin, bool isConnected, bool isHaveFriend)
    {
        promptHolder.SetActive(!(isLogin && isConnected && isHaveFriend));
        var isEmpty = isLogin && isConnected && !isHaveFriend;
        friendListEmpty.SetActive(isEmpty);
        connectFb.SetActive(!isEmpty);
    }

    /// <summary>Connects the sign-in, signing in first where needed; the outcome makes the button usable again.</summary>
    public void OnConnectFB()
    {
        connectButton.SetUsable(false);
        var facebook = FacebookService.Instance;
        // Sent while the sign-in has no token yet, the request would throw on its empty token; the sign-in is asked for instead.
        if (facebook.LoginStatus != LoginStatus.NotLoggedIn && facebook.Token is { } token)
        {
            ServiceLocatorLazy.Instance.Resolve<ConnectFacebookAPIHandler>().SendRaw(token);
            return;
        }

        // Marked signed in by a remembered link alone, the sign-in would skip as already logged in and leave the button dead.
        if (facebook.LoginStatus == LoginStatus.LoggedIn)
            facebook.LoginStatus = LoginStatus.NotLoggedIn;

        if (facebook.InitStatus != InitStatus.Initialized)
            facebook.Init();

        facebook.OnLogin = OnLoggedIn;
        facebook.Login();
    }

    private static List<FriendInGameItemData> Rows(List<string> ids) =>
    [
        .. ids.Select(id => Friends?.FriendDetailData.GetValueOrDefault(id)).OfType<IFriendDetailData>()
            .Select(detail => new FriendInGameItemData(detail.FriendInGameData)),
    ];

    private void OnLoggedIn(LoginResult result, string details)
    {
        Log.Info($"Login result {result}  details {details}  user {FacebookService.Instance.UserId}");
        if (result != LoginResult.Success)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!LOGIN_SOCIAL_ACCOUNT_FAIL_DESC", isPlayRefuseSFX: true, "Facebook");
            connectButton.SetUsable(true);
            return;
        }

        ServiceLocatorLazy.Instance.Resolve<ConnectFacebookAPIHandler>().SendRaw(FacebookService.Instance.Token ?? "");
        Friends?.RequestSocialFriendData(_ => Friends?.CheckAddFriends(), null);
    }

    private IEnumerator RevealGifts()
    {
        yield return Wait.Seconds(GiftStepSeconds);
        // The shared runner outlives the tab: a tab gone with its scene would have its destroyed button touched.
        if (!this.Exists())
            yield break;

        giftButton.SetUsable(Friends?.SendOfReceivedAvailable() == true);
        foreach (var row in friendList.ActiveCellViews.OfType<FriendInGameItemView>().ToList())
        {
            if (row.Exists() && row.CheckChangeGiftIcon())
            {
                row.OnUpdateGiftIconWithEffect();
                yield return Wait.Seconds(GiftStepSeconds);
            }
        }
    }

    private void ConnectDone() => connectButton.SetUsable(true);
}
