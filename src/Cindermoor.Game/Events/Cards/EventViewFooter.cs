namespace Vexhollow.Devevez;

/// <summary>
/// The foot of a scheduled thing's card: the time to its start or end, its featured reward, and for an event either a
/// small leaderboard or the bar of its finished tasks.
/// </summary>
public class EventViewFooter : Component
{
    private const int TooLongDays = 365;

    private static readonly ColorFade StartColors = new(Color.Hex(0x2f8be0), Color.Hex(0x1c56a8));
    private static readonly ColorFade EndColors = new(Color.Hex(0xd8482c), Color.Hex(0x96261c));

    internal SceneObject featuredRewardArea = null!;
    internal CurrencyView featuredRewardIcon = null!;
    internal Image eventTimeArea = null!;
    internal Label eventTimeText = null!;
    internal SceneObject additionalInfoArea = null!;
    internal SceneObject leaderboardArea = null!;
    internal SceneObject progressBarArea = null!;
    internal LeaderboardMiniView leaderboardMiniView = null!;
    internal Slider progressBar = null!;
    internal Label progressText = null!;

    private IDisposable? progressListener;

    public SceneObject EventTimeArea => eventTimeArea.Object;

    public Label EventTimeText => eventTimeText;

    public LeaderboardMiniView LeaderboardMiniView => leaderboardMiniView;

    public IEvent? Event { get; set; }

    public bool ShowLeaderboard { get; set; }

    public bool ShowProgressBar { get; set; }

    public Slider ProgressBar => progressBar;

    public Label ProgressText => progressText;

    public void SetFeaturedReward(string? currency) =>
        featuredRewardArea.SetActive(!string.IsNullOrEmpty(currency) && featuredRewardIcon.UpdateCurrency(currency));

    public void SetGradientColorsStart() => eventTimeArea.Gradient = StartColors;

    public void SetGradientColorsEnd() => eventTimeArea.Gradient = EndColors;

    public virtual void SetData(IEvent? live, bool showLeaderboard, bool showProgressBar)
    {
        Event = live;
        if (live is null)
            return;

        SetFeaturedReward(live.StaticData.FeaturedReward);
        (ShowLeaderboard, ShowProgressBar) = (showLeaderboard, showProgressBar);
        leaderboardArea.SetActive(showLeaderboard);
        progressBarArea.SetActive(showProgressBar && !showLeaderboard);
        if (showLeaderboard)
        {
            leaderboardMiniView.SetData(live);
        }
        else if (showProgressBar)
        {
            progressListener?.Dispose();
            progressListener = live.TaskProgress.Subscribe(done =>
            {
                var total = CountedTasks(live);
                progressBar.Value = total > 0 ? (float)done / total : 0;
                progressText.Text = $"{done}/{total}";
            });
        }

        additionalInfoArea.SetActive(showLeaderboard || showProgressBar);
    }

    /// <summary>The tasks that a player sees and can work on.</summary>
    public static int CountedTasks(IEvent live) => live.Tasks.Count(task => !task.Hidden && task.Unlocked.Value);

    public void EverySecond()
    {
        if (Event is not { } live)
            return;

        if (!live.Started)
        {
            additionalInfoArea.SetActive(false);
            var shown = live.TimeToStart != TimeSpan.MaxValue;
            eventTimeArea.Object.SetActive(shown);
            if (!shown)
                return;

            var text = UIText.Get("!!EVENT_START", live.TimeToStart.ToTimeString2(space: true, upper: true));
            if (live.Duration.TotalDays <= TooLongDays)
                text += "\n<color=green>" + UIText.Get("!!EVENT_DURATION", DurationText(live.Duration)) + "</color>";
            eventTimeText.Text = text;
            SetGradientColorsStart();
        }
        else if (live.Ended)
        {
            additionalInfoArea.SetActive(false);
            eventTimeArea.Object.SetActive(false);
        }
        else
        {
            additionalInfoArea.SetActive(ShowLeaderboard || ShowProgressBar);
            var shown = live.TimeToEnd != TimeSpan.MaxValue && live.TimeToEnd.TotalDays < TooLongDays;
            eventTimeArea.Object.SetActive(shown);
            if (!shown)
                return;

            eventTimeText.Text = UIText.Get("!!EVENT_END", live.TimeToEnd.ToTimeString2(space: true, upper: true));
            SetGradientColorsEnd();
        }
    }

    /// <summary>Whole days from one day up, whole hours from one hour, else whole minutes.</summary>
    public static string DurationText(TimeSpan duration)
    {
        var (count, one, many) = duration.TotalDays >= 1 ? ((int)duration.TotalDays, "!!DAY_LOW", "!!DAYS_LOW")
            : duration.TotalHours >= 1 ? ((int)duration.TotalHours, "!!HOUR_LOW", "!!HOURS_LOW")
            : ((int)duration.TotalMinutes, "!!MINUTE_LOW", "!!MINUTES_LOW");
        return $"{count} {UIText.Get(count == 1 ? one : many)}";
    }

    /// <summary>In a row: for a wide card or cell.</summary>
    internal static Node Layout(EventViewFooter view) => Parts(view, Kit.Row()).Named("Footer").Align(Anchor.Left);

    /// <summary>In a column: for a tall card.</summary>
    internal static Node Column(EventViewFooter view) => Parts(view, Kit.Column().Gap(8)).Named("Footer").Align(Anchor.Top);

    private static Node Parts(EventViewFooter view, Node box) =>
        box.Children(
            Kit.Pill(Kit.Caption("!!FEATURED_REWARD"), CurrencyView.Amount(32).Into(out view.featuredRewardIcon))
                .Named("FeaturedReward").Height(56).Inactive().Into(out view.featuredRewardArea),
            Kit.Surface("Time", Skins.Rounded, Kit.Icon(Icons.Clock, 36), Kit.Number("", 20).Into(out view.eventTimeText))
                .AsRow(8).Pad(16, 4).Height(56).Into(out view.eventTimeArea),
            Kit.Row(
                    Node.Of<LeaderboardMiniView>(LeaderboardMiniView.Layout).Named("Leaderboard")
                        .Into(out view.leaderboardArea).Into(out view.leaderboardMiniView),
                    Kit.Bar(Tone.Confirm, 0, Kit.Number("", 18).Fill().Into(out view.progressText))
                        .Named("Progress").Size(220, 28).Into(out view.progressBarArea).Into(out view.progressBar))
                .Named("AdditionalInfo").Inactive().Into(out view.additionalInfoArea));

    protected override void OnDestroy() => progressListener?.Dispose();
}
