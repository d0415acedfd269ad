namespace Vexhollow.Devevez;

/// <summary>Shows error signals as toasts, and lets the back key close the current popup. One in each UI scene.</summary>
public sealed class CommonPopupEventListener : Component
{
    protected override void OnStart() => StartRoutine(ListenAtFrameEnd());

    protected override void OnUpdate()
    {
        if (Input.BackPressed)
            CloseCurrentPopup();
    }

    protected override void OnDestroy() => ServiceLocator.Find<ErrorSignal>()?.RemoveListener(ShowError);

    private static void CloseCurrentPopup()
    {
        var popups = ServiceLocator.Find<IGamePopupManager>();
        if (popups?.GetCurrentPopupView is not { IsEnableCloseByKey: true, IsOpening: false })
            return;
        if (TutorialManager.IsFTUE)
            return;
        if (popups.GetCurrentPopupView is OpenChestView)
            return;

        popups.CloseCurrentPopup();
    }

    private IEnumerator ListenAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        ServiceLocator.Get<ErrorSignal>().AddListener(ShowError);
    }

    // Not static: the listener of a scene that is leaving must not remove that of the next.
    private void ShowError(string errorMessage) => ServiceLocator.Get<ToastMessage>().ShowMessage(errorMessage, true);
}
