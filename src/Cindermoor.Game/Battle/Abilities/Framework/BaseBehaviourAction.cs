namespace Vexhollow.Devevez;

/// <summary>
/// One step of an ability. When activated it waits out its delay, acts on each target that its finder reports and may go on
/// acting every frame. Completing is up to the subclass: a step that never calls <see cref="Finished"/> ends its chain.
/// </summary>
public abstract class BaseBehaviourAction : IBehaviourAction
{
    private const float intervalDelayCheck = 0.1f;

    /// <summary>The position of the owning ability in the owner's list of abilities.</summary>
    public int abilityId;
    public float activationDelay;

    /// <summary>The id of the behaviour row.</summary>
    public int id;
    public ITargetFinder? TargetFinder;

    protected readonly IRoutineRunner _routineRunner = ServiceLocator.Get<IRoutineRunner>();
    protected readonly GameEntity entity;
    protected bool needToUpdatePerFrame;

    /// <summary>What the trigger published for the current activation.</summary>
    protected object? data;

    /// <summary>What <see cref="Finished"/> hands to the chained actions.</summary>
    protected object? bhResults;

    private float currentDelay;

    protected BaseBehaviourAction(GameEntity e) => entity = e;

    protected BaseBehaviourAction(GameEntity e, ITargetFinder? target, float delay)
        : this(e)
    {
        TargetFinder = target;
        id = -1;
        activationDelay = delay;
    }

    /// <summary>The value string belongs to the subclass; this form lets one that has no use for it pass it on.</summary>
    protected BaseBehaviourAction(GameEntity e, ITargetFinder? target, string rawData, float delay)
        : this(e, target, delay)
    {
    }

    public int triggerId { get; set; }

    public SkillType SkillType { get; set; } = SkillType.Active;

    public IBehaviourTrigger onCompleteTrigger { get; set; } = new OnBehaviourActionCompleteTrigger();

    public static int GetCharge(GameEntity e) => e.hasCharges ? e.charges.UseCharges() : 0;

    public virtual void Active(GameEntity entity, object? data)
    {
        if (activationDelay <= 0)
            Execute(entity, data);
        else if (SkillType == SkillType.Active)
            _routineRunner.StartCoroutine(ExecuteUnlessInterrupted(entity, data));
        else
            _routineRunner.StartCoroutine(ExecuteAfterDelay(entity, data));
    }

    /// <summary>Starts the chained actions, at once and inside this call.</summary>
    public void Finished()
    {
        onCompleteTrigger.Publish(bhResults);
        if (EntityHelper.CheckEntityActive(entity))
            OnFinished();
    }

    /// <summary>Completes with a result for the chained actions.</summary>
    protected void FinishWith(object? result)
    {
        bhResults = result;
        Finished();
    }

    /// <summary>Asks the finder, if there is one, and acts on each target that it reports.</summary>
    protected void ActOnTargets(GameEntity owner, object? searchData = null) =>
        TargetFinder?.FindTarget(owner, target => OnActive(owner, target), searchData);

    /// <summary>The work for one target, which is null when there is no finder or the finder reports nobody.</summary>
    protected abstract void OnActive(GameEntity entity, GameEntity? target);

    protected virtual void Reset()
    {
    }

    protected virtual void ProcessBeforeActive(GameEntity owner)
    {
    }

    /// <summary>True ends the per-frame updates.</summary>
    protected virtual bool BreakConditionChecker(GameEntity entity) => true;

    /// <summary>For a break condition: completes the action in the frame in which it is over.</summary>
    protected bool CompleteWhen(bool over)
    {
        if (over)
            Finished();

        return over;
    }

    protected virtual void OnActiveUpdate(GameEntity entity)
    {
    }

    protected virtual void OnFinished()
    {
    }

    /// <summary>Runs in place of the break condition when the owner has no components left to test.</summary>
    protected virtual void OnOwnerRemoved()
    {
    }

    private void Execute(GameEntity owner, object? activationData)
    {
        // A dead owner may still act, but one that has left the battle has no components left to act with.
        if (!owner.IsEnabled)
            return;

        Reset();
        data = activationData;
        ProcessBeforeActive(owner);
        if (TargetFinder is not null)
            ActOnTargets(owner, activationData);
        else if (EntityHelper.CheckEntityActive(owner))
            OnActive(owner, null);

        if (needToUpdatePerFrame)
            _routineRunner.StartCoroutine(UpdateEveryFrame(owner));
    }

    private IEnumerator ExecuteAfterDelay(GameEntity owner, object? activationData)
    {
        yield return Wait.Seconds(activationDelay);
        Execute(owner, activationData);
    }

    private IEnumerator ExecuteUnlessInterrupted(GameEntity owner, object? activationData)
    {
        currentDelay = 0;
        while (currentDelay < activationDelay)
        {
            if (owner.IsInterruptAbility())
                yield break;

            currentDelay += intervalDelayCheck;
            yield return Wait.Seconds(intervalDelayCheck);
        }

        Execute(owner, activationData);
    }

    private IEnumerator UpdateEveryFrame(GameEntity owner)
    {
        while (owner.IsEnabled && !BreakConditionChecker(owner) && !owner.hasDestroyed)
        {
            if (GameController.GameState.Value == GameController.State.Running)
                OnActiveUpdate(owner);

            yield return null;
        }

        if (!owner.IsEnabled)
            OnOwnerRemoved();
    }
}
