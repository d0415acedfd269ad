namespace Vexhollow.Devevez;

/// <summary>Marks the start of an active skill: the owner's mana is spent.</summary>
public sealed class StartAbilityBehaviour : BaseBehaviourAction
{
    public StartAbilityBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, rawData, delay)
    {
    }

    /// <summary>Without a finder, the action works on its owner alone.</summary>
    public StartAbilityBehaviour(GameEntity e)
        : base(e)
    {
    }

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
public sealed class CheckAbilityCoolDownBehaviour : BaseBehaviourAction
{
    public CheckAbilityCoolDownBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, rawData, delay)
    {
    }

    /// <summary>Without a finder there is no target to test, so the chain never goes on.</summary>
    public CheckAbilityCoolDownBehaviour(GameEntity e)
        : base(e)
    {
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (EntityHelper.CheckEntityActive(target) && target.AbilityAt(abilityId) is { cooldownTime: <= 0 })
            FinishWith(data);
    }
}

public sealed class StartAbilityCoolDownBehaviour : BaseBehaviourAction
{
    public StartAbilityCoolDownBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, rawData, delay)
    {
    }

    /// <summary>Without a finder there is no target whose cooldown to start; the action only completes.</summary>
    public StartAbilityCoolDownBehaviour(GameEntity e)
        : base(e)
    {
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        target?.AbilityAt(abilityId)?.StartCooldown();
        Finished();
    }
}
