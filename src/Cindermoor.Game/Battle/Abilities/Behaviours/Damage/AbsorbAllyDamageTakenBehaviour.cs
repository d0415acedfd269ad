namespace Vexhollow.Devevez;

/// <summary>
/// Takes over a share of the hits queued on nearby allies until its strength or time is spent, then hurts the opponents around
/// it. Its own hits are queued silently, so they land with the next ordinary hit on the same unit.
/// </summary>
public sealed class AbsorbAllyDamageTakenBehaviour : BaseBehaviourAction
{
    private readonly float radius;
    private readonly float shieldStrength;
    private readonly float absorbTime;
    private readonly float absorbRate;
    private readonly float damageRate;
    private readonly float damageDeadRate;
    private float absorbValue;
    private float time_;
    private Vector3 lastPosition;
    private int enemyFaction;

    public AbsorbAllyDamageTakenBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        radius = pieces.Float(0);
        shieldStrength = pieces.Float(1);
        absorbTime = pieces.Float(2);
        absorbRate = pieces.Float(3);
        damageRate = pieces.Float(4);
        damageDeadRate = pieces.Float(5);
        needToUpdatePerFrame = true;
    }

    private bool IsFull => absorbValue >= shieldStrength;

    protected override void Reset() => absorbValue = time_ = 0;

    // Taken at activation: abilities are built before their owner has a position, so reading it then would throw.
    protected override void ProcessBeforeActive(GameEntity owner)
    {
        lastPosition = owner.position.value;
        enemyFaction = owner.hasOppositeFaction ? owner.oppositeFaction.value : (owner.faction.faction + 1) % 2;
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(entity) || !EntityHelper.CheckEntityActive(target) || !CanReach(target))
            return;

        // A copy, as the owner may be among its own targets.
        foreach (var hit in target.takenDamage.values.ToList().TakeWhile(_ => !IsFull))
        {
            var share = hit.damage * absorbRate;
            absorbValue += share;
            entity.takenDamage.AddDamage(share, hit.attacker);
            hit.damage *= 1 - absorbRate;
        }
    }

    protected override void OnActiveUpdate(GameEntity entity)
    {
        time_ += Time.DeltaTime;
        lastPosition = entity.position.value;
        if (time_ < absorbTime)
            ActOnTargets(entity, data);
    }

    protected override bool BreakConditionChecker(GameEntity entity)
    {
        if (EntityHelper.CheckEntityActive(entity) && !IsFull && time_ < absorbTime)
            return false;

        OnFinished();
        return true;
    }

    protected override void OnFinished()
    {
        var attacker = EntityHelper.CheckEntityActive(entity) ? entity : null;
        var damage = shieldStrength * damageRate * (attacker is null ? damageDeadRate : 1);
        foreach (var opponent in Sides.OfFaction(enemyFaction).Where(CanReach))
            opponent.takenDamage.AddDamage(damage, attacker);
    }

    private bool CanReach(GameEntity unit) =>
        unit.hasTakenDamage && unit.hasPosition
        && MathHelper.SmallerDistanceWithoutYAxis(unit.position.value, lastPosition, radius);
}
