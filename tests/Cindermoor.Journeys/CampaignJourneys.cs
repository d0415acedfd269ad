/*
 * Plays the campaign as a player does, from the chapter's map through a level's preparation and
 * battle to the result and back, and checks energy, gems, experience, stars and locks on the way.
 * Where a battle is not the point, WinUnseen or direct start and end requests take its place. The
 * server's switches refuse requests, lose answers and list the calls made, so tests can count
 * them. Tests with several functions stop and restart the game between them, to see what was
 * saved.
 */
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

public sealed class CampaignJourneys
{
    private const string Forest = "Forest";
    private const string StartCall = "120004";
    private const string EndCall = "120001";
    private const CampaignDifficulty Normal = CampaignDifficulty.Normal;

    private static CampaignController Controller => ServiceLocator.Get<CampaignController>();

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>
    /// The party kept in the chapter's history, which can differ from the player's general squad.
    /// </summary>
    private static int[] Party => Controller.CampaignHistoriesData.GetChapterHistoryData(Forest).SquadData.GetSquadList();

    private static int Gems => Player.GetResourceValue("Gem");

    /// <summary>
    /// Null while no such canvas is registered, which is why readers ask with a question mark and
    /// compare with true.
    /// </summary>
    private static EventNotificationCanvas? Banners => ServiceLocator.Find<IEventNotificationCanvas>() as EventNotificationCanvas;

    [Fact]
    public void AChangedPartyWinsTheFirstLevelWhichPaysAndOpensTheSecond()
    {
        // Declared outside both runs, so that the second can compare the party it loads with the
        // one the first chose.
        int[] party = [];
        Journey.Run(
            game =>
            {
                game.OpenChapter(Forest);
                game.PrepareLevel(2);
                // Level 1 is not won yet, so the start button of level 2 has to stay away for a
                // whole second.
                Assert.False(game.TryWaitUntil(() => game.IsShown("ButtonStartLevel"), 1));

                game.PrepareLevel(1);
                // The same two heroes leave and come back in the opposite order, so the order of
                // the party is what has to be saved.
                game.ChangeParty(remove: [404, 205], add: [205, 404]);
                party = Party;
                Assert.NotEqual(ServiceLocator.Get<SquadData>().GetSquadList(), party);

                var gems = Gems;
                Assert.True(game.FightLevel());
                game.Reach("ButtonContinue");
                game.Shot("campaign-victory");
                Assert.Equal(gems + 10, Gems);

                game.ReturnToChapter();
                // Three stars from the one level won, out of eight levels with three stars each.
                Assert.Equal("3/24", game.TextOf("StarProgress"));
                game.Shot("campaign-returned");
                game.PrepareLevel(2);
                game.WaitFor("ButtonStartLevel");
            },
            game =>
            {
                game.WaitForHome();
                Assert.Equal(party, Party);
            });
    }

    /// <summary>A battle that the game stops in cannot be taken up again, and its start cost stays spent, as after a retreat.</summary>
    [Theory]
    [InlineData("killed")]
    [InlineData("retreated")]
    public void ABattleThatTheGameStopsInKeepsItsStartCostSpent(string end)
    {
        // The legs are runs of their own, which only the data folder's surroundings outlive.
        static string Spent(GameDriver game) => Path.Combine(game.Composition.Data.Root, "..", "energy-after-start");
        Journey.Run(
            game =>
            {
                game.OpenChapter(Forest);
                game.PrepareLevel(1);
                var energy = Player.GetResourceValue("Energy");
                game.Tap("ButtonStartLevel");
                game.WaitUntilGone("ButtonStartLevel");
                game.WaitForBattle();
                // A start costs 6 energy, taken before the battle is decided.
                Assert.Equal(energy - 6, Player.GetResourceValue("Energy"));
                File.WriteAllText(Spent(game), $"{energy - 6}");
                if (end == "killed")
                {
                    game.Crash();
                    return;
                }

                game.Retreat();
                game.WaitFor(nameof(PopupDefeatCampaign));
                // The retreat ends in a crash too, so in both cases the next run finds a game that
                // was not closed in order.
                game.Crash();
            },
            game =>
            {
                Assert.Empty(game.AbandonedBattleNotices());
                Assert.Equal(File.ReadAllText(Spent(game)), $"{Player.GetResourceValue("Energy")}");
            });
    }

