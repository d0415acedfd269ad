namespace Vexhollow.Devevez;

/// <summary>
/// Acts on each target at once and, when its amount lasts some seconds, again at every interval until they run out.
/// Its charges are taken at activation and scale both the amount and the seconds.
/// </summary>
public abstract class RepeatingBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    protected float cacheCharge;

    private float currentTime;
    private float currentIntervalTime;

    protected abstract ScaledAmount Amount { get; }

    protected abstract float IntervalTime { get; }

    /// <summary>Whether an interval that ends in the frame in which the seconds run out still acts.</summary>
    protected virtual bool ActsAsTimeRunsOut => true;

    protected bool Repeats => Amount.durationTime > 0 && IntervalTime > 0;

    // The seconds come from the charges of the activation before: they are taken only afterwards.
    protected override void Reset() => (currentTime, currentIntervalTime) = (Amount.Duration(cacheCharge), 0);

    protected override void ProcessBeforeActive(GameEntity owner) => cacheCharge = Amount.isUseCharge ? GetCharge(owner) : 0;

    protected override bool BreakConditionChecker(GameEntity entity) => CompleteWhen(currentTime <= 0);

    protected override void OnActiveUpdate(GameEntity entity)
    {
        currentTime -= Time.DeltaTime;
        currentIntervalTime += Time.DeltaTime;
        if (currentIntervalTime < IntervalTime || (currentTime <= 0 && !ActsAsTimeRunsOut))
            return;

        ActOnTargets(entity);
        currentIntervalTime -= IntervalTime;
    }
}
