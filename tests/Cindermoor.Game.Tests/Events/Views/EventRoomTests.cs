/*
 * Opens the event room, the shop or a single task row against a small set of events and checks
 * what the player would see: row progress and claim stamps, lists and their scroll place,
 * tournament boards, the title bar, the side shades and banners over them. The constructor fills
 * the service locator and the tables, so Events works in each test. A test then spawns a layout,
 * opens or fills it, and calls Step to let timelines and layout run. Where a check follows a call
 * with no Step between, the state must be set at once.
 */
namespace Cindermoor.Game.Tests;

public sealed class EventRoomTests : EventTest
{
    public EventRoomTests()
    {
        Templates.Scan(typeof(View).Assembly);
        Register<ScreenCanvasGroupManager>();
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        ServiceLocator.Set<IGamePopupManager>(new GamePopupManager(new BuiltInResourcesManager()));
        // At the stamp below, T_RUN and T_ALSO have four days left and T_END closed on 20
        // February. No challenges are given, which the test of the empty list relies on.
        Tables(
            tasks: WinTask("W1", 3), achievements: "A1,W1,!!N,!!D,,,,,1,False,", quests: "Q_DAILY,Q_DAILY,0,!!N,!!D,,,,,1,False,,1,W1,00:00:00,23:59:59",
            competitive: string.Join('\n',
                "T_RUN,,,,,,,1,False,,W1,2026-02-20 00:00:00,2026-03-05 00:00:00,,,0,0,R,",
                "T_ALSO,,,,,,,1,False,,W1,2026-02-20 00:00:00,2026-03-05 00:00:00,,,0,0,R,",
                "T_END,,,,,,,1,False,,W1,2026-02-10 00:00:00,2026-02-20 00:00:00,,,0,0,R,"));
        TimerManager.CurrentStamp = Stamp("2026-03-01 00:00:00");
        // Registered before Init; the Events property reads it from the locator.
        ServiceLocator.SetAndGet(Context.CreateEventController()).Init([]);
    }

    // The lists reuse their rows: a row that still runs the bar of the task it showed, when the player turns to another
    // list, shows the bar of the task it is given now, an empty one for a task not begun.
    [Fact]
    public void ARowGivenAnotherTaskWhileItsBarRunsShowsTheNewTasksProgress()
    {
        var done = Events.DailyQuest!.Tasks[0];
        done.UpdateProgress(done.Score);
        var untouched = Events.CompetitiveEvents.First(live => live.Id == "T_RUN").Tasks[0];
        var row = Kit.Canvas("Rows", 10, Node.Of<EventTaskView>(EventTaskView.Layout)).Spawn().GetComponentInChildren<EventTaskView>()!;
        row.SetData(done);
        // A quarter of the bar's time, so the first task's bar is still running when the row
        // changes hands.
        Step(EventTaskView.BarSeconds / 4);

        row.SetData(untouched);
        // Long enough for a leftover bar to finish and write its full value over the new one; the
        // checks would then fail.
        Step(EventTaskView.BarSeconds * 2);

        Assert.Equal((0, 0f), (untouched.Current.Value, row.progressBar.FillRect!.GetComponent<Image>()!.FillAmount));
        Assert.Equal("0/" + untouched.Score, row.progressText.Text);
    }

    // A claim just sent plays its stamp where the claim button stood: the button, which no longer does anything, goes, so
    // that no end of it shows beside the stamp.
    [Fact]
    public void ARowWhoseTaskIsJustClaimedHidesItsClaimButton()
    {
        var task = Events.DailyQuest!.Tasks[0];
        task.UpdateProgress(task.Score);
        var row = Kit.Canvas("Rows", 10, Node.Of<EventTaskView>(EventTaskView.Layout)).Spawn().GetComponentInChildren<EventTaskView>()!;
        row.SetData(task);
        Step(0.1);
        // Makes sure the button was there to hide.
        Assert.True(row.actionButton.Object.ActiveInHierarchy);
        Assert.True(row.actionButtonShine.ActiveSelf);

        (task.JustClaimed, task.ClaimTime) = (true, 1);
        // The claim is set on the task by hand; UpdateView makes the row show it.
        task.UpdateView();
        Step(1);

        Assert.True(row.claimedStamp.ActiveInHierarchy);
        Assert.False(row.actionButton.Object.ActiveInHierarchy);
    }

