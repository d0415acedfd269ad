namespace Vexhollow.Devevez;

/// <summary>Sends a share of each queued hit back to its attacker, as a new hit from the holder.</summary>
public abstract class ReturnedDamageSystem(Contexts contexts, params Matcher<GameEntity>[] kinds) : ICleanupSystem
{
    private readonly Group<GameEntity> holders =
        contexts.game.GetGroup(GameMatcher.AllOf([GameMatcher.TakenDamage, GameMatcher.ProcessTakedDamage, .. kinds]));

    public void Cleanup()
    {
        foreach (var holder in holders.GetEntities().Where(holders.Contains))
        {
            var share = ShareOf(holder);
            foreach (var hit in holder.takenDamage.values.ToArray())
            {
                if (EntityHelper.CheckEntityActive(hit.attacker) && hit.attacker.hasProcessTakedDamage)
                    hit.attacker.processTakedDamage.Attacked(hit.attacker, holder, hit.damage * share);
            }
        }
    }

    protected abstract float ShareOf(GameEntity holder);
}

/// <summary>Runs before shields absorb anything.</summary>
public sealed class ThornDamageSystem(Contexts contexts) : ReturnedDamageSystem(contexts, GameMatcher.Thorn, GameMatcher.Attacked)
{
    protected override float ShareOf(GameEntity holder) => holder.thorn.ratio;
}

/// <summary>Runs last, so it returns only what is about to reach the holder's HP.</summary>
public sealed class ReflectionDealDamageSystem(Contexts contexts) : ReturnedDamageSystem(contexts, GameMatcher.ReflectionDamage)
{
    protected override float ShareOf(GameEntity holder) => holder.reflectionDamage.percent / 100;
}
