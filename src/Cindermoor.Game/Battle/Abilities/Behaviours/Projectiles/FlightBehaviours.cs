namespace Vexhollow.Devevez;

/// <summary>Gives its flight to the projectile that the action before it completed with.</summary>
public abstract class FlightBehaviour(GameEntity e, ITargetFinder? finder, float delay) : BaseBehaviourAction(e, finder, delay)
{
    protected sealed override void OnActive(GameEntity entity, GameEntity? target)
    {
        var launched = data as IEntityBehaviourResult ?? throw new InvalidOperationException("A flight must follow a launch");
        // A projectile released before its flight is given has no components left, and giving it one would throw.
        if (launched.GetEntity() is { IsEnabled: true } projectile)
            Fly(entity, projectile, target);
    }

    protected abstract void Fly(GameEntity owner, GameEntity projectile, GameEntity? found);

    protected static GameEntity? LiveTargetOf(GameEntity projectile) =>
        projectile.hasTarget && EntityHelper.CheckEntityActive(projectile.target.value) ? projectile.target.value : null;

    protected static void Home(GameEntity owner, GameEntity projectile, GameEntity target, float speed)
    {
        speed = owner.hasProjectileData ? owner.projectileData.value.speed : speed;
        projectile.AddSpeed(speed);
        projectile.AddFollowingTarget(speed);
        projectile.AddTargetPosition(target.position.value);
    }
}

/// <summary>
/// Homes on the target, or flies straight ahead when there is none. It never completes.
/// Value string: speed and, optionally, impact effect, its bundle, shown on the target, also hits the neighbours.
/// </summary>
public sealed class TargetProjectileAttack : FlightBehaviour
{
    private const float DefaultRange = 6;
    private const float StraightRadius = 0.5f;

    private readonly float projectileSpeed;
    private readonly string effectPath;
    private readonly string effectBundle;
    private readonly bool isActiveOnTarget;
    private readonly bool dealDamageToNearBy;

    public TargetProjectileAttack(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        projectileSpeed = pieces.Float(0);
        effectPath = pieces.Text(1, "");
        effectBundle = pieces.Text(2, "");
        isActiveOnTarget = pieces.Flag(3, false);
        dealDamageToNearBy = pieces.Flag(4, false);
    }

    protected override void Fly(GameEntity owner, GameEntity projectile, GameEntity? found)
    {
        if (LiveTargetOf(projectile) is { } target)
        {
            Home(owner, projectile, target, projectileSpeed);
            projectile.isTargetProjectileAttackNearby = dealDamageToNearBy;
        }
        else if (projectile.hasProjectileAttackMeta)
        {
            var range = owner.hasAttackRange ? owner.attackRange.value : DefaultRange;
            projectile.AddStraightMovement(projectileSpeed, range / projectileSpeed, false);
            projectile.AddInscreaseDamage(0, 0, 0);
            projectile.AddRadius(StraightRadius);
        }
        else
        {
            // Left without a flight, the projectile would hang where it was launched for the rest of the battle.
            projectile.RecycleProjectile();
            return;
        }

        // Filled here, because the action learns which ability it belongs to only after it has been built.
        var effect = ProjectileLaunchBehaviour.AssetName(effectPath, owner, abilityId);
        projectile.ExplodeOnArrival(effect, effectBundle, isActiveOnTarget);
    }
}

/// <summary>Homes on the target and trails a bolt of lightning from the caster. Value string: speed.</summary>
public sealed class ChainProjectileAttack(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : FlightBehaviour(e, finder, delay)
{
    private readonly float projectileSpeed = new ValuePieces(rawData).Float(0);

    protected override void Fly(GameEntity owner, GameEntity projectile, GameEntity? found)
    {
        if (LiveTargetOf(projectile) is not { } target)
        {
            owner.AbilityAt(abilityId)?.ResetCooldown();

            // Left without a flight, the projectile would hang where it was launched for the rest of the battle.
            projectile.RecycleProjectile();
            return;
        }

        projectile.isChainProjectile = true;
        projectile.view.value.Transform.Find("LightningBolt")!.GetComponent<LightningBolt>()!.Source =
            owner.view.value.Transform;

        Home(owner, projectile, target, projectileSpeed);
        FinishWith(new EntityBehaviourResult(target));
    }
}

/// <summary>
/// Flies straight ahead, through its victims unless told otherwise, and hits harder after each. It never completes.
/// </summary>
public sealed class StraightProjectileAttackBehaviour : BaseBehaviourAction
{
    private readonly float projectileSpeed;
    private readonly float lifeTime;
    private readonly float radius;
    private readonly float changeFlatAttack;
    private readonly float changeRateBaseAttack;
    private readonly float changeRateRuntimeAttack;
    private readonly string effectPath;
    private readonly string bundleName;
    private readonly bool isActiveOnTarget;
    private readonly bool isThrough;

    public StraightProjectileAttackBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = ValuePieces.WithoutEmpty(rawData);
        projectileSpeed = pieces.Float(0);
        lifeTime = pieces.Float(1);
        radius = pieces.Float(2);
        changeFlatAttack = pieces.Float(3);
        changeRateBaseAttack = pieces.Float(4);
        changeRateRuntimeAttack = pieces.Float(5);
        effectPath = pieces.Text(6);
        bundleName = pieces.Text(7);
        isActiveOnTarget = pieces.Flag(8);
        isThrough = pieces.Flag(9, true);
    }

    /// <summary>The row's finder must report the projectile itself.</summary>
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (target is not { hasProjectileAttackMeta: true } projectile)
            return;

        projectile.AddStraightMovement(projectileSpeed, lifeTime, isThrough);
        projectile.AddInscreaseDamage(changeFlatAttack, changeRateBaseAttack, changeRateRuntimeAttack);
        projectile.AddRadius(radius);
        projectile.ExplodeOnArrival(effectPath, bundleName, isActiveOnTarget);
    }

    protected override bool BreakConditionChecker(GameEntity entity) => false;
}
