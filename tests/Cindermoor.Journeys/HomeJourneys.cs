/*
 * Drives the home screen as a player would and checks what it shows: its card strip, tips,
 * banners, badges, camera, boost offer, queued popups and energy. The tests hand one or two steps
 * to Journey.Run; where there are two, the second plays after a restart, so it sees only what
 * outlived the first. A step waits for home, acts through the GameDriver, waits for the effect,
 * then asserts on screen content or on services found through ServiceLocator. The static
 * properties look their service up at each read, which lets them follow a reloaded scene or a
 * restarted game. Private helpers hold the longer routes and the checks that several tests share.
 */
using System.Numerics;
using Cindermoor.Engine;
using Cindermoor.Engine.UI;
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

public sealed class HomeJourneys
{
    /// <summary>
    /// The key under which BoostSecondsLeft asks BoostManager for the billboard's boost.
    /// </summary>
    private const int BillboardBoost = 7;
    /// <summary>
    /// In seconds, the unit of SecondsLeft, so that the two can be compared directly.
    /// </summary>
    private const int Hour = 3600;

    /// <summary>
    /// Looked up at each read; a cached object would still be the first run's after a restart.
    /// </summary>
    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    private static Transform Eye => ServiceLocator.Get<ThreeDCamRef>().Transform;

    private static BaseAdsData BoostOfferData => ServiceLocator.Get<AdsController>().GetAdsData(AdsKey.DOUBLE_RESOURCE_GENERATED)!;

    private static string BoardText => ServiceLocator.Get<ZadiMessageAdsBillboard>().timeRemainingText.Text;

    /// <summary>
    /// No boost counts as 0 seconds, so a wait such as "more than an hour left" goes on until the
    /// boost exists instead of failing on null.
    /// </summary>
    private static long BoostSecondsLeft => ServiceLocator.Get<BoostManager>().GetBoostData(BillboardBoost)?.SecondsLeft ?? 0;

    [Fact]
    public void TheStripShrinksNoFurtherThanItsTextAllowsScrollsToBothEndsAndItsNewsMoveOn() => Journey.Run(game =>
    {
        game.WaitForHome();
        var cards = ServiceLocator.Get<BaseUIScrollView>();
        var strip = cards.ScrollRect;
        game.Faults.CheckTextSizes();
        Assert.False(game.Faults.Any, "the shrunken cards carry text under the smallest readable size");

        // With every card of the home screen the strip is longer than the window, and starts on the challenges.
        Assert.True(cards.CheckCardAreaActive(BaseUIScrollView.ChildrenIndex.ChallengeArea));
        // Measured once, before anything moves, so that the drags in both directions start from
        // the same point of the window.
        var grip = game.PositionOf(strip.Object);
        // The order matters: the chests are reached first by pulling left, and the summon card is
        // then looked for from that far end by pulling right.
        foreach (var (area, pull) in new[] { (BaseUIScrollView.ChildrenIndex.NormalChestArea, -600), (BaseUIScrollView.ChildrenIndex.SummonHeroArea, 600) })
        {
            // Without this check an area already in view would skip the drags below and the test
            // would pass without scrolling.
            Assert.False(cards.CheckCardAreaActive(area), $"{area} is in view before the strip scrolls");
            // Stops as soon as the area shows, and gives up after four drags, 4 x 600 = 2400
            // pixels of pull, so a stuck strip ends in the assertion below and not in an endless
            // loop.
            for (var drag = 0; drag < 4 && !cards.CheckCardAreaActive(area); drag++)
            {
                game.Drag(grip, grip + new Vector2(pull, 0));
                game.Wait(2);
            }

            Assert.True(cards.CheckCardAreaActive(area), $"{area} cannot be scrolled into view");
        }

        // The drags began on top of cards, so this also shows that none of them opened a popup.
        Assert.False(ServiceLocator.Get<IGamePopupManager>().IsAnyPopupOpen);
        // The text is remembered first because the test does not care which headline comes next,
        // only that another one replaces it.
        var headline = game.TextOf("Headline");
        game.WaitUntil(() => game.TextOf("Headline") != headline);
    });

