/*
 * Grants two damage buffs whose value strings share one layout: flat amount, rate, duration. They
 * differ in how repeats combine: the active skill buff overwrites the one before, while the burn
 * buff joins a collection on the target. The burn buff also needs a living owner, through
 * LivingCasterBehaviour.
 */
namespace Vexhollow.Devevez;

/// <summary>Strengthens the hits of the target's next active skill.</summary>
public sealed class BuffActiveSkillDealDamageBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly float flatValue = new ValuePieces(rawData).Float(0);
    private readonly float percentValue = new ValuePieces(rawData).Float(1);
    private readonly float duration = new ValuePieces(rawData).Float(2);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        target.ReplaceBuffActiveSkillDealDamage(flatValue, percentValue, duration, duration);
        // Clears the mark that an earlier buff may have left when it was spent, so the new one
        // starts unused.
        target.isIsUsedBuffActiveSkillDealDamage = false;
        owner.IncreaseCountEffectHeroCasted(1);
    }
}

/// <summary>Strengthens the target's hits on burning victims.</summary>
public sealed class BuffDamageWhenTargetHasBurnBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : LivingCasterBehaviour(e, finder, rawData, delay)
{
    private readonly float flat = new ValuePieces(rawData).Float(0);
    private readonly float rate = new ValuePieces(rawData).Float(1);
    private readonly float duration = new ValuePieces(rawData).Float(2);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        // The collection is created only when missing, so modifiers granted earlier stay beside
        // the new one. Two grants of flat 10 leave two entries, each with its own duration.
        if (!target.hasDealMoreDamageWhenTargetHasBurn)
            target.AddDealMoreDamageWhenTargetHasBurn(new DamageModifiers());

        target.dealMoreDamageWhenTargetHasBurn.value.Add(new DamageModifier(flat, rate, duration));
        FinishWith(new EntityBehaviourResult(target));
    }
}
