/*
 * Turns a boost effect into the action that carries it out, and holds the actions of a trigger in
 * two tables, flat and percent. BoostManager creates an action for each effect of a boost it
 * activates, and adds it to the one already stored under the same effect id.
 */
namespace Vexhollow.Devevez;

public static class BoostActionFactory
{
    /// <summary>
    /// Null for an effect without an action; BoostManager then registers nothing for it.
    /// </summary>
    public static IBoostAction? CreateBoostAction(BoostEffectData data, float value) => data.EffectName switch
    {
        BoostEffect.SkillCoolDown => new SkillCoolDownBoostAction(data, value),
        BoostEffect.LootMultiplier => new LootMultiplierBoostAction(data, value),
        BoostEffect.PartyMoveSpeed => new PartyMoveSpeedBoostAction(data, value),
        BoostEffect.ExtraBattleTime => new ExtraBattleTimeBoostAction(data, value),
        BoostEffect.ReduceChestCooldown => new ReduceChestCoolDownBoostAction(data, value),
        BoostEffect.RewardBonus => new RewardBonusBoostAction(data, value),
        BoostEffect.IncreaseGenerateResource => new IncreaseGenerateResourceBoostAction(data, value),
        _ => null,
    };
}

/// <summary>The actions of one trigger, by effect id.</summary>
public sealed class BoostActionFlatOrPercent
{
    public readonly OrderedDictionary<int, IBoostAction> boostFlatactions = [];
    public readonly OrderedDictionary<int, IBoostAction> boostPercentactions = [];

    /// <summary>
    /// Whatever is not Flat lands in the percent table.
    /// </summary>
    public OrderedDictionary<int, IBoostAction> Of(ValueType type) =>
        type == ValueType.Flat ? boostFlatactions : boostPercentactions;
}