    // A reused row shows a task claimed long ago with its stamp at rest, whatever the claim's sequence left on it.
    [Fact]
    public void ARowOfATaskClaimedBeforeShowsItsStampAtRest()
    {
        var claimed = Events.DailyQuest!.Tasks[0];
        claimed.UpdateProgress(claimed.Score);
        // JustClaimed is left alone, so the row sees an old claim and plays no sequence.
        claimed.ClaimTime = 1;
        var row = Kit.Canvas("Rows", 10, Node.Of<EventTaskView>(EventTaskView.Layout)).Spawn().GetComponentInChildren<EventTaskView>()!;
        // Puts the stamp in the state of a sequence cut short: doubled scale, shifted position and
        // shine switched on, which SetData must undo.
        row.claimedStamp.Transform.LocalScale = new Vector3(2, 2, 2);
        row.claimedStamp.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(30, 40);
        row.claimedStampShine.SetActive(true);

        row.SetData(claimed);
        Step(0.1);

        var stamp = row.claimedStamp;
        Assert.True(stamp.ActiveInHierarchy);
        Assert.Equal((Vector3.One, 1f), (stamp.Transform.LocalScale, stamp.GetComponent<CanvasGroup>()!.Alpha));
        Assert.Equal((Vector2.Zero, false), (stamp.GetComponent<RectTransform>()!.AnchoredPosition, row.claimedStampShine.ActiveSelf));
    }

    // The stamp of a claimed task, at rest or as its claim's sequence ends, leaves the rewards that the claim gave in sight:
    // the ribbon at its full size stood over the second and third of them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClaimedTasksStampStandsClearOfItsRewards(bool justClaimed)
    {
        var task = Events.DailyQuest!.Tasks[0];
        task.UpdateProgress(task.Score);
        var row = Kit.Canvas("Rows", 10, Node.Of<EventTaskView>(EventTaskView.Layout)).Spawn().GetComponentInChildren<EventTaskView>()!;
        row.SetData(task);
        Step(0.1);

        (task.JustClaimed, task.ClaimTime) = (justClaimed, 1);
        task.UpdateView();
        // Two seconds let the claim's sequence end, so both cases are measured at their final
        // size.
        Step(2);

        // Measures the ribbon when the stamp has one, else the whole stamp. Screen rectangles put
        // the ribbon, the rewards and the row in one space.
        var ribbon = (row.claimedStamp.Transform.FindDescendant("Ribbon") ?? row.claimedStamp.Transform).RectTransform.ScreenRect;
        var rewards = row.taskCurrencyController.RectTransform.ScreenRect;
        Assert.True(row.claimedStamp.ActiveInHierarchy);
        Assert.False(ribbon.Overlaps(rewards), $"the stamp {ribbon} covers the rewards {rewards}");
        Assert.True(ribbon.XMax <= row.RectTransform.ScreenRect.XMax, "the stamp runs off the row");
    }

    // The tournaments' description, longer than a line of the bar's text area, reads whole there rather than cut short.
    [Fact]
    public void TheTournamentsDescriptionReadsWholeOnTheTitleBar()
    {
        // The tests that open a list register this manager first; those that open only events do
        // without it.
        ServiceLocator.Set(new TutorialRuleManager(Register<TutorialTaskDatabase>()));
        var room = Kit.Canvas("Room", 10, Node.Of<EventRoomScreen>(EventRoomScreen.Layout)).Spawn().GetComponentInChildren<EventRoomScreen>()!;
        room.Open();
        room.OpenEventList(EventType.Competitive);
        Step(0.5);

        var description = room.titleView.DescriptionText;
        var box = description.RectTransform.Size;
        // Guards against a pass on an empty or untranslated text, which could fit the box as well.
        Assert.StartsWith("Each tournament scores battles its own way.", description.ShownText, StringComparison.Ordinal);
        // HeightAt gives the height the text takes when wrapped at the box's width; above the
        // box's own height it would be cut.
        Assert.True(description.HeightAt(box.X) <= box.Y, $"{description.HeightAt(box.X)} high in a box {box.Y} high");
    }

    // An unchanged list of tournaments, shown again, is not built again and stays where the player left it.
    [Fact]
    public void TheTournamentsShownAgainUnchangedKeepTheirPlaceInTheList()
    {
        ServiceLocator.Set(new TutorialRuleManager(Register<TutorialTaskDatabase>()));
        var room = Kit.Canvas("Room", 10, Node.Of<EventRoomScreen>(EventRoomScreen.Layout)).Spawn().GetComponentInChildren<EventRoomScreen>()!;
        room.Open();
        room.OpenEventList(EventType.Competitive);
        Step(0.5);
        var list = room.EventListView.Scrollview;
        Assert.Equal(2, list.NumberOfCells);
        list.ScrollPosition = list.ScrollSize / 2;
        // Read back and checked to be above zero, because at zero the last comparison would also
        // match a list that had gone back to its top.
        var scrolled = list.ScrollPosition;
        Assert.True(scrolled > 0);

        // Showing a board in between makes the room leave the list and come back to it.
        room.OpenEvent([Events.CompetitiveEvents[0]]);
        Step(0.5);
        room.OpenEventList(EventType.Competitive);
        Step(0.5);

        Assert.Equal(scrolled, list.ScrollPosition, 0.5f);
    }

