/*
 * Exercises the beginners' achievement popup, its task cards and its book covers. For each test
 * the constructor loads small tables, starts an event controller without saved state and spawns
 * the popup inactive, already filled with books B1 and B2. Tests of a single card or cover spawn
 * one through Row or Cover, bound to that shared popup, then change the task, book or popup and
 * check what shows. Tests of the list, guide or hint register the routine runner first, then
 * activate the popup and step time.
 */
namespace Cindermoor.Game.Tests;

public sealed class BeginnerBookTests : EventTest
{
    private readonly PopupBeginnerAchievement popup;
    /// <summary>
    /// This is B1, the popup's first book: Tasks[0] is W1, finished at 3 wins, and Tasks[1] is W2,
    /// which pays Gem:10.
    /// </summary>
    private readonly AchievementEvent book;
    private readonly EventController events;

    /// <summary>
    /// The order matters: the tables must be loaded before the controller is created and
    /// initialised, and the books must exist before the popup can be filled with them.
    /// </summary>
    public BeginnerBookTests()
    {
        TestBundles.Open();
        Register<ScreenCanvasGroupManager>();
        ServiceLocator.Set<IGamePopupManager>(new GamePopupManager(new BuiltInResourcesManager()));
        // B1 holds both tasks while the other books hold W1 alone, so choosing B2 gives a book
        // without W2 and its gem reward.
        Tables(
            tasks: string.Join('\n', WinTask("W1", 3), "W2,!!T,!!TASK_WIN_BATTLES:5,Gem:10,1,,True,NORMAL,False,5,,[]"),
            achievements: string.Join('\n', "B1,\"W1,W2\",!!N,!!D,,,,,1,False,", "B2,W1,!!N,!!D,,,,,1,False,",
                "A_BEGINNER_1,W1,!!N,!!D,,,,,1,False,", "B_WINS,W1,!!N,!!D,,,,,1,False,"));
        var events = Context.CreateEventController();
        events.Init([]);
        book = (AchievementEvent)events.GetEvent("B1")!;
        this.events = events;
        // The popup spawns inactive, so a test that needs it running can first register its
        // services and adjust the tasks, then activate it.
        var node = Node.Of<PopupBeginnerAchievement>(PopupBeginnerAchievement.Layout).Inactive();
        Kit.Canvas("Canvas", 0, node).Spawn();
        popup = node.Get<PopupBeginnerAchievement>();
        popup.FillData(new List<IEvent> { book, events.GetEvent("B2")! });
    }

    // The covers and cards come from their templates, loaded as the popup is first filled: a popup opened before they
    // arrive waits for them.
    [Fact]
    public void TheCoversAndCardsAppearOnceTheirTemplatesArrive()
    {
        TestRoutineRunner.Register();
        var slowDisk = Create<BuiltTemplates>();
        // Half a second lies between the two checks: at 0.1 s nothing has arrived, and at 0.7 s
        // the templates have.
        slowDisk.Seconds = 0.5f;
        // The slow loader must be in place before the second popup is filled, because filling
        // starts the load.
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(slowDisk);
        var node = Node.Of<PopupBeginnerAchievement>(PopupBeginnerAchievement.Layout).Inactive();
        Kit.Canvas("Slow", 0, node).Spawn();
        var slow = node.Get<PopupBeginnerAchievement>();
        slow.FillData(new List<IEvent> { book });
        slow.Object.SetActive(true);
        Step(0.1);
        Assert.Empty(slow.TaskScroller.ActiveCellViews);

        Step(0.6);

        // The names are sorted because the scroller's order of active cells is not what is tested.
        Assert.Equal(["Task_0", "Task_1"], slow.TaskScroller.ActiveCellViews.Select(cell => cell.Object.Name).Order());
        Assert.Single(slow.bookScroller.ActiveCellViews);
    }

