namespace Vexhollow.Devevez;

/// <summary>
/// Strikes once in every cycle. Value string: damage, seconds of a cycle, seconds into it that the spikes rise.
/// </summary>
public sealed class SpikeTrapDealDamageBehaviour : BaseBehaviourAction
{
    private readonly int damage;
    private readonly float activateTime;
    private readonly float waitingTime;
    private float time;
    private bool isDealDamage;

    public SpikeTrapDealDamageBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, rawData, delay)
    {
        var pieces = new ValuePieces(rawData);
        damage = pieces.Int(0);
        activateTime = pieces.Float(1);
        waitingTime = pieces.Float(2);
        needToUpdatePerFrame = true;
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // A released entity has no components left, so queueing the hit on it would throw.
        if (target is { IsEnabled: true })
            target.processTakedDamage.Attacked(target, entity, damage);
    }

    protected override void OnActiveUpdate(GameEntity entity)
    {
        // An ice path holds the trap up by rewriting its working time.
        var dt = Time.DeltaTime;
        time = (entity.hasTrapWorkingTime ? entity.trapWorkingTime.time : time) + dt;
        if (time > activateTime)
        {
            (time, isDealDamage) = (0, false);
            if (entity.hasTrapWorkingTime && entity.trapWorkingTime.time + dt > activateTime)
                entity.ReplaceTrapWorkingTime(activateTime, 0, waitingTime);
        }

        if (waitingTime <= time && time <= activateTime && !isDealDamage)
        {
            ActOnTargets(entity);
            isDealDamage = true;
        }

        // A new cycle that the working time keeps begins with the frame that opened it already counted.
        if (entity.hasTrapWorkingTime)
        {
            time = entity.trapWorkingTime.time + dt;
            entity.ReplaceTrapWorkingTime(activateTime, time, waitingTime);
        }
    }

    protected override bool BreakConditionChecker(GameEntity entity) => CompleteWhen(!EntityHelper.CheckEntityActive(entity));
}

/// <summary>Sends an intruder wandering round the trap. Value string: least seconds, most seconds, radius.</summary>
public sealed class CurseTrapAttackBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly float minTime = new ValuePieces(rawData).Float(0);
    private readonly float maxTime = new ValuePieces(rawData).Float(1);
    private readonly float radius = new ValuePieces(rawData).Float(2);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        var seconds = Rng.Range(minTime, maxTime) + (target.hasUncontrolledMovement ? target.uncontrolledMovement.time : 0);
        target.ReplaceUncontrolledMovement(seconds, radius, owner.position.value, seconds);
        target.ReplaceDestination(MathHelper.GetRandomPositionWithoutYAxist(owner.position.value, radius));
        owner.isReveal = true;
        if (target.hasHero)
            ServiceLocator.Get<BattleCameraController>().UnFollowPlayer(target.hero.value);

        owner.IncreaseCountEffectHeroCasted(1);
        Finished();
    }

    protected override bool BreakConditionChecker(GameEntity entity) => CompleteWhen(!EntityHelper.CheckEntityActive(entity));
}
