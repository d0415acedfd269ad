/*
 * Drives the dungeons as a player would, from home through the list, a dungeon's levels and the
 * preparation into battle and back. A journey has one or more steps, and later steps check what
 * earlier ones left, such as a rank, a party or the clock. Tests about closing times call
 * AdvanceToJustBefore to stop 90 seconds short of a moment in the weekly schedule, set up their
 * situation, then cross that moment by a two-minute advance or a wait of up to 120 seconds.
 * Results are read both from the screen and from the player's data, so the two have to agree.
 */
using Cindermoor.Tools;
using Vexhollow.Devevez;

namespace Cindermoor.Journeys;

public sealed class DungeonJourneys
{
    private const int Warrens = 1;
    private const int Crypt = 2;
    /// <summary>
    /// Added to the gem balance by the first win of level 1. The test checks it exactly, while gold
    /// is checked just for a rise.
    /// </summary>
    private const int FirstWinGems = 10;

    /// <summary>
    /// Looked up again on every access, so a later step reads the data registered at that time and
    /// not an object kept from an earlier step.
    /// </summary>
    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>
    /// The warrens' progress and party. Tests that play the crypt can't read its progress through
    /// this.
    /// </summary>
    private static DungeonHistoryData History => ServiceLocator.Get<PlayerGameDataMaster>().GetDungeonHistoryData(Warrens);

    [Fact]
    public void AWinEarnsARankAndRewardsAndOpensTheNextLevel()
    {
        // Declared outside the steps so that the second one can compare the rank it finds with the
        // one the first one earned.
        var rank = "";
        Journey.Run(
            game =>
            {
                OpenWarrens(game);
                var (gold, gems) = (Player.GetResourceValue("Gold"), Player.GetResourceValue("Gem"));
                game.Reach("DungeonLevel_2/Locked");
                // Level 2's strategy button is already visible while the level is locked. After
                // the win the test goes further and asks that it can be tapped.
                Assert.True(game.IsShown("DungeonLevel_2/Strategy"));
                Attack(game, level: 1);
                game.Shot("dungeon-battle");
                Assert.True(game.PlayBattle());

                game.Wait(1.5f);
                game.Shot("dungeon-won");
                game.Reach("ButtonContinue");
                game.Wait(3);
                game.Shot("dungeon-victory");
                Assert.True(Player.GetResourceValue("Gold") > gold);
                Assert.Equal(gems + FirstWinGems, Player.GetResourceValue("Gem"));
                game.Tap("ButtonContinue");

                game.Reach("DungeonLevel_2/Attack");
                Assert.True(game.CanTap("DungeonLevel_2/Strategy"));
                game.Shot("dungeon-return");
                rank = game.TextOf("DungeonLevel_1/Rank");
                // The rank is stored as a number, so it is cast to the enum and compared by name
                // with the label on the level.
                Assert.Equal(((DungeonRank)History.MaxLevelCompletedRank()).ToString(), rank);
                game.Tap("PopupDungeonLevel/Back");
                game.Reach("DungeonBaseUICard");
            },
            game =>
            {
                OpenWarrens(game);
                game.Reach("DungeonLevel_2/Attack");
                Assert.Equal(rank, game.TextOf("DungeonLevel_1/Rank"));
            });
    }

    [Fact]
    public void ARetreatPaysNothingAndTheLevelCanBeReplayed() => Journey.Run(game =>
    {
        OpenWarrens(game);
        var gold = Player.GetResourceValue("Gold");
        Attack(game, level: 1);
        game.Retreat();

        game.Reach("ButtonReplay");
        game.Shot("dungeon-defeat");
        // One assertion covers both balances of a retreat: gold as it was before the attack, and
        // no level completed.
        Assert.Equal((gold, 0), (Player.GetResourceValue("Gold"), History.MaxLeveCompleted()));
        game.Tap("ButtonReplay");
        game.StartPreparedBattle();
        Assert.True(game.PlayBattle());
        game.Tap("ButtonNext");
        game.StartPreparedBattle();
        // The next button of a won level 1 has to prepare level 2, which is read from the battle's
        // own context and not from the screen.
        Assert.Equal(2, Contexts.sharedInstance.gameState.dungeonContext.dungeonLevel);
    });

