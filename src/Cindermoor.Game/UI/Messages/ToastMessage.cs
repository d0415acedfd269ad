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
        // A failure of a request that the server had no room for has been told already, in its own words.
        if (ServerNoRoomNotice.IsGivingUp)
            return;

        Object.SetActive(true);
        plate.RectTransform.AnchoredPosition = usualPlace;
        if (isPlayRefuseSFX)
            UISound.Play(overridedRefuseSFX);

        plate.KillTweens();
        plate.Alpha = 1;
        _toastAnimation.ForceStopSequence();
        label.Text = UIText.Get(message, objs);
        label.Color = color;
        StandClearOfPopup();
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

    /// <summary>
    /// An open popup is what the player is reading: where the usual place would lie over its frame or its title, the
    /// message stands just below the frame, or else just above the title, where the screen has room; over a popup too
    /// large for either it keeps its place.
    /// </summary>
    private void StandClearOfPopup()
    {
        if (ServiceLocator.Find<IGamePopupManager>()?.GetCurrentPopupView is not { } popup || !popup.Object.ActiveInHierarchy
            || popup.GetComponent<FrameParts>() is not { } parts || plate.Transform.Parent is not RectTransform canvas)
            return;

        LayoutSystem.Flush();
        var read = Local(canvas, parts.frame.ScreenRect);
        if (parts.title?.Transform.Parent is RectTransform ribbon && ribbon.Object.ActiveInHierarchy)
            read = read.Union(Local(canvas, ribbon.ScreenRect));

        // The plate may be popping in, and so drawn smaller than it stands: its own size counts.
        var half = plate.RectTransform.Rect.Size / 2;
        var room = canvas.Rect.Size / 2;
        if (!new Rect(usualPlace - half, half * 2).Overlaps(read))
            return;

        var below = read.Y - Kit.Gap - half.Y;
        var above = read.YMax + Kit.Gap + half.Y;
        if (below - half.Y >= Kit.Gap - room.Y)
            plate.RectTransform.AnchoredPosition = usualPlace with { Y = below };
        else if (above + half.Y <= room.Y - Kit.Gap)
            plate.RectTransform.AnchoredPosition = usualPlace with { Y = above };
    }

    // A part of the screen in the units of the plate's place, from the canvas's middle with y up.
    private static Rect Local(RectTransform canvas, Rect screen) =>
        Rect.MinMax(canvas.ScreenToLocal(screen.Min) - canvas.Rect.Center, canvas.ScreenToLocal(screen.Max) - canvas.Rect.Center);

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
