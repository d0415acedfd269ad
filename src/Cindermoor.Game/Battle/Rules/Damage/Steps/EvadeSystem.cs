namespace Vexhollow.Devevez;

/// <summary>Lets victims evade and attackers miss. Neither happens to a reflection.</summary>
public sealed class EvadeSystem(Contexts contexts) : DamageStep(contexts), IDamageCalculateFeature
{
    /// <summary>
    /// A forecast keeps the hit at an amount of 0, which shows as a miss once it is delivered. It draws for the attacker's
    /// accuracy even when the victim has already evaded.
    /// </summary>
    public void CalculateDamage(GameEntity target, TakenDamageData data)
    {
        if (!EntityHelper.CheckEntityActive(target))
            return;

        var evaded = Evades(target, data);
        if (Misses(data) || evaded)
            data.damage = 0;
    }

    // It visits each victim every frame while its hits wait, so it walks the list itself rather than allocate predicates.
    protected override void Process(GameEntity victim, List<TakenDamageData> hits)
    {
        if (victim.hasEvadeChance)
        {
            var kept = 0;
            for (var i = 0; i < hits.Count; i++)
            {
                var hit = hits[i];
                if (!(hit.preProcess ? hit.damage == 0 : Evades(victim, hit)))
                    hits[kept++] = hit;
            }

            var evaded = hits.Count - kept;
            hits.RemoveRange(kept, evaded);
            for (var i = 0; i < evaded; i++)
                ShowMiss(victim);
        }

        // Buildings have no accuracy, and are too big to miss.
        if (!victim.hasAccuracyRate)
            return;

        foreach (var hit in hits)
        {
            if (!Misses(hit))
                continue;

            hit.damage = 0;
            ShowMiss(victim);
        }
    }

    private static bool Evades(GameEntity victim, TakenDamageData hit) =>
        hit.AttackType != AttackType.Reflection
        && victim.hasEvadeChance
        && Rng.Value <= victim.evadeChance.value
        && victim.hasEffectBitMaskCompoment;

    private static bool Misses(TakenDamageData hit) =>
        hit is { AttackType: not AttackType.Reflection, attacker.hasAccuracyRate: true }
        && Rng.Value <= 1 - hit.attacker.accuracyRate.value / 100;

    private static void ShowMiss(GameEntity victim)
    {
        if (victim.hasView)
            GameTextDisplay.ShowNormal(victim, "Miss", Color.White);
    }
}
