namespace Vexhollow.Devevez;

/// <summary>The one line of passing feedback. A new message replaces the one that is showing.</summary>
public sealed partial class ToastMessage : Component
{
    private const float FadeDelay = 0.1f;
    private const float FadeSeconds = 0.2f;

    internal Label label = null!;
    internal CanvasGroup plate = null!;
    internal UITimelineSequences _toastAnimation = null!;
    internal string overridedRefuseSFX = UISound.Refuse;
    private Vector2 usualPlace;

    /// <summary>In white, for one second.</summary>
    /// <param name="message">A text or a text key, with placeholders for the values.</param>
    public void ShowMessage(string message, bool isPlayRefuseSFX = true, params object[] objs) =>
        ShowMessage(message, Color.White, 1, isPlayRefuseSFX, objs);

    /// <param name="delayShowMessage">The seconds for which it stays.</param>
    public void ShowMessage(
        string message, Color color, float delayShowMessage = 1, bool isPlayRefuseSFX = true, params object[] objs)
    {
        Object.SetActive(true);
        plate.RectTransform.AnchoredPosition = usualPlace;
        if (isPlayRefuseSFX)
            UISound.Play(overridedRefuseSFX);

        plate.KillTweens();
        plate.Alpha = 1;
        _toastAnimation.ForceStopSequence();
        label.Text = UIText.Get(message, objs);
        label.Color = color;
        _toastAnimation.listTimeline[0].DelayTimeToNextStep = delayShowMessage;
        _toastAnimation.PlayAnim(null, FadeOut);
    }

    /// <summary>
    /// In white, for one second, over the middle of a part of the screen, for a message that in its usual place would
    /// hide something that the player is reading there.
    /// </summary>
    public void ShowMessageOver(RectTransform place, string message, bool isPlayRefuseSFX = true)
    {
        ShowMessage(message, isPlayRefuseSFX);
        var canvas = (RectTransform)plate.Transform.Parent!;
        plate.RectTransform.AnchoredPosition = canvas.ScreenToLocal(place.ScreenRect.Center) - canvas.Rect.Center;
    }

    protected override void OnCreate()
    {
        usualPlace = plate.RectTransform.AnchoredPosition;
        ServiceLocator.SetWithoutAutoUnLoad(this);
        KeepAcrossScenes(Object);
        Object.SetActive(false);
    }

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);

    private void FadeOut() => plate.TweenFade(0, FadeSeconds).SetDelay(FadeDelay).OnComplete(() => Object.SetActive(false));
}
