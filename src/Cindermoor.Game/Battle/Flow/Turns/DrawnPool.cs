/*
 * Picks a value by rolling within the sum of the rates and subtracting each rate in turn until the
 * roll falls below zero.
 */
namespace Vexhollow.Devevez;

/// <summary>Draws values with replacement, each as often as its share of the rates.</summary>
public sealed class DrawnPool(List<(int Value, int Rate)> poolValueAndRate) : IPoolValue<int>
{
    private readonly int totalPoolRate = poolValueAndRate.Sum(entry => entry.Rate);

    public int DrawnValue()
    {
        if (poolValueAndRate.Count == 0)
            return 0;

        // With rates 1 and 3, a roll of 0 gives the first value and 1 to 3 the second.
        var roll = Rng.Range(0, totalPoolRate);
        foreach (var (value, rate) in poolValueAndRate)
        {
            roll -= rate;
            if (roll < 0)
                return value;
        }

        // Reached only if no subtraction went below zero.
        return poolValueAndRate[^1].Value;
    }

    public IPoolValue<int> Clone() => new DrawnPool([.. poolValueAndRate]);
}
