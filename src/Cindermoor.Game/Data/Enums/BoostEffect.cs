/*
 * Names what a boost changes, the moments that can trigger it, and whether stacking concerns its
 * value or duration.
 */
namespace Vexhollow.Devevez;

public enum BoostEffect
{
    SkillCoolDown,
    LootMultiplier,
    PartyMoveSpeed,
    ExtraBattleTime,
    ReduceChestCooldown,
    RewardBonus,
    IncreaseGenerateResource,
}

public enum BoostTrigger
{
    CollectLeagugeChest,
    EndBattle,
    StartBattle,
    OpenLeagueChest,
    DuringBatlte,
    CollectResource,
}

public enum StackType
{
    Value,
    Duration,
}
