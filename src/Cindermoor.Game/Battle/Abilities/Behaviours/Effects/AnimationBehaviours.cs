namespace Vexhollow.Devevez;

/// <summary>Plays an animation on the target. A negative speed stands for that of the target's attacks, and 0 for 1.</summary>
public abstract class AnimationBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    protected void Play(GameEntity target, string animationName, float playSpeed, float startTime)
    {
        var speed = playSpeed switch
        {
            > 0 => playSpeed,
            < 0 when target.hasAttackTimer => target.attackTimer.GetAnimationSpeed(),
            _ => 1,
        };
        target.ReplaceAnimation(animationName, speed, startTime);
        Finished();
    }
}

/// <summary>Value string: animation and, optionally, speed and start time.</summary>
public sealed class PlayAnimationBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : AnimationBehaviour(e, finder, rawData, delay)
{
    private readonly string animationName = new ValuePieces(rawData).Text(0);
    private readonly float playSpeed = new ValuePieces(rawData).Float(1, 1);
    private readonly float startTime = new ValuePieces(rawData).Float(2, 0);

    protected override void ActOn(GameEntity owner, GameEntity target) => Play(target, animationName, playSpeed, startTime);
}

/// <summary>Value string: the animations to pick from, and last the speed.</summary>
public sealed class PlayRandomAnimationsBehaviour : AnimationBehaviour
{
    private readonly string[] animationNames;
    private readonly float playSpeed;

    public PlayRandomAnimationsBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, rawData, delay)
    {
        animationNames = rawData.Split(',');
        playSpeed = new ValuePieces(rawData).Float(animationNames.Length - 1);
    }

    protected override void ActOn(GameEntity owner, GameEntity target) =>
        Play(target, animationNames[Rng.Range(0, Math.Max(animationNames.Length - 1, 1))], playSpeed, 0);
}
