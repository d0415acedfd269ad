/*
 * Turns an entity's animation changes into playback on its view, through an animator if there is
 * one and otherwise through a clip player. OnAnimation ignores muted views and inactive units,
 * applies or lifts the stun freeze, starts the animation, and then reports a hero's new animation
 * by signal. PlayClip compares against the name that Report stores, so playing has to come before
 * reporting. The idle listener adds an effect on top of the same path.
 */
namespace Vexhollow.Devevez;

/// <summary>Plays the animation that a unit's entity names.</summary>
public class HeroAnimationListener : Component, IEventListener, IAnimationListener
{
    public string AnimationName = "";
    internal ClipPlayer? _animation;
    internal Animator? _animator;

    private bool isFrozen;

    public ClipPlayer? Animation => _animation;
    public Animator? Animator => _animator;
    public bool isMute { get; set; }

    protected virtual bool ReportsAnimations => true;

    public void Add(Entity entity) => ((GameEntity)entity).AddAnimationListener(this);

    public void Remove(Entity entity)
    {
        if (entity is GameEntity { hasAnimationListener: true } unit)
            unit.RemoveAnimationListener(this);
    }

    public virtual void OnAnimation(GameEntity entity, string animationName, float speed, float timeStart)
    {
        if (isMute || !EntityHelper.CheckEntityActive(entity))
            return;

        // A stun holds the pose only while the battle is undecided: once winOrLose is something
        // other than 0, even a stunned unit is let go and plays what it is asked.
        Freeze(entity.isStunAnimation && Contexts.sharedInstance.gameState is not { hasWinOrLose: true, winOrLose.value: not 0 });
        if (isFrozen)
            return;

        // Speed and start time reach the clip player only; an animator just gets its flag raised,
        // and not when it is already in that state.
        if (_animator is null)
            PlayClip(entity, animationName, speed, timeStart);
        else if (!_animator.IsInState(animationName))
            _animator.SetBool(animationName, true);

        Report(entity, animationName);
    }

    protected override void OnCreate()
    {
        _animation?.Play("Idle");
        _animator?.SetBool("Idle", true);
    }

    /// <summary>
    /// Null queues nothing, so a clip such as "Die" is not followed by another.
    /// </summary>
    protected virtual string? FollowUpOf(string clip) => clip switch
    {
        "RunAttack" => "Run",
        "CriticalAttack" or "Attack" or "Attack2" or "ActiveAbility" => "Idle",
        _ => null,
    };

    private void Freeze(bool freeze)
    {
        // Speeds are touched only to freeze or to undo a freeze, so an ordinary call leaves them
        // as PlayClip set them.
        if (!freeze && !isFrozen)
            return;

        isFrozen = freeze;

        // Left at 0 after a stun, the clips queued behind the next one, "Idle" or "Run", would hold the unit still in its pose.
        foreach (var state in _animation?.States ?? [])
            state.Speed = freeze ? 0 : 1;
    }

    private void PlayClip(GameEntity entity, string name, float speed, float timeStart)
    {
        // A name the model has no clip for is passed over, though OnAnimation still goes on to
        // report it.
        if (_animation?[name] is not { } clip)
            return;

        if (entity.isStatic)
            _animation.Play(name);
        else
            _animation.CrossFade(name);

        clip.Speed = speed;
        if (timeStart > 0)
            clip.Time = timeStart;
        // AnimationName still holds the last reported name here. A hero going from "Run" to
        // "Attack" gets "Idle" queued behind the blow; a second "Attack" straight after it queues
        // nothing.
        if (!entity.isStatic && !clip.IsLooping && name != AnimationName && FollowUpOf(name) is { } next)
            _animation.CrossFadeQueued(next);
    }

    private void Report(GameEntity entity, string animationName)
    {
        // Returning here also leaves AnimationName unchanged, so for units without a hero
        // component, or where ReportsAnimations is false, repeats are not recognised.
        if (!ReportsAnimations || !entity.hasHero || animationName == AnimationName)
            return;

        AnimationName = animationName;
        ServiceLocator.Find<HeroAnimationSignal>()?.Dispatch(entity, animationName);
    }
}

/// <summary>Shows an effect for as long as the unit idles.</summary>
public sealed class IdleAnimationListener : HeroAnimationListener
{
    internal Component idleEffect = null!;

    public override void OnAnimation(GameEntity entity, string animationName, float speed, float timeStart)
    {
        base.OnAnimation(entity, animationName, speed, timeStart);
        // The effect follows the name asked for, even when the base call returned early because
        // the unit is muted or frozen.
        idleEffect.Object.SetActive(animationName == "Idle");
    }
}
