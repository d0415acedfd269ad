namespace Vexhollow.Devevez;

/// <summary>
/// Shows error signals as toasts, and lets the back key close the current popup or, with none open, step back out of
/// the top screen, unless a lesson holds the screen. One in each UI scene.
/// </summary>
public sealed class CommonPopupEventListener : Component
{
    protected override void OnStart() => StartRoutine(ListenAtFrameEnd());

    /// <summary>A popup that the back key was pressed on while it unfolded, which it closes once it has opened.</summary>
    private BasePopupView? pressedWhileOpening;

    protected override void OnUpdate()
    {
        // A selected field or drop-down takes the press first.
        if (Input.BackPressed && !EventSystem.BackTaken)
            GoBack();
        else if (pressedWhileOpening is { } pressed && (pressed.IsDestroyed || !pressed.IsOpening))
            GoBackOnceOpened(pressed);
    }

    protected override void OnDestroy() => ServiceLocator.Find<ErrorSignal>()?.RemoveListener(ShowError);

    private void GoBack()
    {
        pressedWhileOpening = null;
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

    /// <summary>A panel that the popup has unrolled goes first. A press while the popup unfolds waits for it to open.</summary>
    private void CloseCurrentPopup(IGamePopupManager popups, BasePopupView popup)
    {
        if (popup.IsOpening)
        {
            pressedWhileOpening = popup;
            return;
        }

        if (popup.OnBackKey() || !popup.IsEnableCloseByKey || popup is OpenChestView)
            return;

        popups.CloseCurrentPopup();
    }

    /// <summary>Goes back from the popup that has opened since the press, if it is still the one on top and open.</summary>
    private void GoBackOnceOpened(BasePopupView popup)
    {
        pressedWhileOpening = null;
        if (!popup.IsDestroyed && popup.IsOpened && ServiceLocator.Find<IGamePopupManager>()?.GetCurrentPopupView == popup)
            GoBack();
    }

    private IEnumerator ListenAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        ServiceLocator.Get<ErrorSignal>().AddListener(ShowError);
    }

    // Not static: the listener of a scene that is leaving must not remove that of the next.
    private void ShowError(string errorMessage) => ServiceLocator.Get<ToastMessage>().ShowMessage(errorMessage, true);
}
