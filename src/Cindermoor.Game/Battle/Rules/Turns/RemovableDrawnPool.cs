namespace Vexhollow.Devevez;

/// <summary>
/// A weighted pool whose entries are used up. A count below 1 is unlimited, and the last entry left never runs out.
/// </summary>
public sealed class RemovableDrawnPool(List<(int Value, int Rate, int Count)> poolValueAndRate) : IPoolValue<int>
{
    private int totalPoolRate = poolValueAndRate.Sum(entry => entry.Rate);

    public int DrawnValue()
    {
        if (poolValueAndRate.Count == 0)
            return 0;

        var draw = totalPoolRate > 0 ? Rng.Range(0, totalPoolRate) : 0;
        var index = 0;
        while (index < poolValueAndRate.Count - 1 && draw >= poolValueAndRate[index].Rate)
            draw -= poolValueAndRate[index++].Rate;

        var value = poolValueAndRate[index].Value;
        Remove(index);
        return value;
    }

    /// <summary>Uses up one of the entry's count.</summary>
    public void Remove(int index)
    {
        var entry = poolValueAndRate[index];
        if (entry.Count > 1)
        {
            poolValueAndRate[index] = entry with { Count = entry.Count - 1 };
        }
        else if (entry.Count == 1 && poolValueAndRate.Count > 1)
        {
            poolValueAndRate.RemoveAt(index);
            totalPoolRate -= entry.Rate;
        }
    }

    public IPoolValue<int> Clone() => new RemovableDrawnPool([.. poolValueAndRate]);
}
