using System.Globalization;
using System.Numerics;
using Cindermoor.Engine;
using Cindermoor.Engine.UI;
using Cindermoor.Server;
using Cindermoor.Tools;
using Vexhollow.Devevez;

namespace Cindermoor.Journeys;

public sealed class PlayerBattleJourneys
{
    private const string EndOfBattle = "104004";
    private const string KeepStreak = "104008";
    private const int HeldFrames = 1200;

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    private static PlayerData Player => Master.playerData;

    private static TargetDataPreview Target => ServiceLocator.Get<TargetGameDataMaster>().targetPreviewData;

    private static int Streak => ServiceLocator.Get<WinningStreakManager>().WinningStreak;

    private static ChestSlotData StarChest => Master.listChest[PlayerData.STAR_CHEST_POSITION];

    private static int Chests =>
        Master.listChest.Take(PlayerData.STAR_CHEST_POSITION).Count(slot => slot.Status.Value != ChestState.Empty);

    [Fact]
    public void SkipATargetWinThenLoseAndPayToKeepTheStreak() => Journey.Run(
        game =>
        {
            FindOpponent(game);
            var skipped = game.TextOf("TargetName");
            game.Tap("ButtonNextTarget");
            game.WaitUntil(() => game.TextOf("Skips") == "FREE 2/3");
            Assert.NotEqual(skipped, Target.userName);

            var (target, gold) = (Target, Player.GetResourceValue("Gold"));
            Win(game);
            game.Reach("ButtonContinue");
            game.Shot("victory");
            AssertTheResultShows(game, target);
            game.Tap("ButtonStats");

            // A battle that counted for the running tournament shows the tournament's statistics instead.
            game.WaitUntil(
                () => Scenes.FindComponents<BasePopupView>().Any(popup =>
                    popup is PopupBattleResultStatsView or PopupTournamentBattleStats && !popup.IsClosed),
                what: "the battle's statistics");
            game.Wait(1);
            game.Key(InputKey.Escape);
            GoHome(game);
            game.Shot("home-after-victory");
            Assert.Equal(gold + target.lootCurrencies["Gold"], Player.GetResourceValue("Gold"));
            Assert.Equal((target.winTrophy, 1, 1), (Player.Trophy, Streak, Chests));

            FindOpponent(game);
            var (trophies, gems) = (Player.Trophy - Target.lostTrophy, Player.GetResourceValue("Gem"));
            Surrender(game);
            game.Reach("ButtonKeepStreak");
            game.Shot("defeat");
            Assert.Equal((trophies, 0), (Player.Trophy, Streak));

            game.Tap("ButtonKeepStreak");
            game.Tap(game.WaitFor<PopupAdsOrGemOption>().currencyView.GetComponentInParent<Button>()!.Name);
            game.WaitUntilGone("ButtonKeepStreak");
            Assert.Equal("x1", game.TextOf("Streak/Amount"));
            GoHome(game);
            Assert.Equal((1, gems - 10), (Streak, Player.GetResourceValue("Gem")));
            Assert.Equal(4, Master.listChest[PlayerData.STAR_CHEST_POSITION].Star.Value);
        },
        game =>
        {
            game.WaitForHome();
            Assert.Equal((1, 1, 4), (Streak, Chests, Master.listChest[PlayerData.STAR_CHEST_POSITION].Star.Value));
        });

