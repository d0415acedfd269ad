/*
 * Checks the figures a battle leaves behind and how a server's answer changes the player's data.
 * BattleEndTests feeds damage, fallen heroes and destruction counts into the battle's shared
 * state, then reads the results from BattleHeroesBehaviour and WinLoseListener, and samples the
 * victory camera as its track plays. PvpSettlementTests builds a won game state and a
 * BattleEndResponseProto, passes both to PvpSettlement.Apply, and reads trophies, chests, streak
 * and currencies afterwards. The game state must hold the outcome, stars and loot before Apply
 * runs, since Apply gets them from there.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class BattleEndTests : BattleTest
{
    /// <summary>
    /// Two heroes fight: 101 deals 120 itself and 30 through minions, while 702 only takes 1000
    /// damage and still comes out as the most valuable.
    /// </summary>
    [Fact]
    public void TheMostValuableHeroComesFirstAndASecondAnnouncementDoublesNothing()
    {
        HeroOf(101);
        HeroOf(702);
        var statistics = Create<BattleHeroesBehaviour>();
        statistics.OnStartBattle();
        statistics.UpdateDamage(101, 120);
        statistics.UpdateMinionDamage(101, 30);
        statistics.UpdateDamageTaken(702, 1000);
        // No hero 999 was made for this battle, so its 5000 must reach neither the total of 150
        // nor the highest damage of 120.
        statistics.UpdateDamage(999, 5000);

        statistics.OnEndBattle();
        // The second call is the point of the test: if ending the battle added the sums again, the
        // total would read 300 instead of 120 + 30 = 150.
        statistics.OnEndBattle();

        Assert.Equal(702, statistics.GetHeroMVP()!.StaticId);
        Assert.Equal((150, 30, 120), (statistics.TotalDamage, statistics.MinionDamage, statistics.HighestDamage));
    }

    /// <summary>
    /// The party has four heroes, so even the case with three fallen leaves one standing. No loss
    /// keeps three stars, one loss leaves two, and three losses still leave one.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(3, 1)]
    public void FallenHeroesCostCampaignStars(int fallen, int stars)
    {
        var party = Enumerable.Range(0, 4).Select(_ => Hero()).ToList();
        party.Take(fallen).ToList().ForEach(hero => hero.ReplaceDestroyed(DestroyType.Clear));

        Assert.Equal(stars, WinLoseListener.GetCampaignStar(win: true));
    }

    /// <summary>
    /// The percentage is everything destroyed over everything there was, towers and enemy heroes
    /// together. One of 8 is 12.5 and rounds down to the even 12; three of 5 + 3 is 37.5 and rounds
    /// up to the even 38. With nothing to destroy the result is 0 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 1, 0, 12)]
    [InlineData(5, 3, 2, 1, 38)]
    [InlineData(2, 1, 2, 1, 100)]
    [InlineData(0, 0, 0, 0, 0)]
    public void DestructionCountsTowersAndEnemyHeroesAndRoundsAHalfToEven(
        int towers, int heroes, int towersDown, int heroesDown, int percent)
    {
        var state = Contexts.gameState;
        state.ReplaceTotalTower(towers);
        state.ReplaceTotalHeroEnemy(heroes);
        state.ReplaceTotalDestroyTower(towersDown);
        state.ReplaceTotalHeroEnemyDestroyed(heroesDown);

        Assert.Equal(percent, WinLoseListener.DestructionPercent());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWonBattlesCameraClosesInOnTheWinnersOverItsTrackAndHoldsWhileALostOnesStays(bool isWin)
    {
        var ending = Node.Of<WinLoseListener>(WinLoseListener.Layout).Spawn().GetComponent<WinLoseListener>()!;
        var camera = new Node("BattleCamera").With<Camera>().With<CameraMotion>().With<Animator>().Spawn();
        var director = ending.cameraWinDirector;
        director.Object.SetActive(true);
        director.Bind(WinLoseListener.TrackCameraWin, camera.GetComponent<Animator>());
        // The camera track is bound for a lost battle too and only muted, so the director plays in
        // both cases and the mute alone keeps the camera still.
        director.MuteTrack(WinLoseListener.TrackCameraWin, !isWin);
        var motion = camera.GetComponent<CameraMotion>()!;
        var seen = new List<(float Zoom, float Shift)>();

        director.Play();
        // The steps add up to 0.05, 0.8, 1.6, 1.8 and 2.8 seconds. The first three samples fall
        // within the movement, and the last two must equal the third, which shows that the camera
        // holds its final pose.
        foreach (var step in new[] { 0.05f, 0.75f, 0.8f, 0.2f, 1f })
        {
            Step(step);
            seen.Add((motion.Zoom, motion.Shift.X));
        }

        if (!isWin)
        {
            // Zoom 1 and shift 0 are the untouched values, expected at each of the five samples.
            Assert.All(seen, each => Assert.Equal((1f, 0f), each));
            return;
        }

        Assert.True(seen[0].Zoom < seen[1].Zoom && seen[1].Zoom < seen[2].Zoom && seen[2].Zoom > 1.2f, $"{string.Join(' ', seen)}");
        Assert.True(seen[0].Shift > seen[1].Shift && seen[1].Shift > seen[2].Shift && seen[2].Shift < -1, $"{string.Join(' ', seen)}");
        Assert.Equal([seen[2], seen[2]], seen[3..]);
    }
}

public sealed class PvpSettlementTests : GameTest
{
    [Fact]
    public void AWinPaysOutAndFillsTheStarChestNoFurtherThanItsBrim()
    {
        var master = SamplePlayer.Load();
        // Eight stars plus the battle's three would make 11, but the chest stops at 10, so only
        // two of them go in.
        var starChest = WithStarChest(master, stars: 8);
        var gameState = WonWithThreeStars();
        var (trophies, wins) = (master.playerData.Trophy, master.playerData.winCount);

        var result = PvpSettlement.Apply(
            new BattleEndResponseProto { Trophy = trophies + 30, League = 1, MaxLeague = 1, Streak = 1, Chest = 101 }, gameState);

        // OldTrophy keeps the count from before the settlement, while the player's own count takes
        // the server's total as it stands, not as an amount to add.
        Assert.Equal((trophies, trophies + 30), (result.OldTrophy, master.playerData.Trophy));
        Assert.Equal((wins + 1, 1), (master.playerData.winCount, ServiceLocator.Get<WinningStreakManager>().WinningStreak));
        Assert.Equal(101, master.listChest[result.ChestSlotIndex].ChestId.Value);
        Assert.Equal((10, "3:2"), (starChest.Star.Value, SaveData.Get<string>("new_star_chest")));
    }

    /// <summary>A friend's base, whose preparation promises nothing, fills no star chest, as the server gives it no stars.</summary>
    [Fact]
    public void AFriendlyWinLeavesTheStarChestAsItStood()
    {
        var master = SamplePlayer.Load();
        var starChest = WithStarChest(master, stars: 3);
        Register<GetTargetSuccessSignal>();
        ServiceLocator.Replace<IBattleTargetMode>(new BattleTargetMode());
        var target = new TargetGameDataMaster(new OpponentTurnBaseSquadData());
        ServiceLocator.Replace(target);
        target.LoadOpponentBaseData(new BattleTargetDataProto(), friendly: true);

        PvpSettlement.Apply(new BattleEndResponseProto { Trophy = master.playerData.Trophy, League = 1, MaxLeague = 1 }, WonWithThreeStars());

        Assert.Equal(3, starChest.Star.Value);
        Assert.Null(SaveData.Get<string>("new_star_chest"));
    }

    private static ChestSlotData WithStarChest(PlayerGameDataMaster master, int stars)
    {
        var starChest = new ChestSlotData(master.listChest.Count, star: stars, amount: 1, last: Now);
        // The sample's own star chests are removed before the new one is added, so the list holds
        // just the chest whose reference is returned and read by the tests.
        master.listChest.RemoveAll(slot => slot.Type.Value == ChestType.Star);
        master.listChest.Add(starChest);
        return starChest;
    }

    private static GameStateContext WonWithThreeStars()
    {
        // A fresh set of contexts keeps this outcome and its stars apart from the shared contexts;
        // the settlement sees them only because the state is passed to it.
        var gameState = new Contexts().gameState;
        gameState.ReplaceWinOrLose(BattleOutcome.Won);
        gameState.ReplaceStar(3, []);
        return gameState;
    }

    // Each currency reaches the purse before its loot is settled, and before the next currency: whoever watches the purse
    // still reads the battle's own loot when the gold comes, and the gold is in when the food's loot is settled.
    [Fact]
    public void EachCurrencyReachesThePurseBeforeItsLootIsSettled()
    {
        var player = SamplePlayer.Load().playerData;
        var gameState = new Contexts().gameState;
        gameState.ReplaceWinOrLose(BattleOutcome.Won);
        gameState.ReplaceGoldLoot(300);
        gameState.ReplaceFoodLoot(40);
        var (gold, seen) = (player.GetResourceValue("Gold"), new List<string>());
        using var goldWatch = player.SubscribeResource("Gold", amount =>
        {
            // The starting amount is skipped, so only a real change of the gold is written down,
            // together with both loots as they stand at that moment.
            if (amount != gold)
                seen.Add($"gold {amount - gold}, loot {gameState.goldLoot.value} {gameState.foodLoot.value}");
        });
        using var foodWatch = player.SubscribeResource("Food", _ => seen.Add($"food, loot {gameState.goldLoot.value} {gameState.foodLoot.value}"));
        // Subscribing may itself report the current amount, and the food watcher has no filter for
        // that, so the list is emptied before the settlement starts.
        seen.Clear();

        PvpSettlement.Apply(
            new BattleEndResponseProto
            {
                Trophy = player.Trophy, League = 1, MaxLeague = 1, Currencies = { new BattleEndResponseProto.Types.CurrencyProto { Name = "Gold", Amount = 500 },
                    new BattleEndResponseProto.Types.CurrencyProto { Name = "Food", Amount = 60 } },
            },
            gameState);

        // When the gold rises by 500 the gold loot still reads the battle's 300; by the time the
        // food comes it reads the server's 500, while the food loot is still 40 and not yet 60.
        Assert.Equal(["gold 500, loot 300 40", "food, loot 500 40"], seen);
    }
}
