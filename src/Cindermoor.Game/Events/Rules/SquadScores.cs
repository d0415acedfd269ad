/*
 * Scores facts of the battle as a whole, each class overriding SharedScore and leaving the rest to
 * RuleSetScore. UpdateScore multiplies that number by Rate and files it under SHARED; the heroes'
 * own entries stay at 0, because HeroScore is not overridden here. RuleSetScore finds the classes
 * by their attribute and creates them by reflection, passing type, rate and values by position, so
 * the constructors must keep that order. The counters come from the battle data, while the dungeon
 * and clock classes ignore that argument and read the global game state.
 */
namespace Vexhollow.Devevez;

// Counters of the whole battle rather than of a hero.

[RuleSetScoreType(RuleSetScoreType.STAR)]
public sealed class StarRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    /// <summary>
    /// With 3 stars and a Rate of 2, SHARED holds 6, each hero holds 0, and the entry's total is 6.
    /// </summary>
    protected override float SharedScore(BattleAchievementData battle) => battle.star;
}

/// <summary>
/// RuleSetScore.Create compares the amount text with "buff_members", the enum name in lower case.
/// The name holds no substitute word, so the comparison is exact and Value stays empty.
/// </summary>
[RuleSetScoreType(RuleSetScoreType.BUFF_MEMBERS)]
public sealed class BuffMemberRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    protected override float SharedScore(BattleAchievementData battle) => battle.buff_members;
}

[RuleSetScoreType(RuleSetScoreType.BUFF_POSITIVE)]
public sealed class BuffPositiveRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : RuleSetScore(type, rate, values)
{
    protected override float SharedScore(BattleAchievementData battle) => battle.buff_positive;
}

[RuleSetScoreType(RuleSetScoreType.SHIELD_MAX)]
public sealed class ShieldMaxRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    /// <summary>
    /// The details are cleared before each count, so the figure is read afresh and repeated updates
    /// do not add up.
    /// </summary>
    protected override float SharedScore(BattleAchievementData battle) => battle.shield_max;
}

[RuleSetScoreType(RuleSetScoreType.HEAL_MINION)]
public sealed class HealMinionRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    protected override float SharedScore(BattleAchievementData battle) => battle.heal_minion;
}

[RuleSetScoreType(RuleSetScoreType.MINION_MAX)]
public sealed class MinionMaxRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    protected override float SharedScore(BattleAchievementData battle) => battle.minion_max;
}

[RuleSetScoreType(RuleSetScoreType.DEBUFF)]
public sealed class DebuffRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    protected override float SharedScore(BattleAchievementData battle) => battle.debuff;
}

[RuleSetScoreType(RuleSetScoreType.DUNGEON_LEVEL)]
public sealed class DungeonLevelRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : RuleSetScore(type, rate, values)
{
    /// <summary>
    /// The flag is tested before the context is read; without a game state or a dungeon the entry
    /// scores 0.
    /// </summary>
    protected override float SharedScore(BattleAchievementData battle) =>
        Contexts.sharedInstance.gameState is { hasDungeonContext: true } state ? state.dungeonContext.dungeonLevel : 0;
}

[RuleSetScoreType(RuleSetScoreType.DUNGEON_ID)]
public sealed class DungeonIdRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    /// <summary>
    /// The id is scored like any other number: dungeon 12 at a Rate of 1 gives 12 points.
    /// </summary>
    protected override float SharedScore(BattleAchievementData battle) =>
        Contexts.sharedInstance.gameState is { hasDungeonContext: true } state ? state.dungeonContext.dungeonId : 0;
}

/// <summary>The seconds left on the battle's clock once it has ended, rounded up.</summary>
[RuleSetScoreType(RuleSetScoreType.REMAIN_TIME)]
public sealed class RemainTimeRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    /// <summary>
    /// Both clock scores hang on these three states; in any other state they stay at 0, even while
    /// the clock runs.
    /// </summary>
    public static bool HasEnded => GameController.GameState.Value
        is GameController.State.Win or GameController.State.Lose or GameController.State.BattleWinAnimation;

    /// <summary>The seconds left, or null outside a battle.</summary>
    public static float? TimeLeft =>
        Contexts.sharedInstance.gameState is { hasBattleTime: true } state ? state.battleTime.value : null;

    /// <summary>What <paramref name="score"/> makes of the seconds left once the battle has ended; 0 before, and outside one.</summary>
    public static float AtTheEnd(Func<float, float> score)
    {
        // The missing clock is handled before the state, so the function passed in only ever gets
        // a real time.
        if (TimeLeft is not { } left)
        {
            Log.Info("Not in game..");
            return 0;
        }

        return HasEnded ? score(left) : 0;
    }

    protected override float SharedScore(BattleAchievementData battle) => AtTheEnd(MathF.Ceiling);
}

/// <summary>The seconds the battle took, once it has ended: its length in the tuning less the time left.</summary>
[RuleSetScoreType(RuleSetScoreType.TIME_BATTLE)]
public sealed class TimeBattleRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    /// <summary>
    /// The cast drops the fraction, which matches the rounding up of the time left: with a length
    /// of 300 and 12.4 left this gives 287 and the other 13, together 300.
    /// </summary>
    protected override float SharedScore(BattleAchievementData battle) =>
        RemainTimeRuleSetScore.AtTheEnd(left => (int)(MiscParams.TryGetFloat("BattleTime", -1) - left));
}
