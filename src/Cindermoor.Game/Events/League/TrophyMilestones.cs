using System.Globalization;
using Vexhollow.Devevez;

namespace League.Model.Dynamic;

public enum TrophyMilestoneState
{
    Locked,
    Claimable,
    Claimed,
}

/// <summary>A step of the trophy road, and how far the player is with it.</summary>
public interface ITrophyMilestone
{
    ITrophyMilestoneData StaticData { get; }

    ReactiveProperty<TrophyMilestoneState> State { get; }

    /// <summary>True from a claim, or the rise to a league, until a view has celebrated it.</summary>
    bool isJustClaimed { get; set; }

    void ChangeState(TrophyMilestoneState nextState);

    /// <param name="error">A text key, or empty.</param>
    bool CanClaim(out string error);

    /// <summary>The users shown inside this milestone's cell; none until the first is added.</summary>
    List<IIndicatorProgress>? ListUserProgresses { get; set; }

    /// <summary>The width that its rewards take on the road.</summary>
    float GetSizeRewardView();

    void AddUserProgressData(ISingleUserProgress singleUserProgress);

    /// <summary>Empties the cell.</summary>
    void RefreshUserProgress();
}

public abstract class TrophyMilestoneBase(ITrophyMilestoneData staticData, TrophyMilestoneState state) : ITrophyMilestone
{
    private const float RewardWidth = 180;
    private const float RewardGap = 20;

    public ITrophyMilestoneData StaticData { get; } = staticData;

    public ReactiveProperty<TrophyMilestoneState> State { get; } = new(state);

    public bool isJustClaimed { get; set; }

    public List<IIndicatorProgress>? ListUserProgresses { get; set; }

    public virtual void ChangeState(TrophyMilestoneState nextState) => State.Value = nextState;

    public void AddUserProgressData(ISingleUserProgress singleUserProgress)
    {
        if (ListUserProgresses is [_, ..])
            ListUserProgresses.Add(singleUserProgress);
        else
            ListUserProgresses = [singleUserProgress];
    }

    public void RefreshUserProgress() => ListUserProgresses?.Clear();

    public virtual bool CanClaim(out string error)
    {
        error = State.Value switch
        {
            TrophyMilestoneState.Locked => "!!CLAIM_ERROR_TROPHY_REQUIRE",
            TrophyMilestoneState.Claimed => "!!CLAIM_ERROR_ALREADY_CLAIMED",
            _ => "",
        };
        return State.Value == TrophyMilestoneState.Claimable;
    }

    public virtual float GetSizeRewardView() => Math.Max(StaticData.Rewards.Count * (RewardWidth + RewardGap) - RewardGap, 0);
}

public sealed class NormalMilestone(ITrophyMilestoneData staticData, TrophyMilestoneState state)
    : TrophyMilestoneBase(staticData, state);

public sealed class VipMilestone(ITrophyMilestoneData staticData, TrophyMilestoneState state)
    : TrophyMilestoneBase(staticData, state)
{
    public override bool CanClaim(out string error)
    {
        if (base.CanClaim(out error) && !ServiceLocator.Get<PlayerGameDataMaster>().playerData.IsVip.Value)
            error = "!!CLAIM_ERROR_VIP_REQUIRE";
        return error == "";
    }
}

/// <summary>Reaching it is claiming it, so it is never claimable.</summary>
public sealed class LeagueUpMilestone(
    ITrophyMilestoneData staticData, TrophyMilestoneState state, int leagueUp, int[]? heroIds, int[]? buildingIds)
    : TrophyMilestoneBase(staticData, state)
{
    public const string HERO_CARD_PATH_TEMPLATE = "Leagues/UI_hero_card_league_{0}";

    private const float UnlockWidth = 300;

    public readonly int LeagueUp = leagueUp;
    public readonly int[]? listUnlockHero = heroIds;
    public readonly int[]? listUnlockBuildings = buildingIds;

    private string? heroCardODLPath;

    public LeagueUpMilestone(ITrophyMilestoneData staticData, TrophyMilestoneState state, int[]? heroIds, int[]? buildingIds)
        : this(staticData, state, 0, heroIds, buildingIds)
    {
    }

    /// <summary>The league whose heroes and buildings the step shows as new; its own league unless told otherwise.</summary>
    public int OpensLeague { get; internal set; } = leagueUp;

    // Named by its own league, the card would show the heroes of the league it leaves as the ones its rise opens.
    public string HeroCardODLPath =>
        heroCardODLPath ??= string.Format(CultureInfo.InvariantCulture, HERO_CARD_PATH_TEMPLATE, OpensLeague);

    public override bool CanClaim(out string error)
    {
        base.CanClaim(out error);
        return false;
    }

    public override void ChangeState(TrophyMilestoneState nextState)
    {
        if (nextState != TrophyMilestoneState.Claimable)
            base.ChangeState(nextState);
    }

    public override float GetSizeRewardView() =>
        base.GetSizeRewardView() + (listUnlockHero is [_, ..] ? UnlockWidth : 0)
            + (listUnlockBuildings is [_, ..] ? UnlockWidth : 0);
}

/// <summary>The end of the road, where the leading player stands. It stays locked.</summary>
public sealed class LeaderMilestone(int trophyRequire)
    : TrophyMilestoneBase(new TrophyMilestoneLeaderData(trophyRequire), TrophyMilestoneState.Locked)
{
    public ISingleUserProgress? LeaderUser { get; private set; }

    /// <summary>The leader's trophies become the milestone's requirement.</summary>
    public void SetLeaderUser(ISingleUserProgress value)
    {
        LeaderUser = value;
        ((TrophyMilestoneLeaderData)StaticData).SetTrophyRequire(value.Trophy);
    }

    public override float GetSizeRewardView() => 0;

    public override void ChangeState(TrophyMilestoneState nextState)
    {
    }

    public override bool CanClaim(out string error)
    {
        error = "";
        return false;
    }
}
