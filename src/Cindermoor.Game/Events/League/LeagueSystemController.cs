using League.Model.Dynamic;

namespace Vexhollow.Devevez;

/// <summary>Carries the trophies that the milestone needs, and whether the claim stands.</summary>
public sealed class TrophyMilestoneClaimedSignal : Signal<int, bool>;

public sealed class TrophyMilestoneRefreshUserProgressSignal : Signal;

public sealed class TrophyMilestoneRefreshUserProgressDoneSignal : Signal;

/// <summary>The trophy road. Its milestones follow the most trophies that the player has ever had.</summary>
public sealed class LeagueSystemController
{
    // TODO(events): add RequestClaimTrophyMileStone
    // TODO(events): place the leader and friends: OnRefreshUserProgress, OnGetLeaderSuccess, UpdatePlayerProgress, FakeFriendData
    public LeagueSystemController()
    {
        ServiceLocator.Get<UpdateLeagueTrophySignal>().AddListener(OnTrophyModified);
        ServiceLocator.Get<TrophyMilestoneClaimedSignal>().AddListener(OnTrophyMilestoneClaimed);
    }

    /// <summary>From the fewest trophies to the most; the last is the leader's.</summary>
    public List<ITrophyMilestone> ListTrophyMilestones { get; } = [];

    /// <param name="trophyRewarded">The ids of the milestones that have been claimed.</param>
    public void Init(List<int> trophyRewarded, int maxTrophy)
    {
        var leagues = ServiceLocator.Get<LeaguesDatabase>().Values.Select(league => new LeagueUpMilestone(
            league.LeagueUpDatas, StateOf(league.LeagueUpDatas, isClaimed: true), league.leagueNum, league.listHeroID,
            league.listBuildingID));
        var rewards = ServiceLocator.Get<TrophyMileStoneDatabase>().Values
            .Select(row => CreateTrophyMilestone(row, StateOf(row, trophyRewarded.Contains(row.ID)))).OfType<ITrophyMilestone>();

        ListTrophyMilestones.Clear();
        ListTrophyMilestones.AddRange(leagues.Concat(rewards).OrderBy(milestone => milestone.StaticData.TrophyRequire));
        ListTrophyMilestones.Add(new LeaderMilestone(ListTrophyMilestones.LastOrDefault()?.StaticData.TrophyRequire ?? 0));

        TrophyMilestoneState StateOf(ITrophyMilestoneData step, bool isClaimed) => step.TrophyRequire > maxTrophy
            ? TrophyMilestoneState.Locked
            : isClaimed ? TrophyMilestoneState.Claimed : TrophyMilestoneState.Claimable;
    }

    public ITrophyMilestone? GetTrophyMilestone(int trophyTarget) =>
        ListTrophyMilestones.Find(milestone => milestone.StaticData.TrophyRequire == trophyTarget);

    public ITrophyMilestone? GetNearestTrophyMilestone(int value) =>
        ListTrophyMilestones.FindLast(milestone => milestone.StaticData.TrophyRequire <= value);

    public void OnTrophyModified()
    {
        var best = ServiceLocator.Get<PlayerGameDataMaster>().playerData.maxTrophy;
        foreach (var milestone in ListTrophyMilestones)
        {
            if (milestone.StaticData.TrophyRequire > best || milestone.State.Value != TrophyMilestoneState.Locked)
                continue;

            milestone.isJustClaimed = milestone is LeagueUpMilestone;
            milestone.ChangeState(milestone.isJustClaimed ? TrophyMilestoneState.Claimed : TrophyMilestoneState.Claimable);
        }
    }

    public void OnTrophyMilestoneClaimed(int trophyRequire, bool isSuccess)
    {
        if (GetTrophyMilestone(trophyRequire) is not { } milestone)
            return;

        milestone.isJustClaimed = isSuccess;
        milestone.ChangeState(isSuccess ? TrophyMilestoneState.Claimed : TrophyMilestoneState.Claimable);
    }

    private static ITrophyMilestone? CreateTrophyMilestone(TrophyMileStoneData row, TrophyMilestoneState state)
    {
        switch (row.Type)
        {
            case TrophyMilestoneType.Normal:
                return new NormalMilestone(row, state);
            case TrophyMilestoneType.Vip:
                return new VipMilestone(row, state);
            default:
                Log.Error($"TrophyMilestoneType - {row.Type} is not implemented");
                return null;
        }
    }
}
