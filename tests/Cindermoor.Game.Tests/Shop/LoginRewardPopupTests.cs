/*
 * Opens the login-reward popup on made-up calendars and reads back its tabs, dots, chosen calendar
 * and day cells. Calendar makes the data, Open shows the popup with it, and Tabs and Days read
 * what is on display. The lists fill from templates that BuiltTemplates builds on request, so it
 * must be in the locator before Open is called.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The tabs of the login-reward popup and the days that each shows.</summary>
public sealed class LoginRewardPopupTests : UITest
{
    public LoginRewardPopupTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
    }

    [Fact]
    public void TheFirstCalendarWithNewRewardsIsChosenAndTheOthersWithNewRewardsKeepTheirDotUntilChosen()
    {
        // QUIET stands first but has nothing new, so FRESH, the first with a reward, must be
        // chosen over it. GONE has a reward too, but ended in 2000 and gets no tab.
        var calendars = new[]
        {
            Calendar("QUIET", rewards: 0), Calendar("FRESH", rewards: 1), Calendar("RICH", rewards: 2),
            Calendar("GONE", rewards: 1, ended: true),
        }.ToDictionary(calendar => calendar.StaticData.ID);
        var popup = Open(calendars);

        Assert.Equal(["QUIET", "FRESH", "RICH"], Tabs(popup).Select(tab => tab.CalendarId));
        Assert.Equal("FRESH", popup.SelectedCalendar);
        // FRESH has lost its dot by being chosen; RICH, not yet looked at, keeps its own.
        Assert.Equal([false, false, true], Tabs(popup).Select(tab => tab.notifyIcon.ActiveSelf));
        Assert.Equal(["Day1", "Day2", "Day3"], Days(popup).Take(3));
        // Showing a calendar empties its list of just-claimed rewards, so they count as new once.
        Assert.Empty(calendars["FRESH"].listRewardJustClaim);

        Tap(Tabs(popup)[2].btnSelect);

        Assert.Equal("RICH", popup.SelectedCalendar);
        Assert.Equal([false, false, false], Tabs(popup).Select(tab => tab.notifyIcon.ActiveSelf));
        Assert.Same(calendars["RICH"], popup.rewardScrollView.Calendar);
        Assert.Empty(calendars["RICH"].listRewardJustClaim);
        // A calendar that was never shown keeps its reward.
        Assert.Single(calendars["GONE"].listRewardJustClaim);
    }

    [Fact]
    public void WithoutNewRewardsTheFirstTabIsChosen()
    {
        var popup = Open(new[] { Calendar("ONE", 0), Calendar("TWO", 0) }.ToDictionary(calendar => calendar.StaticData.ID));

        Assert.Equal("ONE", popup.SelectedCalendar);
        // White marks the name of the chosen tab, the muted colour that of the other.
        Assert.Equal([Color.White, Palette.TextMuted], Tabs(popup).Select(tab => tab.txtCalendarName.Color));
    }

    /// <summary>
    /// The rewards count sets both the second day's claimed flag and the length of the just-claimed
    /// list. DateTime.MinValue as the end leaves a calendar open, as the tabs of QUIET and ONE
    /// show.
    /// </summary>
    private static CalendarData Calendar(string id, int rewards, bool ended = false) => new(
        new CalendarStaticData(id, "!!CALENDAR_WEEKLY", "!!CALENDAR_WEEKLY_DESC", DateTime.MinValue, 86400,
            ended ? new DateTime(2000, 1, 1) : DateTime.MinValue, ["LR_1", "LR_2", "LR_3", "LR_4"], 10),
        [true, rewards > 0],
        [.. Enumerable.Repeat<IResourceItem>(new CurrencyResourceItem(CurrencyData.GOLD, 100), rewards)]);

    /// <summary>
    /// Sorted by DataIndex, because the order of the child objects need not be the order on screen;
    /// inactive cells are left out.
    /// </summary>
    private static List<CalendarTabItemView> Tabs(PopupLoginReward popup) =>
        [.. popup.tabGroupScrollView.GetComponentsInChildren<CalendarTabItemView>().Where(tab => tab.Active).OrderBy(tab => tab.DataIndex)];

    /// <summary>
    /// A cell scaled to zero is active but not visible, so it does not count as shown. The names
    /// are sorted as text, which suits these few days.
    /// </summary>
    private static List<string> Days(PopupLoginReward popup) =>
        [.. popup.rewardScrollView.GetComponentsInChildren<CalendarRewardItemView>()
            .Where(day => day.Transform.LocalScale.X > 0).Select(day => day.Object.Name).Order()];

    private PopupLoginReward Open(Dictionary<string, CalendarData> calendars)
    {
        var popup = PopupCatalog.Build(typeof(PopupLoginReward)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupLoginReward>()!;
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<PopupLoginReward>(calendars);
        Step(1);
        return popup;
    }

    /// <summary>Builds the templates of the calendar's lists at once, as the packed bundle would.</summary>
    private sealed class BuiltTemplates : AssetBundlesResourcesManager
    {
        /// <summary>
        /// The callback runs before this method returns, so no step is needed for loading. A name
        /// other than the two templates gives null.
        /// </summary>
        public override void LoadGameObject(string bundle, string prefabName, bool autoUnload, Action<SceneObject?>? onCompleted) =>
            onCompleted?.Invoke(prefabName switch
            {
                CalendarTabItemView.TemplatePath => Node.Prototype<CalendarTabItemView>(CalendarTabItemView.Layout).Inactive().Spawn(),
                CalendarRewardItemView.TemplatePath => Node.Prototype<CalendarRewardItemView>(CalendarRewardItemView.Layout).Spawn(),
                _ => null,
            });

        /// <summary>
        /// Reports success straight away, as there is no bundle to open.
        /// </summary>
        protected override void OnCreate() => OnInitializeCompleted(success: true);
    }
}
