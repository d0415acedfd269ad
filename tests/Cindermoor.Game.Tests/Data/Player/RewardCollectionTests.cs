/*
 * Runs rewards through PlayerGameDataMaster.CollectResourceItem and checks the wallet, the signals
 * and the log afterwards. The constructor loads a sample player, and since xUnit makes a new
 * instance for each case, no case sees another's rewards. Chests and level rewards carry their
 * contents with them, so one call may grant many items.
 */
using Vexhollow.Devevez.Model.Proto;

namespace Cindermoor.Game.Tests;

public sealed class RewardCollectionTests : GameTest
{
    private readonly PlayerGameDataMaster master;

    public RewardCollectionTests() => master = SamplePlayer.Load();

    [Theory]
    [InlineData(7)]
    [InlineData(0)]
    public void ARuneInsideAChestRefreshesTheRuneListOnceAfterTheWholeChest(int runeId)
    {
        var refreshes = new List<int>();
        // The listener records the Gem amount at the moment of the signal. The gems follow the
        // rune in the chest, so a single 105, which is 100 + 5, proves one refresh that came after
        // both.
        ServiceLocator.Get<UpdateRuneSignal>().AddListener(() => refreshes.Add(master.playerData.GetResourceValue("Gem")));
        var rune = new Rune(new RuneResourceProto { Id = runeId, Rarity = 1, MainStat = new() { Stat = 1, Value = 5 } });

        master.CollectResourceItem(new ChestResourceItem(1, [rune, new CurrencyResourceItem("Gem", 5)]));

        Assert.Equal([105], refreshes);
    }

    [Fact]
    public void RewardsNestedDeeperThanTenLevelsAreSkipped()
    {
        ChestResourceItem chest = new(11, [new CurrencyResourceItem("Gold", 1)]);
        // Wrapping from 10 down to 1 leaves chest 1 outermost and chest 11 innermost, eleven
        // chests with 1 Gold each.
        for (var id = 10; id >= 1; id--)
        {
            chest = new ChestResourceItem(id, [new CurrencyResourceItem("Gold", 1), chest]);
        }

        var levels = new List<LogLevel>();
        void Hear(LogEntry entry) => levels.AddRange(entry.Message == "Endless loop..." ? [entry.Level] : []);
        Log.Written += Hear;
        try
        {
            master.CollectResourceItem(chest, isForce: false);
        }
        finally
        {
            // Log.Written is static, so the handler must be removed even when collecting throws,
            // or it would keep listening during later tests.
            Log.Written -= Hear;
        }

        // Chest 1 is level one and its contents level two, so the contents of chest 9 are level
        // ten and the last to count: 1000 + 9. Chest 10's Gold and chest 11 are then each refused
        // with a log line, which makes two.
        Assert.Equal(1009, master.playerData.GetResourceValue("Gold"));
        Assert.Equal([LogLevel.Info, LogLevel.Info], levels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACurrencyRewardPassesTheCapacityAsTheServerGivesIt(bool isForce)
    {
        var energy = new CurrencyResourceItem("Energy", 50);
        master.playerData.SetResources("Energy", 60);

        master.CollectResourceItem(energy, isForce);

        // The item itself receives the amounts before and after. 60 + 50 gives 110 with or without
        // isForce, so the capacity does not cut a collected reward.
        Assert.Equal((60, 110), (energy.BeforeAmount, energy.AfterAmount));
    }

    [Fact]
    public void ALevelRewardPassesTheCapacityAndShowsOnePopup()
    {
        var popups = new List<IResourceItem>();
        ServiceLocator.Get<ShowRewardPopupOnMainSignal>().AddListener(popups.Add);
        var level = new LevelResourceItem(1, [new CurrencyResourceItem("Energy", 100), new CurrencyResourceItem("Gem", 5)]);

        master.CollectResourceItem(level, isForce: false);

        // Energy goes from 10 to 110 even though isForce is false.
        Assert.Equal((1, 110, 105), (master.playerData.level.Value, master.playerData.GetResourceValue("Energy"),
            master.playerData.GetResourceValue("Gem")));
        // The popup carries the level reward itself; its Energy and Gem must not raise popups of
        // their own.
        Assert.Same(level, Assert.Single(popups));
    }
}