    /// <summary>
    /// A raid that the game stops in, killed or shut, counts as lost, as a defeat would: the next start says so with the
    /// trophies that it cost, once.
    /// </summary>
    [Theory]
    [InlineData("killed")]
    [InlineData("shut")]
    public void ARaidThatTheGameStopsInIsLostAndToldAtTheNextStart(string stop)
    {
        // The legs are runs of their own, which only the data folder's surroundings outlive.
        static string Left(GameDriver game) => Path.Combine(game.Composition.Data.Root, "..", "raid-left");
        Journey.Run(
            game =>
            {
                FindOpponent(game);
                Win(game);
                GoHome(game);
                FindOpponent(game);
                File.WriteAllLines(Left(game), [Target.userName, $"{Target.lostTrophy}", $"{Player.Trophy - Target.lostTrophy}"]);
                game.StartPreparedBattle();
                if (stop == "killed")
                    DieNoting(game);
            },
            game =>
            {
                // All else that the server held at the death is there, as a loss left it.
                if (stop == "killed")
                    new SuddenDeath(game).CheckSurvival(atHome: false);
                var told = game.AbandonedBattleNotices();
                var (opponent, lost, trophies) = File.ReadAllLines(Left(game)) is [var name, var cost, var left]
                    ? (name, int.Parse(cost, CultureInfo.InvariantCulture), int.Parse(left, CultureInfo.InvariantCulture))
                    : throw new InvalidDataException("The first leg noted no raid.");
                Assert.Equal([UIText.Get("!!RAID_ABANDONED_MESSAGE", opponent, UIText.Get("!!TROPHY_COUNT", lost))], told);
                Assert.Equal((trophies, 0), (Player.Trophy, Streak));
            },
            game => Assert.Empty(game.AbandonedBattleNotices()));
    }

    /// <summary>
    /// A raid that the game was killed in, when the next start comes as from another device since the device's id is gone,
    /// is counted as lost by the next search, which tells it there and then with what it cost, and the preparation shows the
    /// trophies left; no start tells it again.
    /// </summary>
    [Fact]
    public void ARaidLeftOnADeviceWhoseIdIsGoneIsToldAtTheSearchThatCountsItLost()
    {
        static string Left(GameDriver game) => Path.Combine(game.Composition.Data.Root, "..", "raid-left");
        Journey.Run(
            new JourneyOptions { Boot = false },
            game =>
            {
                game.Boot();
                FindOpponent(game);
                Win(game);
                GoHome(game);
                FindOpponent(game);
                File.WriteAllLines(Left(game), [Target.userName, $"{Target.lostTrophy}", $"{Player.Trophy - Target.lostTrophy}"]);
                game.StartPreparedBattle();
                DieNoting(game);
            },
            game =>
            {
                File.Delete(Path.Combine(game.Composition.Data.Client, "device-id"));
                game.Boot();
                Assert.Empty(game.AbandonedBattleNotices());
                var (opponent, lost, trophies) = File.ReadAllLines(Left(game)) is [var name, var cost, var left]
                    ? (name, int.Parse(cost, CultureInfo.InvariantCulture), int.Parse(left, CultureInfo.InvariantCulture))
                    : throw new InvalidDataException("The first leg noted no raid.");

                game.Tap("ButtonBattle");
                game.WaitUntil(() => ShopSteps.IsAbandonedBattle(ServiceLocator.Get<IGamePopupManager>().GetCurrentPopupView), what: "the notice");
                var notice = (PopupCommonView)ServiceLocator.Get<IGamePopupManager>().GetCurrentPopupView!;
                game.Shot("raid-abandoned-at-search");
                Assert.Equal(UIText.Get("!!RAID_ABANDONED_MESSAGE", opponent, UIText.Get("!!TROPHY_COUNT", lost)), ShopSteps.Words(notice));
                game.Tap("Buttons/Yes");
                game.WaitForOpponent();
                Assert.Equal((trophies, FormatNumberHelper.ConvertToCurrencyNumber(trophies)), (Player.Trophy, game.TextOf("OwnTrophies")));
            },
            game =>
            {
                game.Boot();
                Assert.Empty(game.AbandonedBattleNotices());
            });
    }

