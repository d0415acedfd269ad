namespace Vexhollow.Devevez;

/// <summary>Passes the boss's animations on to its cat, while the cat is at home.</summary>
public sealed class BossToadAnimationListener : HeroAnimationListener
{
    public BossToadCatAnimationListener CatAnimation = null!;

    public override void OnAnimation(GameEntity entity, string animationName, float speed, float timeStart)
    {
        base.OnAnimation(entity, animationName, speed, timeStart);
        if (entity.hasPetHolder && CatAnimation.Transform.Parent == entity.petHolder.value)
            CatAnimation.OnAnimation(entity, animationName == "CriticalAttack" ? "PetJumpDown" : animationName, speed, timeStart);
    }
}

public sealed class BossToadCatAnimationListener : HeroAnimationListener
{
    protected override bool ReportsAnimations => false;

    protected override string? FollowUpOf(string clip) => clip switch
    {
        "RunAttack" or "SelfAttack" => "Run",
        "Attack" or "Attack2" or "ActiveAbility" => "Idle",
        _ => null,
    };
}

/// <summary>Settles a pet or weapon that has come back into its owner's holder.</summary>
public abstract class JointHolderListener : Component, IEventListener, IJointWithHolderListener
{
    private const float SettleSeconds = 0.1f;

    public void Add(Entity entity) => ((GameEntity)entity).AddJointWithHolderListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveJointWithHolderListener(this);

    public virtual void OnJointWithHolder(GameEntity entity)
    {
        var (holder, view) = (HolderOf(entity.owner.value), entity.view.value.Transform);
        entity.ReplaceHolderTransform(holder);
        view.SetParent(holder);
        view.TweenLocalMove(Vector3.Zero, SettleSeconds).SetEase(Ease.OutCirc);
        view.TweenLocalRotate(Vector3.Zero, SettleSeconds).SetEase(Ease.OutCirc);
        entity.isJointWithHolder = false;
    }

    protected abstract Transform HolderOf(GameEntity owner);
}

public sealed class BossToadPetJointHolderListener : JointHolderListener
{
    public override void OnJointWithHolder(GameEntity entity)
    {
        base.OnJointWithHolder(entity);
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
        Transform.Rotate(Vector3.Up, Vector3.Distance(Transform.Position, value) * rotateVector);
        Transform.Position = value;
    }
}
