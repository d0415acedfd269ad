/*
 * Checks that the summon summary still shows shards as progress towards a hero's unlock when that
 * unlock has been paid for before the summary appears. The order matters: collect the shards,
 * build the results, unlock the hero, and only then fill the cell.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class SummonShardSummaryTests : UITest
{
    private readonly PlayerGameDataMaster master;

    /// <summary>A player who owns Osric, still locked and one shard short of the two pulls that unlock him.</summary>
    public SummonShardSummaryTests() => master = SamplePlayer.Load(state => state.UserData.Heroes.Add(
        new CommonInitResponseProto.Types.UserDataProto.Types.HeroProto { StaticId = 105, Level = 0, Star = 0 }));

    [Fact]
    public void ShardsThatPaidForTheirHerosUnlockAreShownCountedTowardsTheUnlock()
    {
        var hero = master.GetCharacterDataByStaticID(105)!;
        master.playerData.AddResources("Knight_Earth_Shard", 1);
        var items = new[] { new CurrencyResourceItem("Knight_Earth_Shard", 5), new CurrencyResourceItem("Knight_Earth_Shard", 5) };
        Assert.All(items, item => Assert.True(master.CollectResourceItem(item)));
        // Built while the hero is still locked, so the results keep the unlock goal of 10 after
        // Unlock has run.
        var results = SummonResults.Build(new GachaResourceItem(1, items.Length, [.. items]), []);

        // The shards suffice, and the unlock is paid for before the summary comes.
        Assert.False(hero.Unlocked);
        hero.Unlock();
        // The owned shard and two pulls of five make 11, of which the unlock takes 10.
        Assert.Equal(1, master.playerData.GetResourceValue("Knight_Earth_Shard"));
        Node.Of<SummonResultItemView>(SummonResultItemView.Layout).Into(out SummonResultItemView cell).Spawn();
        cell.SetData(SummonResultPopup.Merge(results).Single());

        Assert.Equal("UNLOCK", cell.shardView.shardProgressAmount.Text);
        Assert.Equal("x10", cell.shardView.shardAmount.Text);
        // Build runs after both items are collected, yet each result has its own step of the
        // count, 1 to 6 and then 6 to 11.
        Assert.Equal([(1, 6), (6, 11)], results.Select(result => (result.BeforeAmount, result.AfterAmount)));
        Assert.All(results, result => Assert.Equal(new ShardGoal(false, 10), result.Goal));
    }
}