    /// <summary>
    /// A raid left without its end that the next search counts as lost, and the next one that the game is killed in, are
    /// both told at the next start, in one notice with what each cost.
    /// </summary>
    [Fact]
    public void TwoRaidsCountedAsLostBeforeAStartAreToldTogether()
    {
        static string Left(GameDriver game) => Path.Combine(game.Composition.Data.Root, "..", "raids-left");
        Journey.Run(
            game =>
            {
                FindOpponent(game);
                Win(game);
                GoHome(game);
                FindOpponent(game);
                var first = (Target.userName, Target.lostTrophy);
                game.Server.Switches.Spoiler = code => code == EndOfBattle ? ReplyFault.ServerError : null;
                Surrender(game);
                game.Tap("Buttons/No");
                game.Server.Switches.Spoiler = null;
                GoHome(game);
                FindOpponent(game);
                File.WriteAllLines(Left(game), [first.userName, $"{first.lostTrophy}", Target.userName, $"{Target.lostTrophy}"]);
                game.StartPreparedBattle();
                DieNoting(game);
            },
            game =>
            {
                var told = Assert.Single(game.AbandonedBattleNotices());
                var (opponents, costs) = File.ReadAllLines(Left(game)) is [var one, var cost, var other, var next]
                    ? ((one, other), (int.Parse(cost, CultureInfo.InvariantCulture), int.Parse(next, CultureInfo.InvariantCulture)))
                    : throw new InvalidDataException("The first leg noted no raids.");
                Assert.Equal(
                    string.Join(
                        "\n",
                        UIText.Get("!!RAIDS_ABANDONED_MESSAGE", 2, UIText.Get("!!TROPHY_COUNT", costs.Item1 + costs.Item2)),
                        UIText.Get("!!RAID_LOST_LINE", opponents.one, UIText.Get("!!TROPHY_COUNT", costs.Item1)),
                        UIText.Get("!!RAID_LOST_LINE", opponents.other, UIText.Get("!!TROPHY_COUNT", costs.Item2))),
                    told);
            },
            game => Assert.Empty(game.AbandonedBattleNotices()));
    }