    [Fact]
    public void EachDungeonKeepsItsOwnParty() => Journey.Run(
        game =>
        {
            OpenWarrens(game);
            game.Tap("DungeonLevel_1/Attack");
            game.WaitForOpponent();
            game.Shot("dungeon-preparation");
            game.ChangeParty(remove: [101], add: []);
            game.StartPreparedBattle();
            // Taking hero 101 out without a replacement leaves four heroes, which shows that the
            // changed party is the one that fights.
            Assert.Equal(4, Sides.PartyHeroes.Length);
        },
        game =>
        {
            OpenWarrens(game);
            // The change has to stay with the warrens' own squad. The shared squad still holds
            // hero 101, so a party saved to the wrong place fails one of these two checks.
            Assert.DoesNotContain(101, History.SquadData.GetSquadList());
            Assert.Contains(101, ServiceLocator.Get<SquadData>().GetSquadList());

            game.Tap("DungeonLevel_1/Attack");
            game.WaitForOpponent();
            game.Tap("ButtonExit");
            game.Reach("DungeonLevel_1/Attack");
        });

    [Fact]
    public void ADungeonAskedForWhileTheBaseLoadsIsRefused() => Journey.Run(game =>
    {
        game.WaitForHome();
        var scenes = ServiceLocator.Get<GameSceneManager>();
        var layout = ServiceLocator.Get<DungeonsDatabase>()[Warrens].DungeonLevelDatas[0].LevelLayoutModel;
        // The test calls the scene manager directly instead of tapping through the levels, so it
        // registers the attacker's data for level 1 of the warrens itself.
        ServiceLocator.Replace<IAttackerDataMaster>(
            new DungeonPlayerAttackerDataMaster(ServiceLocator.Get<PlayerGameDataMaster>(), Warrens, 1));

        // As a change of language rebuilds the base.
        scenes.LoadBaseBuildingScene();
        // Follows the base's load with no wait between, so the request arrives while that switch
        // is still under way and has to be dropped.
        scenes.LoadDungeonScene(layout);
        game.WaitUntil(() => !scenes.IsSwitching && Scenes.FindComponent<LoadingScreenView>() is null);
        // The switch is over by now. The extra three seconds give a dungeon that was queued
        // instead of refused the time to appear, or the next check would pass too early.
        game.Wait(3);
        Assert.False(Scenes.IsLoaded(SceneName.BATTLE_UI), "the dungeon has loaded beside the base");
        Assert.Single(Scenes.Loaded, scene => scene.Name == SceneName.BUILDING_UI);

        // Once the base is up, the next switch goes ahead.
        scenes.LoadDungeonScene(layout);
        game.WaitUntil(() => SceneName.CurrentScene == SceneName.DUNGEON_ENV && !scenes.IsSwitching);
        Assert.False(Scenes.IsLoaded(SceneName.BUILDING_UI));
    });

