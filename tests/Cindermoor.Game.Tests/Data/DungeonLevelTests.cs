/*
 * Checks how a dungeon level reads its pool string, and that one-time rewards count as a one-time
 * level only while that string names no pool.
 */
namespace Cindermoor.Game.Tests;

public sealed class DungeonLevelTests : GameTest
{
    [Theory]
    [InlineData("Gem:5", "", true)]
    [InlineData("Gem:5", "a-P1", false)]
    [InlineData("", "", false)]
    public void OnlyALevelWithOneTimeRewardsAndNoPoolIsAOneTimeLevel(string rewards, string pools, bool oneTime)
    {
        var level = new DungeonLevelData { OneTimeRewards = StringUtils.ConvertStringToListResource(rewards) };

        level.LoadRewardPool(pools);

        Assert.Equal(oneTime, level.IsOneTimeDungeon);
    }

    [Fact]
    public void ThePoolKeysAreWhatFollowsEachDashOnceEach()
    {
        var level = new DungeonLevelData();

        // P1 appears in both groups but is kept once. The result is sorted before comparing, so
        // its own order is not tested.
        level.LoadRewardPool("a-P1:P2,b-P3:P1");

        Assert.Equal(["P1", "P2", "P3"], level.PoolReward.Order(StringComparer.Ordinal));
    }
}
