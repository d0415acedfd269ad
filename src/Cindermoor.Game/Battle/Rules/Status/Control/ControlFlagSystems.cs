namespace Vexhollow.Devevez;

/// <summary>Ends a stun or a freeze. The flags have no owner, so the effect that ends first clears them for all.</summary>
public sealed class StunEffectComplete : IEntityActionCommand
{
    public void Execute(GameEntity owner)
    {
        owner.isStunAttack = false;
        owner.isStunMove = false;
        owner.isStunAnimation = false;
    }
}

public sealed class StunMoveActiveSystem(Contexts contexts) : EffectChangeSystem(contexts, GameComponentsLookup.StunMove, unfiltered: true)
{
    protected override void OnPresent(GameEntity unit)
    {
        unit.isForming = false;
        if (!unit.hasGameAgent)
            return;

        unit.gameAgent.ClearPrefVelocity();
        unit.gameAgent.agent.MaxSpeed = 0;
    }

    protected override void OnGone(GameEntity unit)
    {
        if (unit.hasGameAgent && !unit.isBearTrapEffect)
            unit.gameAgent.agent.MaxSpeed = unit.baseMoveSpeed.value;
    }
}

public sealed class StunAttackReactiveSystem(Contexts contexts) : EffectChangeSystem(contexts, GameComponentsLookup.StunAttack)
{
    protected override void OnPresent(GameEntity unit) => unit.RemoveIfExisting(GameComponentsLookup.Target);

    // Left without a target, a hero would sit out every volley after its stun, since a volley passes over the untargeted.
    protected override void OnGone(GameEntity unit) => unit.AimAgain();
}

/// <summary>Announces the animation again, so that the view holds it still or lets it go on.</summary>
public sealed class StunAnimationReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Animation, GameMatcher.StunAnimation).AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasAnimation && EntityHelper.CheckEntityActive(entity);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
            unit.ReplaceAnimation(unit.animation.animationName, unit.animation.speed, unit.animation.timePlay);
    }
}
