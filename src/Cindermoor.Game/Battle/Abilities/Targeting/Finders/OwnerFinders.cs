/*
 * Turns references that are already stored into targets, without any search. The classes differ in
 * what a missing reference yields: the finders for the current, ability and trapped target return
 * a single null, which stands for one run without a target, while those for the skill entity, pet,
 * weapon and behaviour result return nothing at all.
 */
namespace Vexhollow.Devevez;

// Finders that report what the owner, or the trigger's data, already points to.

public sealed class SelfTargetFinder : TargetFinder
{
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) => [owner];
}

/// <summary>Runs the action once, without a target.</summary>
public sealed class NoneTargetFinder : TargetFinder
{
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) => [null];
}

/// <summary>The entity that the trigger or the previous action handed over.</summary>
public sealed class BehaviourResultTargetFinder : TargetFinder
{
    /// <summary>
    /// Data of another type, or null, gives an empty result.
    /// </summary>
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        data is IEntityBehaviourResult result ? [result.GetEntity()] : [];
}

/// <summary>The owner's target. One that has become untargetable is dropped.</summary>
public class GetCurrentTargetFromOwner : TargetFinder
{
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data)
    {
        // This changes the owner: the component is removed, so later readers find no target
        // either. The line below must therefore check hasTarget again.
        if (owner.hasTarget && owner.target.value.hasUnTargetable)
            owner.RemoveTarget();

        return [owner.hasTarget ? owner.target.value : null];
    }
}

public sealed class GetCurrentTargetInAttackRangeFromOwner : GetCurrentTargetFromOwner
{
    private const float DefaultRadius = 0.5f;

    /// <summary>
    /// Range is tested first, so a target out of reach yields null but stays on the owner, even if
    /// it is untargetable. Only a target in range reaches the base class, which may drop it.
    /// </summary>
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        owner.hasTarget && IsInRange(owner, owner.target.value) ? base.Find(owner, data) : [null];

    /// <summary>
    /// A target without a radius counts as 0.5 wide here, where IsWithin would use 0: an attack
    /// range of 3 then reaches to 3.5. A target without a position is out of range.
    /// </summary>
    private static bool IsInRange(GameEntity owner, GameEntity target) =>
        target.hasPosition && MathHelper.SmallerDistanceWithoutYAxis(
            owner.position.value, target.position.value, owner.attackRange.value + target.RadiusOr(DefaultRadius));
}

public sealed class GetCurrentAbilityTarget : TargetFinder
{
    /// <summary>
    /// Reads a component separate from the owner's ordinary target, and does not drop an
    /// untargetable entity.
    /// </summary>
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        [owner.hasAbilityTarget ? owner.abilityTarget.value : null];
}

public sealed class GetTrappedTargetFromOwner : TargetFinder
{
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        [owner.hasTrappedTarget ? owner.trappedTarget.value : null];
}

public sealed class GetSkillEntity : TargetFinder
{
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        owner.hasSkillEntity ? [owner.skillEntity.value] : [];
}

public sealed class PetTargetFinder : TargetFinder
{
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) => owner.hasPet ? [owner.pet.value] : [];
}

public sealed class WeaponTargetFinder : TargetFinder
{
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        owner.hasWeapon ? [owner.weapon.value] : [];
}
