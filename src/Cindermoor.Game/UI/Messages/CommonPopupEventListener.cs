namespace Vexhollow.Devevez;

/// <summary>
/// Shows error signals as toasts, and lets the back key close the current popup: one a frame while the key is down. One
/// in each UI scene.
/// </summary>
public sealed class CommonPopupEventListener : Component
{
    protected override void OnStart() => StartRoutine(ListenAtFrameEnd());

    protected override void OnUpdate()
    {
        // A press and its release may come within one frame, and the key is then down in that frame only.
        var isBackDown = Input.KeyHeld(InputKey.Escape) || Input.BackPressed;

        // A running lesson waits on a control of its popup: closed under it, its dim and pointer would stay over nothing.
        if (isBackDown && !TutorialManager.IsFTUE && !TutorialManager.IsLessonRunning)
            CloseCurrentPopup();
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Find<ErrorSignal>()?.RemoveListener(ShowError);
        Input.MultiTouchEnabled = true;
    }

    private static void CloseCurrentPopup()
    {
        if (ServiceLocator.Find<IGamePopupManager>() is not { } popups)
            return;

        var popup = popups.GetCurrentPopupView;
        if (popup is OpenChestView)
            return;

        if (popup != null && popup.IsEnableCloseByKey && !popup.IsOpening)
            popups.CloseCurrentPopup();
    }

    private IEnumerator ListenAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        ServiceLocator.Get<ErrorSignal>().AddListener(ShowError);
        Input.MultiTouchEnabled = false;
    }

    // Not static: the listener of a scene that is leaving must not remove that of the next.
    private void ShowError(string errorMessage) => ServiceLocator.Get<ToastMessage>().ShowMessage(errorMessage, true);
}