    [Fact]
    public void AClaimedTaskIsStampedAndOneWithoutAButtonLowersItsContentIntoTheButtonsRoom()
    {
        // Both rows are bound before the task changes, so the stamp has to follow the change of
        // ClaimTime without another SetData.
        var (claimed, unfinished) = (Row(book.Tasks[0]), Row(book.Tasks[1]));
        book.Tasks[0].Current.Value = 3;
        book.Tasks[0].ClaimTime = 100;

        Assert.True(claimed.claimOverlay2.ActiveSelf);
        Assert.False(unfinished.claimOverlay2.ActiveSelf);
        Assert.False(unfinished.buttonArea.ActiveSelf);
        // W2's card has no button, so the top of its content drops by 45 units.
        Assert.Equal(-45, unfinished.contentFrame.OffsetMax.Y);

        // This row is bound while W1 is claimed; setting ClaimTime back to 0 leaves a finished,
        // unclaimed task, whose button returns and whose content rises to 0.
        var fresh = Row(book.Tasks[0]);
        book.Tasks[0].ClaimTime = 0;
        Assert.True(fresh.buttonArea.ActiveSelf);
        Assert.Equal(0, fresh.contentFrame.OffsetMax.Y);
    }

    [Theory]
    [InlineData(1, 175)]
    [InlineData(2, 220)]
    public void ACardWithOneRewardIsNarrowerThanOneWithTwo(int rewards, float width)
    {
        var task = book.Tasks[0];
        Assert.Single(task.StaticData.Rewards);
        // The second reward has to be added before Row binds the card; the first assertion makes
        // sure that the table gave just one, so the case really has two.
        if (rewards == 2)
            task.StaticData.Rewards.Add(new Cost(5, CurrencyData.GEM));

        Assert.Equal(width, Row(task).mainFrame.SizeDelta.X);
    }

    // The task to work on stands out above the rest, its amounts a little higher on their tiles.
    [Theory]
    [InlineData(0, 390, 5)]
    [InlineData(1, 220, 1)]
    public void ATaskToWorkOnStandsHigherThanTheRest(int index, float frame, float amount)
    {
        var row = Row(book.Tasks[index]);

        Assert.Equal((index == 0, frame), (row.Available, row.mainFrame.AnchoredPosition.Y));
        // A card has two amount labels, and both move, even on W1's card, which has a single
        // reward.
        Assert.Equal([amount, amount], row.rewardAmounts.Select(element => element.AnchoredPosition.Y));
    }

    // The book lays its cards side by side, so the stamp of a claimed task must lie across its own card, not over the next.
    [Fact]
    public void AClaimedTasksStampLiesWithinItsCard()
    {
        var claimed = Row(book.Tasks[0]);
        book.Tasks[0].Current.Value = 3;
        book.Tasks[0].ClaimTime = 100;
        // The step lets the layout settle before screen rectangles are compared; the check covers
        // the left and right edges alone.
        Step(0.1);

        var (stamp, card) = (claimed.claimOverlay2.RectTransform.ScreenRect, claimed.RectTransform.ScreenRect);
        Assert.True(stamp.XMin >= card.XMin && stamp.XMax <= card.XMax, $"the stamp {stamp} runs past its card {card}");
    }

    [Fact]
    public void OnlyTheChosenBookIsFramedLitAndGlowing()
    {
        var (first, second) = (Cover(0), Cover(1));

        // Changing currentBook is enough: the covers, bound to index 0 and 1, update themselves
        // without another SetData.
        popup.currentBook.Value = 1;

        Assert.All((SceneObject[])[first.selectFrame, first.selectBg, first.selectGlow], mark => Assert.False(mark.ActiveSelf));
        Assert.All((SceneObject[])[second.selectFrame, second.selectBg, second.selectGlow], mark => Assert.True(mark.ActiveSelf));
    }

    [Fact]
    public void TheFeaturedTasksRewardStandsOverItsShadow()
    {
        Step(0.1);

        Assert.Equal(CurrencyData.GEM, popup.wrapperTaskReward.CurrencyName);
        // Two missing sprites would compare equal, so the shadow's sprite is first checked to
        // exist.
        Assert.NotNull(popup.wrapperTaskRewardShadow.Icon.Sprite);
        Assert.Equal(popup.wrapperTaskReward.Icon.Sprite, popup.wrapperTaskRewardShadow.Icon.Sprite);
    }

