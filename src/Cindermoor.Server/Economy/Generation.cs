namespace Cindermoor.Server;

/// <summary>How a currency grows with time: so much for each whole period between two dates.</summary>
internal sealed record Generation(int Amount, long Period, long Start, long End)
{
    /// <summary>Null for a currency that does not grow.</summary>
    /// <param name="factor">The share of its period that a boost leaves, rounded down to whole seconds as the client does.</param>
    public static Generation? Of(Row currency, float factor = 1)
    {
        if (currency.Int("IsAutoGenerate") < 1)
            return null;

        var unit = Enum.Parse<TimeUnit>(currency["GeneratedTimeUnit"], ignoreCase: true);
        var period = Math.Max((long)(factor * (currency.Int("GeneratedTimeValue", 1) * (int)unit)), 1);
        return new Generation(currency.Int("GeneratedAmount"), period, currency.Time("StartDate"), currency.Time("EndDate"));
    }

    /// <summary>
    /// What has grown since a time, and the end of the last whole period, from which counting goes on. The client counts in
    /// steps of a second and sees a period that has run out at the step after its end, so a period counts here from that
    /// second too: a reward that lands in between then finds the same balance on both sides, and neither loses the unit to
    /// the capacity that the reward passes.
    /// </summary>
    public (long Grown, long CountedUntil) Since(long time, long now)
    {
        var from = Math.Max(time, Start);
        if (now <= from || now > End)
            return (0, time);

        var periods = (now - from - StepLag) / Period;
        return (periods * Amount, from + (periods * Period));
    }

    /// <summary>A period of one second is counted at each step itself.</summary>
    private long StepLag => Period > 1 ? 1 : 0;
}
