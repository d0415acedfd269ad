/*
 * Displaces targets in three ways: a knock back and a ballistic throw, which each set the motion
 * up once and complete, and a pull that lasts. The pull counts time and frames in its update, and
 * acts on its targets again at every third frame. It marks whoever it touches as unable to attack
 * and remembers them, so the marks must be lifted by Release when time runs out, the owner dies or
 * the owner is removed.
 */
namespace Vexhollow.Devevez;

/// <summary>Knocks the target back along the owner's facing. Value string: distance.</summary>
public sealed class PunchBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly int distance = new ValuePieces(rawData).Int(0);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        target.ReplaceKnockBackEffect(owner.Facing() * distance, new KnockBackComplete());
        // The path and animation are dropped so that the target's own walk does not go on during
        // the knock back.
        target.DropPath();
        target.PlayIdle();
        Finished();
    }
}

/// <summary>Throws the target in an arc along the owner's facing. Value string: distance, speed, gravity.</summary>
public sealed class ParaballPushBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly float _numberOfTile = new ValuePieces(rawData).Float(0);
    private readonly float _speed = new ValuePieces(rawData).Float(1);
    private readonly float _gravity = new ValuePieces(rawData).Float(2);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        // A target already in the air keeps its first arc, since a second ballistic motion cannot
        // be added beside it.
        if (target.isStatic || target.hasBallisticMotion)
            return;

        var from = target.position.value;
        var to = from + owner.Facing() * _numberOfTile;
        var impulse = ProjectileHelper.CalculateImpluse(from, _speed, to, TrajectoryType.HighParabol, _gravity);
        target.AddBallisticMotion(from, impulse, _gravity);
        target.isStunAttack = true;
        if (target.isInAttackProgress)
            target.Raise(TriggerName.OnFinishedAttack);

        Finished();
    }
}

/// <summary>Draws its targets towards the owner, unable to attack. Value string: speed, seconds, nearest distance.</summary>
public sealed class SuckTargetBehaviour : TargetedBehaviour
{
    /// <summary>Targets are sought and moved once in so many frames.</summary>
    private const int thresholdFrame = 3;

    private readonly float _suckPower;
    private readonly float _duration;
    private readonly float _thresholeRange;
    /// <summary>
    /// Holds each marked target once, however often it is pulled, until Release.
    /// </summary>
    private readonly HashSet<GameEntity> cacheEntities = [];
    private float currentTime;
    private int currentthresholdFrame;

    public SuckTargetBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, rawData, delay)
    {
        var pieces = new ValuePieces(rawData);
        _suckPower = pieces.Float(0);
        _duration = pieces.Float(1);
        _thresholeRange = pieces.Float(2);
        needToUpdatePerFrame = true;
    }

    /// <summary>
    /// The same action can be activated again, so the clock and the frame count start over.
    /// </summary>
    protected override void ProcessBeforeActive(GameEntity owner) => (currentTime, currentthresholdFrame) = (0, 0);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        if (target.isStatic)
            return;

        // Marked before the distance check, so a target that is already near enough is not moved
        // but still cannot attack.
        cacheEntities.Add(target);
        target.isStunAttack = true;
        var (from, to) = (target.position.value, owner.position.value);
        if (MathHelper.SmallerDistanceWithoutYAxis(from, to, _thresholeRange))
            return;

        // One step stands for three frames: with power 6 and a frame of 0.02 seconds it moves the
        // target 6 * 0.02 * 3 = 0.36 units.
        var pulled = from + (to - from).Normalized * _suckPower * Time.DeltaTime * thresholdFrame;
        if (target.hasGameAgent)
            target.gameAgent.SetAgentPos(pulled);
        else
            target.ReplacePosition(pulled);
    }

    protected override void OnActiveUpdate(GameEntity entity)
    {
        currentTime += Time.DeltaTime;
        // Counts 1, 2, 0, so the first pull from here comes on the third update.
        currentthresholdFrame = (currentthresholdFrame + 1) % thresholdFrame;
        if (currentthresholdFrame == 0)
            ActOnTargets(entity);
    }

    protected override bool BreakConditionChecker(GameEntity entity)
    {
        // A dead owner ends the pull without completing it, while a living one completes once the
        // time has passed the duration. The marks are lifted in both cases.
        var alive = EntityHelper.CheckEntityActive(entity);
        if (alive && currentTime <= _duration)
            return false;

        Release();
        if (alive)
            Finished();

        return true;
    }

    protected override void OnOwnerRemoved() => Release();

    private void Release()
    {
        // Units released in the meantime are skipped, as they no longer take components. Clearing
        // the set makes a second call harmless.
        foreach (var pulled in cacheEntities.Where(unit => unit.IsEnabled))
            pulled.isStunAttack = false;

        cacheEntities.Clear();
    }
}
