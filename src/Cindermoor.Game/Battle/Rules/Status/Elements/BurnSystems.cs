namespace Vexhollow.Devevez;

/// <summary>One tick. It is a negative heal, so defence, shields and evasion do not help against it.</summary>
public sealed class BurnEffectUpdate : IEntityActionCommand
{
    public void Execute(GameEntity owner)
    {
        var burn = owner.burnEffect;
        burn.currentTime = burn.activeTime;
        owner.Heal(-burn.damage);
        burn.totalTime -= burn.activeTime;
    }
}

public sealed class BurnEffectComplete : IEntityActionCommand
{
    public void Execute(GameEntity owner)
    {
        if (!owner.hasBurnEffect)
            return;

        if (owner.burnEffect.goBurnEffect.Exists())
            ObjectPool.Recycle(owner.burnEffect.goBurnEffect);

        owner.RemoveBurnEffect();
    }
}

public sealed class BurnEffectUpdateSystem(Contexts contexts) : TurnTickSystem(contexts, GameComponentsLookup.BurnEffect)
{
    protected override void Tick(GameEntity unit)
    {
        var burn = unit.burnEffect;
        if (burn.currentTime <= burn.totalTime)
            burn.onUpdate.Execute(unit);

        // The flames go back to the pool with the burn, so a burn outlives its ticks until they have come.
        if (burn.currentTime > burn.totalTime && burn.goBurnEffect.Exists())
            burn.onCompleted.Execute(unit);
    }
}

/// <summary>Mirrors a burn and tells the unit's own side when it starts and ends.</summary>
public sealed class BurnEffectReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.BurnEffect, HeroStatusEffectComponent.BURN, stackable: true, unfiltered: true)
{
    protected override void OnPresent(GameEntity unit)
    {
        base.OnPresent(unit);
        TellAllies(unit, TriggerName.OnAllyGetBurnEffect);
    }

    protected override void OnGone(GameEntity unit)
    {
        unit.RemoveRecord(HeroStatusEffectComponent.BURN);
        TellAllies(unit, TriggerName.OnAllyRemoveBurnEffect);
    }

    private static void TellAllies(GameEntity unit, TriggerName trigger)
    {
        foreach (var listener in Sides.Allies(unit))
            listener.Raise(trigger, new EntityBehaviourResult(unit));
    }
}
