using System.Globalization;
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

public sealed class DevToolsJourneys
{
    private const int WoodenChest = 101;
    private const string HeroUnlocked = "PopupUnlockCharacter/UpgradePanel/Continue";

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();
    private static PlayerData Player => Master.playerData;
    private static int Gold => Player.GetResourceValue(CurrencyData.GOLD);
    private static int Gems => Player.GetResourceValue(CurrencyData.GEM);
    private static int Unlocked => Master.listCharacter.Count(hero => hero.Unlocked);

    [Fact]
    public void ADeveloperCheatsThroughThePanelAndTheServerAgrees()
    {
        var (gold, gems, heroes) = (0, 0, 0);
        Journey.Run(
            new JourneyOptions { Dev = true },
            game =>
            {
                game.WaitForHome();
                (gold, gems, heroes) = (Gold, Gems, Unlocked);
                game.OpenDebugPanel();
                game.Shot("debug-panel");

                game.RunDebugAction("GDC", "Default User Resources");
                game.WaitUntil(() => Gold == gold + 1000000 && Gems == gems + 1000000);
                game.RunDebugAction("Cheat Currency2", "Add/Remove Currency", CurrencyData.GOLD, "500");
                game.WaitUntil(() => Gold == gold + 1000500);

                // The fields keep what was typed into them last; an action run again takes only what it is given now.
                game.RunDebugAction("Cheat Currency2", "Add/Remove Currency", CurrencyData.GOLD, "250");
                game.WaitUntil(() => Gold == gold + 1000750);
                game.RunDebugAction("GDC", "Add Chest By ID", $"{WoodenChest}");
                game.WaitUntil(() => Master.listChest[0].ChestId.Value == WoodenChest);
                game.RunDebugAction("Misc", "Shop Delta Time", "86400");
                Assert.Equal(86400L, ServiceLocator.Get<ISaveData>().Get(SaveKeys.CHEAT_DAILY_OFFER, 0L));
                game.RunDebugAction("GDC", "Add All Heroes");
                game.CloseDebugPanel();
                game.Reach(HeroUnlocked);
                game.Shot("debug-hero-unlocked");
                while (game.TryWaitUntil(() => game.CanTap(HeroUnlocked), 3))
                    game.Tap(HeroUnlocked);
                Assert.True(Unlocked > heroes);

                game.OpenChapter("Forest");
                game.PrepareLevel(1);
                game.Tap("ButtonStartLevel");
                game.WaitUntilGone("ButtonStartLevel");
                game.WaitForBattle();
                game.OpenDebugPanel();
                game.RunDebugAction("Preview", "DebugStatHero");
                game.CloseDebugPanel();
                var hero = Contexts.sharedInstance.game.GetEntityWithHero(0)!;
                game.WaitUntil(() => game.TextOf("DebugHeroStatus/Stat8") == $"HP: {hero.hp.value.ToString(CultureInfo.InvariantCulture)}");
                hero.ReplaceHp(hero.hp.value - 1);
                game.Step(2);
                Assert.Equal($"MissingHP: {(hero.maxHp.value - hero.hp.value).ToString(CultureInfo.InvariantCulture)}", game.TextOf("DebugHeroStatus/Stat11"));
                game.Shot("debug-hero-stat");

                game.OpenDebugPanel();
                game.RunDebugAction("Battle", "End Battle with stars", "3");
                game.CloseDebugPanel();
                game.Reach("ButtonContinue");
                game.ReturnToChapter();
            },
            game =>
            {
                game.WaitForHome();
                Assert.True(Gold >= gold + 1000000);
                Assert.True(Unlocked > heroes);
                Assert.Equal(WoodenChest, Master.listChest[0].ChestId.Value);
                var forest = ServiceLocator.Get<CampaignController>().CampaignHistoriesData
                    .GetChapterHistoryDataByDifficulty("Forest", CampaignDifficulty.Normal);
                Assert.Equal(3, forest.LevelStars[0]);
            });
    }

    // Away from a battle the win is the server's alone, so its answer must reach the client or a fresh login disagrees.
    // The wipe of the local data says so until the developer answers, where a toast was gone before it was read, and its
    // reload starts the game from what is left: the device no longer knows its player.
    // The lessons finished from the panel in the middle of the first lesson battle, which its lessons alone set up and
    // lead, leave it for home, where its board had stayed empty and nothing moved.
    [Fact]
    public void FinishingTheLessonsInTheirBattleLeavesItForHome() => Journey.Run(
        new JourneyOptions { Dev = true, NewPlayer = true }, game =>
        {
            game.WaitForBattle();
            game.WaitUntil(TutorialSteps.ShowsALesson, what: "the first lesson");
            game.OpenDebugPanel();
            game.RunDebugAction("FTUE", "Finish All Tutorial");
            game.WaitForHome();
            Assert.False(TutorialManager.IsFTUE);
        });

