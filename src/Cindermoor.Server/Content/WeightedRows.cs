namespace Cindermoor.Server;

internal static class WeightedRows
{
    /// <summary>One of the rows, each as likely as its "Weight" says.</summary>
    public static Row DrawByWeight(this IReadOnlyCollection<Row> rows, Random random) =>
        rows.DrawByWeight(random, row => row.Int("Weight"));

    /// <summary>One of the rows, each as likely as the weight that it is given.</summary>
    public static Row DrawByWeight(this IReadOnlyCollection<Row> rows, Random random, Func<Row, int> weight)
    {
        var ticket = random.Next(rows.Sum(weight));
        return rows.First(row => (ticket -= weight(row)) < 0);
    }

    /// <summary>
    /// The reward of one row of a reward pool, drawn by weight. The client tells a reward's rarity by its name and amount,
    /// so exactly one row's reward is given.
    /// </summary>
    public static Cost DrawReward(this IReadOnlyCollection<Row> rows, Random random)
    {
        var drawn = rows.DrawByWeight(random);
        return new Cost(drawn["RewardData"], drawn.Int("RewardValue"));
    }
}
