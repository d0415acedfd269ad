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

    /// <summary>In white, for one second.</summary>
    /// <param name="message">A text or a text key, with placeholders for the values.</param>
    public void ShowMessage(string message, bool isPlayRefuseSFX = true, params object[] objs) =>
        ShowMessage(message, Color.White, 1, isPlayRefuseSFX, objs);

    /// <param name="delayShowMessage">The seconds for which it stays.</param>
    public void ShowMessage(
        string message, Color color, float delayShowMessage = 1, bool isPlayRefuseSFX = true, params object[] objs)
    {
        // Shown, the feature's words would give a false reason, as "No opponent could be found", for what the notice of a
        // full disk on the server has just explained.
        if (ServerNoRoomNotice.IsGivingUp)
            return;

        if (!Object.ActiveSelf)
            Object.SetActive(true);
        if (isPlayRefuseSFX)
            UISound.Play(overridedRefuseSFX);

        label.KillTweens();
        if (_toastAnimation.isPlaying)
            _toastAnimation.ForceStopSequence();
        label.Text = UIText.Get(message, objs);
        label.Color = color;
        _toastAnimation.listTimeline[0].DelayTimeToNextStep = delayShowMessage;
        _toastAnimation.PlayAnim(null, FadeOut);
    }

    protected override void OnCreate()
    {
        ServiceLocator.SetWithoutAutoUnLoad(this);
        Object.SetActive(false);
        label.Text = "";
        KeepAcrossScenes(Object);
    }

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);

    private void FadeOut() =>
        label.TweenColor(label.Color with { A = 0 }, FadeSeconds).SetDelay(FadeDelay).OnComplete(() => Object.SetActive(false));
}