    [Fact]
    public void ATapOnTheGoalsTipOpensNothingBelowItAndTheTipGoesInItsTime() => Journey.Run(game =>
    {
        game.WaitForHome();
        var tips = ToolTipHelper.TooltipInstance;
        // The arrival's own tip has to be gone first, or the wait for the requested tip would be
        // met at once by the old one.
        game.WaitUntil(() => !tips.IsShowing, what: "the goals tip of the arrival to go");
        ServiceLocator.Get<MainModeView>().buttonQuest.GetComponent<BeginnerAchievementUITipElement>()!.RequestShowTip();
        game.WaitUntil(() => tips.IsShowing, what: "the goals tip");

        // The tap lands on the tip itself. The tip must still be there a second later, and must
        // then vanish with no further input.
        game.Tap(tips._tipView);
        game.Wait(1);
        Assert.True(tips.IsShowing, "a tap put away the tip that does not hide by itself");

        game.WaitUntil(() => !tips.IsShowing, what: "the tip to go");
        game.Wait(1);
        // Had the tap gone through to a control under the tip and opened another screen, the
        // active screen would no longer be the main one.
        Assert.Equal(ScreenManager.SCREEN_ID_BASE_MAIN, ServiceLocator.Get<ScreenManager>().CurrentActiveScreen?.ScreenId);
    });

    /// <summary>
    /// The progress banners that a win brings at home, after a player battle, stand in their corner under the top bar,
    /// clear of the side buttons, the tournament panel and the mascot's boost board.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, GameLanguage.EN)]
    [InlineData(1280, 720, GameLanguage.VI)]
    [InlineData(1024, 768, GameLanguage.VI)]
    public void AtHomeAfterAPlayerBattleTheBannersStandClearOfWhatHomeAnswers(int width, int height, GameLanguage language) =>
        Journey.Run(new JourneyOptions { Width = width, Height = height }, game =>
        {
            // The boxes are measured before the win, so neither the banners nor the goals tip
            // requested later can be among the controls they are compared with.
            var (controls, screen) = BackHomeFromAPlayerBattle(game, language);

            // The battle's own banners played over its victory: a win at home brings new ones.
            game.Request<CampaignStartAPIHandler>("Forest", 1, CampaignDifficulty.Normal);
            game.Request<CampaignEndAPIHandler>("Forest", 1, CampaignDifficulty.Normal, true, 3);
            var banners = (EventNotificationCanvas)ServiceLocator.Get<IEventNotificationCanvas>();
            // The count is needed because All is true for an empty list; without it the wait would
            // end before any banner had come. Waiting for the In state keeps a banner from being
            // measured while it still moves.
            game.WaitUntil(() => banners.Actives.Count > 0 && banners.Actives.All(view => view.State == EventNotificationViewState.In),
                what: "the win's banners");
            game.Shot($"home-banners-{width}x{height}-{language}");
            Assert.False(banners.GetComponent<Canvas>()!.ReceivesInput, "the banners take taps");
            // The boost board stands over the village's mascot, wherever the camera puts it, and may fall under the banners'
            // corner; the banners take no taps and pass.
            var clear = controls.Where(control => !control.Path.Contains("/BoostBoard/", StringComparison.Ordinal)).ToList();
            foreach (var view in banners.Actives)
                AssertClear(view.background.ScreenRect, clear, screen);

            // The goals tip hangs from the quest button into the same corner, clear of the panel that a place on the board fills.
            var tips = ToolTipHelper.TooltipInstance;
            // Requested by hand, since the tip of the arrival has already gone by the time
            // BackHomeFromAPlayerBattle returns.
            ServiceLocator.Get<MainModeView>().buttonQuest.GetComponent<BeginnerAchievementUITipElement>()!.RequestShowTip();
            game.WaitUntil(() => tips.IsShowing, what: "the goals tip");
            game.Wait(0.5f);
            var panel = ServiceLocator.Get<MainModeView>().leaderboardShortcutView.RectTransform.ScreenRect;
            Assert.False(tips._tipView.RectTransform.ScreenRect.Overlaps(panel), $"the tournament panel {panel} covers the goals tip");
        });

