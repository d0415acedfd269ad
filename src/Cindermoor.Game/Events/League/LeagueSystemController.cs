using System.Globalization;
using League.Model.Dynamic;

namespace Vexhollow.Devevez;

/// <summary>Carries the trophies that the milestone needs, and whether the claim stands.</summary>
public sealed class TrophyMilestoneClaimedSignal : Signal<int, bool>;

public sealed class TrophyMilestoneRefreshUserProgressSignal : Signal;

public sealed class TrophyMilestoneRefreshUserProgressDoneSignal : Signal;

/// <summary>The trophy road. Its milestones follow the most trophies that the player has ever had.</summary>
public sealed class LeagueSystemController
{
    public LeagueSystemController()
    {
        ServiceLocator.Get<UpdateLeagueTrophySignal>().AddListener(OnTrophyModified);
        ServiceLocator.Get<TrophyMilestoneClaimedSignal>().AddListener(OnTrophyMilestoneClaimed);
        ServiceLocator.Find<TrophyMilestoneRefreshUserProgressSignal>()?.AddListener(OnRefreshUserProgress);
        ServiceLocator.Find<TrophyMilestoneGetLeaderSuccessSignal>()?.AddListener(OnGetLeaderSuccess);
    }

    private IDisposable? friendsFollow;

    /// <summary>From the fewest trophies to the most; the last is the leader's.</summary>
    public List<ITrophyMilestone> ListTrophyMilestones { get; } = [];

    /// <param name="trophyRewarded">The ids of the milestones that have been claimed.</param>
    public void Init(List<int> trophyRewarded, int maxTrophy)
    {
        var table = ServiceLocator.Get<LeaguesDatabase>();
        var leagues = table.Values.Select(league =>
        {
            table.TryGetValue(league.leagueNum + 1, out var next);
            var rise = (LeagueUpMilestone)CreateTrophyMilestone(TrophyMilestoneType.LeagueUp, league.LeagueUpDatas,
                StateOf(league.LeagueUpDatas, isClaimed: true), league.leagueNum, next?.listHeroID, next?.listBuildingID)!;
            // The row's own lists would show league 1's starter heroes and buildings as locked unlocks at its rise.
            rise.OpensLeague = league.leagueNum + 1;
            return rise;
        });
        var rewards = ServiceLocator.Get<TrophyMileStoneDatabase>().Values
            .Select(row => CreateTrophyMilestone(row.Type, row, StateOf(row, trophyRewarded.Contains(row.ID)))).OfType<ITrophyMilestone>();

        ListTrophyMilestones.Clear();
        ListTrophyMilestones.AddRange(leagues.Concat(rewards));
        ListTrophyMilestones.Sort(CompareMileStone);
        ListTrophyMilestones.Add(CreateTrophyMilestone(
            TrophyMilestoneType.Leader, ListTrophyMilestones.LastOrDefault()?.StaticData.TrophyRequire ?? 0)!);

        TrophyMilestoneState StateOf(ITrophyMilestoneData step, bool isClaimed) => step.TrophyRequire > maxTrophy
            ? TrophyMilestoneState.Locked
            : isClaimed ? TrophyMilestoneState.Claimed : TrophyMilestoneState.Claimable;
    }

    public ITrophyMilestone? GetTrophyMilestone(int trophyTarget) =>
        ListTrophyMilestones.Find(milestone => milestone.StaticData.TrophyRequire == trophyTarget);

    public ITrophyMilestone? GetNearestTrophyMilestone(int value) =>
        ListTrophyMilestones.FindLast(milestone => milestone.StaticData.TrophyRequire <= value);

    /// <summary>Sends the claim of a milestone that can be claimed, and otherwise says why it cannot.</summary>
    public void RequestClaimTrophyMileStone(ITrophyMilestone? trophyMilestone)
    {
        var error = "";
        if (trophyMilestone is not null && trophyMilestone.CanClaim(out error))
            ServiceLocatorLazy.Instance.Resolve<TrophyMilestoneClaimAPIHandler>().SendRaw(trophyMilestone);
        else
            ServiceLocator.Find<ToastMessage>()?.ShowMessage(error, isPlayRefuseSFX: true);
    }

