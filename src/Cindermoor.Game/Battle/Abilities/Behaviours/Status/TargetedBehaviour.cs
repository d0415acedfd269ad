namespace Vexhollow.Devevez;

/// <summary>An action that passes over missing and dead targets.</summary>
public abstract class TargetedBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (EntityHelper.CheckEntityActive(target))
            ActOn(entity, target);
    }

    protected abstract void ActOn(GameEntity owner, GameEntity target);
}

/// <summary>An action that also does nothing once its owner has died.</summary>
public abstract class LivingCasterBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (EntityHelper.CheckEntityActive(entity))
            base.OnActive(entity, target);
    }
}