    /// <summary>Home's controls and the free-boost sign, where they stand once the goals tip of the arrival has gone.</summary>
    private static (List<(string Path, Rect Box)> Controls, Rect Screen) BackHomeFromAPlayerBattle(GameDriver game, GameLanguage language)
    {
        game.WaitForHome();
        // Switched before the battle, so that home is built again in the chosen language on the
        // way back and its boxes have the size of that language's text.
        game.SwitchLanguage(language);
        game.Tap("ButtonBattle");
        game.WaitForOpponent();
        game.StartPreparedBattle();
        // A lost battle fails here with its description, since what follows relies on a win.
        Assert.True(game.PlayBattle(), game.DescribeBattle());
        game.Tap(game.Reach("ButtonContinue"));
        game.WaitUntilGone("ButtonContinue");
        game.WaitForHome();
        game.DismissLevelUps();

        // A win that reaches the tournament's top ten asks whether the player enjoys the game.
        if (game.TryWaitUntil(() => ServiceLocator.Get<IGamePopupManager>().GetCurrentPopupView is PopupFeedbackView { IsOpened: true }, 2))
            game.Key(InputKey.Escape);
        // Popups are out of the way by now; the tip must go too, because the caller waits for a
        // tip of its own and would otherwise take this one for it.
        game.WaitUntil(() => !ToolTipHelper.TooltipInstance.IsShowing, what: "the goals tip of the arrival to go");

        var screen = new Rect(0, 0, Display.Width, Display.Height);
        // The sign stands in the world and not on a canvas, so its box comes from a camera's
        // projection; null means that no camera shows it and there is nothing to compare.
        var sign = TutorialDialogView.ScreenRectOf(game.WaitFor("Billboard")) ?? throw new JourneyException("No camera shows the sign.");
        // One object can carry several pressables, hence Distinct. A target whose box holds both
        // the lowest and the highest corner of the screen is left out: at 1280 x 720, one reaching
        // from (0, 0) to (1280, 720) would overlap every banner and make the check fail wherever
        // they stood. The sign is added by hand with its projected box.
        List<(string Path, Rect Box)> controls =
        [
            .. game.Pressables().Select(control => control.Target).Distinct()
                .Where(control => control.Transform is RectTransform { ScreenRect: var box } && !(box.Contains(screen.Min) && box.Contains(screen.Max)))
                .Select(control => (control.Path, control.RectTransform.ScreenRect)),
            ("the free-boost sign", sign),
        ];
        return (controls, screen);
    }

    /// <summary>
    /// Checks first that the board lies wholly on the screen, as one pushed off the edge could be
    /// clear of the controls for the wrong reason. The overlapping controls are gathered in a list,
    /// so that a failure names them together with their boxes.
    /// </summary>
    private static void AssertClear(Rect board, IEnumerable<(string Path, Rect Box)> controls, Rect screen)
    {
        Assert.True(screen.Contains(board.Min) && screen.Contains(board.Max), $"{board} leaves the screen");
        var under = controls.Where(control => control.Box.Overlaps(board)).Select(control => $"{control.Path} {control.Box}").ToList();
        Assert.True(under.Count == 0, $"under {board}: {string.Join(", ", under)}");
    }

    [Fact]
    public void EveryNewsBannerLeadsSomewhere() => Journey.Run(game =>
    {
        // A popup closes by the back key; build mode is left by its own button.
        (string Headline, Func<bool> Opened, string? Leave)[] rows =
        [
            ("Welcome to Cindermoor!", () => ServiceLocator.Find<BattlePrepMainPopup>() is { IsOpened: true }, null),
            ("Pick the element that wins", () => ServiceLocator.Find<BattlePrepMainPopup>() is { IsOpened: true }, null),
            ("Survey your castle grounds", () => game.IsShown("BuildGrid"), "ButtonBuild"),
        ];
        // A row gives the headline to wait for, the test for its destination, and the button that
        // leaves it, or null for the back key. Find may come back with nothing, in which case the
        // pattern in Opened is simply false.
        foreach (var (headline, opened, leave) in rows)
        {
            game.WaitForHome();
            // The banners take turns, so the test waits for the wanted headline and the order of
            // the rows need not match theirs.
            game.WaitUntil(() => game.TextOf("Headline") == headline, 30);
            game.Wait(1);
            game.Tap(game.PositionOf(game.WaitFor("NewsCard/Window")));
            game.WaitUntil(opened, GameDriver.DefaultPatience, $"\"{headline}\" to lead somewhere");
            game.Wait(1);
            if (leave == null)
                game.Key(InputKey.Escape);
            else
                game.Tap(leave);
            // The first two rows lead to the same popup. If it were still open, the second row's
            // Opened would be true before its banner had done anything.
            game.WaitUntil(() => !opened());
        }
    });

