/*
 * Keeps a unit's display in step with two ways of hiding. The stealth system passes the loss of
 * UnTargetable on to the unit's listeners. The camouflage system runs on both gain and loss of its
 * component and looks at what the unit has now, so a gain and a loss between two runs end in the
 * latest state.
 */
namespace Vexhollow.Devevez;

/// <summary>Tells the views that stealth has ended, which the component's own event does not.</summary>
public sealed class StealthViewReactiveUpdateSystem(Contexts contexts)
    : EffectChangeSystem(contexts, GameComponentsLookup.UnTargetable, unfiltered: true)
{
    /// <summary>
    /// Listeners are told of the end by zeros in both values.
    /// </summary>
    protected override void OnGone(GameEntity unit)
    {
        if (!unit.hasUnTargetableListener)
            return;

        foreach (var listener in unit.unTargetableListener.value)
            listener.OnUnTargetable(unit, 0, 0);
    }
}

/// <summary>Hides the view and HP bar of a camouflaged unit.</summary>
public sealed class CamouflageSystem(GameContext game) : ReactiveSystem<GameEntity>(game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(Holders.All(GameComponentsLookup.Camouflage).AddedOrRemoved());

    /// <summary>
    /// Both handlers read the view, so it must exist.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasView && !entity.hasDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
        {
            if (unit.hasCamouflage)
                OnPresent(unit);
            else
                OnGone(unit);
        }
    }

    private static void OnPresent(GameEntity unit)
    {
        unit.view.value.OrNull()?.SetActive(false);
        unit.RemoveIfExisting(GameComponentsLookup.HPBarAsset);
    }

    private static void OnGone(GameEntity unit)
    {
        unit.view.value.OrNull()?.SetActive(true);
        // OnPresent removed the bar, so it is put back here; a unit that still has one keeps it.
        if (!unit.hasHPBarAsset)
            unit.AddHPBarAsset(unit.hasHero ? "HPBarGreen" : "HPBar");
    }
}
