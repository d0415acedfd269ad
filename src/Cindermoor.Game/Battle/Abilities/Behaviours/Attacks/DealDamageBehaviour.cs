/*
 * Strikes each target with one of two hits: the one planned on the owner for this skill type,
 * which only gets the critical step, or a new one built from the row's formula. The struck target
 * is then handed on as the result.
 */
namespace Vexhollow.Devevez;

/// <summary>Hits each target once, or again at intervals for some seconds.</summary>
public class DealDamageBehaviour : RepeatingBehaviour
{
    protected readonly HitFormula formula;

    private readonly SkillType skillType;

    public DealDamageBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay, SkillType skillType)
        : base(e, finder, rawData, delay)
    {
        this.skillType = skillType;
        // Amount and IntervalTime read this field, so neither can be used before this line, nor
        // from the base constructor.
        formula = new HitFormula(rawData);
        needToUpdatePerFrame = Repeats;
    }

    protected override ScaledAmount Amount => formula.amount;

    protected override float IntervalTime => formula.intervalTime;

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        target.TakeHit(owner.PlannedHit(skillType) is { } planned ? formula.WithCritical(owner, planned) : NewHit(owner, target));
        FinishWith(new EntityBehaviourResult(target));
    }

    private TakenDamageData NewHit(GameEntity owner, GameEntity target)
    {
        var hit = formula.GetTakenDamageData(owner, target, cacheCharge, skillType);
        // The bonus comes after the critical step inside GetTakenDamageData, so a critical does
        // not multiply it: 100 damage at factor 2 with a bonus of 30 gives 230.
        if (formula.amount.SourceOf(owner, target) is { hasBonusDamage: true } source)
            hit.damage += source.bonusDamage.value;

        owner.ApplySkillBuff(hit, SkillType);
        return hit;
    }
}
