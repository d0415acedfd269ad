namespace Vexhollow.Devevez;

/// <summary>Tells the views that stealth has ended, which the component's own event does not.</summary>
public sealed class StealthViewReactiveUpdateSystem(Contexts contexts)
    : EffectChangeSystem(contexts, GameComponentsLookup.UnTargetable)
{
    protected override void OnGone(GameEntity unit)
    {
        if (!unit.hasUnTargetableListener)
            return;

        foreach (var listener in unit.unTargetableListener.value.ToArray())
            listener.OnUnTargetable(unit, 0, 0);
    }
}

/// <summary>Hides the view and HP bar of a camouflaged unit.</summary>
public sealed class CamouflageSystem(Contexts contexts) : EffectChangeSystem(contexts, GameComponentsLookup.Camouflage)
{
    protected override bool Filter(GameEntity entity) => entity.hasView && !entity.hasDestroyed;

    protected override void OnPresent(GameEntity unit)
    {
        unit.view.value.OrNull()?.SetActive(false);
        unit.RemoveIfExisting(GameComponentsLookup.HPBarAsset);
    }

    protected override void OnGone(GameEntity unit)
    {
        unit.view.value.OrNull()?.SetActive(true);
        if (!unit.hasHPBarAsset)
            unit.AddHPBarAsset(unit.hasHero ? "HPBarGreen" : "HPBar");
    }
}