    [Fact]
    public void TheCryptOpensAndClosesWhileItIsShown() => Journey.Run(
        game =>
        {
            game.WinUnseen("Forest", upToLevel: 6, stars: 1);
            // Leaves 90 seconds before the opening, enough for the next step to open the list and
            // photograph it with the crypt still closed.
            AdvanceToJustBefore(game, Crypt, window => window.startTimeInSecond);
        },
        game =>
        {
            OpenList(game);
            game.Shot("dungeon-list-before-opening");
            // The crypt is the second cell while it is closed. Once open it takes the first, which
            // is why later steps reach it through Dungeon_1.
            game.Tap("Dungeon_2");
            game.WaitFor("Cover");
            // The opening is at most 90 seconds away, so a limit of 120 seconds lets the attack
            // button appear while the levels are on screen.
            game.Tap("DungeonLevel_1/Attack", seconds: 120);
            game.StartPreparedBattle();
            game.Shot("dungeon-crypt-battle");
            Assert.Equal(Crypt, Contexts.sharedInstance.gameState.dungeonContext.dungeonId);
            game.Retreat();
            game.Tap("ButtonHome");
            game.Reach("DungeonBaseUICard");

            // Home's card wears the open crypt's banner, not the warrens'.
            Assert.Equal(Crypt, Scenes.FindComponent<DungeonBaseUICard>()!.activeDungeon?.Id);
            game.Shot("home-crypt-card");
            AdvanceToJustBefore(game, Crypt, window => window.endTimeInSecond);
        },
        game =>
        {
            OpenList(game);
            game.Tap("Dungeon_1");
            game.Reach("DungeonLevel_1/Attack");
            // Works like the opening: the closing falls within the 120 seconds, so the stamp has
            // to appear on levels that are already shown.
            game.WaitFor("PopupDungeonLevel/EndedStamp", seconds: 120);
            game.Tap("DungeonLevel_1/Attack");
            // Gives the preparation a second to open before concluding that the attack on an ended
            // dungeon does nothing.
            Assert.False(game.TryWaitUntil(() => game.IsShown("ButtonStartLevel"), 1));
            game.Shot("dungeon-levels-ended");
            game.Tap("PopupDungeonLevel/Back");
            game.Wait(1);

            // The ended cell carries both the stamp and the ended badge.
            Assert.True(game.IsShown("Dungeon_1/Badge"));
            game.Shot("dungeon-list-ended");
        });

