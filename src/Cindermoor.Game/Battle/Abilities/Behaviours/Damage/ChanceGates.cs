namespace Vexhollow.Devevez;

/// <summary>Lets its chain go on with a chance from 0 to 1. A failed block costs no cooldown.</summary>
public sealed class ChanceToBlockAttackBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, delay)
{
    private readonly float perentage = new ValuePieces(rawData).Float(0);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (Rng.Value <= perentage)
            FinishWith(data);
        else
            entity.AbilityAt(abilityId)?.ResetCooldown();
    }
}

/// <summary>Lets its chain go on with a chance from 0 to 1.</summary>
public sealed class ChanceToDealCriticalAttackBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, delay)
{
    private readonly float percentage = new ValuePieces(rawData).Float(0);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (Rng.Value <= percentage)
            Finished();
    }
}