    [Fact]
    public void AfterClearingAllDataAReloadStartsAfresh() => Journey.Run(new JourneyOptions { Dev = true }, game =>
    {
        game.WaitForHome();
        var player = Player.PlayerId;
        game.OpenDebugPanel();
        game.RunDebugAction("App", "Clear All Data");
        game.RunDebugAction("Misc", "Reload Game");
        game.WaitForHome();
        Assert.NotEqual(player, Player.PlayerId);
    });

    [Fact]
    public void ADeveloperWinsAPlayerBattleFromHomeAndThenEndsTheOneOnScreenAsAWin() => Journey.Run(new JourneyOptions { Dev = true }, game =>
    {
        game.WaitForHome();
        var (trophies, gold) = (Player.Trophy, Gold);
        game.OpenDebugPanel();
        game.RunDebugAction("Misc", "Win battle");
        game.WaitUntil(() => Player.Trophy > trophies, what: "the won battle's trophies");
        game.CloseDebugPanel();
        Assert.True(Gold > gold);
        Assert.Equal(1, ServiceLocator.Get<WinningStreakManager>().WinningStreak);

        trophies = Player.Trophy;
        game.Tap("ButtonBattle");
        game.StartPreparedBattle();
        game.OpenDebugPanel();
        game.RunDebugAction("Misc", "Win battle");
        game.CloseDebugPanel();
        game.WaitFor<PopupVictoryView>();
        game.Reach("ButtonContinue");
        Assert.Equal(BattleOutcome.Won, Contexts.sharedInstance.gameState.winOrLose.value);
        Assert.True(Player.Trophy > trophies);
        game.Tap("ButtonContinue");
        game.WaitForHome();
    });

    // The home's campaign card pictures the chapter come furthest in, which the pass makes the second one, at once; the
    // next start, from the server's records, agrees.
    [Fact]
    public void APassedChapterShowsOnTheHomesCardAtOnce() => Journey.Run(
        new JourneyOptions { Dev = true },
        game =>
        {
            game.WaitForHome();
            var card = Scenes.FindComponents<CampaignBaseUICard>().Single();
            Assert.Equal(ServiceLocator.Get<CampaignChapterDatabase>()["Forest"].CardBannerOdl, card.banner!.src);
            game.OpenDebugPanel();

            Scenes.FindComponents<GameDebugTool>().Single().CheatPassCampaign("Marsh", "Normal", 3, 3);
            game.WaitUntil(() => ServiceLocator.Get<CampaignController>().GetLastCompletedLevel("Marsh", CampaignDifficulty.Normal) == 3,
                what: "the third level of the Marsh passed");
            game.CloseDebugPanel();

            Assert.Equal(ServiceLocator.Get<CampaignChapterDatabase>()["Marsh"].CardBannerOdl, card.banner!.src);
        },
        game =>
        {
            game.WaitForHome();
            Assert.Equal(3, ServiceLocator.Get<CampaignController>().GetLastCompletedLevel("Marsh", CampaignDifficulty.Normal));
        });

    // Levels passed while their chapter's map is open show their stars on it at once.
    [Fact]
    public void LevelsPassedWhileTheirMapIsOpenShowTheirStarsOnIt() => Journey.Run(new JourneyOptions { Dev = true }, game =>
    {
        game.OpenChapter("Forest");
        var marker = game.WaitFor("Level4").GetComponent<CampaignChapterLevelView>()!;
        Assert.DoesNotContain(marker.activeStarList, star => star.ActiveInHierarchy);
        game.OpenDebugPanel();

        Scenes.FindComponents<GameDebugTool>().Single().CheatPassCampaign("Forest", "Normal", 4, 3);
        game.WaitUntil(() => ServiceLocator.Get<CampaignController>().GetLastCompletedLevel("Forest", CampaignDifficulty.Normal) == 4,
            what: "the fourth level of the Forest passed");
        game.CloseDebugPanel();

        game.WaitUntil(() => game.WaitFor("Level4").GetComponent<CampaignChapterLevelView>()!.activeStarList.Count(star => star.ActiveInHierarchy) == 3,
            what: "the fourth level's three stars on the map");
    });

    [Fact]
    public void ADeveloperSeesHowMuchMemoryTheGameTakesAtTheTopOfThePanel() => Journey.Run(new JourneyOptions { Dev = true }, game =>
    {
        game.WaitForHome();
        // The first reading comes after ten seconds of play.
        game.WaitUntil(() => ServiceLocator.Get<GameFPSCounter>().MemoryUse != "", what: "the first reading of memory");
        game.OpenDebugPanel();
        Assert.Matches(@"^Memory use: [1-9][0-9]* Mb$", game.TextOf("Property Memory use"));
    });

