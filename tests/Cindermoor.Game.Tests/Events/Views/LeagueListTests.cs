/*
 * Checks the row that presents one league in the league list, and the popup that holds the list:
 * which tiles, headings and locks appear, what turns grey, where parts lie on screen and when the
 * list slides to a new league. The constructor loads the tables, a player whose best league is 3
 * and the bundles. Apart from the slide test, each test calls Row, which may write building and
 * hero ids into the shared league table before it spawns and fills a row. Where a value is
 * animated or laid out, Step lets frames pass before it is read.
 */
namespace Cindermoor.Game.Tests;

public sealed class LeagueListTests : GameTest
{
    public LeagueListTests()
    {
        TestContent.Load();
        // Row unlocks leagues up to 3 to agree with this best league, so in these tests 1 to 3
        // count as reached and 4 as ahead.
        SamplePlayer.Load(state => state.UserData.MaxLeague = 3);
        TestBundles.Open();
        Register<OnClickLockedItemSignal>();
    }

    /// <summary>
    /// A row shows at least nine places: 3 buildings leave 9 - 3 = 6 empty, while 10 leave none and
    /// exceed the nine, so the scroller turns on.
    /// </summary>
    [Theory]
    [InlineData(3, 6, false)]
    [InlineData(10, 0, true)]
    public void ALeaguesBuildingsAreFilledUpWithEmptyPlacesAndScrollOnlyWhenThereAreMore(int buildings, int empty, bool scrolls)
    {
        var row = Row(2, buildings: [.. Enumerable.Range(1, buildings)]);

        Assert.Equal(scrolls, row.EnableBuildingScroller);
        Assert.Equal(Math.Max(buildings, LeagueInfoItemView.DefaultBuildingAmount), row.Buildings.Count(view => view.Object.ActiveSelf));
        Assert.Equal(empty, row.Buildings.Count(view => view.Object.ActiveSelf && view.emptySlot.ActiveSelf));
    }

    /// <summary>
    /// A count of 0 gives an empty array, not null, so Row does clear the table's ids; the headings
    /// and lists must stay visible even then.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(3, 0)]
    public void TheHeadingsAndListsShowWhateverTheLeagueUnlocks(int buildings, int heroes)
    {
        var row = Row(4, buildings: [.. Enumerable.Range(1, buildings)], heroes: [.. Enumerable.Range(1, heroes)]);

        Assert.Equal(
            (true, true, true, true),
            (row.txtBuildingsHeading.Object.ActiveSelf, row.ListBuildingScroller.Object.ActiveSelf,
                row.txtHeroesHeading.Object.ActiveSelf, row.ListHeroScroller.Object.ActiveSelf));
    }

    [Fact]
    public void ARecycledRowReusesItsViewsAndHidesThoseItNoLongerNeeds()
    {
        var row = Row(2, buildings: [.. Enumerable.Range(1, 10)]);
        // ToList copies the references, so the refilled row is compared with the views it had
        // before, not with its own live list.
        var views = row.Buildings.ToList();
        // The table is changed directly because Row would spawn a second row instead of refilling
        // this one.
        ServiceLocator.Get<LeaguesDatabase>()[3].listBuildingID = [1, 2, 3];

        row.SetData(3, isUnlock: true);

        Assert.Equal(views, row.Buildings);
        // Ten views remain in the list but nine are active: 3 filled, 6 empty, and the tenth
        // hidden.
        Assert.Equal((9, 6), (row.Buildings.Count(view => view.Object.ActiveSelf), row.Buildings.Count(view => view.Object.ActiveSelf && view.emptySlot.ActiveSelf)));
        Assert.False(row.EnableBuildingScroller);
    }

    [Fact]
    public void ALeagueAboveTheBestIsGreyAndATapOnItsSummonSaysWhereItComes()
    {
        int? told = null;
        ServiceLocator.Get<OnClickLockedItemSignal>().AddListener(at => told = at);
        Assert.False(Row(3).txtUnlockAt.Object.ActiveSelf);
        var locked = Row(4);

        // Dispatching the button's click signal stands in for a tap; the listener then receives
        // the league number, 4.
        locked.btnGotoSummon.Clicked.Dispatch();

        Assert.True(locked.txtUnlockAt.Object.ActiveSelf);
        Assert.Equal(4, told);
        Assert.Equal((false, true), (Row(3).btnGotoSummon.GetComponent<Image>()!.Grey, locked.btnGotoSummon.GetComponent<Image>()!.Grey));
        // The grey belongs to the button's own image and must not spread: no canvas group beneath
        // it is grey, and Skip(1) passes over that image, which comes first in the search.
        Assert.DoesNotContain(locked.btnGotoSummon.Object.GetComponentsInChildren<CanvasGroup>(true), group => group.Grey);
        Assert.DoesNotContain(locked.btnGotoSummon.Object.GetComponentsInChildren<Image>(true).Skip(1), image => image.Grey);
    }

