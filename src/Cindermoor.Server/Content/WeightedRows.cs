namespace Cindermoor.Server;

internal static class WeightedRows
{
    /// <summary>One of the rows, each as likely as its "Weight" says.</summary>
    public static Row DrawByWeight(this IReadOnlyCollection<Row> rows, Random random)
    {
        var ticket = random.Next(rows.Sum(row => row.Int("Weight")));
        return rows.First(row => (ticket -= row.Int("Weight")) < 0);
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
