namespace Cindermoor.Server;

internal static class WeightedRows
{
    /// <summary>One of the rows, each as likely as its "Weight" says.</summary>
    public static Row DrawByWeight(this IReadOnlyCollection<Row> rows, Random random)
    {
        var ticket = random.Next(rows.Sum(row => row.Int("Weight")));
        return rows.First(row => (ticket -= row.Int("Weight")) < 0);
    }
}
