/*
 * Silences targets on activation and, if an update time is given, again at every interval.
 * ProcessBeforeActive and OnActiveUpdate raise the owner's trigger once for a pulse, while ActOn
 * handles the single target. Camouflage of the owner suspends all of this, including the countdown
 * of the update time.
 */
namespace Vexhollow.Devevez;

/// <summary>Keeps its targets from using their skills, once or in pulses. It rests while its owner is camouflaged.</summary>
public sealed class SilenceBehaviour : TargetedBehaviour
{
    private const float NearlyOver = 0.1f;

    private readonly float _duration;
    private readonly bool _isForce;
    private readonly float _updateTime;
    private readonly float _intervalTime;
    private readonly bool isForever;
    private float currentTime;
    private float currentIntervalTime;

    public SilenceBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay) : base(e, finder, rawData, delay)
    {
        var pieces = ValuePieces.WithoutEmpty(rawData);
        _duration = pieces.Float(0);
        _isForce = pieces.Flag(1);
        _updateTime = pieces.Float(2);
        _intervalTime = pieces.Float(3);
        // The update time picks the mode: -1 or less pulses without end, 5 pulses for 5 seconds,
        // and 0 acts only on activation.
        isForever = _updateTime <= -1;
        needToUpdatePerFrame = isForever || _updateTime > 0;
    }

    protected override void Reset() => (currentTime, currentIntervalTime) = (_updateTime, 0);

    protected override void ProcessBeforeActive(GameEntity owner)
    {
        if (!owner.hasCamouflage)
            owner.Raise(TriggerName.OnSilenceTarget);
    }

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        if (owner.hasCamouflage)
            return;

        // A running silence is left alone unless the action is forced or under 0.1 seconds remain.
        // A forced one cannot shorten it: 3 seconds left against a duration of 2 stays 3.
        if (!target.hasSilence || _isForce || target.silence.value < NearlyOver)
        {
            var seconds = target.hasSilence ? Math.Max(target.silence.value, _duration) : _duration;
            target.ReplaceSilence(seconds, seconds);
            owner.IncreaseCountEffectHeroCasted(1);
        }

        FinishWith(new EntityBehaviourResult(target));
    }

    /// <summary>
    /// An endless action starts with currentTime already negative, so it must be exempted here or
    /// it would stop at once.
    /// </summary>
    protected override bool BreakConditionChecker(GameEntity entity) => !isForever && currentTime < 0;

    protected override void OnActiveUpdate(GameEntity entity)
    {
        if (entity.hasCamouflage)
        {
            // The next pulse fires as soon as the owner shows itself.
            currentIntervalTime = _intervalTime;
            return;
        }

        currentTime -= Time.DeltaTime;
        currentIntervalTime += Time.DeltaTime;
        if (currentIntervalTime < _intervalTime)
            return;

        entity.Raise(TriggerName.OnSilenceTarget);
        ActOnTargets(entity);
        // Subtracting keeps the overshoot: with an interval of 1, a pulse at 1.05 leaves 0.05
        // towards the next.
        currentIntervalTime -= _intervalTime;
    }
}
