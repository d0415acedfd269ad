namespace Vexhollow.Devevez;

public static class BoostActionFactory
{
    public static IBoostAction? CreateBoostAction(BoostEffectData data, float value)
    {
        if (data.EffectName == BoostEffect.SkillCoolDown)
            return new SkillCoolDownBoostAction(data, value);
        if (data.EffectName == BoostEffect.LootMultiplier)
            return new LootMultiplierBoostAction(data, value);
        if (data.EffectName == BoostEffect.PartyMoveSpeed)
            return new PartyMoveSpeedBoostAction(data, value);
        if (data.EffectName == BoostEffect.ExtraBattleTime)
            return new ExtraBattleTimeBoostAction(data, value);
        if (data.EffectName == BoostEffect.ReduceChestCooldown)
            return new ReduceChestCoolDownBoostAction(data, value);
        if (data.EffectName == BoostEffect.RewardBonus)
            return new RewardBonusBoostAction(data, value);
        if (data.EffectName == BoostEffect.IncreaseGenerateResource)
            return new IncreaseGenerateResourceBoostAction(data, value);
        return null;
    }
}

/// <summary>The actions of one trigger, by effect id.</summary>
public sealed class BoostActionFlatOrPercent
{
    public readonly OrderedDictionary<int, IBoostAction> boostFlatactions = [];
    public readonly OrderedDictionary<int, IBoostAction> boostPercentactions = [];

    public OrderedDictionary<int, IBoostAction> Of(ValueType type) =>
        type == ValueType.Flat ? boostFlatactions : boostPercentactions;
}
