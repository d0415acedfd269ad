/*
 * Builds projectiles that carry damage and hands them to the inherited Launch with a target and a
 * fire point. Each action reads its value string once or twice at construction, then on activation
 * checks the owner, makes the effect from element, value and duration, and creates the projectile
 * with an attack rate and a flat part. The plain action uses fixed numbers, the animated one only
 * changes the fire point before running the plain one, and the dynamic one scales both numbers by
 * its input.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Fires a projectile that carries a hit.
/// Value string: template, bundle, attack rate, fire point and, optionally, element, its value and its duration.
/// </summary>
public class ProjectileAttackBehaviour : ProjectileLaunchBehaviour
{
    private readonly float damgageRate;
    private readonly AttackElement element;
    private readonly float valueEffect;
    private readonly float effectDuration;

    public ProjectileAttackBehaviour(GameEntity e, ITargetFinder? finder, string rawData, int abilityId, float delay)
        : this(e, finder, new ValuePieces(rawData), abilityId, delay)
    {
    }

    /// <summary>
    /// Takes the string already split, because the base constructor needs the first two pieces
    /// before this body runs.
    /// </summary>
    private ProjectileAttackBehaviour(GameEntity e, ITargetFinder? finder, ValuePieces pieces, int abilityId, float delay)
        : base(e, finder, AssetName(pieces.Text(0), e, abilityId), pieces.Text(1), delay, preload: true)
    {
        damgageRate = pieces.Float(2);
        firePointIndex = pieces.Int(3);
        // The last three pieces may be left out, which gives a Normal hit with value and duration
        // 0.
        element = pieces.Enum(4, AttackElement.Normal);
        valueEffect = pieces.Float(5, 0);
        effectDuration = pieces.Float(6, 0);
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(entity))
            return;

        // Turning comes before the launch, so the projectile leaves an owner that already faces
        // its target. Without a target the owner keeps its rotation and still fires.
        if (target is not null && CanTurn(entity, target))
            entity.ReplaceRotation(Quaternion.LookRotation(target.position.value - entity.position.value));

        var effect = entity.Inflicting(element, valueEffect, effectDuration);
        // The final 0 is the flat part: this hit draws only on the attack rate.
        Launch(NewDamageProjectile(entity, effect, damgageRate, 0), target, firePointIndex);
    }
}

/// <summary>The eighth piece lists animations; the one that the owner is playing picks the fire point.</summary>
public sealed class AnimationProjectileAttackBehaviour(
    GameEntity e, ITargetFinder? finder, string rawData, int abilityId, float delay)
    : ProjectileAttackBehaviour(e, finder, rawData, abilityId, delay)
{
    /// <summary>
    /// Index 7 follows the seven pieces that the base action reads from the same string.
    /// </summary>
    private readonly AnimationFirePoints animationAttackNames = new(new ValuePieces(rawData).List(7));

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // Checked ahead of the base action because the pick below depends on the owner's
        // animation. A stunned owner fires nothing here, though the plain action has no such
        // check.
        if (!EntityHelper.CheckEntityActive(entity) || entity.isStunAttack || !entity.hasAnimation)
            return;

        // Stored in the field because the base action launches from it. The pick therefore stays,
        // and the next activation passes it in as the current fire point.
        firePointIndex = animationAttackNames.Pick(entity, firePointIndex);
        base.OnActive(entity, target);
    }
}

/// <summary>Fires a hit whose flat part and attack rate grow with the number that activated the action.</summary>
public sealed class DynamicInputProjectileAttackBehaviour : ProjectileLaunchBehaviour
{
    private readonly float baseDamage;
    private readonly float baseDamgageRate;
    private readonly float damagePerInput;
    private readonly float ratePerInput;
    private readonly AttackElement element;
    private readonly float valueEffect;
    private readonly float effectDuration;
    private readonly string[] animationAttackNames;

    public DynamicInputProjectileAttackBehaviour(GameEntity e, ITargetFinder? finder, string rawData, int abilityId, float delay)
        : this(e, finder, new ValuePieces(rawData), abilityId, delay)
    {
    }

    /// <summary>Fills the placeholders of the template from the owner's first ability.</summary>
    public DynamicInputProjectileAttackBehaviour(GameEntity e, ITargetFinder? target, string rawData, float delay)
        : this(e, target, rawData, abilityId: 0, delay)
    {
    }

    /// <summary>An action without data, that fires nothing.</summary>
    public DynamicInputProjectileAttackBehaviour(GameEntity e, ITargetFinder? target, float delay)
        : base(e, target, delay)
    {
        // The list may not be null, so it is set empty; the numbers keep their zeros.
        animationAttackNames = [];
    }

    /// <summary>An action without data, that fires nothing.</summary>
    public DynamicInputProjectileAttackBehaviour(GameEntity e)
        : base(e)
    {
        animationAttackNames = [];
    }

    /// <summary>
    /// The order differs from the plain action: flat damage stands at index 2 and the rate at 3,
    /// then fire point, damage and rate per input, element, its value, its duration and the
    /// animations.
    /// </summary>
    private DynamicInputProjectileAttackBehaviour(
        GameEntity e, ITargetFinder? finder, ValuePieces pieces, int abilityId, float delay)
        : base(e, finder, AssetName(pieces.Text(0), e, abilityId), pieces.Text(1), delay, preload: true)
    {
        baseDamage = pieces.Float(2);
        baseDamgageRate = pieces.Float(3);
        firePointIndex = pieces.Int(4);
        damagePerInput = pieces.Float(5);
        ratePerInput = pieces.Float(6);
        element = pieces.Enum(7, AttackElement.Normal);
        valueEffect = pieces.Float(8, 0);
        effectDuration = pieces.Float(9, 0);
        animationAttackNames = pieces.List(10);
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(entity))
            return;

        // Data that yields no number counts as 0, which leaves the base damage and rate unchanged.
        var n = DynamicInput.Of(data) ?? 0;
        var effect = entity.Inflicting(element, valueEffect, effectDuration);
        // With a base rate of 1 and 0.2 per input, an input of 3 gives 1.6; with a base damage of
        // 10 and 5 per input it gives 25. The rate is passed before the flat part.
        var projectile = NewDamageProjectile(entity, effect, baseDamgageRate + n * ratePerInput, baseDamage + n * damagePerInput);
        // The fire point is worked out for this shot only, so firePointIndex keeps the value from
        // the string.
        Launch(projectile, target, entity.AnimationIndex(animationAttackNames, firePointIndex));
    }
}