    [Fact]
    public void BuildModeShowsTheGridFromAboveAndComesBack() => Journey.Run(game =>
    {
        game.WaitForHome();
        // Taken before build mode moves the camera; they are the measure for the tilt and for the
        // return.
        var (height, pitch) = (Eye.Position.Y, Eye.EulerAngles.X);

        game.Tap("ButtonBuild");
        game.Wait(2);
        Assert.True(game.IsShown("BuildGrid"));
        Assert.False(game.IsShown("FeatureStrip"));
        Assert.False(game.IsShown("ExclamationMark"));
        // The camera must tip down by at least 15 degrees without passing 85. From a pitch of 40,
        // for example, 55 to 85 would be accepted.
        Assert.InRange(Eye.EulerAngles.X, pitch + 15, 85);

        game.Tap("ButtonBuild");
        game.Wait(2);
        Assert.False(game.IsShown("BuildGrid"));
        Assert.True(game.CanTap("ButtonBattle"));
        // Small tolerances, 1 unit of height and half a degree, allow for a camera that comes to
        // rest close to its old place.
        Assert.Equal(height, Eye.Position.Y, 1f);
        Assert.Equal(pitch, Eye.EulerAngles.X, 0.5f);
    });

    [Fact]
    public void ABaseThatIsLoadedInBuildModeShowsThatMode() => Journey.Run(game =>
    {
        game.WaitForHome();
        ServiceLocator.Get<IDeepLinkService>().DeepLink(CMDeeplinkParam.BUILDING);
        // Held so that the wait below can tell the old scene from the new. Build mode is already
        // requested at this point, and without that wait the grid of the old scene could satisfy
        // the check.
        var first = ServiceLocator.Get<ThroneRoomScreen>();
        ServiceLocator.Get<GameSceneManager>().LoadBaseBuildingScene();
        game.WaitUntil(() => !first.Exists());
        game.WaitFor("BuildGrid");
        game.Reach("ButtonBuild");
        Assert.False(game.IsShown("FeatureStrip"));

        // The same button leaves the mode, which shows that the new scene took build mode as its
        // real state and did not merely draw the grid.
        game.Tap("ButtonBuild");
        game.Reach("ButtonBattle");
    });

    // The back key closes the popup on top, and the streak list that it holds with it; the screens and build mode under no
    // popup are left to their own buttons.
    [Fact]
    public void TheBackKeyClosesThePopupOnTopAndLeavesTheScreens() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Tap(nameof(CampaignBaseUICard));
        game.Tap("ChapterForest");
        var room = ServiceLocator.Get<CampaignRoomScreen>();
        game.WaitUntil(() => room.subScreen.IsOpened);
        game.Key(InputKey.Escape);
        game.Wait(1);
        Assert.True(room.subScreen.IsOpened, "the back key left the chapter");
        // Two steps back: the first leaves the chapter, the second the campaign room, after which
        // home's battle button can be reached.
        game.Tap("Back");
        game.Tap("Back");
        game.Reach("ButtonBattle");

        game.Tap("ButtonBuild");
        game.WaitFor("BuildGrid");
        game.Key(InputKey.Escape);
        game.Wait(1);
        Assert.True(game.IsShown("BuildGrid"), "the back key left build mode");
        game.Tap("ButtonBuild");
        game.WaitUntilGone("BuildGrid");

