namespace Vexhollow.Devevez;

/// <summary>
/// Shows each finished construction once the player is on a base screen: the camera comes to the slot, then the popup of
/// what was built opens. A slot finished elsewhere waits for the next arrival on the base. The command listens for
/// arrivals from the moment it is made until it is disposed with the main interface's bindings: the screens outlive the
/// main interface, which makes a new command each time it loads.
/// </summary>
public sealed class CollectKingdomBuildingUpgradedCommand : BaseCommand, IDisposable
{
    private readonly Queue<GameEntity> completed = [];
    private readonly ScreenManager? screens = ServiceLocator.Find<ScreenManager>();
    private IDisposable? observing;

    public CollectKingdomBuildingUpgradedCommand() => screens?.OnCurrentScreenChange.AddListener(Show);

    public void Dispose()
    {
        screens?.OnCurrentScreenChange.RemoveListener(Show);
        observing?.Dispose();
        observing = null;
    }

    protected override void Execute(object[] data)
    {
        completed.Enqueue((GameEntity)data[0]);
        Show(null);
        Complete();
    }

    private void Show(Screen? screen)
    {
        if (completed.Count == 0)
            return;

        var id = (screen ?? screens?.CurrentActiveScreen)?.ScreenId;
        if (id is not (ScreenManager.SCREEN_ID_BASE_MAIN or ScreenManager.SCREEN_ID_BASE_BUILD) || observing != null)
            return;

        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(Present(completed.Peek()));
    }

    private IEnumerator Present(GameEntity slot)
    {
        yield return Wait.EndOfFrame;
        if (ServiceLocator.Find<EffectBaseBuildingIntro>() is { IntroComplete.Value: false } intro)
            intro.StopIntro();

        var name = slot.hasKingdomSlotName ? slot.kingdomSlotName.Value : "";
        var place = slot.hasView ? slot.view.value.Transform.Position : Vector3.Zero;
        CameraMoveConfig.BoundCamera(place, isTween: true, () => Open(name));
    }

    private void Open(string slotName)
    {
        var popups = ServiceLocator.Get<IGamePopupManager>();
        if (Contexts.sharedInstance.game.GetEntityWithKingdomBuildingSlotPosition(slotName) is { hasGenerateResource: true } building)
            popups.ShowPopup<SubobjectiveInfoPopUp>(building, onPopupLoaded: Watch);
        else
            popups.ShowPopup<PopupConstructionResult>(slotName, onPopupLoaded: Watch);
    }

    /// <summary>The head leaves the queue when its popup has opened.</summary>
    private void Watch(BasePopupView popup) =>
        observing = Observable.EveryUpdate().Where(_ => popup.IsOpened).Take(1).Subscribe(_ =>
        {
            observing?.Dispose();
            observing = null;
            completed.TryDequeue(out GameEntity? _);
        });
}
