/*
 * Repeats an action over time by adding up frame times in OnActiveUpdate, for which both
 * constructors set needToUpdatePerFrame. The interval behaviour looks for targets afresh at each
 * tick and stops once its duration has passed. The other acts on activation as well and sets no
 * time limit of its own.
 */
namespace Vexhollow.Devevez;

/// <summary>Completes for each target at every interval. Value string: duration (0 or less for ever), interval.</summary>
public sealed class IntervalTimeBehaviour : BaseBehaviourAction
{
    private readonly float duration;
    private readonly float intervalTime;
    private float totalTime;
    private float currentTime;

    public IntervalTimeBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        duration = pieces.Float(0);
        intervalTime = pieces.Float(1);
        needToUpdatePerFrame = true;
    }

    protected override void Reset() => (totalTime, currentTime) = (0, 0);

    // The first completion comes after one interval, not on activation.
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
    }

    /// <summary>
    /// A duration of 0 or less makes the first test false, so the elapsed time never ends the
    /// action.
    /// </summary>
    protected override bool BreakConditionChecker(GameEntity entity) => duration > 0 && totalTime > duration;

    protected override void OnActiveUpdate(GameEntity entity)
    {
        totalTime += Time.DeltaTime;
        currentTime += Time.DeltaTime;
        if (currentTime < intervalTime)
            return;

        TargetFinder?.FindTarget(entity, Tick, null);
        // Subtracting keeps the overshoot, so ticks do not drift: with an interval of 0.5, a count
        // of 0.6 leaves 0.1. A frame gives one round at most, and a longer backlog is worked off
        // in the following frames.
        currentTime -= intervalTime;
    }

    private void Tick(GameEntity? target)
    {
        if (EntityHelper.CheckEntitiesActive([entity, target]))
            Finished();
    }
}

/// <summary>Completes with each target at once, and again every so many seconds while its owner lives.</summary>
public sealed class CountTimeBehaviour : LivingCasterBehaviour
{
    private readonly float TimeTrigger;
    private float countTime;

    public CountTimeBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, rawData, delay)
    {
        TimeTrigger = ValuePieces.WholeFloat(rawData);
        needToUpdatePerFrame = true;
    }

    protected override void ActOn(GameEntity owner, GameEntity target) => FinishWith(new EntityBehaviourResult(target));

    protected override bool BreakConditionChecker(GameEntity entity) => false;

    protected override void OnActiveUpdate(GameEntity entity)
    {
        countTime += Time.DeltaTime;
        if (countTime <= TimeTrigger)
            return;

        // The overshoot is dropped here, so each wait starts from zero and lasts slightly longer
        // than TimeTrigger.
        countTime = 0;
        ActOnTargets(entity);
    }
}
