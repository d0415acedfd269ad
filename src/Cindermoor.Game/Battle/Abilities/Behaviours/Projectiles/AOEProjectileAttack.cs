/*
 * Throws a launched projectile at a point on the ground and gives it an area that strikes one
 * faction. The flight picks the aim, starts the ballistic motion, drops the projectile's target
 * and then adds the area, at once or after a wait in a coroutine. The action completes with the
 * target only if that target is still active.
 */
namespace Vexhollow.Devevez;

/// <summary>Lobs the projectile in an arc; where it lands it strikes everybody of one side within a radius.</summary>
public sealed class AOEProjectileAttack : FlightBehaviour
{
    /// <summary>A skill that was not dragged has its drag point on the caster.</summary>
    private const float LeastDrag = 0.5f;

    private readonly string impactEffectPath;
    private readonly float radius;
    private readonly float minSpeed;
    private readonly float maxSpeed;
    private readonly TrajectoryType trajectoryType;
    private readonly bool strikesOwnSide;
    private readonly string bundleName;
    private readonly float delayBeforeDealDamage;

    public AOEProjectileAttack(GameEntity e, ITargetFinder? finder, string rawData, int abilityId, float delay)
        : base(e, finder, delay)
    {
        // The pieces are impact effect, radius, least and greatest speed, trajectory, own side,
        // bundle and delay; the piece at index 5 is not read.
        var pieces = new ValuePieces(rawData);
        impactEffectPath = ProjectileLaunchBehaviour.AssetName(pieces.Text(0), e, abilityId);
        radius = pieces.Float(1);
        minSpeed = pieces.Float(2);
        maxSpeed = pieces.Float(3);
        trajectoryType = pieces.Enum<TrajectoryType>(4);
        strikesOwnSide = pieces.Flag(6);
        bundleName = pieces.Text(7, "effect_common");
        delayBeforeDealDamage = pieces.Float(8, 0);
    }

    protected override void Fly(GameEntity owner, GameEntity projectile, GameEntity? found)
    {
        // The finder's target only stands in for the result passed on at the end; the aim uses a
        // target only if the projectile carries it.
        var target = projectile.hasTarget ? projectile.target.value : found;
        var aim = DragPointOf(owner)
            // A target released while the projectile loaded has no position left, and reading it would throw.
            ?? (projectile.hasTarget && target is { hasPosition: true } ? target.position.value : Ahead(owner));
        Throw(projectile, aim);
        projectile.RemoveIfExisting(GameComponentsLookup.Target);

        // The flag is relative to the owner: an enemy that does not strike its own side gives
        // false == false, so the party is struck, while an enemy that does gives true == false, so
        // the enemies are.
        var strikesParty = strikesOwnSide == (owner.faction.faction == GameConstant.PartyFaction);
        var side = strikesParty ? GameMatcher.PartyFaction : GameMatcher.EnemyFaction;
        var group = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(side).NoneOf(GameMatcher.Destroyed));
        if (delayBeforeDealDamage != 0)
            _routineRunner.StartCoroutine(DelayBeforeDealDamage(projectile, group));
        else
            projectile.AddAOE(radius, group);

        if (EntityHelper.CheckEntityActive(target))
            FinishWith(new EntityBehaviourResult(target));
    }

    /// <summary>
    /// The last choice of aim, which needs an owner with an attack range.
    /// </summary>
    private static Vector3 Ahead(GameEntity owner) => owner.position.value + owner.Facing() * owner.attackRange.value;

    private static Vector3? DragPointOf(GameEntity owner) =>
        owner.hasSkillEntity && owner.skillEntity.value is { hasOnDrag: true } skill
        && MathHelper.LongerDistanceWithoutYAxis(skill.onDrag.value, owner.position.value, LeastDrag)
            ? skill.onDrag.value
            : null;

    private void Throw(GameEntity projectile, Vector3 aim)
    {
        var start = projectile.position.value;
        // The motion must be on the projectile's view; a prefab without it fails here by name,
        // before any impulse or area is added.
        var motion = projectile.view.value.GetComponent<BallisticMotion>()
            ?? throw new InvalidOperationException($"\"{projectile.assetPath.path}\" has no ballistic motion");
        motion.groundEffectPath = impactEffectPath;
        motion.bundleName = bundleName;
        motion.Initialize(start, ProjectileHelper.GravityOf(trajectoryType));

        // The squared distance serves as the speed. With limits 5 and 20, a throw over 2 units
        // gives 4 and is raised to 5, one over 3 gives 9, and one over 5 gives 25 and is cut to
        // 20.
        var speed = MathFast.Clamp(Vector3.DistanceSquared(start, aim), minSpeed, maxSpeed);
        motion.AddImpulse(ProjectileHelper.CalculateImpluse(start, speed, aim, trajectoryType));
    }

    private IEnumerator DelayBeforeDealDamage(GameEntity projectile, Group<GameEntity> group)
    {
        // The radius and group are fixed before the wait; only the projectile can have gone by its
        // end.
        yield return Wait.Seconds(delayBeforeDealDamage);
        // A projectile that landed and was released during the wait would throw on the added area.
        if (projectile.IsEnabled)
            projectile.AddAOE(radius, group);
    }
}
