namespace Vexhollow.Devevez;

/// <summary>
/// The foot of a scheduled thing's card: the time to its start or end, its featured reward, and for an event either a
/// small leaderboard or the bar of its finished tasks.
/// </summary>
public class EventViewFooter : Component
{
    private const int TooLongDays = 365;

    private readonly CountdownText startsIn = new();
    private readonly CountdownText endsIn = new();
    private Func<TimeSpan, string>? startText;

    // A start counts down in blue, an end in red; the thin strips above and below the middle are a shade lighter.
    internal Color middleGradientStartLeft = Color.Hex(0x2f8be0);
    internal Color middleGradientStartRight = Color.Hex(0x1c56a8);
    internal Color subGradientStartLeft = Color.Hex(0x7cc0ff);
    internal Color subGradientStartRight = Color.Hex(0x2f8be0);
    internal Color middleGradientEndLeft = Color.Hex(0xd8482c);
    internal Color middleGradientEndRight = Color.Hex(0x96261c);
    internal Color subGradientEndLeft = Color.Hex(0xff9a6b);
    internal Color subGradientEndRight = Color.Hex(0xd8482c);

    internal SceneObject featuredRewardArea = null!;
    internal CurrencyView featuredRewardIcon = null!;
    internal CurrencyView featuredRewardIconShadow = null!;
    internal Image eventTimeArea = null!;
    internal Image eventTimeMiddleGradient = null!;
    internal Image[] eventTimeSubGradients = [];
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

    /// <summary>The featured reward's icon over its shadow; none for a currency that the table lacks.</summary>
    public void SetFeaturedReward(string? currency)
    {
        var shown = featuredRewardIcon.UpdateCurrency(currency ?? "");
        featuredRewardArea.SetActive(shown);
        if (shown)
            featuredRewardIconShadow.UpdateCurrency(currency!);
    }

    public void SetGradientColorsStart() =>
        SetGradientColors(middleGradientStartLeft, middleGradientStartRight, subGradientStartLeft, subGradientStartRight);

    public void SetGradientColorsEnd() =>
        SetGradientColors(middleGradientEndLeft, middleGradientEndRight, subGradientEndLeft, subGradientEndRight);

    /// <summary>The middle of the time's strip runs from the first colour to the second, each thin strip beside it likewise.</summary>
    public void SetGradientColors(Color middleLeft, Color middleRight, Color subLeft, Color subRight)
    {
        eventTimeMiddleGradient.Gradient = new ColorFade(middleLeft, middleRight);
        foreach (var sub in eventTimeSubGradients)
            sub.Gradient = new ColorFade(subLeft, subRight);
    }

    public virtual void SetData(IEvent? live, bool showLeaderboard, bool showProgressBar)
    {
        Event = live;
        startsIn.Forget();
        endsIn.Forget();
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
            progressListener = live.TaskProgress.ObserveOnMainThread().Subscribe(done =>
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

            eventTimeText.Text = startsIn.TwoUnits(live.TimeToStart, startText ??= StartText);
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

            eventTimeText.Text = endsIn.TwoUnits(live.TimeToEnd, static left => UIText.Get("!!EVENT_END", left.ToTimeString2(space: true, upper: true)));
            SetGradientColorsEnd();
        }
    }

    private string StartText(TimeSpan left)
    {
        var text = UIText.Get("!!EVENT_START", left.ToTimeString2(space: true, upper: true));
        if (Event is { } live && live.Duration.TotalDays <= TooLongDays)
            text += "\n<color=green>" + UIText.Get("!!EVENT_DURATION", DurationText(live.Duration)) + "</color>";
        return text;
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

    /// <summary>In a column: for a tall card, whose time strip spans the card's width, lower than in a row.</summary>
    /// <param name="width">The width of the card's column: the strip has none of its own.</param>
    internal static Node Column(EventViewFooter view, float width) =>
        Parts(view, Kit.Column().Gap(8), width).Named("Footer").Align(Anchor.Top);

    /// <summary>The time strip's width in a row, room for the clock and the longest "Ends in" line.</summary>
    private const float RowTimeWidth = 280;

    private static Node Parts(EventViewFooter view, Node box, float stripWidth = 0)
    {
        var isTall = stripWidth > 0;
        var subs = new[] { Anchor.Top, Anchor.Bottom }.Select(edge => Kit.Tint(edge == Anchor.Top ? "SubGradientTop" : "SubGradientBottom", Color.White)
            .Dock(edge, 6)).ToArray();
        view.eventTimeSubGradients = [.. subs.Select(sub => sub.Get<Image>())];
        return box.Children(
            Kit.Pill(Kit.Caption("!!FEATURED_REWARD"),
                    Kit.Stack(
                            CurrencyView.Shadow(32).Into(out view.featuredRewardIconShadow),
                            CurrencyView.Amount(32).Into(out view.featuredRewardIcon)))
                .Named("FeaturedReward").Height(56).Inactive().Into(out view.featuredRewardArea),
            Kit.Surface("Time", Skins.Rounded,
                    Kit.Tint("MiddleGradient", Color.White).Fill(new Padding(0, 0, 6, 6)).Into(out view.eventTimeMiddleGradient),
                    subs[0], subs[1],
                    Kit.Row(Kit.Icon(Icons.Clock, isTall ? 28 : 36), Kit.Number("", 20).Into(out view.eventTimeText))
                        .Gap(isTall ? 6 : 8).Fill(new Padding(isTall ? 8 : 16, isTall ? 8 : 16, 4, 4)))
                .Size(isTall ? stripWidth : RowTimeWidth, isTall ? 44 : 56).Clipped().Into(out view.eventTimeArea),
            Kit.Row(
                    Node.Of<LeaderboardMiniView>(LeaderboardMiniView.Layout).Named("Leaderboard")
                        .Into(out view.leaderboardArea).Into(out view.leaderboardMiniView),
                    Kit.Bar(Tone.Confirm, 0, Kit.Number("", 18).Fill().Into(out view.progressText))
                        .Named("Progress").Size(220, 28).Into(out view.progressBarArea).Into(out view.progressBar))
                .Named("AdditionalInfo").Inactive().Into(out view.additionalInfoArea));
    }

    // A footer that never showed, on a card filled while the event room was hidden, has no destroy hook.
    public EventViewFooter() => Destroyed += () => progressListener?.Dispose();
}

/// <summary>The foot of a cell of the event list: a glow runs behind the bar of finished tasks while it shows.</summary>
public sealed class EventItemViewFooter : EventViewFooter
{
    internal SceneObject gradient = null!;

    public override void SetData(IEvent? live, bool showLeaderboard, bool showProgressBar)
    {
        base.SetData(live, showLeaderboard, showProgressBar);
        gradient.SetActive(progressBarArea.ActiveSelf);
    }

    internal static Node ItemLayout(EventItemViewFooter view)
    {
        var footer = Layout(view).Children(
            Kit.Tint("Gradient", Color.White)
                .Configure<Image>(glow => glow.Gradient = new ColorFade(Palette.TextGood.WithAlpha(0), Palette.TextGood.WithAlpha(0.35f)))
                .Fill().Inactive().Into(out view.gradient));
        view.gradient.Transform.SetAsFirstSibling();
        return footer;
    }
}