    // A list of no challenges shown after the achievements' groups shows nothing, rather than the groups left standing.
    [Fact]
    public void AnEmptyListShownAfterTheAchievementsShowsNoneOfTheirGroups()
    {
        ServiceLocator.Set(new TutorialRuleManager(Register<TutorialTaskDatabase>()));
        var room = Kit.Canvas("Room", 10, Node.Of<EventRoomScreen>(EventRoomScreen.Layout)).Spawn().GetComponentInChildren<EventRoomScreen>()!;
        room.Open();
        room.OpenEventList(EventType.Achievements);
        Step(0.5);
        var list = room.EventListView.Scrollview;
        Assert.Equal(1, list.NumberOfCells);

        room.OpenEvent([Events.DailyQuest!]);
        Step(0.5);
        room.OpenEventList(EventType.Challenges);
        Step(0.5);

        Assert.Equal(0, list.NumberOfCells);
        // A count of zero alone would not show that the old group views are gone.
        Assert.Empty(list.ActiveCellViews);
    }

    [Fact]
    public void BannersEnterOverTheEventRoomWhileItIsOpen()
    {
        var room = Node.Of<EventRoomScreen>(EventRoomScreen.Layout).Spawn().GetComponent<EventRoomScreen>()!;
        room.Open();
        room.OpenEvent([Events.DailyQuest!]);
        var quest = Events.DailyQuest!.Tasks[0];
        new CMEventNotificationCommand().Start(new EventNotification(quest, 0, 1, quest.Score, 0));
        // No Step is needed before this: the built templates deliver the canvas within Start.
        var canvas = (EventNotificationCanvas)ServiceLocator.Get<IEventNotificationCanvas>();

        Step(EventNotificationCanvas.INTERVAL + 0.1);

        Assert.Equal((1, 0), (canvas.Actives.Count, canvas.Waiting));
    }

    [Fact]
    public void BannersEnterOverTheShopWhileItIsOpen()
    {
        using var server = new FakeServer(Host);
        // Declared after the server, so it is disposed before it.
        using var controller = ServiceLocator.SetAndGet(new ShopController());
        server.Settle();
        // The includeInactive argument finds the view even if its object is off until Open.
        var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
        Step(0.1);
        shop.Open();
        var quest = Events.DailyQuest!.Tasks[0];
        new CMEventNotificationCommand().Start(new EventNotification(quest, 0, 1, quest.Score, 0));
        var canvas = (EventNotificationCanvas)ServiceLocator.Get<IEventNotificationCanvas>();

        Step(EventNotificationCanvas.INTERVAL + 0.1);

        Assert.Equal((1, 0), (canvas.Actives.Count, canvas.Waiting));
    }

    /// <summary>
    /// T_RUN counts down to 5 March; T_END is over, so paper replaces the tier background, the
    /// buttons move right and the time text is empty.
    /// </summary>
    [Theory]
    [InlineData("T_RUN", false, Anchor.Left, "!!EVENT_END_IN")]
    [InlineData("T_END", true, Anchor.Right, "!!EVENT_ENDED")]
    public void AnEndedTournamentsStandingLiesOnPaperWithItsButtonsToTheRightAndTheFlagSaysSo(
        string id, bool paper, Anchor buttons, string flag)
    {
        var room = Node.Of<EventRoomScreen>(EventRoomScreen.Layout).Spawn().GetComponent<EventRoomScreen>()!;
        room.Open();
        Step(0.05);

        room.OpenEvent([Events.GetEvent(id)!]);

        var board = room.LeaderboardView;
        Assert.Equal((paper, !paper), (board.paperBg.ActiveSelf, board.rewardTierBg.ActiveSelf));
        Assert.Equal(buttons, board.buttonGroup.Alignment);
        Assert.Equal(UIText.Get(flag), room.titleView.EventInText.Text);
        Assert.Equal(paper, room.titleView.TimeText.Text.Length == 0);
    }

    // The standing runs from the intro once the board has shown a moment; a board left before then runs nothing after it
    // and keeps what the player last saw, so that the next showing still animates it.
    [Fact]
    public void ABoardLeftBeforeItsIntroEndsRunsNoStandingAfterwards()
    {
        var room = Node.Of<EventRoomScreen>(EventRoomScreen.Layout).Spawn().GetComponent<EventRoomScreen>()!;
        room.Open();
        Step(0.05);
        var tournament = (CompetitiveEvent)Events.GetEvent("T_RUN")!;
        // A new score of 500 against a previous 0 gives the board a change to animate.
        var board = tournament.Leaderboard;
        (board.Score.Value, board.PreviousScore) = (500, 0);
        tournament.LastUpdateTime.Value = 1;

        room.OpenEvent([tournament]);
        // Ends inside the intro; the full second after closing gives a standing still pending time
        // to show itself.
        Step(0.1);
        room.CloseView();
        Step(1);

        Assert.Equal(0, board.PreviousScore);
        Assert.False(room.LeaderboardView.incompletedTimeline.IsPlaying);
    }

