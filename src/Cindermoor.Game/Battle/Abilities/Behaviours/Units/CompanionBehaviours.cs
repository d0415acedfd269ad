/*
 * Launches weapons and pets at the owner's target and calls them back. ThrowWeaponBehaviour holds
 * the shared launch steps and leaves the separation from the holder to the virtual Detach, which
 * ReleasePetBehaviour extends for pets. ComebackToHolderBehaviour sets the flag that a release
 * clears.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Sends the target, a weapon or a pet, after the owner's target, with the damage rate that activated the action.
/// Value string: whether the owner's attack speed scales its speed, and that speed.
/// </summary>
public class ThrowWeaponBehaviour : LivingCasterBehaviour
{
    private readonly bool useHeroAttackSpeed;
    private readonly float weaponSpeedWhenAttackSpeedIs1;

    public ThrowWeaponBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, rawData, delay)
    {
        var pieces = new ValuePieces(rawData);
        (useHeroAttackSpeed, weaponSpeedWhenAttackSpeedIs1) = (pieces.Flag(0), pieces.Float(1));
    }

    public ThrowWeaponBehaviour(GameEntity e, ITargetFinder? target, float delay)
        : base(e, target, "", delay)
    {
    }

    public ThrowWeaponBehaviour(GameEntity e)
        : base(e, null, "", 0)
    {
    }

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        // The damage rate comes from the result that activated the action, so a launch needs a
        // result carrying a float as well as a target on the owner. Without either, the companion
        // stays untouched.
        if (!owner.hasTarget || data is not INumberBehaviourResult<float> damageRate)
            return;

        Detach(target);
        target.ReplaceTarget(owner.target.value);
        target.ReplaceWeaponDamageRate(damageRate.GetValue());
        target.isAttacking = true;
        // With a base speed of 10 and an attack speed of 1.5, the companion flies at 15 if the
        // flag is set and at 10 if not.
        target.ReplaceSpeed(weaponSpeedWhenAttackSpeedIs1 * (useHeroAttackSpeed ? owner.attackTimer.attackSpeed : 1));
        Finished();
    }

    /// <summary>
    /// Drops the link to the holder and moves the view under the shared object holder. Overrides
    /// must call the base method, or the companion stays attached.
    /// </summary>
    protected virtual void Detach(GameEntity companion)
    {
        companion.RemoveIfExisting(GameComponentsLookup.HolderTransform);
        companion.view.value.Transform.SetParent(ServiceLocator.Get<ObjectHolderRef>().Transform);
    }
}

public sealed class ReleasePetBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : ThrowWeaponBehaviour(e, finder, rawData, delay)
{
    protected override void Detach(GameEntity companion)
    {
        // Clears a pending return, so that an earlier call back does not carry over into the new
        // launch.
        companion.isComebackToHolder = false;
        companion.isJointWithHolder = false;
        base.Detach(companion);
    }
}

public sealed class ComebackToHolderBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (EntityHelper.CheckEntityActive(target))
            target.isComebackToHolder = true;

        // Completes even without a living target, so a lost companion does not hold up the action.
        Finished();
    }
}
