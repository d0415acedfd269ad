/*
 * The concrete segment conditions, each tied by its attribute to the kind that
 * SegmentCondition.Create looks up. Those that compare a number read it from the player's data
 * when checked, so the answer follows the current state. Checks wrapped in FalseOnError turn an
 * exception into false; the others let it reach the caller of CheckSegment.
 */
namespace Vexhollow.Devevez;

[SegmentConditionType(SegmentationConditionType.PlayerLevel)]
public sealed class PlayerLevelSegmentCondition(ConditionOperator comparison, string value) : SegmentCondition(comparison, value)
{
    /// <summary>
    /// The lambda delays the lookup of Master until it runs inside the try block, so a failure
    /// there also ends as false.
    /// </summary>
    public override bool CheckCondition() => FalseOnError(() => Holds(Master.playerData.level.Value));
}

[SegmentConditionType(SegmentationConditionType.PlayerMaxLeague)]
public sealed class PlayerLeagueSegmentCondition(ConditionOperator comparison, string value) : SegmentCondition(comparison, value)
{
    public override bool CheckCondition() => FalseOnError(() => Holds(Master.playerData.MaxLeague.Value));
}

[SegmentConditionType(SegmentationConditionType.HeroCount)]
public sealed class HeroCountSegmentCondition(ConditionOperator comparison, string value) : SegmentCondition(comparison, value)
{
    /// <summary>
    /// Locked heroes are in the list too, so they have to be filtered out.
    /// </summary>
    public override bool CheckCondition() => FalseOnError(() => Holds(Master.listCharacter.Count(hero => hero.Unlocked)));
}

[SegmentConditionType(SegmentationConditionType.HeroLevel)]
public sealed class HeroLevelSegmentCondition(ConditionOperator comparison, string value) : SegmentCondition(comparison, value)
{
    /// <summary>
    /// One unlocked hero that fits is enough: LESS 5 holds with a single hero at level 3, however
    /// high the others are. Without unlocked heroes it is false.
    /// </summary>
    public override bool CheckCondition() => Master.listCharacter.Any(hero => hero.Unlocked && Holds(hero.Level.Value));
}

[SegmentConditionType(SegmentationConditionType.LastActiveTime)]
public sealed class LastActiveTimeSegmentCondition(ConditionOperator comparison, string value)
    : SegmentCondition(comparison, value)
{
    public override bool CheckCondition() => true;
}

[SegmentConditionType(SegmentationConditionType.ResourcesSpend)]
public sealed class ResourcesSpentSegmentCondition(ConditionOperator comparison, string value)
    : SegmentCondition(comparison, value)
{
    public override bool CheckCondition()
    {
        var cost = GetCostValue();
        // A currency that has no entry counts as 0 spent, so LESS with "gold,100" holds for a
        // player who has spent no gold.
        return Compare(Master.playerData.ResourceSpent.GetValueOrDefault(cost.Name), cost.Value, ConditionOperator);
    }
}

[SegmentConditionType(SegmentationConditionType.SpecificDay)]
public sealed class SpecificDaySegmentCondition(ConditionOperator comparison, string value) : SegmentCondition(comparison, value)
{
    /// <summary>
    /// The day's English name must contain the value, whatever its case: "mon" fits Monday, but
    /// "Monday,Friday" fits no day. The operator plays no part.
    /// </summary>
    public override bool CheckCondition() => FalseOnError(() =>
        TimerManager.CurrentTime.DayOfWeek.ToString().Contains(ConditionValue, StringComparison.OrdinalIgnoreCase));
}

[SegmentConditionType(SegmentationConditionType.HasActiveDungeon)]
public sealed class HasActiveDungeonSegmentCondition(ConditionOperator comparison, string value)
    : SegmentCondition(comparison, value)
{
    /// <summary>
    /// Only the presence of a dungeon counts; the operator and value from the table are not used.
    /// </summary>
    public override bool CheckCondition() => DungeonHelper.GetActiveDungeonData() != null;
}

[SegmentConditionType(SegmentationConditionType.HasActiveTournament)]
public sealed class HasActiveTournamentSegmentCondition(ConditionOperator comparison, string value)
    : SegmentCondition(comparison, value)
{
    /// <summary>
    /// Without an event controller the chain yields null, so the condition is not met.
    /// </summary>
    public override bool CheckCondition() => ServiceLocator.Find<EventController>()?.GetFeaturedCompetitiveEvent() != null;
}

[SegmentConditionType(SegmentationConditionType.HasActiveChallenge)]
public sealed class HasActiveChallengeSegmentCondition(ConditionOperator comparison, string value)
    : SegmentCondition(comparison, value)
{
    public override bool CheckCondition() => ServiceLocator.Find<EventController>()?.GetFeaturedChallenge() != null;
}