    /// <summary>
    /// A start after a death mid-raid that dies itself once its login is answered was told the raid's loss, and the start
    /// after it is told none: it still comes back with all that the server held, as that loss left it.
    /// </summary>
    [Fact]
    public void AStartThatDiesOnceToldOfALostRaidLeavesTheLossToTheNext() => Journey.Run(
        new JourneyOptions { Boot = false },
        game =>
        {
            game.Boot();
            FindOpponent(game);
            Win(game);
            GoHome(game);
            FindOpponent(game);
            game.StartPreparedBattle();
            DieNoting(game);
        },
        game =>
        {
            new SuddenDeath(game).Arm(() => GameDriver.IsReady, TimeSpan.Zero);
            game.Boot();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(30))
                game.Step();
            Assert.Fail("The game outlived its death.");
        },
        game =>
        {
            game.Boot();
            new SuddenDeath(game).CheckSurvival();
            Assert.Empty(game.AbandonedBattleNotices());
        });

    /// <summary>Kills the game, with a note of what the server holds at that moment for the next start to check.</summary>
    private static void DieNoting(GameDriver game)
    {
        new SuddenDeath(game).Arm(() => true, TimeSpan.Zero);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
            game.Step();
        Assert.Fail("The game outlived its death.");
    }

    [Fact]
    public void AWinWhoseAnswerIsLostIsPaidOnce() => Journey.Run(game =>
    {
        FindOpponent(game);
        var (target, gold) = (Target, Player.GetResourceValue("Gold"));
        game.Server.Switches.LoseNextAnswer(EndOfBattle);
        game.StartPreparedBattle();
        Assert.True(game.PlayBattle());

        game.WaitUntil(() => game.CanTap("ButtonContinue") || game.CanTap("Buttons/Yes"));
        if (game.CanTap("Buttons/Yes"))
            game.Tap("Buttons/Yes");
        GoHome(game);

        Assert.Equal(2, game.Server.Switches.Requests.Count(code => code == EndOfBattle));
        Assert.Equal(gold + target.lootCurrencies["Gold"], Player.GetResourceValue("Gold"));
        Assert.Equal((target.winTrophy, 1, 1), (Player.Trophy, Streak, Chests));
    });

    [Fact]
    public void VideosUpgradeTheChestAndKeepTheStreakThoughTheirAnswersAreLost() => Journey.Run(
        game =>
        {
            FindOpponent(game);
            var target = Target;
            Win(game);
            SkipTheCounting(game);
            game.Wait(0.5f);
            AssertTheResultShows(game, target);

            // Most chests are common, and only those can be upgraded.
            while (!game.IsShown("ButtonUpgradeChest"))
            {
                GoHome(game);
                FindOpponent(game);
                Win(game);
                game.Reach("ButtonContinue");
            }

            game.Server.Switches.LoseNextAnswer("102006");
            game.Tap("ButtonUpgradeChest");
            game.WaitUntil(() => Master.listChest[Chests - 1].ChestId.Value == 102);
            game.Wait(0.5f);
            game.Shot("chest-upgraded");
            GoHome(game);

            var (streak, gems) = (Streak, Player.GetResourceValue("Gem"));
            FindOpponent(game);
            Surrender(game);
            game.Server.Switches.LoseNextAnswer("104008");
            game.Tap("ButtonKeepStreak");
            game.Tap("PopupAdsOrGemOption/WatchAd");
            game.WaitUntil(() => Streak == streak);
            Assert.Equal(($"x{streak}", gems), (game.TextOf("Streak/Amount"), Player.GetResourceValue("Gem")));
            GoHome(game);
        },
        game =>
        {
            game.WaitForHome();
            Assert.Equal(102, Master.listChest[Chests - 1].ChestId.Value);
        });

    // The day turns while the video plays and the keep's answer is slow: meanwhile the offer cannot be taken again.
    [Fact]
    public void AStreakKeptByAVideoOverTheTurnOfTheDayIsKeptOnce()
    {
        var (streak, gems) = (0, 0);
        Journey.Run(
            game =>
            {
                FindOpponent(game);
                Win(game);
                game.Reach("ButtonContinue");
                GoHome(game);
                (streak, gems) = (Streak, Player.GetResourceValue("Gem"));
                FindOpponent(game);
                Surrender(game);

                game.Server.Switches.Spoiler = code => code == KeepStreak ? ReplyFault.Delayed : null;
                game.Tap("ButtonKeepStreak");
                game.Tap("PopupAdsOrGemOption/WatchAd");
                game.Advance(TimeSpan.FromHours(10));
                game.WaitUntil(() => game.Server.Switches.Requests.Contains(KeepStreak));
                Assert.False(game.CanTap("ButtonKeepStreak"));
                game.WaitUntilGone("ButtonKeepStreak");
                game.Server.Switches.Spoiler = null;

                Assert.Single(game.Server.Switches.Requests, KeepStreak);
                Assert.Equal((streak, gems), (Streak, Player.GetResourceValue("Gem")));
                GoHome(game);
            },
            game =>
            {
                game.WaitForHome();
                Assert.Equal((streak, gems), (Streak, Player.GetResourceValue("Gem")));
            });
    }

    // The server pays for a keep with gems, and every answer to it and to its retries comes garbled, so the keep is
    // offered again. The second keep hears that the streak is back already and what the first paid: the fresh login at
    // the end finds the same gems, without a restart between.
    [Fact]
    public void AKeepPaidWhileItsAnswersWereLostLeavesTheWalletAsTheServerHasIt() => Journey.Run(game =>
    {
        FindOpponent(game);
        Win(game);
        game.Reach("ButtonContinue");
        GoHome(game);
        var (streak, gems) = (Streak, Player.GetResourceValue("Gem"));
        FindOpponent(game);
        Surrender(game);

        game.Server.Switches.Spoiler = code => code == KeepStreak ? ReplyFault.Garbled : null;
        KeepWithGems(game);
        game.WaitUntil(() => game.Server.Switches.Requests.Count(code => code == KeepStreak) > 1 && game.CanTap("ButtonKeepStreak"),
            what: "the keep to be offered again");
        Assert.Equal((0, gems), (Streak, Player.GetResourceValue("Gem")));

        game.Server.Switches.Spoiler = null;
        KeepWithGems(game);
        game.WaitUntilGone("ButtonKeepStreak");
        Assert.Equal((streak, gems - 10), (Streak, Player.GetResourceValue("Gem")));
        GoHome(game);
    });

    [Fact]
    public void AWinWithoutAChestDoesNotAskForAFreeSlot() => Journey.Run(game =>
    {
        game.WaitForHome();
        Contexts.sharedInstance.gameState.ReplaceBattleMode(BattleMode.PVP);
        ServiceLocator.Get<IGamePopupManager>()
            .ShowPopup<PopupVictoryView>(new EndBattleData(0, 30, [], 0, 1) { ChestSlotIndex = -1 });

        game.Wait(5);
        Assert.False(game.IsShown(nameof(PopupFullChestPrompt)));
        Assert.True(game.CanTap("ButtonContinue"));
    });

    [Fact]
    public void AChestWithoutASlotWaitsUntilOneIsFreed() => Journey.Run(game =>
    {
        FindOpponent(game);
        for (var slot = 0; slot < PlayerData.STAR_CHEST_POSITION; slot++)
        {
            game.Server.PlaceChest(Player.PlayerId, 201);
            Master.AddChest(201);
        }

        var target = Target;
        Win(game);
        SkipTheCounting(game);
        game.Tap("FreeSlot");
        game.WaitUntil(() => Master.listChest[0].ChestId.Value / 100 == 1 && Chests == 4);
        for (var taps = 0; taps < 60 && !game.CanTap("ButtonContinue"); taps++)
        {
            game.Tap(game.CanTap("NoThanks") ? game.Reach("NoThanks") : new Vector2(640, 40));
            game.Wait(1);
        }

        game.Shot("chest-placed");
        AssertTheResultShows(game, target);
        GoHome(game);
    });

    [Fact]
    public void AnOpponentCannotBeSkippedWhileTheBattleIsStarting() => Journey.Run(game =>
    {
        FindOpponent(game);
        var skip = game.Reach("ButtonNextTarget");
        Engine.Jobs.Lag = 30;

        game.Tap("ButtonStartBattle");
        game.Tap(skip);

        game.WaitForBattle();
        Assert.Single(game.Server.Switches.Requests, "104001");
    });

    /// <summary>
    /// The back key pressed while a battle's start is on its way leaves the preparation open, and the battle that the server
    /// begins is fought; closed, the preparation would drop the answer and leave the server a battle to count as lost at the
    /// next search, with home still showing the trophies and streak from before it.
    /// </summary>
    [Fact]
    public void ABattleWhoseStartIsOnItsWayIsFoughtThoughTheBackKeyIsPressed() => Journey.Run(game =>
    {
        FindOpponent(game);
        Engine.Jobs.Lag = 30;

        game.Tap("ButtonStartBattle");
        game.Key(InputKey.Escape);

        game.WaitForBattle();
        Engine.Jobs.Lag = 0;
        Assert.True(game.PlayBattle());
        GoHome(game);
        Assert.Equal((1, 1), (game.Server.Switches.Requests.Count(code => code == "104003"), game.Server.Switches.Requests.Count(code => code == EndOfBattle)));
    });

    /// <summary>
    /// A raid whose end the server never took, given up at the connection's dialog, is counted as lost by the next search:
    /// home and the star chest show at once what the server then holds, and the next start still tells of the raid.
    /// </summary>
    [Fact]
    public void ARaidLeftWithoutItsEndShowsAsLostFromTheNextSearch() => Journey.Run(
        game =>
        {
            FindOpponent(game);
            Win(game);
            GoHome(game);
            FindOpponent(game);
            var (trophies, stars) = (Player.Trophy - Target.lostTrophy, StarChest.Star.Value + Match3StarSystem.StarsOfALoss);
            game.Server.Switches.Spoiler = code => code == EndOfBattle ? ReplyFault.ServerError : null;
            Surrender(game);
            game.Tap("Buttons/No");
            game.Server.Switches.Spoiler = null;
            GoHome(game);
            Assert.Equal(trophies + Target.lostTrophy, Player.Trophy);

            FindOpponent(game);
            game.Key(InputKey.Escape);
            game.WaitForHome();
            game.Shot("home-after-the-raid-left");
            Assert.Equal((trophies, 0, stars), (Player.Trophy, Streak, StarChest.Star.Value));
            StateOfRecord.Compare(game);
        },
        game => Assert.Single(game.AbandonedBattleNotices()));

    /// <summary>
    /// The answer to a won battle's end that comes only once the battle's scene is gone still reaches home and the star
    /// chest, once.
    /// </summary>
    [Fact]
    public void AnEndsAnswerThatComesOnceTheBattleIsGoneStillCounts() => Journey.Run(game =>
    {
        FindOpponent(game);
        var (target, gold, stars) = (Target, Player.GetResourceValue("Gold"), StarChest.Star.Value);
        var asked = false;
        game.Server.Switches.Spoiler = code =>
        {
            asked |= code == EndOfBattle;
            return null;
        };
        game.StartPreparedBattle();

        // The battle's last answer is its end's, which the lag holds until the battle's scene has long been left.
        Engine.Jobs.Lag = HeldFrames;
        Assert.True(game.PlayBattle());
        game.WaitUntil(() => asked, what: "the end to be sent");
        (Engine.Jobs.Lag, game.Server.Switches.Spoiler) = (0, null);
        ServiceLocator.Get<GameSceneManager>().LoadBaseBuildingScene();
        game.WaitForHome();
        game.WaitUntil(() => ServiceLocator.Get<BattleEndGotDataSignal>() is { HasListeners: false }, what: "the battle to be gone");
        Assert.Equal((0, gold), (Player.Trophy, Player.GetResourceValue("Gold")));

        game.WaitUntil(() => Player.Trophy == target.winTrophy, what: "the won trophies");
        game.Wait(1);
        game.Shot("home-after-a-late-end");
        Assert.Single(game.Server.Switches.Requests, EndOfBattle);
        Assert.Equal(gold + target.lootCurrencies["Gold"], Player.GetResourceValue("Gold"));
        Assert.Equal((1, 1, stars + Match3StarSystem.StarsOfAWin), (Streak, Chests, StarChest.Star.Value));
        StateOfRecord.Compare(game);
    });

    /// <summary>
    /// The answer to a battle's end, or its refusal, that comes only once the next raid is under way belongs to the battle
    /// it ended: a win counts once at home, a refusal says nothing mid-raid, and the raid under way goes on as its own.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEndsAnswerThatComesOnceTheNextRaidHasBegunIsNotThatRaids(bool refused) => Journey.Run(game =>
    {
        FindOpponent(game);
        var (target, wins) = (Target, Player.winCount);
        var asked = false;
        game.Server.Switches.Spoiler = code =>
        {
            asked |= code == EndOfBattle;
            return null;
        };
        if (refused)
            game.Server.Switches.RefuseNext(EndOfBattle);
        game.StartPreparedBattle();

        // The end's answer is held until the next raid has begun.
        var held = Time.FrameCount + (HeldFrames * 4);
        Engine.Jobs.Lag = HeldFrames * 4;
        Assert.True(game.PlayBattle());
        game.WaitUntil(() => asked, what: "the end to be sent");
        (Engine.Jobs.Lag, game.Server.Switches.Spoiler) = (0, null);
        ServiceLocator.Get<GameSceneManager>().LoadBaseBuildingScene();
        FindOpponent(game);
        game.StartPreparedBattle();
        Assert.True(Time.FrameCount < held, "The end's answer came before the next raid began.");
        var trophies = Player.Trophy;

        var ends = ServiceLocatorLazy.Instance.Resolve<EndBattleAPIHandler>();
        game.WaitUntil(() => Time.FrameCount > held && ends.RequestDatas.Count == 0, 200, "the end's answer");
        game.Wait(1);
        game.Shot(refused ? "raid-after-a-late-refusal" : "raid-after-a-late-answer");
        Assert.False(game.CanTap("Buttons/Yes"), "A dialog opened mid-raid.");
        Assert.Null(Scenes.FindComponents<PopupVictoryView>().FirstOrDefault(popup => !popup.IsClosed));
        Assert.True(game.CanMove());
        Assert.Equal((refused ? trophies : target.winTrophy, wins + (refused ? 0 : 1)), (Player.Trophy, Player.winCount));

        var (opponent, left) = (Target, Player.Trophy);
        game.Tap("ButtonPause");
        game.Tap("ButtonRetreat");
        game.Tap("ButtonSurrender");
        game.Reach("ButtonContinue");
        Assert.Equal(Math.Max(left - opponent.lostTrophy, 0), Player.Trophy);
        GoHome(game);
        StateOfRecord.Compare(game);
    });

    [Fact]
    public void SkipsBeyondTheFreeOnesArePaidFor() => Journey.Run(game =>
    {
        FindOpponent(game);
        var gold = Player.GetResourceValue("Gold");

        // The client is left with exactly the price of the second paid skip, which must be enough.
        var spareGems = Player.GetResourceValue("Gem") - 7;
        Player.SetResources("Gem", 7);
        foreach (var (index, choice) in new[] { null, null, null, "ButtonLoseBoost", "ButtonKeepBoost" }.Index())
        {
            game.Tap("ButtonNextTarget");
            if (choice != null)
                game.Tap(choice);
            game.WaitUntil(() => Target.skipTime == index + 1);
            game.WaitForOpponent();
        }

        Assert.Equal("SKIP", game.TextOf("Skips"));
        Assert.Equal((gold - 60, 0), (Player.GetResourceValue("Gold"), Player.GetResourceValue("Gem")));
        Player.SetResources("Gem", spareGems);

        // The free skips come back while the player hesitates over the price.
        game.Tap("ButtonNextTarget");
        game.Reach("ButtonLoseBoost");
        game.Advance(TimeSpan.FromHours(1));
        game.Tap("ButtonLoseBoost");
        game.WaitUntil(() => Target.skipTime == 1);
        Assert.Equal(gold - 60, Player.GetResourceValue("Gold"));
    });

    [Fact]
    public void ThePartyChangesOnlyWhenItIsConfirmed() => Journey.Run(game =>
    {
        FindOpponent(game);
        var power = game.TextOf("OwnSide/PartyPower");
        game.Tap("ButtonParty");
        game.Tap("Member1");
        game.Tap("BattlePrepSelectingPartyPopup/ButtonExit");
        game.WaitUntilGone("ButtonConfirm");
        Assert.Equal(power, game.TextOf("OwnSide/PartyPower"));

        game.ChangeParty(remove: [101, 702], add: [702]);
        Assert.Equal([702, 0, 303, 404, 205], ServiceLocator.Get<SquadData>().GetSquadList());

        game.Tap("ButtonParty");
        game.Drag("Member3", "Member1");
        game.Wait(0.5f);
        game.Drag(game.Reach("Member5"), game.PositionOf(game.WaitFor("Place2/Empty")));

        // Neither of the popups that explain things may cost the player the changes made so far.
        game.Hold(game.Reach("Member4"), 1.2f);
        game.WaitFor<CharacterInfoPopup>();
        game.Tap("CharacterInfoPopup/Close");
        game.Tap("ButtonPositionPerk");
        game.Tap("TargetingSystemView/Close");

        game.Tap("ButtonFilter");
        game.Wait(1);
        var bar = game.Find("HeroFilter/Bar")!.RectTransform.ScreenRect;
        Assert.All(Enumerable.Range(1, 5), preset =>
            Assert.True(game.Find($"Preset{preset}")!.RectTransform.ScreenRect.XMin >= bar.XMin, $"tab {preset} peeps out"));
        game.Tap("ButtonFilter");
        game.Wait(1);
        Assert.True(game.IsShown("ButtonConfirm"));
        Assert.False(game.CanTap("Filter2"));
        game.Tap("ButtonFilter");
        game.Tap("Filter2");
        game.WaitUntilGone("CharacterCardActive0");
        game.Wait(1);
        game.Shot("party-filtered");
        var all = game.Find("ButtonAllHeroes")!.RectTransform.ScreenRect;
        Assert.True(game.Find("HeroFilter/Bar")!.RectTransform.ScreenRect.Contains(all.Center), "all heroes stands outside the bar");
        game.Tap("ButtonAllHeroes");
        game.Tap("CharacterCardActive0");
        game.Tap("ButtonConfirm");
        game.WaitUntilGone("ButtonConfirm");
        Assert.Equal([303, 205, 702, 404, 101], ServiceLocator.Get<SquadData>().GetSquadList());

        game.StartPreparedBattle();
        Assert.Equal([303, 205, 702, 404, 101], Sides.PartyHeroes.OrderBy(hero => hero.hero.value)
            .Select(hero => hero.characterId.value));
    });

    [Fact]
    public void APartyCardLeadsToTheParty() => Journey.Run(game =>
    {
        FindOpponent(game);
        game.Tap("MyTeam/Hero2");
        game.WaitFor($"{nameof(BattlePrepSelectingPartyPopup)}/ButtonConfirm");
    });

    private static void FindOpponent(GameDriver game)
    {
        game.WaitForHome();
        game.Tap("ButtonBattle");
        game.WaitForOpponent();
    }

    private static void Win(GameDriver game)
    {
        WatchTheTopStripNameTheOpponent(game, game.StartPreparedBattle);
        game.Shot("player-battle");
        Assert.True(game.PlayBattle(), game.DescribeBattle());
        game.WaitFor<PopupVictoryView>();
    }

    /// <summary>
    /// A player battle has one wave and so no wave counter; the opponent's name drops in where it would stand, and leaves
    /// again.
    /// </summary>
    private static void WatchTheTopStripNameTheOpponent(GameDriver game, Action start)
    {
        var (named, left) = (false, false);
        void Look()
        {
            if (game.Find("TopStrip/OpponentName") is not { ActiveInHierarchy: true } name)
                return;

            var fromTop = Display.Height - game.PositionOf(name).Y;
            if (fromTop is > 24 and < 100)
                named |= game.TextOf("TopStrip/OpponentName").Contains(Target.userName, StringComparison.Ordinal);
            else if (named && fromTop < 0)
                left = true;
        }

        game.FrameEnded += Look;
        start();
        game.WaitUntil(() => left, 10, "the name to drop in and leave");
        game.FrameEnded -= Look;
        Assert.False(game.IsShown("TopStrip/Wave"));
    }

    private static void SkipTheCounting(GameDriver game)
    {
        game.Wait(0.3f);
        game.Tap(game.PositionOf(game.WaitFor("PopupVictoryView/ButtonSkip")));
    }

    private static void AssertTheResultShows(GameDriver game, TargetDataPreview beaten)
    {
        Assert.Equal($"+{beaten.winTrophy}", game.TextOf("Trophies/Amount"));
        Assert.Equal($"{beaten.lootCurrencies["Gold"]}", game.TextOf("Frame/Gold/Amount"));
    }

    private static void Surrender(GameDriver game)
    {
        game.StartPreparedBattle();
        game.Tap("ButtonPause");
        game.Tap("ButtonRetreat");
        Assert.Contains("trophies", game.TextOf($"{nameof(PopupSurrenderView)}/Description"));
        game.Tap("ButtonSurrender");
    }

    private static void KeepWithGems(GameDriver game)
    {
        game.Tap("ButtonKeepStreak");
        game.Tap(game.WaitFor<PopupAdsOrGemOption>().currencyView.GetComponentInParent<Button>()!.Name);
    }

    private static void GoHome(GameDriver game)
    {
        game.Tap("ButtonContinue");
        game.WaitUntilGone("ButtonContinue");
        game.WaitForHome();
    }
}
