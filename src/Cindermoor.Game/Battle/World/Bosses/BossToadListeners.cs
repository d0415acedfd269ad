/*
 * Connects the toad boss, its cat and its weapon to the entity's events. The boss's animation
 * listener hands each clip on to the cat's listener while the cat sits in its holder. The holder
 * listeners bring a pet or weapon back to its owner, and the position listeners move them while
 * they are away. All of them only react to entity changes and decide nothing about the fight.
 */
namespace Vexhollow.Devevez;

/// <summary>Passes the boss's animations on to its cat, while the cat is at home.</summary>
public sealed class BossToadAnimationListener : HeroAnimationListener
{
    public BossToadCatAnimationListener CatAnimation = null!;

    public override void OnAnimation(GameEntity entity, string animationName, float speed, float timeStart)
    {
        base.OnAnimation(entity, animationName, speed, timeStart);
        // Away from the holder, the cat no longer copies the boss. The boss's critical attack
        // becomes the cat's jump down, since the cat has its own part in that move.
        if (entity.hasPetHolder && CatAnimation.Transform.Parent == entity.petHolder.value)
            CatAnimation.OnAnimation(entity, animationName == "CriticalAttack" ? "PetJumpDown" : animationName, speed, timeStart);
    }
}

/// <summary>Plays the boss's animations on its cat, which stands frozen while the boss is stunned and the battle goes on.</summary>
public sealed class BossToadCatAnimationListener : Component, IEventListener, IAnimationListener
{
    /// <summary>
    /// A clip of this name gets no follow-up queued after it, even if it is one of the attacks
    /// below.
    /// </summary>
    public string AnimationName = "";
    internal ClipPlayer? _animation;
    private GameStateContext _gameStateContext = null!;

    public void Add(Entity entity) => ((GameEntity)entity).AddAnimationListener(this);

    public void Remove(Entity entity)
    {
        // The entity may have lost its listener component already, so this checks before it
        // removes.
        if (entity is GameEntity { hasAnimationListener: true } unit)
            unit.RemoveAnimationListener(this);
    }

    public void OnAnimation(GameEntity entity, string animationName, float speed, float timeStart)
    {
        if (!EntityHelper.CheckEntityActive(entity))
            return;

        // Once winOrLose holds anything but 0 the freeze no longer applies, so the cat can still
        // play the clips that come after the battle is decided.
        if (entity.isStunAnimation && _gameStateContext is not { hasWinOrLose: true, winOrLose.value: not 0 })
        {
            // Every state is stopped, not just the current one, because a cross-fade can have
            // several running. The requested clip is dropped, not kept for later.
            foreach (var state in _animation?.States ?? [])
                state.Speed = 0;
            return;
        }

        // A clip that the cat lacks has no state whose speed could be set: reaching for it would throw.
        if (_animation?[animationName] is not { } clip)
            return;

        // A static entity switches at once, with no blend and no clip queued behind.
        if (entity.isStatic)
        {
            _animation.Play(animationName);
            SetPace(clip, speed, timeStart);
            return;
        }

        _animation.CrossFade(animationName);
        SetPace(clip, speed, timeStart);
        // A looping clip does not end, so a queued one would have nothing to wait for.
        if (animationName == AnimationName || clip.IsLooping)
            return;
        if (animationName is "RunAttack" or "SelfAttack")
            _animation.CrossFadeQueued("Run");
        else if (animationName is "Attack" or "Attack2" or "ActiveAbility")
            _animation.CrossFadeQueued("Idle");
    }

    protected override void OnCreate()
    {
        if (_animation?["Idle"] is not null)
            _animation.Play("Idle");
        _gameStateContext = Contexts.sharedInstance.gameState;
    }

    private static void SetPace(ClipState clip, float speed, float timeStart)
    {
        clip.Speed = speed;
        // A start time of 0 leaves the clip's time as it is, and does not rewind it.
        if (timeStart > 0)
            clip.Time = timeStart;
    }
}

/// <summary>Settles a pet or weapon that has come back into its owner's holder.</summary>
public abstract class JointHolderListener : Component, IEventListener, IJointWithHolderListener
{
    private const float SettleSeconds = 0.1f;

    public void Add(Entity entity) => ((GameEntity)entity).AddJointWithHolderListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveJointWithHolderListener(this);

    public virtual void OnJointWithHolder(GameEntity entity)
    {
        // For a pet or weapon, owner is the boss entity, and the subclass picks which of the
        // boss's holders to use.
        var (holder, view) = (HolderOf(entity.owner.value), entity.view.value.Transform);
        entity.ReplaceHolderTransform(holder);
        // Parenting comes before the tweens, as their zero target is the holder's origin only once
        // the view is its child.
        view.SetParent(holder);
        view.TweenLocalMove(Vector3.Zero, SettleSeconds).SetEase(Ease.OutCirc);
        view.TweenLocalRotate(Vector3.Zero, SettleSeconds).SetEase(Ease.OutCirc);
        // Lowers the flag so that the next return can raise it again.
        entity.isJointWithHolder = false;
    }

    protected abstract Transform HolderOf(GameEntity owner);
}

public sealed class BossToadPetJointHolderListener : JointHolderListener
{
    public override void OnJointWithHolder(GameEntity entity)
    {
        base.OnJointWithHolder(entity);
        // Runs after the base has put the cat under the holder, and starts the clip at normal
        // speed from its beginning.
        entity.ReplaceAnimation("PetJumpUp", 1, 0);
    }

    protected override Transform HolderOf(GameEntity owner) => owner.petHolder.value;
}

public sealed class BossToadWeaponJointHolderListener : JointHolderListener
{
    protected override Transform HolderOf(GameEntity owner) => owner.weaponHolder.value;
}

public sealed class BossToadPetPositionListener : BasePositionListener
{
    public override void OnPosition(GameEntity entity, Vector3 value) => Transform.Position = value;
}

/// <summary>Spins a flying weapon in proportion to the way that it covers.</summary>
public sealed class BossToadWeaponPositionListener : BasePositionListener
{
    /// <summary>Degrees for each unit of distance.</summary>
    public float rotateVector;

    public override void OnPosition(GameEntity entity, Vector3 value)
    {
        // Must run before the position is set, since the distance is measured from the old place.
        // With rotateVector 90, a step of 0.5 units turns the weapon by 45 degrees.
        Transform.Rotate(Vector3.Up, Vector3.Distance(Transform.Position, value) * rotateVector);
        Transform.Position = value;
    }
}
