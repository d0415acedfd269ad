namespace Vexhollow.Devevez;

/// <summary>The countdown of a currency that grows with time. All values are seconds.</summary>
public sealed class AutoGenerateResourceTimeState(long remainTime, long lastUpdateTime, long period)
{
    public long remainTime = remainTime;
    public long lastUpdateTime = lastUpdateTime;
    public long GenerateResourceDuration = period;

    /// <summary>Advances the countdown and returns how many units fell due.</summary>
    public int TimeStep(long currentTime)
    {
        var (units, rest) = Math.DivRem(currentTime - lastUpdateTime, Period);
        lastUpdateTime = currentTime;
        remainTime -= rest;
        if (remainTime < 0)
        {
            units++;
            remainTime += Period;
        }

        return (int)units;
    }

    // Boosts can shorten a period to nothing; a unit a second is the fastest that the clock can deliver.
    private long Period => Math.Max(GenerateResourceDuration, 1);
}
