using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Reads the number that a trigger or an earlier action handed over, such as the power of the matched gems.</summary>
internal static class DynamicInput
{
    public static float? Of(object? data)
    {
        if (data is INumberBehaviourResult<float> number)
            return number.GetValue();

        Log.Error($"A dynamic-input action needs a number, but was given {data?.GetType().Name ?? "nothing"}");
        return null;
    }
}

/// <summary>The input stands in for the owner's charges.</summary>
public sealed class DynamicInputDealDamageBehaviour(
    GameEntity e, ITargetFinder? finder, string rawData, float delay, SkillType skillType)
    : DealDamageBehaviour(e, finder, rawData, delay, skillType)
{
    protected override void ProcessBeforeActive(GameEntity owner) => cacheCharge = DynamicInput.Of(data) ?? cacheCharge;
}

/// <summary>The per-charge pieces scale the hit's elemental effect instead of its damage.</summary>
public sealed class DynamicInputEffectDamageBehaviour(
    GameEntity e, ITargetFinder? finder, string rawData, float delay, SkillType skillType)
    : DealDamageBehaviour(e, finder, rawData, delay, skillType)
{
    private readonly float tempEffectValue = new HitFormula(rawData).valueEffect;

    protected override void ProcessBeforeActive(GameEntity owner)
    {
        var amount = formula.amount;
        if (DynamicInput.Of(data) is not { } n)
            return;

        formula.valueEffect = tempEffectValue * (1 + n * amount.baseValuePerCharge + n * amount.statValuePerCharge / 100);
        cacheCharge = 0;
    }
}

public sealed class DynamicInputHealingBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : HealingBehaviour(e, finder, rawData, delay)
{
    protected override void ProcessBeforeActive(GameEntity owner) => cacheCharge = DynamicInput.Of(data) ?? cacheCharge;
}

public sealed class DynamicInputHealOverTurnBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : HealOverTurnBehaviour(e, finder, rawData, delay)
{
    protected override void ProcessBeforeActive(GameEntity owner)
    {
        if (DynamicInput.Of(data) is not { } n)
            return;

        cacheCharge = n;
        Log.Error($"cacheChargeINHealOverturn : {n.ToString(CultureInfo.InvariantCulture)}");
    }
}

public sealed class DynamicInputShieldModifierBehaviour(
    GameEntity e, ITargetFinder? finder, string rawData, float delay, Dictionary<int, AbilityBehaviour> totalBehaviours)
    : ShieldModifierBehaviour(e, finder, rawData, delay, totalBehaviours)
{
    protected override void ProcessBeforeActive(GameEntity owner)
    {
        base.ProcessBeforeActive(owner);
        // Without a number the charges just spent count: the last activation's count would waste them on a stale shield.
        cacheCharge = DynamicInput.Of(data) ?? cacheCharge;
    }
}
