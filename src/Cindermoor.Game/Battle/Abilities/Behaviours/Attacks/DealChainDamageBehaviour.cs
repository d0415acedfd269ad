namespace Vexhollow.Devevez;

/// <summary>
/// Hits the target and then jumps to the nearest of its side. A unit that any cast of the action has struck is never
/// jumped to again in the battle.
/// Value string: the row of the first hit, the row of a jump, the number of jumps, their range.
/// </summary>
public sealed class DealChainDamageBehaviour : TargetedBehaviour
{
    private const float SecondsPerJump = 0.1f;

    private readonly HitFormula mainDamage;
    private readonly HitFormula chainDamage;
    private readonly int maxChain;
    private readonly int rangeChain;
    private readonly SkillType skillType;
    private readonly List<GameEntity> filterEntities = [];
    private int cacheCharge;

    public DealChainDamageBehaviour(
        GameEntity e, ITargetFinder? finder, string rawData, float delay, Dictionary<int, AbilityBehaviour> totalBehaviours,
        SkillType skillType)
        : base(e, finder, rawData, delay)
    {
        var pieces = new ValuePieces(rawData);
        mainDamage = FormulaOf(pieces.Int(0));
        chainDamage = FormulaOf(pieces.Int(1));
        maxChain = pieces.Int(2);
        rangeChain = pieces.Int(3);
        this.skillType = skillType;

        HitFormula FormulaOf(int rowId) =>
            new(totalBehaviours.GetValueOrDefault(rowId)?.Data ?? throw new FormatException($"no row has the id {rowId}"));
    }

    protected override void ProcessBeforeActive(GameEntity owner) =>
        cacheCharge = mainDamage.amount.isUseCharge || chainDamage.amount.isUseCharge ? GetCharge(owner) : 0;

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        _routineRunner.StartCoroutine(ApplyDamage(owner, target));
        Finished();
    }

    private IEnumerator ApplyDamage(GameEntity caster, GameEntity target)
    {
        target.TakeHit(mainDamage.GetTakenDamageData(caster, target, cacheCharge, skillType));
        var candidates = Sides.Allies(target);
        for (var jump = 0; jump < maxChain; jump++)
        {
            yield return Wait.Seconds(SecondsPerJump);
            // A caster released while its chain flies would have its stats read from a recycled entity.
            if (!target.hasPosition || !caster.IsEnabled)
                yield break;

            filterEntities.Add(target);
            var from = target.position.value;
            if (EntityHelper.GetTheNearestEntityWithFilter(from, candidates, filterEntities, rangeChain) is not { } next)
                yield break;

            target = next;
            target.TakeHit(chainDamage.GetTakenDamageData(caster, target, cacheCharge, skillType));
        }
    }
}
