/*
 * Draws again and again from a pool of three rows to check how a count of misses leads to the
 * boosted reward, the row with a WeightModifier. The caller owns the count and passes the same
 * variable to every draw, which sets it to 0 on a win and adds one otherwise. A threshold of 0
 * turns this off. Seeds are fixed, so that each run draws alike.
 */
namespace Cindermoor.Server.Tests;

public sealed class PityDrawTests
{
    // "Star" starts at no chance at all, so whatever it wins comes from its modifier or the threshold.
    private static readonly Row[] Pool = [.. new Table("GachaPool", """
        Id,RewardData,RewardValue,Weight,WeightModifier
        1,Gold,100,1000,0
        ,Gem,5,500,0
        ,Star,1,0,10
        """)];

    [Fact]
    public void WithoutAThresholdTheModifiersAreIgnored()
    {
        var random = new Random(3);
        var misses = 50;

        var drawn = Enumerable.Range(0, 2000).Select(_ => PityDraw.Draw(Pool, 0, ref misses, random)["RewardData"]).ToList();

        Assert.DoesNotContain("Star", drawn);
        Assert.Equal(50, misses);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(60)]
    public void NoRunWithoutABoostedRewardReachesTheThreshold(int threshold)
    {
        var random = new Random(threshold);
        var misses = 0;
        var run = 0;
        // At a threshold of 60 the guarantee alone would give 3000 / 60 = 50 wins; the last check
        // asks for at least 60.
        var boosted = 0;

        for (var pull = 0; pull < 3000; pull++)
        {
            var star = PityDraw.Draw(Pool, threshold, ref misses, random)["RewardData"] == "Star";
            run = star ? 0 : run + 1;
            boosted += star ? 1 : 0;
            // With a threshold of 10 at most nine misses may follow one another; the tenth draw
            // has to win.
            Assert.True(run < threshold, $"{run} pulls without the boosted reward at pull {pull}");
            Assert.Equal(run, misses);
        }

        // The count grows the boosted weight before the threshold, so it is won earlier than the threshold alone would give.
        if (threshold == 60)
            Assert.InRange(boosted, (3000 / 60) + 10, 3000);
    }

    [Fact]
    public void AThresholdOfOneGivesTheBoostedRewardEveryTimeEvenBeforeItHasAnyWeight()
    {
        var random = new Random(5);
        var misses = 0;

        var drawn = Enumerable.Range(0, 20).Select(_ => PityDraw.Draw(Pool, 1, ref misses, random)["RewardData"]).Distinct();

        Assert.Equal(["Star"], drawn);
    }

    [Fact]
    public void ABoostedRewardStartsTheCountAgain()
    {
        var random = new Random(7);
        // Four misses are one short of five, so the first draw must win. It sets the count to 0,
        // where "Star" weighs nothing again, so the second misses and leaves 1.
        var misses = 4;

        var first = PityDraw.Draw(Pool, 5, ref misses, random);
        var second = PityDraw.Draw(Pool, 5, ref misses, random);

        Assert.Equal("Star", first["RewardData"]);
        Assert.NotEqual("Star", second["RewardData"]);
        Assert.Equal(1, misses);
    }
}
