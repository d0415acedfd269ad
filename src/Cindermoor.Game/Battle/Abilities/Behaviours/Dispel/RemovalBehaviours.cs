/*
 * Takes a single state off each target: stun, untargetability, a bear trap or a charge. Each class
 * does its work in ActOn, and the charge remover also marks its owner's charges on activation.
 */
namespace Vexhollow.Devevez;

public sealed class RemoveStunEffectBehavior(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        target.RemoveIfExisting(GameComponentsLookup.StunEffect);
        // Runs after the component is gone, so the completion step meets a target that no longer
        // has the stun effect.
        new StunEffectComplete().Execute(target);
        Finished();
    }
}

public sealed class RemoveStealthBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        if (!target.hasUnTargetable)
            return;

        // Writes zeros before the removal, so that whatever reacts to the component's replacement
        // sees the cleared values first.
        target.ReplaceUnTargetable(0, 0);
        target.RemoveUnTargetable();
    }
}

public sealed class RemoveBearTrapEffectBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        target.isBearTrapEffect = false;
        Finished();
    }
}

public sealed class RemoveChargeBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    public override void Active(GameEntity entity, object? data)
    {
        // The base activation goes first, and the mark is set afterwards on the owner's charges;
        // ActOn removes a charge from the target instead.
        base.Active(entity, data);
        if (entity.hasCharges)
            entity.charges.MarkWillRemoveCharge();
    }

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        if (target.hasCharges)
            target.charges.RemoveCharge();
    }
}
