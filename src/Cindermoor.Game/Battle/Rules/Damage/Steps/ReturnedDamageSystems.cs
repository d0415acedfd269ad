namespace Vexhollow.Devevez;

/// <summary>Sends a share of each queued hit back to its attacker, as a new hit from the holder.</summary>
public abstract class ReturnedDamageSystem(Contexts contexts, Matcher<GameEntity> effect) : DamageStep(contexts, effect)
{
    protected abstract float ShareOf(GameEntity holder);

    protected override void Process(GameEntity victim, List<TakenDamageData> hits)
    {
        var share = ShareOf(victim);
        foreach (var hit in hits.ToArray())
        {
            if (EntityHelper.CheckEntityActive(hit.attacker) && hit.attacker.hasProcessTakedDamage)
                hit.attacker.processTakedDamage.Attacked(hit.attacker, victim, hit.damage * share);
        }
    }
}

/// <summary>Runs before shields absorb anything.</summary>
public sealed class ThornDamageSystem(Contexts contexts) : ReturnedDamageSystem(contexts, GameMatcher.Thorn)
{
    protected override float ShareOf(GameEntity holder) => holder.thorn.ratio;
}

/// <summary>Runs last, so it returns only what is about to reach the holder's HP.</summary>
public sealed class ReflectionDealDamageSystem(Contexts contexts) : ReturnedDamageSystem(contexts, GameMatcher.ReflectionDamage)
{
    protected override float ShareOf(GameEntity holder) => holder.reflectionDamage.percent / 100;
}