    public void RequestClaimTrophyMileStone(int trophyTarget) => RequestClaimTrophyMileStone(GetTrophyMilestone(trophyTarget));

    /// <summary>
    /// Puts each user in the cell of the first milestone above their trophies. The user with the most, when ahead
    /// of the leader, leads the road; one who has passed every milestone stands in no cell.
    /// </summary>
    public void UpdatePlayerProgress(List<ISingleUserProgress> data)
    {
        var users = data.OrderBy(user => user.Trophy).ToList();
        if (ListTrophyMilestones.LastOrDefault() is LeaderMilestone leader && users.Count > 0
            && leader.StaticData.TrophyRequire < users[^1].Trophy)
            leader.SetLeaderUser(users[^1]);

        ListTrophyMilestones.ForEach(milestone => milestone.RefreshUserProgress());
        var at = 0;
        foreach (var user in users.Where(user => user.Trophy >= 1))
        {
            while (at < ListTrophyMilestones.Count && ListTrophyMilestones[at].StaticData.TrophyRequire <= user.Trophy)
                at++;
            if (at >= ListTrophyMilestones.Count)
                break;

            var from = at > 0 ? ListTrophyMilestones[at - 1].StaticData.TrophyRequire : 0;
            var to = ListTrophyMilestones[at].StaticData.TrophyRequire;
            user.Progress = to > from ? Math.Clamp((float)(user.Trophy - from) / (to - from), 0, 1) : 1;
            ListTrophyMilestones[at].AddUserProgressData(user);
        }

        ServiceLocator.Find<TrophyMilestoneRefreshUserProgressDoneSignal>()?.Dispatch();
    }

    /// <summary>Places made-up friends, for trying the road out.</summary>
    public void FakeFriendData(int amountFriend)
    {
        Log.Info("Load friend in league progress");
        var avatars = ServiceLocator.Find<AvatarDatabase>()?.Count ?? 1;
        UpdatePlayerProgress([.. Enumerable.Range(0, amountFriend).Select(_ => (ISingleUserProgress)Friend(new UserData(
            Guid.NewGuid().ToString(), "Player" + Below(amountFriend).ToString(CultureInfo.InvariantCulture), Below(avatars),
            Below(50), Below(12), Below(15000), 0, 0, 0, 0, 0, [])))]);

        // Made-up players are only for looks, and must not move the seed of a battle.
        static int Below(int end) => Math.Min((int)Scatter.Range(0, end), Math.Max(end - 1, 0));
    }

    public void OnRefreshUserProgress() => ServiceLocatorLazy.Instance.Resolve<TrophyMilestoneGetLeaderAPIHandler>().SendRaw();

    /// <summary>A leader ahead of the road's end leads it; then the friends are placed, each time the server has told of them.</summary>
    public void OnGetLeaderSuccess(UserData? newLeaderUser)
    {
        if (newLeaderUser is not null && ListTrophyMilestones.LastOrDefault() is LeaderMilestone leader
            && newLeaderUser.Trophy > leader.StaticData.TrophyRequire)
            leader.SetLeaderUser(new SingleUserProgress(TypeUser.Leader, newLeaderUser, newLeaderUser.Trophy, 1));

        friendsFollow?.Dispose();
        friendsFollow = null;
        // Without a friends' controller nobody would be placed, and the road would never show the new leader.
        if (ServiceLocator.Find<FriendController>() is not { } friends)
        {
            UpdatePlayerProgress([]);
            return;
        }

        // Placing only once friends load would leave the new leader unseen on the road while friends never load.
        if (!friends.GotInGameFriendData.Value)
            UpdatePlayerProgress([]);
        friendsFollow = friends.GotInGameFriendData.Where(got => got).Subscribe(_ =>
        {
            Log.Info("Load friend in league progress");
            UpdatePlayerProgress([.. InGameFriends(friends).Select(user => (ISingleUserProgress)Friend(user))]);
        });
    }

