namespace Vexhollow.Devevez;

/// <summary>An aura that changes a stat of the units within a range of its owner.</summary>
public sealed class StatModifierSpecificBehaviour : BaseBehaviourAction
{
    private const float timeInterval = 0.1f;

    private readonly List<GameEntity> effectedGroup = [];
    private readonly StatsType statType;
    private readonly StatModType modType;

    /// <summary>An amount when flat, else a fraction of the owner's stat.</summary>
    private readonly float statValue;

    private readonly float rangeEffect;
    private readonly float durationEffect;
    private readonly bool isSourceDepend;
    private float time;

    public StatModifierSpecificBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        statType = pieces.Enum<StatsType>(0);
        modType = pieces.Enum<StatModType>(1);
        statValue = pieces.Float(2);
        rangeEffect = pieces.Float(3);
        durationEffect = pieces.Float(4);
        isSourceDepend = pieces.Int(5) == 1;
        needToUpdatePerFrame = rangeEffect > -1;
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // A target already released from the battle would throw when its stats are written.
        if (target is not { IsEnabled: true } || effectedGroup.Contains(target))
            return;

        effectedGroup.Add(target);
        var (flat, percent) = modType == StatModType.Flat ? (statValue, 0f) : (0f, statValue);
        var record = new StatModifierData(
            entity, rangeEffect, statType, statType, flat, percent, durationEffect, isSourceDepend, isStatusEffect: false);
        StatModifierComponent.Of(target).AddStatModifier(target, record, isHeroStatusEffect: false, entity, stackable: true);
    }

    protected override void OnActiveUpdate(GameEntity entity)
    {
        time += Time.DeltaTime;
        if (time <= timeInterval)
            return;

        time -= timeInterval;
        ActOnTargets(entity, data);

        // The records carry the range, and so end by themselves.
        effectedGroup.RemoveAll(unit => !EntityHelper.CheckEntityActive(unit)
            || !MathHelper.SmallerDistanceWithoutYAxis(unit.position.value, entity.position.value, rangeEffect));
    }

    protected override bool BreakConditionChecker(GameEntity entity) => CompleteWhen(!EntityHelper.CheckEntityActive(entity));

    protected override void OnFinished() => effectedGroup.Clear();
}
