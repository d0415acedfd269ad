namespace Vexhollow.Devevez;

/// <summary>Goes on with a chance from 0 to 100, rolled for each target.</summary>
public sealed class ChanceToNextActionBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    private readonly float percent = new ValuePieces(rawData).Float(0);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (Rng.Range(0f, 100f) <= percent)
            FinishWith(new EntityBehaviourResult(target));
    }
}

/// <summary>Goes on unless the target is nearer than a range.</summary>
public sealed class CheckEnemyInDeadRangeBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    private readonly float deadRange = ValuePieces.WholeFloat(rawData);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!MathHelper.SmallerDistanceWithoutYAxis(entity.position.value, target!.position.value, deadRange))
            Finished();
    }
}

/// <summary>Tests the kills of the target's side, with the one that is being made. Value string: operation, number.</summary>
public sealed class CheckNumberPartyKilledBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    private readonly int operatorValue = new ValuePieces(rawData).Int(0);
    private readonly int value = new ValuePieces(rawData).Int(1);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        var state = Contexts.sharedInstance.gameState;
        int? counted = target switch
        {
            { isEnemyFaction: true } => state.hasCountHeroKilled ? state.countHeroKilled.value : 0,
            { isPartyFaction: true } => state.hasCountEnemyKilled ? state.countEnemyKilled.value : 0,
            _ => null,
        };
        if (counted is { } kills && ConditionBehaviour.CompareKills(kills + 1, operatorValue, value))
            Finished();
    }
}

/// <summary>Goes on when the whole part of the number that activated it is the one in the value string.</summary>
public sealed class CheckTriggerIntergerValueBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    private readonly int value = ValuePieces.WholeInt(rawData);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (data is INumberBehaviourResult<float> number && (int)number.GetValue() == value)
            Finished();
    }
}

/// <summary>Tests the number that activated it; other data is a fault of the table. Value string: operation, number.</summary>
public sealed class CompareValueBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    private readonly int operation = new ValuePieces(rawData).Int(0);
    private readonly float value = new ValuePieces(rawData).Float(1);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (data is not null && ConditionBehaviour.Compare(((INumberBehaviourResult<float>)data).GetValue(), operation, value))
            Finished();
    }
}
