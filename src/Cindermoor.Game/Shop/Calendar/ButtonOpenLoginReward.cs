/*
 * Shows the calendar button only while some calendar is active, with a badge counting down the
 * seconds to the nearest next reward. RefreshView rebuilds all of this from CalendarsController,
 * at start and after each successful fetch. A click hands over to the same controller to open the
 * popup.
 */
namespace Vexhollow.Devevez;

/// <summary>Opens the login-reward calendars, and counts down to the next day of any of them.</summary>
public sealed class ButtonOpenLoginReward : View
{
    private readonly AutoCooldownTimer countdown = new(1, 1, 60);

    internal Label txtTimer = null!;
    internal SceneObject countdownBadge = null!;

    private IDisposable? counting;
    private LoginRewardFetchSuccessSignal? fetched;

    public void OnSelfClick() => ServiceLocator.Get<CalendarsController>().ShowPopupLoginReward();

    /// <summary>Counts down from the last fetch to the nearest next day, and stops at zero; that day's fetch refreshes it.</summary>
    public void RefreshView()
    {
        // The old countdown goes first, and the badge is hidden, so every early return below
        // leaves no stale timer running or showing.
        counting?.Dispose();
        counting = null;
        countdownBadge.SetActive(false);
        if (ServiceLocator.Find<CalendarsController>() is not { ActiveCalendars.Count: > 0 } controller)
        {
            // The fetch listener stays subscribed while the button is hidden, so a later fetch
            // with an active calendar can show it again.
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        var now = CalendarsController.SecondsIntoDay;
        // Both values are seconds on the same day clock. With now at 80000 and the next reward at
        // 86400, 6400 seconds are counted; long.MaxValue means there is no next reward, and a time
        // already reached leaves the button without a badge.
        if (controller.NearestTimeToGetNextReward == long.MaxValue || now >= controller.NearestTimeToGetNextReward)
        {
            return;
        }

        countdownBadge.SetActive(true);
        counting = countdown.CountDown(controller.NearestTimeToGetNextReward - now, left =>
        {
            // A tick may arrive after the label is gone.
            if (txtTimer.Exists())
            {
                txtTimer.Text = FormatNumberHelper.ConvertSecondToTime2(left, space: true, upper: true);
            }
        });
    }

    internal static Node Layout(ButtonOpenLoginReward view) =>
        Kit.IconButton("ButtonLoginReward", Icons.Calendar, Tone.Main)
            .Children(Kit.Pill(Kit.Caption("", 16).Into(out view.txtTimer)).Named("Countdown").Height(28).At(Anchor.Bottom, 0, -18)
                .Into(out view.countdownBadge));

    protected override void OnStart()
    {
        base.OnStart();
        GetComponent<Button>()?.Clicked.AddListener(OnSelfClick);
        // The instance is kept so that OnDestroy removes the listener from the very signal it was
        // added to.
        fetched = ServiceLocator.Find<LoginRewardFetchSuccessSignal>();
        fetched?.AddListener(OnFetched);
        RefreshView();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        counting?.Dispose();
        countdown.Dispose();
        GetComponent<Button>()?.Clicked.RemoveListener(OnSelfClick);
        fetched?.RemoveListener(OnFetched);
    }

    private void OnFetched(List<Network.Proto.LoginRewardFetchResponseProto.Types.CalendarProto> calendars) => RefreshView();
}
