namespace Vexhollow.Devevez;

/// <summary>Opens the login-reward calendars, and counts down to the next day of any of them.</summary>
public sealed class ButtonOpenLoginReward : View
{
    private readonly CountdownText nextDay = new();

    internal Label txtTimer = null!;
    internal SceneObject countdownBadge = null!;

    private LoginRewardFetchSuccessSignal? fetched;

    public void RefreshView()
    {
        if (ServiceLocator.Find<CalendarsController>() is not { } controller)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(controller.ActiveCalendars.Count > 0);
        var left = controller.NearestTimeToGetNextReward - CalendarsController.SecondsIntoDay;
        countdownBadge.SetActive(controller.NearestTimeToGetNextReward != long.MaxValue && left > 0);
        if (countdownBadge.ActiveSelf)
        {
            txtTimer.Text = nextDay.TwoUnits(TimeSpan.FromSeconds(left), static span => span.ToTimeString2(false, true, true));
        }
    }

    internal static Node Layout(ButtonOpenLoginReward view) =>
        Kit.IconButton("ButtonLoginReward", Icons.Calendar, Tone.Main)
            .Children(Kit.Pill(Kit.Caption("", 16).Into(out view.txtTimer)).Named("Countdown").Height(28).At(Anchor.Bottom, 0, -18)
                .Into(out view.countdownBadge))
            .OnClick(() => ServiceLocator.Get<CalendarsController>().ShowPopupLoginReward());

    protected override void OnStart()
    {
        base.OnStart();
        fetched = ServiceLocator.Find<LoginRewardFetchSuccessSignal>();
        fetched?.AddListener(OnFetched);
        TimerManager.EveryOneSecond += RefreshView;
        RefreshView();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        fetched?.RemoveListener(OnFetched);
        TimerManager.EveryOneSecond -= RefreshView;
    }

    private void OnFetched(List<Network.Proto.LoginRewardFetchResponseProto.Types.CalendarProto> calendars) => RefreshView();
}