    [Fact]
    public void ABuildingShowsItsOwnIconInColourOnceItsLeagueIsReachedAndGreyBefore()
    {
        // Both rows hold the same building, so a difference in grey can come only from the league
        // being reached or not.
        var reached = Row(2, buildings: [1]);
        var ahead = Row(4, buildings: [1]);
        Step(0.5);

        Assert.Equal("UI_Build_Sniper", reached.Buildings[0].Icon.Sprite?.Name);
        Assert.Equal((false, true), (reached.Buildings[0].Icon.Grey, ahead.Buildings[0].Icon.Grey));
    }

    [Fact]
    public void ALockedHerosPortraitAndRarityAreGreyAndALockedRewardsOwnTileButNotItsIcon()
    {
        var (reached, ahead) = (Row(2, heroes: [1]), Row(4, heroes: [1]));
        Step(0.5);

        Assert.Equal((false, true), (reached.Heroes[0].avatar.Grey, ahead.Heroes[0].avatar.Grey));
        Assert.True(ahead.Heroes[0].rarityBG!.GetComponentsInChildren<Image>(true)[0].Grey);
        // The tile's own image is the first one found, so Skip(1) leaves the images inside it,
        // which must keep their colour.
        var reward = ahead.Rewards[0];
        Assert.True(reward.Object.GetComponent<Image>()!.Grey);
        Assert.DoesNotContain(reward.Object.GetComponentsInChildren<Image>(true).Skip(1), image => image.Grey);
    }

    [Theory]
    [InlineData(300, 0, false)]
    [InlineData(0, 300, true)]
    [InlineData(0, -300, true)]
    public void ASidewaysDragOfTheListHoldsTheRowsOwnListsStillAndAnUpOrDownOneGivesThemBack(float x, float y, bool scroll)
    {
        var row = Row(2, buildings: [.. Enumerable.Range(1, 10)], heroes: [.. Enumerable.Range(101, 7)]);
        // The test hands neither the list nor the row to the other, so the drag has to reach the
        // row through something they share.
        var list = Node.Of<ScrollerSnapExtend>(_ => Kit.Rect("List")).Spawn().GetComponent<ScrollerSnapExtend>()!;
        // A first drag, 300 to the right, holds the row's lists, so the up and down cases show
        // them given back rather than never held.
        list.OnEndDrag(new PointerEvent { PressPosition = new Vector2(400, 300), Position = new Vector2(700, 300) });

        list.OnEndDrag(new PointerEvent { PressPosition = new Vector2(400, 300), Position = new Vector2(400 + x, 300 + y) });

        Assert.Equal((scroll, scroll), (row.ListHeroScroller.Enabled, row.ListBuildingScroller.Enabled));
    }

    [Fact]
    public void OnlyTheRowTheListSettledOnStandsClearWithItsBarFilled()
    {
        // League 2 runs from 100 to 300 trophies, so 200 fills its bar to (200 - 100) / (300 -
        // 100) = 0.5.
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.Trophy = 200;
        var row = Row(2);
        // SetData has already filled the bar, so it is emptied here; otherwise the last check
        // would pass without OnShow doing anything.
        row.leagueProgress.Value = 0;

        row.OnShow(false);
        Step(0.2);
        Assert.True(row.IsBlurred);
        Assert.Equal(0.3f, row.imgBlur.Alpha, 2);

        row.OnShow(true);
        Step(0.2);
        Assert.False(row.IsBlurred);
        Assert.Equal(0.5f, row.leagueProgress.Value, 2);
    }

    [Fact]
    public void AHerosStarsStayInsideItsTileSoNeighbouringTilesDoNotCrowd()
    {
        var row = Row(2, heroes: [101, 102]);
        Step(0.1);

        // Hidden views and empty places hold no hero to measure, so they are left out.
        foreach (var hero in row.Heroes.Where(view => view.Object.ActiveSelf && !view.emptySlot.ActiveSelf))
        {
            var tile = hero.RectTransform.ScreenRect;
            var stars = hero.characterObj.Transform.Find("Stars")!.RectTransform.ScreenRect;
            Assert.True(stars.XMin >= tile.XMin - 0.5f && stars.XMax <= tile.XMax + 0.5f, $"stars {stars} outside tile {tile}");
        }
    }

    [Fact]
    public void EveryRewardHeroAndBuildingTileShowsWholeInsideItsList()
    {
        var row = Row(2, buildings: [1, 2, 3], heroes: [101, 102]);
        Step(0.1);

        var lists = new (ScrollView List, IEnumerable<Component> Tiles)[]
        {
            (row.ListRewardScroller, row.Rewards), (row.ListHeroScroller, row.Heroes), (row.ListBuildingScroller, row.Buildings),
        };
        foreach (var (list, tiles) in lists)
        {
            var window = list.Viewport.ScreenRect;
            var shown = tiles.Where(tile => tile.Object.ActiveSelf).Select(tile => tile.RectTransform.ScreenRect).ToList();
            // Assert.All passes on an empty sequence, so without this check a list that showed no
            // tiles would count as correct.
            Assert.NotEmpty(shown);
            // Only the top and bottom edges are compared, with half a unit of slack; a tile that
            // runs past the side of its window is not judged.
            Assert.All(shown, tile => Assert.True(tile.YMin >= window.YMin - 0.5f && tile.YMax <= window.YMax + 0.5f,
                $"{list.Object.Name}: tile {tile} cut by its window {window}"));
        }
    }

