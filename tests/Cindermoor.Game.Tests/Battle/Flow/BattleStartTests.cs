/*
 * Checks three separate pieces used around a battle's start: the split of a player's units into
 * waves, the report that the battle's assets are loaded, and the countdown timer. Each test builds
 * its own object and compares the whole result or its ends.
 */
namespace Cindermoor.Game.Tests;

public sealed class BattleStartTests : GameTest
{
    /// <summary>
    /// Defenders and heroes are counted together: 3 and 4 make waves of 5 and 2, while 8 and 6 make
    /// 5 and 9, since the second wave takes all the rest. The wave of 2 added beforehand doesn't
    /// survive the load.
    /// </summary>
    [Theory]
    [InlineData(3, 2, new[] { 5 })]
    [InlineData(3, 4, new[] { 5, 2 })]
    [InlineData(8, 6, new[] { 5, 9 })]
    public void APlayersUnitsSplitOnceAfterTheFifth(int defenders, int heroes, int[] waves)
    {
        TestContent.Load();
        Register<GetTargetSuccessSignal>();
        var target = new TargetGameDataMaster(new OpponentTurnBaseSquadData());
        target.OpponentTurnBaseSquadData.AddWave([], 2);
        target.targetBattleData.targetDefenderData.AddRange(Enumerable.Repeat(new DefenderObjectInMapApiTargetData(), defenders));
        target.targetBattleData.targetHeroData.AddRange(Enumerable.Repeat(new HeroObjectInMapApiTargetData(), heroes));

        target.LoadWaveDataForTurnBaseOpponent();

        Assert.Equal(waves, target.OpponentTurnBaseSquadData.SquadWaves.Select(wave => wave.Count));
        Assert.Equal(waves.Length, target.OpponentTurnBaseSquadData.statsModifier.Count);
    }

    [Fact]
    public void TheTrackerReportsEachBattleLoadedOnce()
    {
        var tracker = new InGameAssetTracker();
        var reports = new List<bool>();
        tracker.IsEverythingLoaded.Subscribe(reports.Add);

        // Five loads for two expected heroes report true just once; two loads for three never do.
        foreach (var (expected, loads) in new[] { (2, 5), (3, 2) })
        {
            tracker.Reset();
            tracker.SetTotalHero(expected);
            tracker.SetTotalTower(0);
            for (var load = 0; load < loads; load++)
                tracker.TotalHeroesWereLoaded.Value++;
        }

        Assert.Equal([false, true, false], reports);
    }

    [Fact]
    public void ACountdownTicksEveryMinuteAndThenEverySecond()
    {
        var reports = new List<long>();
        using var timer = new AutoCooldownTimer(1, 1, 1);

        timer.CountDown(180, reports.Add);
        Step(200);

        // 60 comes twice, as the last minute tick and the first second tick.
        Assert.Equal([180, 120, 60, 60, 59], reports[..5]);
        Assert.Equal([1, 0], reports[^2..]);
    }
}
