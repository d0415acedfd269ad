namespace Vexhollow.Devevez;

/// <summary>A shield swallows whole hits for as long as anything is left of it.</summary>
public sealed class ShieldDefenseSystem(Contexts contexts) : DamageStep(contexts, GameMatcher.Shield)
{
    /// <summary>Charges a loss to the unit's oldest shield record, and to no other.</summary>
    public static void UpdateShieldStat(GameEntity unit, float loss)
    {
        if (!unit.hasStatModifier || unit.statModifier.stats.Find(stat => stat.targetType == StatsType.Shield) is not { } record)
            return;

        if (loss < record.valueFlat)
        {
            record.valueFlat -= loss;
            return;
        }

        // Left subscribed, the spent record's reset trigger would put its shield status back on the unit.
        record.ResetDurationUnSubscribeTriggerIfNeed();
        unit.statModifier.stats.Remove(record);
        if (unit.hasHeroStatusEffect)
            unit.RemoveStatusEffect(record);
    }

    protected override void Process(GameEntity victim, List<TakenDamageData> hits)
    {
        while (hits.Count > 0 && victim.shield.value > 0)
        {
            var hit = hits[0];
            hits.RemoveAt(0);
            if (hit.damage > 0)
                Absorb(victim, hit);
        }
    }

    private static void Absorb(GameEntity victim, TakenDamageData hit)
    {
        victim.ReplaceShield(Math.Max(victim.shield.value - hit.damage, 0));
        UpdateShieldStat(victim, hit.damage);
        victim.ReplaceShieldDisplay((int)hit.damage);
        DamageStatistics.CountShielded(victim, hit);
    }
}