    /// <summary>The number after the "_" of an avatar text; 0 when there is none.</summary>
    private static int AvatarIdOf(string avatar) =>
        avatar.Split('_') is [_, var id, ..] && int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var avatarId) ? avatarId : 0;

    /// <summary>The in-game friends that the server has told of, as the road places them.</summary>
    private static IEnumerable<UserData> InGameFriends(FriendController friends)
    {
        return friends.FriendInGameData.Select(friends.GetFriendBySocialID).OfType<IFriendDetailData>().Select(detail =>
        {
            var friend = detail.FriendInGameData;
            return new UserData(
                friend.InGameId, friend.Name, AvatarIdOf(friend.Avatar), friend.Level, friend.League,
                friend.Trophies, detail.WinCount, detail.MaxWinningStreak, detail.CollectedHeroesPower, detail.CollectedHero,
                detail.BestSquadPower, detail.BestSquad);
        });
    }

    public void OnTrophyModified()
    {
        var best = ServiceLocator.Get<PlayerGameDataMaster>().playerData.maxTrophy;
        foreach (var milestone in ListTrophyMilestones)
        {
            if (milestone.StaticData.TrophyRequire > best || milestone.State.Value != TrophyMilestoneState.Locked)
                continue;

            if (milestone is LeagueUpMilestone)
            {
                milestone.isJustClaimed = true;
                milestone.ChangeState(TrophyMilestoneState.Claimed);
            }
            else
            {
                milestone.ChangeState(TrophyMilestoneState.Claimable);
            }
        }
    }

    public void OnTrophyMilestoneClaimed(int trophyRequire, bool isSuccess)
    {
        if (GetTrophyMilestone(trophyRequire) is not { } milestone)
            return;

        milestone.isJustClaimed = isSuccess;
        milestone.ChangeState(isSuccess ? TrophyMilestoneState.Claimed : TrophyMilestoneState.Claimable);
    }

    private static SingleUserProgress Friend(UserData user) => new(TypeUser.Friend, user, user.Trophy, 0);

    /// <summary>
    /// Makes the milestone class named after the type, with the constructor that takes <paramref name="otherParam"/>:
    /// static data and state, a league rise also its league, heroes and buildings, the leader only its trophies.
    /// </summary>
    internal static ITrophyMilestone? CreateTrophyMilestone(TrophyMilestoneType type, params object?[] otherParam)
    {
        var name = string.Format(CultureInfo.InvariantCulture, MilestoneClassName, type);
        if (MilestoneClasses.TryGetValue(name, out var make))
            return make(otherParam);

        Log.Error($"TrophyMilestoneType - {type} is not implemented");
        return null;
    }

    private static int CompareMileStone(ITrophyMilestone a, ITrophyMilestone b) =>
        a.StaticData.TrophyRequire.CompareTo(b.StaticData.TrophyRequire);

    private const string MilestoneClassName = "League.Model.Dynamic.{0}Milestone";

    private static readonly Dictionary<string, Func<object?[], ITrophyMilestone>> MilestoneClasses = new()
    {
        [typeof(NormalMilestone).FullName!] = args => new NormalMilestone((ITrophyMilestoneData)args[0]!, (TrophyMilestoneState)args[1]!),
        [typeof(VipMilestone).FullName!] = args => new VipMilestone((ITrophyMilestoneData)args[0]!, (TrophyMilestoneState)args[1]!),
        [typeof(LeagueUpMilestone).FullName!] = args => args.Length == 5
            ? new LeagueUpMilestone((ITrophyMilestoneData)args[0]!, (TrophyMilestoneState)args[1]!, (int)args[2]!, (int[]?)args[3], (int[]?)args[4])
            : new LeagueUpMilestone((ITrophyMilestoneData)args[0]!, (TrophyMilestoneState)args[1]!, (int[]?)args[2], (int[]?)args[3]),
        [typeof(LeaderMilestone).FullName!] = args => new LeaderMilestone((int)args[0]!),
    };
}