    [Fact]
    public void AListsTitleStartsAtTheLeftAndABoardsStandsCentredBesideItsFlagEachOverAShadeOfItsWidth()
    {
        var room = Node.Of<EventRoomScreen>(EventRoomScreen.Layout).Spawn().GetComponent<EventRoomScreen>()!;
        room.Open();
        Step(0.05);
        var title = room.titleView;

        room.OpenEvent([Events.DailyQuest!]);
        Step(0.05);
        Assert.Equal(Anchor.Left, title.textAreaRect.GetComponent<LayoutGroup>()!.Alignment);
        Assert.Equal(40, title.textBackground.AnchoredPosition.X);
        // The shade follows the text: a title 300 wide gives 420.
        Assert.Equal(title.titleText.PreferredWidth + 120, title.textBackground.SizeDelta.X, 1);

        room.OpenEvent([Events.GetEvent("T_RUN")!]);
        Step(0.05);
        Assert.Equal(Anchor.Center, title.textAreaRect.GetComponent<LayoutGroup>()!.Alignment);
        // With a pivot of 0.5, an offset of 0 centres the shade on its anchor.
        Assert.Equal((0f, 0.5f), (title.textBackground.AnchoredPosition.X, title.textBackground.Pivot.X));
    }

    [Fact]
    public void TheRoomFadesInAndItsSideShadesBeginAboveTheBackgroundWhereverTheTitleLeavesIt()
    {
        var room = Node.Of<EventRoomScreen>(EventRoomScreen.Layout).Spawn().GetComponent<EventRoomScreen>()!;
        room.Open();
        Assert.True(room.openingTimeline.IsPlaying);
        Step(0.05);
        // No event is open yet, so the shades reach up to the top edge.
        Assert.Equal((0f, 0f), (room.leftGradientOverlayRect.OffsetMax.Y, room.rightGradientOverlayRect.OffsetMax.Y));

        room.OpenEvent([Events.DailyQuest!]);

        // The background starts 3 short of the title's height and the shades 100 above that. A
        // title 203 high puts the background's top at -200 and the shades' at -100; negative
        // offsets lie below the top edge.
        var below = -(room.titleViewRect.SizeDelta.Y - 3 - 100);
        Assert.Equal((below, below), (room.leftGradientOverlayRect.OffsetMax.Y, room.rightGradientOverlayRect.OffsetMax.Y));
        Assert.Equal(room.backgroundRect.OffsetMax.Y + 100, room.leftGradientOverlayRect.OffsetMax.Y);
    }

    // The side pattern repeats down each shade from the background's top to the foot of the screen, a strip of it to a side.
    [Fact]
    public void EachSideShadeShowsAStripOfTheRepeatingPatternDownToTheFootOfTheScreen()
    {
        var canvas = Kit.Canvas("Room", 10, Node.Of<EventRoomScreen>(EventRoomScreen.Layout)).Spawn();
        var room = canvas.GetComponentInChildren<EventRoomScreen>()!;
        room.Open();
        room.OpenEvent([Events.DailyQuest!]);
        Step(0.05);
        // Called by hand after the Step, so that the Uv values come from the settled layout.
        room.UpdateBackgroundSize();

        var screen = canvas.GetComponent<Canvas>()!.Root.RectTransform.Rect;
        // The height from the background's top to the screen's foot, counted in tiles 170 high: a
        // screen of 1080 and a title of 223 give 860 / 170, about 5.06.
        var rows = (screen.Height - (room.titleViewRect.SizeDelta.Y - 3)) / 170;
        Assert.True(rows > 1, $"{rows} rows of the pattern");
        var (left, right) = (room.leftGradientOverlayBackground, room.rightGradientOverlayBackground);
        Assert.True(left.Texture is { Width: 169, Height: 170, Repeats: true }, "the pattern is missing or does not repeat");
        // On a texture 169 wide, 0.2366864 is 40 pixels and 0.09467456 is 16. The left strip thus
        // spans 40 to 56, and the right one starts 56 before the screen's width and ends 40 short
        // of it, so the two mirror each other.
        Assert.Equal(new Rect(0.2366864f, 0, 0.09467456f, rows), left.Uv);
        Assert.Equal(new Rect((screen.Width - 56) / 169, 0, 0.09467456f, rows), right.Uv);
    }

    private static EventController Events => ServiceLocator.Get<EventController>();
}
