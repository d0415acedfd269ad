namespace Vexhollow.Devevez;

/// <summary>Strikes the units round a lobbed projectile that has landed. Its object recycles itself.</summary>
public sealed class ProjectTileAoeDamageSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> armed = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.AOE, GameMatcher.Projectile));

    public void Execute()
    {
        foreach (var projectile in armed)
        {
            if (projectile.position.value.Y > 0)
                continue;

            foreach (var unit in projectile.aOE.targetGroup)
            {
                if (!IsCaught(unit, projectile))
                    continue;

                if (projectile.hasProjectileAttackMeta)
                    unit.TakeHit(projectile.projectileAttackMeta.damageData.Clone());

                projectile.PublishArrival(unit);
            }

            projectile.RemoveAOE();
            projectile.Destroy();
        }
    }

    private static bool IsCaught(GameEntity unit, GameEntity projectile) =>
        !unit.hasUnTargetable
        && MathHelper.SmallerDistanceWithoutYAxis(unit.position.value, projectile.position.value, projectile.aOE.range);
}

/// <summary>Has no work: the system that flies a projectile also settles its arrival.</summary>
public sealed class ProjectileReachTargetSystem : IExecuteSystem
{
    public void Execute()
    {
    }
}