    [Fact]
    public void ARowWithFewerThingsToUnlockStartsAtTheTopOfItsCardLikeTheOthers()
    {
        var full = Row(2, buildings: [1, 2, 3], heroes: [101, 102]);
        // Empty arrays wipe the league's own ids from the table, where null would have left them
        // in place.
        var bare = Row(3, buildings: [], heroes: []);
        Step(0.1);

        // The gap is measured from each row's own top edge, so it can be compared between rows
        // wherever they stand.
        static float Below(LeagueInfoItemView row) => row.RectTransform.ScreenRect.YMax - row.ListRewardScroller.RectTransform.ScreenRect.YMax;
        Assert.Equal(Below(full), Below(bare), 1);
    }

    // With 150 trophies the player stands in league 2 (100 to 300): the league below is behind him, the one above asks
    // for the 300 that enter it.
    [Fact]
    public void EachRowShowsTheTrophiesThatEnterItOrThoseThePlayerHasInIt()
    {
        // The trophies are set before the rows are made, because Row fills each one at once and
        // the values are read without a step.
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.Trophy = 150;
        var rows = new[] { 1, 2, 3 }.Select(league => Row(league)).ToArray();

        // League 1 is passed and full, league 2 stands at (150 - 100) / (300 - 100) = 0.25, and
        // league 3 has not begun.
        Assert.Equal([1f, 0.25f, 0f], rows.Select(row => row.leagueProgress.Value));
        Assert.Equal([false, true, true], rows.Select(row => row.txtRankPoint.Object.ActiveSelf));
        Assert.Equal(["150", "300"], rows.Skip(1).Select(row => row.txtRankPoint.Text));
    }

    // A league just reached waits for the first visit's lesson to end before the list slides on to it; past the lesson,
    // or without it, the slide comes half a second after the opening.
    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 3)]
    public void TheSlideToANewLeagueWaitsForTheFirstVisitsLessonStep(bool lesson, bool lessonDone, int shownAfterASecond)
    {
        // The step is null without a lesson, so a case may set lessonDone only together with
        // lesson.
        var step = lesson ? Lesson() : null;
        ServiceLocator.Set<IGamePopupManager>(new GamePopupManager(new BuiltInResourcesManager()));
        var popup = Kit.Canvas("Popups", 100, Node.Of<LeaguesInfoPopupListView>(LeaguesInfoPopupListView.Layout)).Spawn()
            .GetComponentInChildren<LeaguesInfoPopupListView>()!;
        popup.FillData(3);
        popup.Open();
        // The popup gets a moment to open with the step still undone, so completing it afterwards
        // has to release a list that is already waiting.
        Step(0.1);
        if (lessonDone)
            step!.ChangeState(TutorialStatus.Complete);

        // This outlasts the half second's delay by a wide margin, so a list still on league 2 is
        // being held and is not merely late.
        Step(1.5);

        Assert.Equal(shownAfterASecond, popup.CurrentLeague);
    }

    // A running lesson whose task holds the first visit's step, not yet done.
    private static TutorialStep Lesson()
    {
        TestRoutineRunner.Register();
        Register<TutorialTaskController>();
        Register<TutorialStepController>();
        Register<TutorialActionController>();
        Register<TutorialSubActionController>();
        Register<TutorialManager>();
        var id = (int)TutorialStepName.FirstTimeOpenLeagueScreen;
        ServiceLocator.Get<TutorialStepDatabase>()[id] = new TutorialStepData(id, TutorialStepName.FirstTimeOpenLeagueScreen, 2, -1, true, false);
        // The task's list is replaced, so this step is the one it holds and none comes before it.
        ServiceLocator.Get<TutorialTaskDatabase>()[(int)TutorialTaskName.FirstTimeOpenLeagueScreen].sequenceStepIDs = [id];
        // Both tables are written before this load, which starts from user data with no progress
        // in it.
        ServiceLocator.Get<TutorialManager>().LoadTutUserData(new());
        return (TutorialStep)TutorialManager.GetAvailableTutorialStep(TutorialStepName.FirstTimeOpenLeagueScreen)!;
    }

    /// <summary>
    /// Null leaves the league's ids as the table has them, and an empty array clears them. What is
    /// written stays in the table, so a later row of the same league in the same test shows it too.
    /// </summary>
    private static LeagueInfoItemView Row(int league, int[]? buildings = null, int[]? heroes = null)
    {
        if (buildings is not null)
            ServiceLocator.Get<LeaguesDatabase>()[league].listBuildingID = buildings;
        if (heroes is not null)
            ServiceLocator.Get<LeaguesDatabase>()[league].listHeroID = heroes;
        var node = Node.Of<LeagueInfoItemView>(LeagueInfoItemView.Layout);
        Kit.Canvas("Canvas", 0, node).Spawn();
        var row = node.Get<LeagueInfoItemView>();
        // This limit repeats the MaxLeague given in the constructor; change the two together.
        row.SetData(league, isUnlock: league <= 3);
        return row;
    }
}
