namespace Cindermoor.Server;

/// <summary>
/// A banner's draw with a pity count. Rewards with a positive "WeightModifier" are the ones a player waits for: each pull
/// without one adds its modifier to their weight, and the pull that reaches the banner's "ResetThreshold" draws among them
/// alone. Drawing one of them sets the count back to nothing. A banner without a threshold draws by "Weight" alone.
/// </summary>
internal static class PityDraw
{
    public static Row Draw(IReadOnlyCollection<Row> rows, int threshold, ref int misses, Random random)
    {
        if (threshold <= 0)
            return rows.DrawByWeight(random);

        var count = misses;
        var boosted = rows.Where(IsBoosted).ToList();
        var guaranteed = count + 1 >= threshold && boosted.Count > 0;
        var candidates = guaranteed ? boosted : rows;

        // A guaranteed pull must give one of them even while their grown weights are still nothing.
        var floor = guaranteed ? 1 : 0;
        var drawn = candidates.DrawByWeight(random, row => Math.Max(floor, row.Int("Weight") + (row.Int("WeightModifier") * count)));
        misses = IsBoosted(drawn) ? 0 : Math.Min(count + 1, threshold);
        return drawn;
    }

    private static bool IsBoosted(Row row) => row.Int("WeightModifier") > 0;
}
