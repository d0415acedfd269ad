/*
 * Puts a forced value for one stat on a target, or takes it off again. Both actions parse their
 * value string once, at construction, and leave the bookkeeping to the target's
 * StatModifierComponent when they act. The remover asks for its record by stat and text index, so
 * the two value strings have to agree on both.
 */
namespace Vexhollow.Devevez;

/// <summary>Forces a stat to a value for some opponent turns. Only defence and critical rate heed it.</summary>
public sealed class SetStatBehaviour : BaseBehaviourAction
{
    private readonly StatsType statType;
    private readonly float setValue;
    private readonly float duration;
    private readonly string indexBehaviour;

    public SetStatBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        // The setter's index is piece 3, behind the value and the duration, while the remover
        // reads its own index from piece 1.
        var pieces = new ValuePieces(rawData);
        statType = pieces.Enum<StatsType>(0);
        setValue = pieces.Float(1);
        duration = pieces.Float(2);
        indexBehaviour = pieces.Text(3);
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // With either unit inactive the action returns before FinishWith, so it yields no result.
        if (!EntityHelper.CheckEntityActive(entity) || !EntityHelper.CheckEntityActive(target))
            return;

        var forced =
            new SetStatData { statsType = statType, setValue = setValue, duration = duration, behaviourIndex = indexBehaviour };
        StatModifierComponent.Of(target).SetStatValue(target, forced);
        FinishWith(new EntityBehaviourResult(target));
    }
}

/// <summary>Lifts a forced stat, provided that it was set under the same index.</summary>
public sealed class RemoveSetStatBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, delay)
{
    private readonly StatsType statType = new ValuePieces(rawData).Enum<StatsType>(0);
    private readonly string indexBehaviour = new ValuePieces(rawData).Text(1);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(entity) || !EntityHelper.CheckEntityActive(target))
            return;

        StatModifierComponent.Of(target).RemoveSetStatValue(target, statType, indexBehaviour);
        FinishWith(new EntityBehaviourResult(target));
    }
}
