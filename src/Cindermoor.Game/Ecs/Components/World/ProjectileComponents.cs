/*
 * Holds the data of projectiles: how they move, how long they last and what happens on arrival.
 * Ballistic, following and straight movement are separate components, each with only the numbers
 * that its motion needs.
 */
namespace Vexhollow.Devevez;

[Game(54)]
public sealed class BallisticMotionComponent : IComponent
{
    public Vector3 lastPos;
    public Vector3 impulse;
    public float gravity;
}

[Game(145)]
public sealed class FirePointComponent : IComponent
{
    public Transform[] value = null!;
}

[Game(150)]
public sealed class FollowingTargetComponent : IComponent
{
    public float followingSpeed;
}

[Game(209)]
public sealed class LifetimeComponent : IComponent
{
    public float lifeTime;
}

[Game(313)]
public sealed class ProjectileAttackMetaComponent : IComponent
{
    /// <summary>
    /// The damage data and the owner's base damage travel with the projectile, so a hit can be
    /// worked out from the projectile itself.
    /// </summary>
    public TakenDamageData damageData = null!;
    public float baseOwnerDamage;
}

[Game(315)]
public sealed class ProjectileDataComponent : IComponent
{
    public ProjectileData value = null!;
}

[Game(316)]
public sealed class ProjectileEffectAsset : IComponent
{
    public string asset = null!;
    public string bundle = null!;
}

[Game(317)]
public sealed class ProjectileReachTargetComponent : IComponent
{
    public IEntityActionCommand onProjectileReachTarget = null!;
}

[Game(365)]
public sealed class StraightMovementComponent : IComponent
{
    public float speed;
    /// <summary>
    /// Separate from LifetimeComponent, so changing one does not change the other.
    /// </summary>
    public float lifeTime;
    public bool isThrough;
}