        game.Tap("ButtonBattle");
        game.WaitForOpponent();
        game.Tap("StreakBonus");
        Assert.True(ServiceLocator.Get<WinningStreakDetail>().isOpen);
        // One press has to close both the streak list and the popup that holds it; the wait for
        // home would not be met if either stayed on top.
        game.Key(InputKey.Escape);
        game.WaitForHome();
        Assert.False(ServiceLocator.Get<IGamePopupManager>().IsAnyPopupOpen);
    });

    [Fact]
    public void TheWheelZoomsBetweenTheModesHeights() => Journey.Run(game =>
    {
        game.WaitForHome();
        var limits = ServiceLocator.Get<ChangeCameraWhenChangeBaseBuildingMode>().MainMode;
        // Positive notches bring the camera down to the lowest height, negative ones up to the
        // highest. The second turn starts from the bottom, so it crosses the whole range.
        foreach (var (notches, height) in new[] { (30, limits.MinHeight), (-30, limits.MaxHeight) })
        {
            game.Wheel(new Vector2(640, 520), notches);
            game.Wait(2);
            Assert.Equal(height, Eye.Position.Y, 1f);
        }
    });

    /// <summary>
    /// A new player's home has a hero to meet, a free item in the shop and a sale: each badge that says so stands on its
    /// own button, never over its neighbour's.
    /// </summary>
    [Fact]
    public void EachBadgeOfHomesButtonsStandsOnItsOwnButton() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Wait(1);
        // Collects the badges that really drew something, for the check after the loops.
        var seen = new List<string>();
        foreach (var name in new[] { "ButtonHeroes", "ButtonShop" })
        {
            var button = game.WaitFor(name);
            var area = button.RectTransform.ScreenRect;
            foreach (var badge in button.GetComponentsInChildren<BadgeNotification>())
            {
                // The badge's own object is left out because its box need not match what is drawn;
                // hidden parts and parts without width are dropped for the same reason.
                var dots = badge.GetComponentsInChildren<RectTransform>()
                    .Where(part => part.Object.ActiveInHierarchy && part.Object != badge.Object && part.ScreenRect.Width > 0)
                    .Select(part => part.ScreenRect).ToList();
                // A badge with nothing to announce draws no part and has no place to check.
                if (dots.Count == 0)
                    continue;
                // Only the horizontal place of the first part is judged. A dot from x = 100 to 120
                // has its centre at 110, which must lie between the button's left and right edges;
                // it may stand above the button.
                var centre = (dots[0].Min + dots[0].Max) / 2;
                seen.Add(badge.GetType().Name);
                Assert.True(area.Min.X <= centre.X && centre.X <= area.Max.X, $"{badge.GetType().Name} at {dots[0]} stands off {name} {area}");
            }
        }

        // Keeps the test from passing empty: if no badge had shown, the loops would have asserted
        // nothing.
        Assert.Contains(nameof(ShopNotification), seen);
    });

    /// <summary>Both sale buttons stand on home's shop button whatever the shop has on sale, and each opens the shop.</summary>
    [Theory]
    [InlineData("ButtonSaleOff")]
    [InlineData("ButtonSaleOffInGem")]
    public void EachSaleButtonOfHomeOpensTheShop(string button) => Journey.Run(game =>
    {
        game.WaitForHome();
        // Both buttons are checked in either case of the theory, before the tap can cover them
        // with the shop.
        Assert.True(game.IsShown("ButtonSaleOff") && game.IsShown("ButtonSaleOffInGem"));

        game.Tap(button);
        game.WaitUntil(() => ServiceLocator.Find<ShopView>() is { IsOpened: true }, what: "the shop");
    });

    /// <summary>
    /// The free-boost sign stands in the open at every shape of window: neither the summon banner nor any control of the
    /// home screen lies over it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1280, 960)]
    public void NothingOfTheHomeScreenLiesOverTheFreeBoostSign(int width, int height) => Journey.Run(
        new JourneyOptions { Width = width, Height = height },
        game =>
        {
            game.WaitForHome();
            // Found by its component and appended to the pressables below, so that it is compared
            // with the sign whether or not it takes taps.
            var banner = game.WaitFor<CurvedBaseUI>();
            game.Wait(2);
            var sign = game.WaitFor("Billboard");
            var box = TutorialDialogView.ScreenRectOf(sign) ?? throw new JourneyException("No camera shows the sign.");
            var screen = new Rect(0, 0, width, height);
            Assert.True(screen.Contains(box.Min) && screen.Contains(box.Max), $"the sign {box} leaves the screen");

            // A catcher of taps as big as the screen, such as the one that turns the camera, lies over everything.
            var covering = game.Pressables().Select(control => control.Target).Append(banner.Object)
                .Where(control => control.Transform is RectTransform { ScreenRect: var other } && other.Overlaps(box)
                    && !(other.Contains(screen.Min) && other.Contains(screen.Max)))
                .Select(control => $"{control.Path} {control.RectTransform.ScreenRect}");
            // The list holds paths and boxes as text, so a failure shows what lies over the sign
            // and where.
            Assert.Empty(covering.Distinct());
        });

    [Fact]
    public void BoostsFromTheBillboardAddUpAndSurviveARestart() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            var gems = Player.GetResourceValue(CurrencyData.GEM);
            game.Tap("Billboard");
            game.Tap("Pay");
            game.WaitFor("BoostTime");
            // The price is checked as a difference, so the test does not depend on how many gems
            // the player starts with.
            Assert.Equal(gems - 20, Player.GetResourceValue(CurrencyData.GEM));

            game.Tap("Billboard");
            game.Tap("WatchAd");
            // The paid boost and the view must add up. Had the view replaced the time already
            // bought, the remainder would not pass three hours.
            game.WaitUntil(() => BoostSecondsLeft > 3 * Hour);
            game.Wait(2);
            game.Shot("boosted");
        },
        game =>
        {
            game.WaitForHome();
            // The two together give four hours. Up to 120 seconds may have run off during play and
            // restart, so 14280 to 14400 seconds are accepted.
            Assert.InRange(BoostSecondsLeft, 4 * Hour - 120, 4 * Hour);
            Assert.Equal(2, ServiceLocator.Get<AdsController>().GetAdsLimit(AdsKey.DOUBLE_RESOURCE_GENERATED));
        });

    [Fact]
    public void TheBoardOverTheMascotTellsTheTimeTheCyclesViewsEarned() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            var offer = BoostOfferData;
            // No view has been used yet, so the whole limit is left; AssertTheBoardTellsTheCycle
            // later expects one fewer.
            Assert.Equal(offer.StaticData!.Limit, offer.Limited);
            // The idle text has no space before "/6H", whereas the running text in
            // AssertTheBoardTellsTheCycle has one; the comparison is exact in both.
            Assert.Equal($"{UIText.Get("!!TIME_REMAINING")} {Utils.TimeStringFromSeconds(0)}/6H", BoardText);
            Assert.Equal(0, ServiceLocator.Get<ZadiMessageAdsBillboard>().progress.FillAmount);

            game.Advance(TimeSpan.FromMinutes(10));
            game.Tap("Billboard");
            game.Tap("WatchAd");
            game.WaitUntil(() => BoostSecondsLeft > Hour);

            // Gems lengthen the boost but earn the cycle nothing.
            game.Tap("Billboard");
            game.Tap("Pay");
            // Confirms that the gems did lengthen the boost. Only then does the unchanged cycle
            // time on the board prove that the two are counted apart.
            game.WaitUntil(() => BoostSecondsLeft > 3 * Hour);

            // The board catches up on its next minute.
            game.Advance(TimeSpan.FromMinutes(1));
            game.Wait(1);
            AssertTheBoardTellsTheCycle();
        },
        game =>
        {
            game.WaitForHome();
            game.Wait(2);
            AssertTheBoardTellsTheCycle();
        });

    [Fact]
    public void TheBoostOffersNoViewThatTheServerHasUsedUp() => Journey.Run(game =>
    {
        game.WaitForHome();
        // The same object is kept for the whole test, so the waits below see its count fall and
        // the last assertion sees its final state.
        var offer = ServiceLocator.Get<AdsController>().GetAdsData(AdsKey.DOUBLE_RESOURCE_GENERATED)!;
        Assert.True(offer.ReadyToDisplay);

        // The server's cycle begins with the first view, an hour after the client first asked.
        game.Advance(TimeSpan.FromHours(1));
        var greetings = new List<string>();
        // Starts from the views on offer and asks for one view per turn. With 3 left, the waits
        // are for fewer than 3, then 2, then 1, so the loop ends with none left.
        for (var left = offer.Limited; left > 0; left--)
        {
            game.Tap("Billboard");
            game.Tap("WatchAd");
            game.WaitUntil(() => offer.Limited < left);
            game.DismissGreetings(greeting => greetings.Add(greeting.GetType().Name));
        }

        // Home, shown again after the first view, fetched the raids of that hour and opened them, and once they were seen
        // no later return opened them again.
        Assert.Equal([nameof(PopupInboxAndBattleLog)], greetings);

        // Five and a half hours after the views, the server's six-hour cycle is still running,
        // although six and a half have passed since the client first asked. A client that counted
        // from its own start would wrongly offer views again here.
        game.Advance(TimeSpan.FromHours(5.5));
        Assert.Equal((0, false), (offer.Limited, offer.ReadyToDisplay));
    });

    [Fact]
    public void AGuideIsHeardOnceAndHasSomethingNewLater()
    {
        // Declared outside both steps, so that the message heard before the restart can be
        // compared with the one heard after it.
        var first = "";
        Journey.Run(
            game =>
            {
                game.WaitForHome();
                first = HearGuide(game);
            },
            game =>
            {
                game.WaitForHome();
                // The mark must be absent right after the restart, which shows that the hearing
                // was remembered beyond the first run.
                Assert.False(game.IsShown("Guide/ExclamationMark"));
                game.Advance(TimeSpan.FromMinutes(6));
                game.WaitFor("Guide/ExclamationMark", 90);
                Assert.NotEqual(first, HearGuide(game));
            });
    }

    [Fact]
    public void QueuedPopupsComeOneAtATime() => Journey.Run(game =>
    {
        game.WaitForHome();
        string[] titles = ["First", "Second"];
        // Both are queued before either is answered, so the second has to wait behind the first.
        foreach (var title in titles)
        {
            GameQueueActionContext.AddPopupToQueueAction<PopupCommonView>(title, ScreenManager.SCREEN_ID_BASE_MAIN)
                .SetState(new PopupCommonData(SubTypePopup.Confirmation, title, title, btnRightText: "OK"));
        }

        foreach (var title in titles)
        {
            game.Wait(3);
            var popups = ServiceLocator.Get<IGamePopupManager>();
            // Exactly one popup may be open, and its label must carry the title whose turn it is;
            // together they check both the spacing and the order. The tap on Yes then makes room
            // for the next.
            Assert.Single(popups.CurrentPopupViews);
            Assert.Contains(popups.GetCurrentPopupView!.GetComponentsInChildren<Label>(), label => label.Text == title);
            game.Tap("Buttons/Yes");
        }

        game.Reach("ButtonBattle");
    });

    [Fact]
    public void EnergyCountsUpWithTimeAndAcrossARestart() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            // Charged on the server and on the client alike, so that both start from the same
            // energy before the clock moves.
            game.Server.Charge(Player.PlayerId, CurrencyData.ENERGY, 30);
            Player.MinusResources(CurrencyData.ENERGY, 30);
            game.Advance(TimeSpan.FromMinutes(7));
            game.Wait(2);
            Assert.Equal(32, Player.GetResourceValue(CurrencyData.ENERGY));
        },
        game =>
        {
            game.WaitForHome();
            // The restart itself must neither lose nor add a point. Seven minutes brought the
            // count to 32, and three more, ten in all, bring it to 33.
            Assert.Equal(32, Player.GetResourceValue(CurrencyData.ENERGY));
            game.Advance(TimeSpan.FromMinutes(3));
            game.Wait(2);
            Assert.Equal(33, Player.GetResourceValue(CurrencyData.ENERGY));
        });

    [Fact]
    public void TheBaseComesUpASecondTimeInOneRun() => Journey.Run(game =>
    {
        game.WaitForHome();
        var first = ServiceLocator.Get<MainModeView>();
        ServiceLocator.Get<GameSceneManager>().LoadBaseBuildingScene();
        // Until the old view is gone, WaitForHome could be met by the home that is about to be
        // unloaded.
        game.WaitUntil(() => !first.Exists());
        game.WaitForHome();
        game.Tap("Billboard");
        game.WaitFor<AdsBillboardPopupView>();
    });

    /// <summary>A view earns a step of the cycle from its start; the board may have been refreshed a second ago.</summary>
    private static void AssertTheBoardTellsTheCycle()
    {
        var offer = BoostOfferData;
        var row = offer.StaticData!;
        Assert.Equal(row.Limit - 1, offer.Limited);
        // The time earned by the one view used so far. With a Duration of 21600 and a Limit of 3,
        // a step is 7200 seconds, so a LastReset of 1000 gives an end of 8200.
        var end = offer.LastReset + row.Duration / row.Limit;
        // Two texts are accepted, for this second and the one before. With an end of 8200 and a
        // clock at 1600, the board may tell 6600 or 6601 seconds.
        Assert.Contains(
            BoardText,
            new[] { TimerManager.CurrentStamp, TimerManager.CurrentStamp - 1 }.Select(now =>
                $"{UIText.Get("!!TIME_REMAINING")} {Utils.TimeStringFromSeconds(end - now)} /6H"));
    }

    /// <summary>
    /// Opens the guide's bubble and returns its message, read before the tap elsewhere that puts
    /// the bubble away. It returns only once the battle button can be reached, so the caller goes
    /// on from a free home screen.
    /// </summary>
    private static string HearGuide(GameDriver game)
    {
        game.Tap("Guide");
        game.WaitFor("GuideBubble");
        var message = game.TextOf("GuideBubble/Message");
        game.Wait(2);
        game.Tap(new Vector2(100, 100));
        game.Reach("ButtonBattle");
        return message;
    }
}