    /// <summary>
    /// The start goes out once the battle has loaded, by when the crypt may have closed for the week, or it closes while
    /// the battle is prepared.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACryptLevelWhoseDungeonClosesBeforeItsStartGoesOutIsNotStartedButShownEnded(bool closesInThePreparation) => Journey.Run(
        game =>
        {
            game.WinUnseen("Forest", upToLevel: 6, stars: 1);
            AdvanceToJustBefore(game, Crypt, window => window.startTimeInSecond);
            // Three minutes lead from 90 seconds before the opening to 90 seconds after it, so the
            // crypt is open when the clock moves on to just before its closing.
            game.Advance(TimeSpan.FromMinutes(3));
            AdvanceToJustBefore(game, Crypt, window => window.endTimeInSecond);
        },
        game =>
        {
            // Once the battle has loaded, the start goes out for the server to refuse.
            game.Faults.CountsRefusals = closesInThePreparation;
            OpenList(game);
            var food = Player.GetResourceValue("Food");
            game.Tap("Dungeon_1");
            game.WaitFor("DungeonLevel_1");
            // Confirms by its title that the first cell opened the crypt, since the same cell
            // leads to the warrens while the crypt is closed.
            Assert.Equal(ServiceLocator.Get<DungeonsDatabase>()[Crypt].Name, Scenes.FindComponent<PopupDungeonLevel>()!.txtTitle.Text);
            game.Tap("DungeonLevel_1/Attack");
            if (closesInThePreparation)
                game.Advance(TimeSpan.FromMinutes(2));
            var loaded = false;
            // Remembers whether the battle was loaded in any frame from here on. A refused battle
            // is unloaded again, so a check at the end of the test would miss it.
            game.FrameEnded += () => loaded |= Scenes.IsLoaded(SceneName.BATTLE_UI);
            game.Tap("ButtonStartLevel");
            if (closesInThePreparation)
            {
                game.WaitFor("PopupDungeonLevel/EndedStamp");
                game.WaitUntil(() => game.IsShown("Toast/Plate/Message"), what: "the reason");
                Assert.Equal(UIText.Get("!!DUNGEON_CLOSED"), game.TextOf("Toast/Plate/Message"));
                Assert.False(Scenes.IsLoaded(SceneName.BATTLE_UI), "the battle stayed loaded under the levels");
            }
            else
            {
                // Comes right after the tap, so the crypt closes while the battle is loading and
                // before the start is sent.
                game.Advance(TimeSpan.FromMinutes(2));
                GoBackFromARefusedStart(game);
            }

            // Neither way of being turned down may cost food.
            Assert.Equal(food, Player.GetResourceValue("Food"));

            // Closed before the battle is pressed, the dungeon loads no battle at all.
            Assert.Equal(!closesInThePreparation, loaded);
            game.Shot(closesInThePreparation ? "dungeon-closed-in-the-preparation" : "dungeon-closed-as-its-battle-loads");
        });

    [Fact]
    public void TheWarrensStartAgainEvenWhenTheWeekTurnsWithTheListOpen() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            AdvanceToJustBefore(game, Warrens, window => window.endTimeInSecond);
        },
        game =>
        {
            game.WaitForHome();
            // Sends the start and the end of a won run straight to the server, which gives level 1
            // a win without playing the battle.
            game.Request<StartDungeonAPIHandler>(Warrens, 1);
            game.Request<DungeonEndAPIHandler>(Warrens, 1, true, 100, 600, 5, 1000);
            game.DismissLevelUps();
            OpenList(game);
            Assert.Equal(1, History.MaxLeveCompleted());

            // Carries the clock past the end of the week while the list stays open, so the list
            // has to notice the restart by itself for level 2 to be locked again.
            game.Advance(TimeSpan.FromMinutes(2));
            game.Tap("Dungeon_1");
            game.WaitFor("DungeonLevel_2/Locked");
        });

    [Fact]
    public void ALevelPreparedWhenTheWeekTurnsIsNotStartedButShownLockedAgain() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            AdvanceToJustBefore(game, Warrens, window => window.endTimeInSecond);
        },
        game =>
        {
            game.Faults.CountsRefusals = true;
            game.WaitForHome();
            game.Request<StartDungeonAPIHandler>(Warrens, 1);
            game.Request<DungeonEndAPIHandler>(Warrens, 1, true, 100, 600, 5, 1000);
            game.DismissLevelUps();
            OpenWarrens(game);
            game.Tap("DungeonLevel_2/Attack");
            game.WaitFor("ButtonStartLevel");

            // The week turns while level 2 is being prepared, which takes away the win that
            // unlocked it.
            game.Advance(TimeSpan.FromMinutes(2));
            game.Tap("ButtonStartLevel");
            // The start is expected to lead back to the levels, with the preparation gone and the
            // progress at zero.
            game.Reach("PopupDungeonLevel/Back");
            Assert.False(game.IsShown("ButtonStartLevel"));
            Assert.Equal(0, History.MaxLeveCompleted());
            game.Tap("PopupDungeonLevel/Back");
            game.Tap("Dungeon_1");
            game.WaitFor("DungeonLevel_2/Locked");
        });

    /// <summary>The start goes out once the battle has loaded, after the preparation looked at the level.</summary>
    [Fact]
    public void ALevelWhoseWeekTurnsAsItsBattleLoadsIsRefusedAndShownLockedAgain() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            AdvanceToJustBefore(game, Warrens, window => window.endTimeInSecond);
        },
        game =>
        {
            game.WaitForHome();
            game.Request<StartDungeonAPIHandler>(Warrens, 1);
            game.Request<DungeonEndAPIHandler>(Warrens, 1, true, 100, 600, 5, 1000);
            game.DismissLevelUps();
            // Read after the requests for level 1, so the later comparison covers the refused
            // start alone.
            var food = Player.GetResourceValue("Food");
            OpenWarrens(game);
            game.Tap("DungeonLevel_2/Attack");
            game.Tap("ButtonStartLevel");
            // The clock crosses the end of the week after the tap has passed the preparation's own
            // look at the level, which leaves the refusal to the server.
            game.Advance(TimeSpan.FromMinutes(2));

            GoBackFromARefusedStart(game);
            Assert.Equal(food, Player.GetResourceValue("Food"));
            OpenWarrens(game);
            game.WaitFor("DungeonLevel_2/Locked");
            Assert.Equal(0, History.MaxLeveCompleted());
            game.Shot("dungeon-restarted-as-it-loads");
        });

    /// <summary>The refused start's dialog offers another try or the way home; this takes the way home.</summary>
    private static void GoBackFromARefusedStart(GameDriver game)
    {
        var title = UIText.Get("!!START_DUNGEON_ERROR_TITTLE");
        PopupCommonView? dialog = null;
        // Other dialogs of the same type may be open, so the one meant is picked by its title and
        // by still awaiting an answer. The condition stores what it finds, so the dialog is set
        // once the wait succeeds.
        game.WaitUntil(
            () => (dialog = Scenes.FindComponents<PopupCommonView>().Find(open => open.AwaitsAnswer && open.inputData.title == title)) != null,
            what: "the refused start's dialog");
        game.Shot("dungeon-start-refused");
        dialog!.EventNo();
        game.WaitForHome();
        Assert.False(Scenes.IsLoaded(SceneName.BATTLE_UI), "the battle stayed loaded at home");
    }

    [Fact]
    public void AWinInAWeekThatTurnedBeforeTheStartIsKept() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Request<StartDungeonAPIHandler>(Warrens, 1);
        game.Request<DungeonEndAPIHandler>(Warrens, 1, true, 100, 600, 5, 1000);
        game.DismissLevelUps();

        // The client has not looked at the list since the week turned when the next start reaches the server.
        AdvanceToJustBefore(game, Warrens, window => window.endTimeInSecond);
        game.Advance(TimeSpan.FromMinutes(2));
        game.Request<StartDungeonAPIHandler>(Warrens, 1);
        game.Request<DungeonEndAPIHandler>(Warrens, 1, true, 100, 600, 5, 1000);
        game.DismissLevelUps();

        OpenList(game);
        // Opening the list is the client's first look since the week turned. Its reset must clear
        // last week's win and keep this week's: a late reset that wiped both would give 0 here.
        Assert.Equal(1, History.MaxLeveCompleted());
    });

    [Fact]
    public void ARunsEndGroupsTheScoresThousandsAndShowsTheBestBeforeItAsAPlainNumber() => Journey.Run(game =>
    {
        game.WaitForHome();
        // Shows the popup with made-up results and no battle: a score of 48200 against an earlier
        // best of 31000.
        var run = new EndDungeonData(Warrens, 1, [], 48200, 31000);
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupDefeatDungeon>(run);
        game.Reach("ButtonHome");

        var popup = Scenes.FindComponents<PopupDefeatDungeon>().Single();
        Assert.Equal("48 200", popup.txtScore.Text);
        Assert.Equal("<color=\"red\">Best:</color> <size=130%>31000</size>", popup.txtBestScore.Text);
    });

    /// <summary>Moves the clock to 90 seconds before the next time that a moment of a weekly schedule comes round.</summary>
    private static void AdvanceToJustBefore(GameDriver game, int dungeon, Func<ScheduleCircleData, long> moment)
    {
        var schedule = ServiceLocator.Get<DungeonScheduleDatabase>()[dungeon];
        // Time since the schedule last stood 90 seconds before the moment. With a cycle of 1000, a
        // moment at 500 and the clock at 700, it is (700 - 410) % 1000 = 290, so the clock
        // advances by 710 to 1410, 90 short of the next moment at 1500. Standing exactly on the
        // mark gives 0 and advances a whole cycle.
        var sinceLast = (TimerManager.CurrentStamp - (moment(schedule.scheduleCircleData[0]) - 90)) % schedule.loopCycle;
        game.Advance(TimeSpan.FromSeconds(schedule.loopCycle - sinceLast));
    }

    private static void OpenList(GameDriver game)
    {
        game.WaitForHome();
        game.Tap("DungeonBaseUICard");
        game.Reach("Dungeon_1");
    }

    /// <summary>
    /// Relies on the warrens being the first cell, which holds while the crypt is closed. With the
    /// crypt open, the same taps lead to the crypt's levels.
    /// </summary>
    private static void OpenWarrens(GameDriver game)
    {
        OpenList(game);
        game.Tap("Dungeon_1");
        game.WaitFor("DungeonLevel_1");
    }

    private static void Attack(GameDriver game, int level)
    {
        game.Tap($"DungeonLevel_{level}/Attack");
        game.StartPreparedBattle();
    }
}
