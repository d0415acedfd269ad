namespace Vexhollow.Devevez;

/// <summary>Hits each target once, or again at intervals for some seconds.</summary>
public class DealDamageBehaviour : TargetedBehaviour
{
    protected readonly HitFormula formula;
    protected float cacheCharge;

    private readonly SkillType skillType;
    private float currentTime;
    private float currentIntervalTime;

    public DealDamageBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay, SkillType skillType)
        : base(e, finder, rawData, delay)
    {
        this.skillType = skillType;
        formula = new HitFormula(rawData);
        needToUpdatePerFrame = formula.amount.durationTime > 0 && formula.intervalTime > 0;
    }

    protected override void Reset() => (currentTime, currentIntervalTime) = (formula.amount.Duration(cacheCharge), 0);

    protected override void ProcessBeforeActive(GameEntity owner) =>
        cacheCharge = formula.amount.isUseCharge ? GetCharge(owner) : 0;

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        target.TakeHit(owner.PlannedHit(skillType) is { } planned ? formula.WithCritical(owner, planned) : NewHit(owner, target));
        FinishWith(new EntityBehaviourResult(target));
    }

    protected override bool BreakConditionChecker(GameEntity entity)
    {
        if (currentTime > 0)
            return false;

        Finished();
        return true;
    }

    protected override void OnActiveUpdate(GameEntity entity)
    {
        currentTime -= Time.DeltaTime;
        currentIntervalTime += Time.DeltaTime;
        if (currentIntervalTime < formula.intervalTime)
            return;

        ActOnTargets(entity);
        currentIntervalTime -= formula.intervalTime;
    }

    private TakenDamageData NewHit(GameEntity owner, GameEntity target)
    {
        var hit = formula.GetTakenDamageData(owner, target, cacheCharge, skillType);
        if (formula.amount.SourceOf(owner, target) is { hasBonusDamage: true } source)
            hit.damage += source.bonusDamage.value;

        owner.ApplySkillBuff(hit, SkillType);
        return hit;
    }
}