    // The bot is new to the server, so its first login brings it a secret; the way back must not take that one for his.
    // The id switched to is logged in with at the next start, which the panel's reload makes at once.
    [Fact]
    public void ADeveloperPlaysAsABotByIdAndComesBackAsHimselfWithHisGold() => Journey.Run(new JourneyOptions { Dev = true }, game =>
    {
        game.WaitForHome();
        var (me, gold) = (PlayerGameDataMaster.UserId.Value, Gold);
        game.OpenDebugPanel();
        game.RunDebugAction("Account", "Create Bot", "rival");

        foreach (var id in new[] { "BOT_rival", me })
        {
            game.RunDebugAction("Account", "Login with ID", id);
            game.RunDebugAction("Misc", "Reload Game");
            game.WaitUntil(() => GameDriver.IsReady && ServiceLocator.Find<PlayerGameDataMaster>()?.playerData.PlayerId == id, what: id);
            game.WaitForHome();
            game.OpenDebugPanel();
        }

        Assert.Equal(gold, Gold);
    });

    [Fact]
    public void TheBattleTestSceneOpenedOverTheHomeHasItsSquadMarchAndFightTheBaseToTheEnd() => Journey.Run(new JourneyOptions { Dev = true }, game =>
    {
        game.WaitForHome();
        RealTimeBattleTestScene.Open(seed: 1);

        var scene = game.WaitFor(RealTimeBattleTestScene.SceneObjectName).GetComponent<RealTimeBattleTestScene>()!;
        game.WaitUntil(() => scene.Ready);
        Assert.Equal(RealTimeBattleTestScene.Squad.Length, RealTimeBattleTestScene.Heroes.Count);
        var start = RealTimeBattleTestScene.Heroes[0].position.value;
        scene.TapGround(start + new Vector3(0, 0, -6));
        game.WaitUntil(() => Vector3.Distance(RealTimeBattleTestScene.Heroes[0].position.value, start) > 2);
        Assert.Equal(BattleOutcome.Undecided, RealTimeBattleTestScene.Outcome);
        game.Shot("debug-battle-test-scene");

        // Then on at the base: whenever the squad stands idle, a tap sends it at the nearest foe left, until the battle ends.
        // A kind of tower or defender that the player meets for the first time is introduced, and the game waits for Continue.
        GameEntity[] foes = [.. scene.Towers, .. scene.Defenders, scene.Boss];
        for (var look = 0; look < 120 && RealTimeBattleTestScene.Outcome == BattleOutcome.Undecided; look++)
        {
            while (game.IsShown("Continue"))
            {
                game.Tap("Continue");
                game.Step();
            }

            var heroes = RealTimeBattleTestScene.Heroes;
            var centre = heroes.Aggregate(Vector3.Zero, (sum, hero) => sum + hero.position.value) / Math.Max(1, heroes.Count);
            if (heroes.All(hero => !hero.hasTarget && !hero.isForming)
                && foes.Where(foe => foe.IsEnabled && !foe.hasDestroyed).OrderBy(foe => Vector3.DistanceSquared(foe.position.value, centre))
                    .FirstOrDefault() is { } nearest)
                scene.TapGround(nearest.position.value);
            game.Wait(3);
        }

        Assert.Contains(RealTimeBattleTestScene.Outcome, new[] { BattleOutcome.Won, BattleOutcome.Defeated });
        Assert.Contains(foes, foe => !foe.IsEnabled || foe.hasDestroyed || foe.hp.value < foe.maxHp.value);
    });

    [Fact]
    public void ADeveloperFetchesTheBuildingBundlesAndCopiesTheirModelsInTheBundleTestScene() =>
        Journey.Run(new JourneyOptions { Dev = true }, game =>
        {
            game.WaitForHome();
            Scenes.Load(OnDemandBundleTestSuite.ScenePath, LoadSceneMode.Additive);

            game.Tap("OnDemandBundleTest/Init");
            game.WaitUntil(() => Label(game, "Ready") == "Ready!!");
            game.Tap("OnDemandBundleTest/Two");
            game.WaitUntil(() => Label(game, "Two") == "Done!!");
            game.Tap("OnDemandBundleTest/Four");
            game.WaitUntil(() => Label(game, "Four") == "Done!!");

            Assert.True(game.WaitFor("BundleCopies").Transform.ChildCount >= 8, "the models were not copied");
            game.Tap("OnDemandBundleTest/Heroes");
            game.WaitUntil(() => Label(game, "Heroes") == "Done!!");
            Assert.Equal(4, game.WaitFor("BundleCopies").Transform.Children.Count(child => child.Name.StartsWith("PreviewHero", StringComparison.Ordinal)));

            static string Label(GameDriver game, string button) =>
                game.WaitFor($"OnDemandBundleTest/{button}").GetComponentInChildren<Label>()?.Text ?? "";
        });

    [Fact]
    public void WithoutTheSettingTheGestureFindsNoPanel() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.PressDebugGesture();
        game.Wait(1);
        Assert.False(game.IsShown("GameDebugTool/MainPanel"));
        Assert.False(DevToolSteps.DebugTool.IsBuilt);
    });
}
