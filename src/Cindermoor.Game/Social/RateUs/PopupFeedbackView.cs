namespace Vexhollow.Devevez;

/// <summary>Asks whether the player enjoys the game: yes leads to rating it, no to writing why.</summary>
public sealed class PopupFeedbackView : BasePopupView
{
    internal Button btnYes = null!;
    internal Button btnNo = null!;

    public void OnClickYes()
    {
        Popups.ShowPopup<PopupRateUsView>();
        CloseMe();
    }

    /// <summary>The question ends for good with this answer, even if nothing is written.</summary>
    public void OnClickNo()
    {
        ServiceLocator.Get<ISaveData>().Save(true, RateGameController.COMPLETED_RATE_US, savedImmediately: true);
        Popups.ShowPopup<PopupFeedbackWriteView>();
        CloseMe();
    }

    [Popup]
    internal static Node Layout(PopupFeedbackView view) =>
        Kit.Dialog(view, "!!FEEDBACK_TITLE",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Icon(Icons.Heart, 120),
                Kit.Body("!!FEEDBACK_QUESTION", 24),
                Kit.Row(
                    Kit.Button("No", "!!NOT_REALLY", Tone.Neutral).Into(out view.btnNo).OnClick(view.OnClickNo),
                    Kit.Button("Yes", "!!YES_I_DO").Into(out view.btnYes).OnClick(view.OnClickYes)).Gap(32))
            .ScreenId("Base:Feedback");

    [Gallery("popup-feedback")]
    private static void Sample() => UIGallery.Popup<PopupFeedbackView>();
}
