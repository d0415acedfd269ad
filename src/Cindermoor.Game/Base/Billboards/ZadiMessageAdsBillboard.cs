/*
 * Spawns the mascot, keeps the board pinned above it after each frame's updates, and rewrites the
 * board's texts once a minute. OnStart either hides the board, when there is no offer or the
 * first-time experience is running, or starts the refresh. UpdateTimeRemaining decides whether a
 * cycle is shown at all, and ShowCycle works out its end from the offer's last reset and the
 * videos left.
 */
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

    private ZadiAdsBillboard? mascot;
    /// <summary>
    /// Starts at 0, so that the first call of RefreshEveryMinute fills the board at once.
    /// </summary>
    private long nextRefresh;

    public void UpdateTimeRemaining()
    {
        if (BoostOffer.HasVideo)
        {
            ShowCycle();
            return;
        }

        // Without a video both rows are hidden, but the card stays and can still be pressed, which
        // then shows a message.
        nextGenerationText.Object.SetActive(false);
        timeRemaining.SetActive(false);
    }

    /// <summary>
    /// Skips the minute's wait that RefreshEveryMinute keeps.
    /// </summary>
    public void UpdateView() => UpdateTimeRemaining();

    /// <summary>Refreshes the board only once the cycle's videos are used up.</summary>
    public void OnCheckAdsBillboard()
    {
        if (BoostOffer.Data is { Limited: 0 })
            ShowCycle();
    }

    public void UpdatePosition()
    {
        // With no mascot or no world camera the board stays where it was.
        if (!mascot.Exists() || ServiceLocator.Find<ThreeDCamRef>() is not { } world)
            return;

        this.RectTransform.PinTo(mascot.AnchorPos + new Vector3(0, 2, 0), world.Camera);
    }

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
        // Spawned before the checks below, so the mascot stands there even when the board is
        // hidden.
        mascot = Node.Of<ZadiAdsBillboard>(ZadiAdsBillboard.Layout).Position(mascotPosition)
            .Rotation(Quaternion.Euler(mascotRotation)).Spawn().GetComponent<ZadiAdsBillboard>();
        if (BoostOffer.BoostId < 1)
        {
            Log.Error($"data {BoostOffer.Data} is wrong field MiscParam");
            Object.SetActive(false);
            return;
        }

        // The offer cannot be taken before the first-time experience is over.
        if (TutorialManager.IsFTUE)
        {
            Object.SetActive(false);
            return;
        }

        RefreshEveryMinute();
        TimerManager.EveryOneSecond += RefreshEveryMinute;
    }

    protected override void OnLateUpdate() => UpdatePosition();

    /// <summary>On the game's clock, so that the board keeps its minute however the frames run.</summary>
    private void RefreshEveryMinute()
    {
        // A refresh at stamp 1000 sets the next to 1060, and the ticks of the seconds between
        // return here.
        if (TimerManager.CurrentStamp < nextRefresh)
            return;

        nextRefresh = TimerManager.CurrentStamp + 60;
        UpdateTimeRemaining();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TimerManager.EveryOneSecond -= RefreshEveryMinute;
        // The mascot is spawned as an object of its own, so it has to be removed along with the
        // board.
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

    /// <summary>
    /// Without an offer, or with a limit of 0, the board keeps what it last showed.
    /// </summary>
    private void ShowCycle()
    {
        // A limit of 0 would divide the cycle's length by zero.
        if (BoostOffer.Data is not { StaticData: { Limit: > 0 } row } offer)
            return;

        nextGenerationText.Object.SetActive(true);
        timeRemaining.SetActive(true);
        // The time that one video stands for, in whole seconds: a cycle of 14400 with a limit of 4
        // gives 3600.
        var step = row.Duration / row.Limit;
        nextGenerationText.Text = $"{UIText.Get("!!GENERATION")} +{Span(step)}";
        // With the full number of videos left none has been used, so no time is running and the
        // bar is empty.
        if (offer.Limited == row.Limit)
        {
            timeRemainingText.Text = $"{UIText.Get("!!TIME_REMAINING")} {Span(0)}/{Span(row.Duration)}";
            progress.FillAmount = 0;
            return;
        }

        long end;
        if (offer.Limited > 0)
        {
            // Each used video adds a step to the end: with 3 of 4 left it is 3600 after the last
            // reset, with 1 left 10800.
            end = offer.LastReset + step * (row.Limit - offer.Limited);
        }
        else
        {
            nextGenerationText.Object.SetActive(false);
            // With none left the whole cycle has to pass. The full duration is used rather than
            // the steps, whose division may have dropped a remainder.
            end = offer.LastReset + row.Duration;
        }

        var left = end - TimerManager.CurrentStamp;
        // The cast keeps the fraction that whole-number division would lose: 1800 left of 14400
        // fills 0.125. Past the end, left is negative, so the bar and the text are both held at 0.
        progress.FillAmount = Maths.Clamp01(left / (float)row.Duration);
        timeRemainingText.Text = $"{UIText.Get("!!TIME_REMAINING")} {Span(Math.Max(left, 0))} /{Span(row.Duration)}";
    }
}
