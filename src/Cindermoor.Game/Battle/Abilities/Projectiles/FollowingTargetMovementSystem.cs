/*
 * Moves each homing projectile towards its target in Execute, then tests in Cleanup whether it has
 * arrived. Both passes go through ForEachWithTarget, which recycles a projectile whose target is
 * missing or inactive, and both aim by AimPoint, so flight and arrival agree on one spot. An
 * ordinary projectile strikes on arrival and is recycled; a chain stays until its owner is
 * inactive or has come near the target.
 */
namespace Vexhollow.Devevez;

/// <summary>Flies homing projectiles, and settles their arrival once everything else has moved.</summary>
public sealed class FollowingTargetMovementSystem(Contexts contexts) : IExecuteSystem, ICleanupSystem
{
    private const float DEFAULT_MULTI = 2;
    private const float DEFAULT_HEIGHT = 1.25f;
    /// <summary>
    /// Compared with a squared distance, so arrival means nearer than about 0.32.
    /// </summary>
    private const float ArrivalSquareDistance = 0.1f;

    /// <summary>A chain lets go when its owner has come this near to the target.</summary>
    private const float ChainReleaseDistance = 3;

    private readonly Group<GameEntity> projectiles =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.FollowingTarget, GameMatcher.Position, GameMatcher.View));

    public void Execute() => ForEachWithTarget(MoveProjectile);

    public void Cleanup() => ForEachWithTarget(CheckProjectileMove);

    private static Vector3 AimPoint(GameEntity projectile, GameEntity target)
    {
        // A target of radius 0.5 is aimed at 1 above its position, one without a radius at 1.25; a
        // path follower aims at the position itself.
        var height = target.hasRadius ? DEFAULT_MULTI * target.radius.value : DEFAULT_HEIGHT;
        return target.position.value + Vector3.Up * (projectile.isFollowPathProjectile ? 0 : height);
    }

    private static void MoveProjectile(GameEntity projectile, GameEntity target)
    {
        var aim = AimPoint(projectile, target);
        var from = projectile.isFollowPathProjectile ? projectile.position.value.WithY(0) : projectile.position.value;
        // MoveTowards stops at the aim instead of passing it: at speed 10 and a frame of 0.02
        // seconds the step is 0.2, or less when the aim is nearer.
        var to = Vector3.MoveTowards(from, aim, Time.DeltaTime * projectile.speed.value);
        projectile.ReplacePrePosition(from);
        projectile.ReplacePosition(to);

        var view = projectile.view.value.Transform;
        view.Position = to;
        // At the aim the difference is zero and gives no direction, so the last rotation stays.
        if (aim != to)
            view.Rotation = Quaternion.LookRotation(aim - to);
    }

    private static void CheckProjectileMove(GameEntity projectile, GameEntity target)
    {
        var arrived = Vector3.DistanceSquared(projectile.position.value, AimPoint(projectile, target)) < ArrivalSquareDistance;
        if (projectile.isChainProjectile)
            CheckChain(projectile, target, arrived);
        else if (arrived)
            Strike(projectile, target);
    }

    private static void CheckChain(GameEntity projectile, GameEntity target, bool arrived)
    {
        var owner = projectile.owner.value;
        // An inactive owner ends the chain at once; an active one must be near the target, height
        // ignored, while the projectile has arrived.
        if (!EntityHelper.CheckEntityActive(owner)
            || (arrived && MathHelper.SmallerDistanceWithoutYAxis(
                owner.position.value, target.position.value, ChainReleaseDistance)))
        {
            projectile.RecycleProjectile();
        }
    }

    private static void Strike(GameEntity projectile, GameEntity target)
    {
        // An untargetable target takes no hit and passes none to its neighbours, yet the arrival
        // steps below still run.
        if (projectile.hasProjectileAttackMeta && !target.hasUnTargetable)
        {
            var hit = projectile.projectileAttackMeta.damageData;
            target.TakeHit(hit);
            var neighbours = projectile.isTargetProjectileAttackNearby ? FindNearbyOfEntityBehaviour.NeighboursOf(target) : [];
            foreach (var neighbour in neighbours)
                neighbour.TakeHit(hit.Clone());
        }

        if (projectile.hasProjectileReachTarget)
            projectile.projectileReachTarget.onProjectileReachTarget.Execute(projectile);

        projectile.PublishArrival(target);
        projectile.RecycleProjectile();
    }

    /// <summary>A projectile whose target has died vanishes without a hit.</summary>
    private void ForEachWithTarget(Action<GameEntity, GameEntity> step)
    {
        foreach (var projectile in projectiles)
        {
            if (projectile.hasTarget && EntityHelper.CheckEntityActive(projectile.target.value))
                step(projectile, projectile.target.value);
            else
                projectile.RecycleProjectile();
        }
    }
}
