/*
 * Prepares, announces and ends a projectile's arrival. ExplodeOnArrival puts the effect asset and
 * an ExplosionProjectile command on the entity; the flying systems execute that command when a
 * unit is reached, and it reads the asset back to play it. RecycleProjectile must come last, since
 * it destroys the entity that the other steps read.
 */
namespace Vexhollow.Devevez;

public static class ProjectileLife
{
    public static void ExplodeOnArrival(this GameEntity projectile, string effect, string bundle, bool isActiveOnTarget)
    {
        // With an empty effect the command is still added, but it plays nothing unless the entity
        // already has an asset.
        if (effect != "")
            projectile.ReplaceProjectileEffectAsset(effect, bundle);

        projectile.AddProjectileReachTarget(new ExplosionProjectile(isActiveOnTarget));
    }

    /// <summary>Runs the action that the projectile carries, if any, on a unit that it has reached.</summary>
    public static void PublishArrival(this GameEntity projectile, GameEntity unit)
    {
        if (projectile.hasOnProjectileActiveTrigger)
            projectile.onProjectileActiveTrigger.Publish(new EntityBehaviourResult(unit));
    }

    public static void RecycleProjectile(this GameEntity projectile)
    {
        // The entity is destroyed even when its view is missing or gone; only the unlinking and
        // pooling are skipped.
        if (projectile.hasView && projectile.view.value.Exists())
        {
            projectile.view.value.Unlink();
            ObjectPool.Recycle(projectile.view.value);
        }

        projectile.Destroy();
    }
}

/// <summary>Shows a projectile's impact effect, on its target or where the projectile is.</summary>
public sealed class ExplosionProjectile(bool isActiveOnTarget) : IEntityActionCommand
{
    public void Execute(GameEntity owner)
    {
        if (!EntityHelper.CheckEntityActive(owner) || !owner.hasProjectileEffectAsset || owner.projectileEffectAsset.asset == "")
            return;

        var (bundle, asset) = (owner.projectileEffectAsset.bundle, owner.projectileEffectAsset.asset);
        if (isActiveOnTarget && owner.hasTarget)
        {
            SkillEffect.PlayQuietly(bundle, asset, owner.target.value.position.value);
            return;
        }

        // The effect takes its heading from the view, so a projectile that gets this far must have
        // one.
        var rotation = owner.view.value.Transform.Rotation;
        SkillEffect.PlayQuietly(bundle, asset, owner.position.value, effect => effect.Transform.Rotation = rotation);
    }
}
