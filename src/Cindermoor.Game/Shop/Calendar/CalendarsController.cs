using CalendarProto = Vexhollow.Devevez.Network.Proto.LoginRewardFetchResponseProto.Types.CalendarProto;

namespace Vexhollow.Devevez;

/// <summary>
/// The login-reward calendars that the server reports. Each fetch claims the day that is due; the controller orders
/// the calendars, shows what was claimed, and fetches again when a calendar's next day begins.
/// </summary>
public sealed class CalendarsController : IDisposable
{
    private const string PopupActionId = "ShowPopupLoginRewardAction";

    /// <summary>One timer per distinct cycle length, each fetching once at its calendars' next boundary.</summary>
    private readonly IDisposables boundaryTimers = new();
    private readonly LoginRewardFetchSuccessSignal fetched;

    public CalendarsController()
    {
        fetched = ServiceLocator.SetAndGet(new LoginRewardFetchSuccessSignal());
        fetched.AddListener(OnFetchDataSuccess);
    }

    public Dictionary<string, CalendarData> ActiveCalendars { get; private set; } = [];

    /// <summary>The earliest start of a calendar's next day, in seconds after midnight UTC; the largest value for none.</summary>
    public long NearestTimeToGetNextReward { get; private set; } = long.MaxValue;

    /// <summary>Seconds since midnight UTC by the server's clock.</summary>
    public static long SecondsIntoDay => (long)TimerManager.CurrentTime.TimeOfDay.TotalSeconds;

    /// <summary>
    /// Fetches the calendars, which claims the day that is due. A day claimed pops the calendar up at home, on arrival as
    /// when a new day begins during play: at once when home is on screen, else the next time the player is there.
    /// </summary>
    public void Refresh() => ServiceLocatorLazy.Instance.Resolve<LoginRewardFetchAPIHandler>().SendRaw();

    public void OnFetchDataSuccess(List<CalendarProto> calendars)
    {
        boundaryTimers.Dispose();
        NearestTimeToGetNextReward = long.MaxValue;
        var table = ServiceLocator.Get<CalendarDatabase>();
        var cycles = new HashSet<long>();
        var active = new List<CalendarData>();
        var rewardsCame = false;
        foreach (var proto in calendars)
        {
            if (table.GetDataById(proto.Id) is not { } row)
            {
                continue;
            }

            var granted = new List<IResourceItem>();
            if (proto.Rewards.Count > 0)
            {
                granted.AddRange(new ResourceItemDatabase(proto.Rewards));
                rewardsCame = true;
            }

            // Given only when the calendar's days are shown, what the server granted would be lost for a calendar never shown.
            var calendar = new CalendarData(row, proto.Claimed, granted);
            calendar.ApplyJustClaimed();

            active.Add(calendar);
            if (proto.Claimed.Count < row.RewardPackages.Length)
            {
                // A cycle of 0 seconds would divide by zero when the next boundary is worked out.
                cycles.Add(Math.Max(row.Cycle, 1));
            }
        }

        ActiveCalendars = active.OrderByDescending(calendar => calendar.StaticData.Weight)
            .ToDictionary(calendar => calendar.StaticData.ID);
        if (rewardsCame)
        {
            ShowClaimed();
        }

        ArmTimers(cycles);
    }

    public void RequestPurchaseReward(string calendarId, int index)
    {
        if (ActiveCalendars.GetValueOrDefault(calendarId)?.RewardPackageDatas.Find(day => day.IndexInCalendar == index) is
            { CurrentState.Value: LoginRewardState.Purchasable } day)
        {
            ServiceLocatorLazy.Instance.Resolve<LoginRewardPurchaseAPIHandler>().SendRaw(calendarId, day);
        }
    }

    public void ShowPopupLoginReward() =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupLoginReward>(ActiveCalendars);

    public void Dispose()
    {
        boundaryTimers.Dispose();
        fetched.RemoveListener(OnFetchDataSuccess);
    }

    private void ShowClaimed()
    {
        if (ServiceLocator.Get<IGamePopupManager>().GetCurrentPopupView is PopupLoginReward open)
        {
            open.FillData(ActiveCalendars);
            return;
        }

        // Shown between a lesson's taps, it leaves the lesson's dark backdrop over home once the lessons end, and every tap meets it.
        GameQueueActionContext.AddPopupToQueueAction<PopupLoginReward>(PopupActionId, "Base:Main").SetDelay(0.5f).SetState(ActiveCalendars)
            .SetHoldWhile(static () => IsLessonAtHome);
    }

    /// <summary>
    /// A lesson runs at home or is on its way to its next screen: the day's gifts, which open by themselves, wait until it
    /// is over rather than come up between its taps, unless the lesson is the one about them.
    /// </summary>
    private static bool IsLessonAtHome =>
        ServiceLocator.Find<TutorialTaskController>()?.LessonLocationAhead is { } lesson && lesson != "Base:LoginReward";

    private void ArmTimers(IEnumerable<long> cycles)
    {
        var now = SecondsIntoDay;
        foreach (var cycle in cycles)
        {
            var next = ((now / cycle) + 1) * cycle;
            NearestTimeToGetNextReward = Math.Min(NearestTimeToGetNextReward, next);
            boundaryTimers.Add(Observable.Timer(TimeSpan.FromSeconds(next - now), ReactiveClock.Unscaled).Subscribe(_ => Refresh()));
        }
    }
}