    // In the first course too: a campaign battle after the first lesson that the game stops in is not played again, and
    // the lessons take the player on at the next start.
    [Fact]
    public void ABattleThatTheGameStopsInDuringTheFirstCourseLeavesTheLessonsToGoOn() => Journey.Run(
        new JourneyOptions { NewPlayer = true },
        game =>
        {
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeCampaign));
            // The course must still be running here, or the battle below would be an ordinary one.
            Assert.True(TutorialManager.IsFTUE);
            game.PrepareLevel(2);
            game.Tap("ButtonStartLevel");
            game.WaitUntilGone("ButtonStartLevel");
            game.WaitForBattle();
            game.Crash();
        },
        game =>
        {
            game.WaitForHome(keepsGreetings: true);
            // Reaching the end of the main course shows that the crash left no lesson stuck.
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            Assert.Empty(game.AbandonedBattleNotices());
        });

    /// <summary>
    /// Reads the lock from the chapter's card on the screen and not from the saved data. Single
    /// fails unless exactly one card has the key, so the room with the chapters has to be loaded.
    /// </summary>
    private static bool ShownLocked(string chapter) =>
        Scenes.FindComponents<CampaignChapterView>().Single(card => card.KeyChapter == chapter).IsLocked;


    [Fact]
    public void TheEndPopupLeadsToTheNextLevelAndARetreatReportsNothing() => Journey.Run(game =>
    {
        game.OpenChapter(Forest);
        game.PrepareLevel(1);
        Assert.True(game.FightLevel());
        game.Tap("ButtonStats");
        game.Tap($"{nameof(PopupBattleResultStatsView)}/Close");
        // Next opens the second level's preparation; leaving that by its exit leads back to the
        // victory, where Next has to work again.
        game.Tap("ButtonNext");
        game.Tap("ButtonExit");
        game.Tap("ButtonNext");
        game.Tap("ButtonStartLevel");

        // Without this wait the finished first battle could still be taken for the second.
        game.WaitUntil(() => !game.IsBattleOver());
        game.WaitForBattle();
        game.Retreat();
        game.WaitFor(nameof(PopupDefeatCampaign));
        game.ReturnToChapter();

        Assert.Equal(2, game.Server.Switches.Requests.Count(code => code == StartCall));
        // Two battles were started but only the won one is reported: the retreat sends no end
        // call, and the last completed level stays 1.
        Assert.Single(game.Server.Switches.Requests, EndCall);
        Assert.Equal(1, Controller.GetLastCompletedLevel(Forest, Normal));
    });

    // What a win made is told as it comes, over the victory, and the way back to the chapter's map stays open.
    [Fact]
    public void TheProgressOfAWinIsToldOverTheVictory() => Journey.Run(game =>
    {
        var told = false;
        // Looks at every frame and remembers a hit, since a banner can come and go while the test
        // waits for something else.
        game.FrameEnded += () => told |= Banners?.Actives.Any(banner => banner.State == EventNotificationViewState.In) == true;
        game.OpenChapter(Forest);
        game.PrepareLevel(1);
        Assert.True(game.FightLevel());
        game.ReturnToChapter();
        Assert.True(told, "the win's progress was not told");
    });

    // The tip that the shop has a free gift, raised as the game comes back from a battle, points at home's shop button:
    // it stood over the chapter's star rewards, which cover that button, and shows once home is on top again.
    [Fact]
    public void TheShopsFreeGiftTipWaitsUnderTheChaptersMapAndShowsAtHome() => Journey.Run(game =>
    {
        // Both are looked up afresh at each use, since objects held from before the battle could
        // be gone after its change of scenes.
        var tips = () => ServiceLocatorLazy.Instance.Resolve<ToolTipsController>(onlyExisting: true);
        var home = () => ServiceLocator.Get<MainModeView>().Object;
        game.OpenChapter(Forest);
        game.PrepareLevel(1);
        Assert.True(game.FightLevel());
        game.ReturnToChapter();
        game.Wait(1);
        Assert.True(tips() is { IsShowing: true }, "no tip of the free gift was raised");
        // A tip that is raised but hidden passes; the check fails only if the tip is visible while
        // home is not.
        Assert.False(tips()!._tipView.Object.ActiveInHierarchy && !home().ActiveInHierarchy, "the tip of the free gift stands over the chapter's map");

        // The first Back leaves the chapter's map, the second the campaign room.
        game.Tap("Back");
        game.Tap("Back");
        game.WaitForHome(keepsGreetings: true);
        game.WaitUntil(() => tips() is { IsShowing: true, _tipView.Object.ActiveInHierarchy: true }, what: "the tip of the free gift at home");
    });

    // What a win made while the player stands in a room is told there at once, and the room stays his.
    [Theory]
    [InlineData("ButtonHeroes", nameof(HeroRoomScreen))]
    [InlineData("ButtonSummon", nameof(SummonInfoPanelView))]
    [InlineData(nameof(CampaignBaseUICard), nameof(CampaignRoomScreen))]
    public void TheProgressOfAWinIsToldInTheRoomWhereThePlayerStands(string button, string room) => Journey.Run(game =>
    {
        static string? Current() => ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen?.GetType().Name;
        game.WaitForHome();
        game.Tap(button);
        game.WaitUntil(() => Current() == room, what: $"the {room}");
        // Start and end are requested directly, in the order of a real battle, so the win arrives
        // while the player's room is on the screen.
        game.Request<CampaignStartAPIHandler>(Forest, 1, Normal);
        game.Request<CampaignEndAPIHandler>(Forest, 1, Normal, true, 3);
        game.WaitUntil(() => Banners?.Actives.Any(banner => banner.State == EventNotificationViewState.In) == true,
            GameDriver.DefaultPatience, "the banners of the win");
        Assert.Equal(room, Current());
        game.Shot($"banners-in-{room}");
        game.FindWayHome(fightsOn: false);
    });

    [Fact]
    public void TheEndPopupReplaysTheLevelAndLeadsHome() => Journey.Run(game =>
    {
        game.OpenChapter(Forest);
        game.PrepareLevel(1);
        Assert.True(game.FightLevel());
        game.Tap("ButtonReplay");
        // Leaving the preparation by its exit has to bring the victory back with its replay button
        // still in use.
        game.Tap("ButtonExit");
        game.Reach("ButtonReplay");
        game.Shot("campaign-victory-again");
        game.Tap("ButtonReplay");
        Assert.True(game.FightLevel());

        game.Tap("ButtonHome");
        game.WaitUntilGone("ButtonHome");
        game.WaitForHome();
        game.DismissLevelUps();
        game.Reach("ButtonBattle");
        game.Shot("campaign-home");
        // Two wins of the level at 35 each: 35 + 35 = 70.
        Assert.Equal(70, Player.Xp);
    });

    [Fact]
    public void AVictoryWhoseAnswerIsLostIsPaidExactlyOnce() => Journey.Run(game =>
    {
        game.OpenChapter(Forest);
        game.PrepareLevel(1);
        var gems = Gems;
        // The server gets the report but its answer is lost, so the retry below reports a win that
        // has already been paid.
        game.Server.Switches.LoseNextAnswer(EndCall);
        Assert.True(game.FightLevel());

        game.Tap("Buttons/Yes");
        game.WaitFor(nameof(PopupVictoryCampaign));
        game.ReturnToChapter();

        Assert.Equal(2, game.Server.Switches.Requests.Count(code => code == EndCall));
        // Two reports arrived, yet gems and experience have grown by one win's 10 and 35.
        Assert.Equal((gems + 10, 35), (Gems, Player.Xp));
    });

    /// <summary>
    /// The server's clock runs ahead of the game's by the part of a second at which the game was told it. A gain that the
    /// server makes in between, once it has counted a unit of energy that is still due in the game, takes the energy past
    /// its cap on both sides with that unit in it.
    /// </summary>
    [Fact]
    public void AGainThatPassesTheCapJustAsAUnitFallsDueLeavesTheEnergyAlikeOnBothSides() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            // A start without a battle costs 6 and leaves 54, so that the energy has units to
            // recover when the next run begins.
            game.Request<CampaignStartAPIHandler>(Forest, 1, Normal);
            Assert.Equal(54, Player.GetResourceValue("Energy"));
        },
        game =>
        {
            // Logged in again, the game counts each unit at the server's second, though its own seconds turn later.
            game.WaitForHome();
            var state = Player.GetTimeStateCurrency("Energy")!;
            // The second at which the game counts its next unit. With a last update at 1000 and
            // 299 seconds remaining, that is 1300.
            var due = state.lastUpdateTime + state.remainTime + 1;
            // Jumps to two seconds before the unit is due and goes on frame by frame, so that the
            // loop stops in the first frame in which the server's second has reached it: from
            // 1100, with 1300 due, the jump is 198 seconds, to 1298.
            game.Advance(TimeSpan.FromSeconds(due - 2 - ServerSecond));
            while (ServerSecond < due)
                game.Step();
            // The test needs this gap between the clocks; had the game counted the unit as well,
            // equal amounts would prove nothing.
            Assert.True(TimerManager.CurrentStamp < due, "the game's clock had already counted the unit");

            var energy = Player.GetResourceValue("Energy");
            // Fills the energy exactly to the cap by the game's count, which lacks the due unit.
            // The server has counted it, so both sides have to end at energy + gain + 1, one above
            // the cap.
            var gain = Player.GetCapacityResource("Energy") - energy;
            ServiceLocator.Get<PlayerGameDataMaster>().OnResourcesUpdate(game.Server.Grant(Player.PlayerId, "Energy", gain));
            // Gives the game's own clock time to pass the due second.
            game.Wait(3);
            var held = 0;
            game.Server.Inspect(Player.PlayerId, told => held = told.UserResource.Single(each => each.Name == "Energy").Amount);
            Assert.Equal((energy + gain + 1, energy + gain + 1), (held, Player.GetResourceValue("Energy")));
        });

    /// <summary>
    /// The engine's clock in whole Unix seconds, with the fraction dropped, so it turns exactly at
    /// the full second.
    /// </summary>
    private static long ServerSecond => new DateTimeOffset(Cindermoor.Engine.Time.UtcNow).ToUnixTimeSeconds();

    [Fact]
    public void AStartWhoseAnswerIsLostIsChargedOnce() => Journey.Run(game =>
    {
        game.OpenChapter(Forest);
        game.PrepareLevel(1);
        var energy = Player.GetResourceValue("Energy");
        game.Server.Switches.LoseNextAnswer(StartCall);
        game.Tap("ButtonStartLevel");
        game.Tap("Buttons/Yes");
        game.WaitForBattle();

        // The start was sent twice for one battle, and the check below finds its 6 energy taken
        // once.
        Assert.Equal(2, game.Server.Switches.Requests.Count(code => code == StartCall));
        Assert.Equal(energy - 6, Player.GetResourceValue("Energy"));
    });

    [Fact]
    public void ThreeStarsEarnAMilestoneAndFastForwardsUntilTheEnergyRunsOut() => Journey.Run(game =>
    {
        // Three stars from a single level are enough for the first milestone and open the
        // fast-forward of that level.
        game.WinUnseen(Forest, upToLevel: 1, stars: 3);
        game.OpenChapter(Forest);
        var gold = Player.GetResourceValue("Gold");
        game.Tap("Milestone1");
        game.WaitFor("Milestone1/Stamp");
        Assert.Equal(gold + 500, Player.GetResourceValue("Gold"));

        game.Tap("ButtonFastForward");
        game.Tap("ButtonOnce");
        // One run of the five is used, so 4 remain; ButtonAll then uses those up and the refill
        // takes its place.
        game.WaitUntil(() => game.TextOf("Remaining").Contains('4'));
        game.Tap("ButtonAll");
        game.Reach("ButtonRefill");
        game.Shot("campaign-refill");
        var gems = Gems;
        game.Tap("ButtonRefill");
        game.WaitFor("ButtonAll");
        Assert.Equal(gems - 20, Gems);
        game.Tap($"{nameof(PopupCampaignFastForward)}/Close");
        game.DismissLevelUps();

        // Spends the energy with bare start requests until less than the price of one is left, for
        // example 20, 14, 8, 2.
        while (Player.GetResourceValue("Energy") >= 6)
            game.Request<CampaignStartAPIHandler>(Forest, 1, Normal);
        game.PrepareLevel(2);
        // Level 2 is open here since level 1 is won, so the missing start button is down to the
        // energy.
        Assert.False(game.TryWaitUntil(() => game.IsShown("ButtonStartLevel"), 1));
    });

    /// <summary>
    /// A level's fast-forwards spent while the clock read a week ahead stay spent, with the refill's raised price, once the
    /// clock is set right, and come back the next day with the first price: the popup shows what the server allows.
    /// </summary>
    [Fact]
    public void FastForwardsSpentAWeekAheadComeBackADayAfterTheClockIsSetRight() => Journey.Run(
        new JourneyOptions { Clock = new(2030, 1, 14, 12, 0, 0, DateTimeKind.Utc), Boot = false },
        game =>
        {
            // The options leave the boot to each run, so that the later ones can move the clock
            // before the game first reads it.
            game.Boot();
            game.WinUnseen(Forest, upToLevel: 1, stars: 3);
            game.OpenChapter(Forest);
            game.Tap("ButtonFastForward");
            game.Tap("ButtonAll");
            game.Tap("ButtonRefill");
            game.Tap("ButtonAll");
            // Reached a second time: the five runs, one refill and the runs it brought are all
            // spent.
            game.Reach("ButtonRefill");
        },
        game =>
        {
            Time.UtcNow -= TimeSpan.FromDays(7);
            game.Boot();
            game.DismissLevelUps();
            game.OpenChapter(Forest);
            game.Tap("ButtonFastForward");
            game.Reach("ButtonRefill");
            // The count ends the text inside a colour tag. Comparing from the bracket before it
            // keeps a 10 from passing as 0.
            Assert.EndsWith(">0</color>", game.TextOf("Remaining"), StringComparison.Ordinal);
            // One refill has been bought, which raised the price from 20 to 30.
            Assert.Equal(30, Controller.CampaignRefillFastForwardData.GetCurrentRefillCost());
        },
        game =>
        {
            Time.UtcNow += TimeSpan.FromDays(1);
            game.Boot();
            game.DismissLevelUps();
            game.OpenChapter(Forest);
            game.Tap("ButtonFastForward");
            game.Reach("ButtonAll");
            Assert.EndsWith(">5</color>", game.TextOf("Remaining"), StringComparison.Ordinal);
            game.Tap("ButtonAll");
            var gems = Gems;
            game.Tap("ButtonRefill");
            game.WaitFor("ButtonAll");
            // A new day starts again at the first price, 20 and not 30.
            Assert.Equal(gems - 20, Gems);
        });

    [Fact]
    public void AFastForwardShowsOnlyItsRunsRewardsAndTheLevelItBringsIsShownAtHome() => Journey.Run(game =>
    {
        game.WinUnseen(Forest, upToLevel: 1, stars: 3);
        List<Cost> gains = [];
        // Added before the fast-forward is pressed, so that the list holds what the run itself
        // announces as its rewards.
        ServiceLocator.Get<CampaignFastForwardSuccessSignal>().AddListener(gains.AddRange);
        game.OpenChapter(Forest);
        game.Tap("ButtonFastForward");
        game.Tap("ButtonOnce");
        game.WaitUntil(() => gains.Count > 0);

        // One run of the first level draws 180 to 260 gold and either 40 to 60 more or a shard; the level brings more.
        Assert.Equal(2, Player.level.Value);
        // The least is 180 with a shard, the most 260 + 60 = 320; gold from the new level among
        // the rewards would go past that.
        Assert.InRange(gains.Where(gain => gain.Name == "Gold").Sum(gain => gain.Value), 180, 320);
        Assert.DoesNotContain(gains, gain => gain.Name == "Gem");
        Assert.False(game.IsShown(nameof(PlayerLevelUpPopupView)));

        game.Tap($"{nameof(PopupCampaignFastForward)}/Close");
        game.WaitUntilGone(nameof(PopupCampaignFastForward));
        game.Tap("Back");
        // One Back leads only to the campaign room, where the popup has a second to appear too
        // early; it belongs to home, after the second Back.
        game.Wait(1);
        Assert.False(game.IsShown(nameof(PlayerLevelUpPopupView)));
        game.Tap("Back");
        game.WaitFor($"{nameof(PlayerLevelUpPopupView)}/Continue");
    });

    [Fact]
    public void AVictoryShowsOnlyTheBattlesRewardsAndTheLevelItBringsIsShownAtHome() => Journey.Run(game =>
    {
        // One win is already behind the player, so the battle fought below takes him to level 2.
        game.WinUnseen(Forest, upToLevel: 1, stars: 3);
        game.OpenChapter(Forest);
        game.PrepareLevel(1);
        game.Tap("ButtonStartLevel");
        game.WaitForBattle();
        List<IResourceItem> rewards = [];
        // Added before the battle is played, as the rewards come with the answer to its end
        // report.
        ServiceLocator.Get<CampaignEndGetDataSignal>().AddListener((_, _, won) => rewards.AddRange(won));
        Assert.True(game.PlayBattle());
        game.Reach("ButtonContinue");

        Assert.Equal(2, Player.level.Value);
        Assert.InRange(rewards.Where(item => item.GetName() == "Gold").Sum(item => item.GetValue()), 180, 320);
        Assert.DoesNotContain(rewards, item => item.GetName() == "Gem");

        game.Tap("ButtonContinue");
        game.WaitUntilGone("ButtonContinue");
        game.Tap("Back");
        game.Wait(1);
        game.Tap("Back");
        game.WaitFor($"{nameof(PlayerLevelUpPopupView)}/Continue");
    });

    [Fact]
    public void ADoubleTapOnASlowNetworkClaimsAMilestoneOnce() => Journey.Run(game =>
    {
        game.WinUnseen(Forest, upToLevel: 1, stars: 3);
        game.OpenChapter(Forest);
        // The position is found once and tapped twice, so the second tap does not wait for the
        // milestone to become ready again.
        var milestone = game.Reach("Milestone1");
        // Slows the jobs down, so that the second tap falls before the first claim has been
        // answered.
        Engine.Jobs.Lag = 30;

        game.Tap(milestone);
        game.Tap(milestone);

        game.WaitFor("Milestone1/Stamp");
        // A single claim has to reach the server: the second tap must send nothing, and not merely
        // be refused.
        Assert.Single(game.Server.Switches.Requests, "120002");
    });

    [Fact]
    public void AClearedChapterOpensTheNextOneAndItsOwnNextDifficulty() => Journey.Run(game =>
    {
        // Eight levels are the whole chapter, and two stars in each are enough to clear it.
        game.WinUnseen(Forest, upToLevel: 8, stars: 2);
        game.OpenChapter("Marsh");
        game.PrepareLevel(1);
        game.Tap("ButtonExit");

        game.Tap($"{nameof(CampaignRoomScreen)}/Back");
        Assert.False(ShownLocked("Marsh"));
        Assert.True(ShownLocked("Cinder"));
        game.Tap("ButtonDifficulty");
        game.Tap("OptionHard");
        // Locks go by difficulty: clearing Forest on normal opens Marsh on normal and Forest on
        // hard, but leaves Marsh on hard locked.
        Assert.False(ShownLocked("Forest"));
        Assert.True(ShownLocked("Marsh"));
        game.Tap("ChapterMarsh");
        game.Wait(1);
        game.Shot("campaign-locked-overview");
        // A locked chapter and its levels can still be looked at; the refusal comes with the
        // attack button.
        game.Tap("Level1");
        game.Wait(1);
        game.Shot("campaign-locked-level");
        game.Tap("ButtonAttack");
        game.WaitUntil(() => game.IsShown("Toast/Plate/Message"), what: "the refusal");
        Assert.Equal(UIText.Get("!!COMPLETE_THIS_CHAPTER_IN_LOWER_DIFFICULTY_FIRST"), game.TextOf("Toast/Plate/Message"));
        game.Tap($"{nameof(CampaignRoomScreen)}/Back");

        game.Tap($"{nameof(CampaignRoomScreen)}/Back");
        game.Reach("ButtonBattle");
    });

    [Fact]
    public void AHeroWonFromAMilestoneIsPresentedOnlyAfterTheRoomIsLeft() => Journey.Run(game =>
    {
        const int EarthKnight = 105;
        // Six levels with three stars each give 18 stars, enough for the fourth milestone.
        game.WinUnseen(Forest, upToLevel: 6, stars: 3);
        game.OpenChapter(Forest);
        game.Tap("Milestone4");
        game.WaitUntil(() => ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(EarthKnight)!.Unlocked);
        // The hero is already unlocked, yet his popup has to stay away for three seconds while the
        // player is in the room.
        Assert.False(game.TryWaitUntil(() => game.IsShown(nameof(PopupUnlockCharacter)), 3));

        game.Tap($"{nameof(CampaignRoomScreen)}/Back");
        game.Tap($"{nameof(CampaignRoomScreen)}/Back");
        game.WaitFor(nameof(PopupUnlockCharacter));
    });
}
