/*
 * Answers what the running boosts are worth at a trigger, or applies them there. The queries first
 * let CheckBoostExpriedBeforeAction take ended boosts out of the merged actions, then read those
 * actions by trigger, value type, effect and target. IsChestBoosting differs: it reads the static
 * boost data and ignores what is running.
 */
namespace Vexhollow.Devevez;

// What features ask at their trigger points.
public sealed partial class BoostManager
{
    public void BoostAt(BoostTrigger trigger, object data)
    {
        CheckBoostExpriedBeforeAction();
        // Checked after the clean-up, so boosts still run out while the system is switched off.
        if (MiscParams.GetInt(MiscParams.IS_ACTIVE_BOOST_SYSTEM) <= 0)
            return;

        // Percent actions run before flat ones.
        foreach (var action in ActionsAt(trigger, ValueType.Percent).Values.Concat(ActionsAt(trigger, ValueType.Flat).Values))
            action.Boost(data);
    }

    /// <summary>The extra amount for a base value.</summary>
    public float GetBoostValueFromValueBeforeBoost(
        float valueBeforeBoost, BoostTrigger trigger, BoostEffect effect, string boostTarget) =>
        Values(trigger, ValueType.Flat, effect, boostTarget).Sum()
        + Values(trigger, ValueType.Percent, effect, boostTarget).Sum() * valueBeforeBoost / 100;

    /// <summary>The extra amount that a boosted value contains.</summary>
    public float GetBoostValueFromValueAfterBoost(
        float valueAfterBoost, BoostTrigger trigger, BoostEffect effect, string boostTarget)
    {
        var flat = Values(trigger, ValueType.Flat, effect, boostTarget).Sum();
        var percent = Values(trigger, ValueType.Percent, effect, boostTarget).Sum();
        // Takes the flat part off, then undoes the percentage to find the base. With flat 10 and
        // 50 percent, a base of 200 became 310: 310 - 300 / 1.5 = 110.
        return valueAfterBoost - (valueAfterBoost - flat) / (percent / 100 + 1);
    }

    /// <summary>
    /// The value of the last matching action, not a sum; 0 when none matches.
    /// </summary>
    public float GetBoostPercentValue(BoostTrigger trigger, BoostEffect effect, string boostTarget) =>
        Values(trigger, ValueType.Percent, effect, boostTarget).LastOrDefault();

    public float GetBoostFlatValue(BoostTrigger trigger, BoostEffect effect, string boostTarget) =>
        Values(trigger, ValueType.Flat, effect, boostTarget).LastOrDefault();

    /// <summary>
    /// The first running boost with this id, or null.
    /// </summary>
    public Boost? GetBoostData(int boostId)
    {
        CheckBoostExpriedBeforeAction();
        return GetFirst(boostId);
    }

    /// <summary>Whether this streak boost, or one of a lower step, shortens chest timers.</summary>
    public bool IsChestBoosting(int boostId) => Enumerable.Range(1, Math.Max(boostId, 0)).Reverse()
        .SelectMany(id => new Boost(id, NoStreak, 0).Effects)
        .Any(entry => entry.Effect.EffectName == BoostEffect.ReduceChestCooldown);

    private IEnumerable<float> Values(BoostTrigger trigger, ValueType type, BoostEffect effect, string target)
    {
        // Runs at the call itself, whereas the filter below runs only when the result is
        // enumerated.
        CheckBoostExpriedBeforeAction();
        return ActionsAt(trigger, type).Values
            .Where(action => action.boostEffect == effect && action.BoostTarget == target)
            .Select(action => action.BoostValue);
    }
}
