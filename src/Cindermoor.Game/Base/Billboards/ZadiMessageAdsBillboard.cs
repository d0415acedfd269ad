namespace Vexhollow.Devevez;

/// <summary>The board over the mascot, which shows what a video adds and how long the boost has left.</summary>
public sealed class ZadiMessageAdsBillboard : SceneService<ZadiMessageAdsBillboard>
{
    internal Label nextGenerationText = null!;
    internal Label timeRemainingText = null!;
    internal Image progress = null!;
    internal SceneObject timeRemaining = null!;
    internal SceneObject board = null!;
    internal Vector3 mascotPosition = new(17.31f, 0, 14.81f);
    internal Vector3 mascotRotation = new(0, -180, 0);

    /// <summary>
    /// A panel of the home screen that the board keeps clear of: on a wide screen the mascot stands behind the
    /// tournament's ranking, which is drawn over the board and cut it off. The board stands under the panel, or where the
    /// room above <see cref="keepAbove"/> does not hold it there, to its left.
    /// </summary>
    internal RectTransform? keepClearOf;

    /// <summary>
    /// What the board stays above when it stands under <see cref="keepClearOf"/>: the home screen's strip of cards, whose
    /// shown cards it must not reach. The progress banners stand to the left of the ranking, where the board stood under
    /// them while they showed.
    /// </summary>
    internal RectTransform? keepAbove;

    /// <summary>The room left between the board and the panel that it keeps clear of, in canvas units.</summary>
    private const float ClearGap = 8;

    /// <summary>The room left above and below the board under the panel, where the strip of cards leaves little.</summary>
    private const float UnderGap = 3;

    private readonly CountdownText generation = new();
    private readonly CountdownText remaining = new();
    private ZadiAdsBillboard? mascot;
    private Func<long, string>? remainingText;
    private long shownDuration = -1;

    public void UpdateTimeRemaining()
    {
        if (BoostOffer.HasVideo)
        {
            ShowCycle();
            return;
        }

        nextGenerationText.Object.SetActive(false);
        timeRemaining.SetActive(false);
    }

    /// <summary>Refreshes the board only once the cycle's videos are used up.</summary>
    public void OnCheckAdsBillboard()
    {
        if (BoostOffer.Data is { Limited: 0 })
            ShowCycle();
    }

    public void UpdatePosition()
    {
        if (!mascot.Exists() || ServiceLocator.Find<ThreeDCamRef>() is not { } world)
            return;

        this.RectTransform.PinTo(mascot.AnchorPos + new Vector3(0, 2, 0), world.Camera);
        if (keepClearOf.OrNull() is not { Object.ActiveInHierarchy: true } panel)
            return;

        var (mine, theirs) = (board.RectTransform.ScreenRect, panel.ScreenRect);
        if (!mine.Overlaps(theirs))
            return;

        var scale = this.RectTransform.GetComponentInParent<Canvas>()!.Root.ScaleFactor;
        var down = ((mine.YMax - theirs.Y) / scale) + UnderGap;
        if (keepAbove.OrNull() is { } strip && CardsTop(strip) is { } cards && mine.Y - (down * scale) >= cards + (UnderGap * scale))
        {
            this.RectTransform.AnchoredPosition -= new Vector2(0, down);
            return;
        }

        this.RectTransform.AnchoredPosition -= new Vector2(((mine.XMax - theirs.XMin) / scale) + ClearGap, 0);
    }

    /// <summary>The top of the highest shown card of a strip, on the screen; none while it shows none.</summary>
    private static float? CardsTop(RectTransform strip) => strip.Transform.Children
        .Where(card => card.Object.ActiveInHierarchy && card is RectTransform { ScreenRect.Height: > 0 })
        .Select(card => (float?)card.Object.RectTransform.ScreenRect.YMax).Max();

    internal static Node Layout(ZadiMessageAdsBillboard view) =>
        Kit.Rect("BoostBoard",
                Kit.Card(Tone.Magic,
                        Kit.Row(
                            Kit.Icon(Icons.Play, 22),
                            Kit.Number(size: 16).Into(out view.nextGenerationText)).Gap(4),
                        Kit.Column(
                            Kit.Bar(out view.progress, Tone.Confirm).Size(140, 14),
                            Kit.Number(size: 16).Into(out view.timeRemainingText)).Gap(2).Into(out view.timeRemaining))
                    .Named("ButtonBoostBoard").Pad(14, 6).At(Anchor.Bottom).Pressable().OnClick(OnClickBoard).Into(out view.board))
            .At(Anchor.Center);

    protected override void OnStart()
    {
        if (BoostOffer.BoostId < 1)
        {
            Log.Error("data double_resource_generated is wrong field MiscParam");
            Object.SetActive(false);
            return;
        }

        // The offer cannot be taken before the first-time experience is over.
        if (TutorialManager.IsFTUE)
        {
            Object.SetActive(false);
            return;
        }

        mascot = Node.Of<ZadiAdsBillboard>(ZadiAdsBillboard.Layout).Position(mascotPosition)
            .Rotation(Quaternion.Euler(mascotRotation)).Spawn().GetComponent<ZadiAdsBillboard>();
        UpdateTimeRemaining();
        TimerManager.EveryOneSecond += UpdateTimeRemaining;
    }

    protected override void OnLateUpdate() => UpdatePosition();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TimerManager.EveryOneSecond -= UpdateTimeRemaining;
        if (mascot.Exists())
            Destroy(mascot.Object);
    }

    private static void OnClickBoard()
    {
        if (BoostOffer.HasVideo)
            BoostOffer.ShowPopup();
        else
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NO_VIDEO_OFFER_AVAILABLE", true);
    }

    private static string Span(long seconds) => Utils.TimeStringFromSeconds(seconds);

    private string RemainingText(long left) => $"{UIText.Get("!!TIME_REMAINING")} {Span(left)} /{Span(shownDuration)}";

    private void ShowCycle()
    {
        if (BoostOffer.Data is not { StaticData: { Limit: > 0 } row } offer)
            return;

        // The time that the cycle's videos have earned would match the boost only if no boost were bought with gems and
        // every video were watched while the last one ran, so the board reads the boost itself, as the sign and the popup do.
        var step = row.Duration / row.Limit;
        var left = BoostOffer.Running?.SecondsLeft ?? 0;
        nextGenerationText.Object.SetActive(offer.Limited > 0);
        nextGenerationText.Text = generation.Seconds(step, static seconds => $"{UIText.Get("!!GENERATION")} +{Span(seconds)}");

        // An empty countdown says nothing, while the board has a video to offer.
        timeRemaining.SetActive(left > 0 || offer.Limited == 0);
        if (row.Duration != shownDuration)
        {
            shownDuration = row.Duration;
            remaining.Forget();
        }

        timeRemainingText.Text = remaining.Seconds(Utils.SecondsShown(left), remainingText ??= RemainingText);
        progress.FillAmount = Maths.Clamp01(left / (float)row.Duration);
    }
}
