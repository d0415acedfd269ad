namespace Vexhollow.Devevez;

/// <summary>
/// Shows error signals as toasts, and lets the back key close the current popup or, with none open, step back out of
/// the top screen, unless a lesson holds the screen. One in each UI scene.
/// </summary>
public sealed class CommonPopupEventListener : Component
{
    protected override void OnStart() => StartRoutine(ListenAtFrameEnd());

    protected override void OnUpdate()
    {
        // A selected field or drop-down takes the press first.
        if (Input.BackPressed && !EventSystem.BackTaken)
            GoBack();
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Find<ErrorSignal>()?.RemoveListener(ShowError);
        Input.MultiTouchEnabled = true;
    }

    private static void GoBack()
    {
        // A running lesson waits on a control of its screen: closed under it, its dim and pointer would stay over nothing.
        if (TutorialManager.IsFTUE || TutorialManager.IsLessonRunning || ServiceLocator.Find<IGamePopupManager>() is not { } popups)
            return;

        if (popups.GetCurrentPopupView is { } popup)
        {
            CloseCurrentPopup(popups, popup);
        }
        else if (!popups.IsAnyPopupOpen && !popups.IsLoading && EventSystem.Enabled)
        {
            ServiceLocator.Find<ScreenManager>()?.GoBack();
        }
    }

    /// <summary>A panel that the popup has unrolled goes first. A popup that still unfolds takes no press.</summary>
    private static void CloseCurrentPopup(IGamePopupManager popups, BasePopupView popup)
    {
        if (popup.IsOpening || popup.OnBackKey() || !popup.IsEnableCloseByKey || popup is OpenChestView)
            return;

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
