namespace Vexhollow.Devevez;

/// <summary>Shares a hit evenly among the victim and its living allies.</summary>
public sealed class SplitTakenDamageToAlliesSystem(Contexts contexts)
    : DamageStep(contexts, GameMatcher.SplitTakenDamageToAllies), IDamageCalculateFeature
{
    /// <summary>A forecast only divides; the allies get their shares when the hit is delivered.</summary>
    public void CalculateDamage(GameEntity target, TakenDamageData data)
    {
        if (EntityHelper.CheckEntityActive(data.attacker) && EntityHelper.CheckEntityActive(target)
            && target.hasSplitTakenDamageToAllies)
        {
            Divide(data, SideOf(target));
        }
    }

    protected override void Process(GameEntity victim, List<TakenDamageData> hits)
    {
        // By index, as the allies' triggers may add hits.
        for (var i = 0; i < hits.Count; i++)
        {
            if (!hits[i].Shared)
                Share(victim, hits[i]);
        }
    }

    private static void Share(GameEntity victim, TakenDamageData hit)
    {
        var side = SideOf(victim);
        if (!hit.preProcess)
            Divide(hit, side);

        hit.Shared = hit.preProcess = true;
        foreach (var ally in side.Where(ally => ally != victim && ally.hasProcessTakedDamage))
            ally.processTakedDamage.Attacked(ally, hit.Clone());
    }

    private static void Divide(TakenDamageData hit, GameEntity[] side) =>
        hit.damage = MathF.Truncate(hit.damage / Math.Max(side.Length, 1));

    private static GameEntity[] SideOf(GameEntity victim) => Sides.Living(victim.hasHero ? GameMatcher.Hero : GameMatcher.Enemy);
}
