namespace Vexhollow.Devevez;

public static class RandomUtilities
{
    /// <summary>Picks an index by weights that should add up to 100.</summary>
    public static int Percents(params int[] percents) => Percents((ReadOnlySpan<int>)percents);

    /// <summary>Picks an index by weights that should add up to 100, read where they lie, so that a draw allocates nothing.</summary>
    public static int Percents(ReadOnlySpan<int> percents)
    {
        var sum = 0;
        foreach (var percent in percents)
            sum += percent;
        if (sum != 100)
        {
            Log.Warning("Total percents to random is not 100% ???");
        }

        var draw = Rng.Range(1, 101);
        var total = 0;
        for (var index = 0; index < percents.Length; index++)
        {
            total += percents[index];
            if (draw <= total)
            {
                return index;
            }
        }

        Log.Error($"Random failed, check here... total={total} while tmp={draw}");
        return 0;
    }
}
