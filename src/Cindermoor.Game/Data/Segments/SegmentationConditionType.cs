/*
 * Names the kinds of segment condition and the ways to join them; a kind without a class carrying
 * it in its attribute yields no condition.
 */
namespace Vexhollow.Devevez;

public enum SegmentationConditionType
{
    None,
    PlayerLevel,
    HeroCount,
    HeroLevel,
    LastActiveTime,
    ResourcesSpend,
    PlayerMaxLeague,
    SpecificDay,
    DisplayingLimitedOfferId,
    HasActiveDungeon,
    HasActiveTournament,
    HasActiveChallenge,
}

public enum Conjunction
{
    NONE,
    AND,
    OR,
}