    // A book's bar and reward stand for its featured task; a book without one leaves them in place.
    [Fact]
    public void ABookWithoutAFeaturedTaskKeepsTheBarAndReward()
    {
        Step(0.1);
        var (bar, reward) = (popup.wrapperProgressBar.Object, popup.wrapperTaskReward.Object);
        Assert.True(Shown(bar) && Shown(reward));

        // Index 1 is B2, whose one task is W1.
        popup.SelectBook(1);
        Step(0.1);

        Assert.True(Shown(bar) && Shown(reward));

        // The popup stands inactive here: what shows is what is active up to it.
        bool Shown(SceneObject part)
        {
            // The walk climbs from the part to the popup and leaves the popup itself out. An
            // active bar under an inactive parent therefore counts as hidden. The part must lie
            // under the popup, or the climb would run past the root.
            for (var at = part.Transform; at != popup.Transform; at = at.Parent!)
            {
                if (!at.Object.ActiveSelf)
                    return false;
            }

            return true;
        }
    }

    // Only a beginner book has the helper's switch; the ribbon names the chosen book in capitals.
    [Theory]
    [InlineData("A_BEGINNER_1", "BEGINNER", true)]
    [InlineData("B_WINS", "BATTLE", false)]
    public void TheRibbonNamesTheChosenBookAndOnlyTheFirstStepsHaveTheHelper(string id, string group, bool helper)
    {
        var shown = (AchievementEvent)events.GetEvent(id)!;
        // The group is set before the fill, so the popup already finds it when it shows the book.
        shown.AchievementData.Group = group;
        // The constructor's fill was for other books; -1 matches no index, so the new list's book
        // cannot pass for one already chosen.
        popup.currentBook.Value = -1;
        popup.FillData(new List<IEvent> { shown });

        Assert.Equal(UIText.Get(shown.StaticData.Name).ToUpperInvariant(), popup.title.ShownText);
        Assert.Equal(helper, popup.helperToggle.Object.ActiveSelf);
    }

    // The guide stands over the first shown task that is open and unclaimed, with the claim sparkle waiting under it.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheGuideStandsOverTheFirstShownTaskToWorkOn(bool firstClaimed, int guided)
    {
        TestRoutineRunner.Register();
        // W2 is opened by hand so that it can take the guide once W1 is claimed: unclaimed W1
        // gives index 0, claimed W1 gives index 1.
        book.Tasks[1].Unlocked.Value = true;
        if (firstClaimed)
            book.Tasks[0].ClaimTime = 100;
        popup.Object.SetActive(true);
        Step(0.2);

        var cell = popup.TaskScroller.ActiveCellViews.OfType<PopupBeginnerAchievementTaskItem>().Single(row => row.DataIndex == guided);
        Assert.Equal((guided, cell.Transform, cell.Transform), (popup.currentTaskIndex, popup.zadiContainer.Parent, popup.claimFx.Transform.Parent));
        Assert.Equal(PopupBeginnerAchievement.GuidePlace, popup.zadiContainer.AnchoredPosition);
        Assert.False(popup.claimFx.ActiveSelf);
    }

    // The guide's task is counted among the shown cards, and the claim cheers that card and the one shown after it.
    [Fact]
    public void TheGuidesTaskIsCountedAmongTheShownCards()
    {
        TestRoutineRunner.Register();
        book.Tasks[1].Unlocked.Value = true;
        popup.FillData(Enumerable.Repeat<IEvent>(book, 1).ToList());
        // Six more copies of W2 make the list long enough to scroll its first cards out of view.
        popup.Tasks.AddRange(Enumerable.Repeat(book.Tasks[1], 6));
        popup.Object.SetActive(true);
        Step(0.2);
        popup.TaskScroller.ScrollPosition = 800;
        Step(0.1);

        popup.UpdateZadi(false);
        Step(0.1);
        popup.PlayZadiTimeline();

        var shown = popup.TaskScroller.ActiveCellViews.OfType<PopupBeginnerAchievementTaskItem>().OrderBy(row => row.DataIndex).ToList();
        // The first shown card must not be the list's first, or an index counted from the whole
        // list would pass as well.
        Assert.NotEqual(0, shown[0].DataIndex);
        Assert.Equal((0, shown[0].Transform), (popup.currentTaskIndex, popup.zadiContainer.Parent));
        // The timeline's two reward tracks must be bound to the frames of the guide's card and the
        // next shown one.
        Assert.Equal([shown[0].mainFrame.Object, shown[1].mainFrame.Object],
            new[] { "Reward1", "Reward2" }.Select(track => (popup.zadiTimeline.GetBinding(popup.zadiTimeline.GetOutputTrack(track)!) as Component)?.Object));
    }

