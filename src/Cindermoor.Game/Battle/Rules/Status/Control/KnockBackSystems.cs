namespace Vexhollow.Devevez;

public sealed class KnockBackReactiveSystem(Contexts contexts)
    : EffectChangeSystem(contexts, GameComponentsLookup.KnockBackEffect, activeOnly: true)
{
    protected override void OnPresent(GameEntity unit) => unit.isStunMove = unit.isStunAttack = true;
}

/// <summary>Slides a unit by a velocity that loses what has been travelled, so the first one is the whole way.</summary>
public sealed class KnockBackExecuteSystem(Contexts contexts) : FrameTickSystem(contexts, GameComponentsLookup.KnockBackEffect)
{
    private const float RestingSquareSpeed = 0.1f;

    protected override void Tick(GameEntity unit)
    {
        if (unit.hasTowerID)
            return;

        var knockBack = unit.knockBackEffect;
        var step = knockBack.value * Time.DeltaTime;
        unit.ReplacePosition(unit.position.value + step);
        knockBack.value -= step;
        if (knockBack.value.LengthSquared() >= RestingSquareSpeed)
            return;

        knockBack.onComplete.Execute(unit);
        unit.RemoveIfExisting(GameComponentsLookup.Target);

        // Left without a target, a hero would sit out every volley after the push, since a volley passes over the untargeted.
        unit.AimAgain();
    }
}

public sealed class KnockBackComplete : IEntityActionCommand
{
    public void Execute(GameEntity owner)
    {
        if (!owner.hasStunEffect)
            owner.isStunMove = owner.isStunAttack = false;

        owner.RemoveKnockBackEffect();
        if (owner.hasGameAgent)
            owner.gameAgent.SetAgentPos(owner.position.value);
    }
}
