namespace Vexhollow.Devevez;

/// <summary>Makes the found unit the owner's target and hands it on.</summary>
public sealed class SaveTargetBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(entity) || !EntityHelper.CheckTargetAvailable(target))
            return;

        entity.ReplaceTarget(target);
        FinishWith(new EntityBehaviourResult(target));
    }
}