    [Fact]
    public void TheBackdropFollowsTheTasksAsTheyScroll()
    {
        TestRoutineRunner.Register();
        popup.FillData(Enumerable.Repeat<IEvent>(book, 1).ToList());
        popup.Tasks.AddRange(Enumerable.Repeat(book.Tasks[1], 6));
        popup.Object.SetActive(true);
        Step(0.2);

        popup.TaskScroller.ScrollPosition = 120;
        Step(0.1);

        // The backdrop moves against the scroll position: 120 forward puts it at -120.
        Assert.Equal(-120, popup.background.Position, 0.01f);
    }

    // The guide gestures now and then, but never while a claim plays.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheGuideGesturesOnlyWhileNoClaimPlays(bool claimPlays, bool gestures)
    {
        TestRoutineRunner.Register();
        // A fixed seed makes the random gestures repeat from run to run.
        Rng.Seed(7);
        popup.Object.SetActive(true);
        Step(0.1);
        popup.IsAnimationPlaying.Value = claimPlays;

        var left = false;
        // The loop covers 15 seconds in steps of 0.1, and one frame outside Idle is enough to
        // count as a gesture.
        for (var frame = 0; frame < 150; frame++)
        {
            Step(0.1);
            left |= !popup.zadiAnimator.IsInState("Idle");
        }

        Assert.Equal(gestures, left);
    }

    [Fact]
    public void ABookThatUnlocksWhileShownIsHighlightedUntilItsCoverGoes()
    {
        TutorialCanvas.Layout().Spawn();
        var environment = ServiceLocator.Get<TutorialEnvController>();
        // The book is locked before its cover is bound, so the highlight can come only from the
        // unlocking that follows.
        book.Unlocked.Value = false;
        var cover = Cover(0);
        Assert.Null(environment.GetEffectObject(cover.Object));

        book.Unlocked.Value = true;
        Assert.Equal(TutorialEffect.RingGlowM, environment.GetEffectObject(cover.Object)?.curStartValue);

        cover.Object.SetActive(false);
        Assert.Null(environment.GetEffectObject(cover.Object));
    }

    [Fact]
    public void AfterAWhileTheFirstTaskToWorkOnGlowsUntilThePopupCloses()
    {
        TestRoutineRunner.Register();
        TutorialCanvas.Layout().Spawn();
        var environment = ServiceLocator.Get<TutorialEnvController>();
        popup.Object.SetActive(true);

        // The two steps stop half a second before the delay ends and half a second after it.
        Step(PopupBeginnerAchievement.HintDelay - 0.5);
        Assert.Null(popup.CurrentHint);
        Step(1);
        var row = popup.TaskScroller.ActiveCellViews.OfType<PopupBeginnerAchievementTaskItem>().First();
        Assert.Same(row.buttonAction.Object, popup.CurrentHint);
        Assert.Equal(TutorialEffect.RingGlowM, environment.GetEffectObject(popup.CurrentHint!)?.curStartValue);

        // The lit button is kept here because closing the popup clears CurrentHint, and its glow
        // must be checked afterwards.
        var lit = popup.CurrentHint!;
        popup.Object.SetActive(false);
        Assert.Null(popup.CurrentHint);
        Assert.Null(environment.GetEffectObject(lit));
    }

    /// <summary>
    /// Builds a card on a canvas of its own, outside the popup's scroller, so it can be checked
    /// without activating the popup or waiting for templates.
    /// </summary>
    private PopupBeginnerAchievementTaskItem Row(IEventTask task)
    {
        var node = Node.Of<PopupBeginnerAchievementTaskItem>(PopupBeginnerAchievementTaskItem.Layout);
        Kit.Canvas("Rows", 0, node).Spawn();
        var row = node.Get<PopupBeginnerAchievementTaskItem>();
        row.SetData(task, popup);
        return row;
    }

    /// <summary>
    /// Builds a cover on its own canvas; the index picks the popup's book, 0 for B1 and 1 for B2.
    /// </summary>
    private PopupBeginnerAchievementBookItem Cover(int index)
    {
        var node = Node.Of<PopupBeginnerAchievementBookItem>(PopupBeginnerAchievementBookItem.Layout);
        Kit.Canvas("Books", 0, node).Spawn();
        var cover = node.Get<PopupBeginnerAchievementBookItem>();
        cover.SetData(popup, index);
        return cover;
    }
}
