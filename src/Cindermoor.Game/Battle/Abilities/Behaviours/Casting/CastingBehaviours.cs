namespace Vexhollow.Devevez;

/// <summary>Marks the start of an active skill: the owner's mana is spent.</summary>
public sealed class StartAbilityBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (entity.hasBuffActiveSkillDealDamage)
            entity.isIsUsedBuffActiveSkillDealDamage = true;
        if (entity.hasManaPoint)
            entity.ReplaceManaPoint(0);

        FinishWith(data);
    }
}

/// <summary>Lets the chain go on only while the ability is ready.</summary>
public sealed class CheckAbilityCoolDownBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (EntityHelper.CheckEntityActive(target) && target.AbilityAt(abilityId) is { cooldownTime: <= 0 })
            FinishWith(data);
    }
}

public sealed class StartAbilityCoolDownBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        target?.AbilityAt(abilityId)?.StartCooldown();
        Finished();
    }
}
