namespace Cindermoor.Server;

/// <summary>What a building makes: so much of a currency for each unit of time, up to what it can hold.</summary>
internal sealed record Production(string Currency, float Capacity, float Amount, int UnitSeconds)
{
    private float PerSecond => Amount / Math.Max(UnitSeconds, 1);

    /// <summary>Reads a kingdom building's "capacity-amount-unit", such as "600-100-Hour".</summary>
    public static Production? OfKingdom(Row level, string currency) => level["EffectParam"].Split('-') is [var capacity, var amount, var unit]
        ? new Production(currency, ParseFloat(capacity), ParseFloat(amount), (int)Enum.Parse<TimeUnit>(unit, ignoreCase: true))
        : null;

    /// <summary>A level row of the building table, or null for a building that makes nothing.</summary>
    public static Production? OfBuilding(Row level, string currency) => level.Float("Capacity") > 0 && currency != ""
        ? new Production(
            currency, level.Float("Capacity"), level.Float("GenerateAmount"),
            (int)Enum.Parse<TimeUnit>(level.Has("GenerateTimeUnit") ? level["GenerateTimeUnit"] : "Second", ignoreCase: true))
        : null;

    /// <summary>
    /// What the building holds now, counted as the client counts it: the time since the last collection at the building's
    /// rate, the boosts that raise this currency on top, and never more than its capacity.
    /// </summary>
    public int Held(Player player, int stored, long since)
    {
        var now = player.World.Now;
        var held = stored + (Math.Max(now - since, 0) * PerSecond);
        foreach (var purchase in player.State<Boosts>().Purchases)
        {
            var boost = player.World.Tables["Boost"].Get("Id", purchase.Id);
            var start = purchase.End - boost.Int("Duration");
            var seconds = Math.Max(Math.Min(purchase.End, now) - Math.Max(start, since), 0);
            held += PerSecond * seconds * Percent(player.World.Tables, boost) / 100;
        }

        return (int)MathF.Min(held, Capacity);
    }

    /// <summary>
    /// Refuses a collection of less than the client offers to collect: a share of the capacity, as the tuning gives it in
    /// percent, and at least one. A second collection straight after the first is refused so, and changes nothing.
    /// </summary>
    public void RefuseBelowLeast(Tables tables, int held)
    {
        var least = MathF.Max(1, tables.Tuning.Float("MinResourceCollectValue") / 100 * Capacity);
        Refusal.Unless(held >= least, $"{held} {Currency} is less than the {least} worth collecting.");
    }

    private float Percent(Tables tables, Row boost)
    {
        foreach (var (effectId, value) in boost.Ints("BoostEffects").Zip(boost.Split("BoostEffectValues")))
        {
            var effect = tables["BoostEffect"].Find("Id", effectId);
            if (effect is not null && effect["BoostEffect"] == "IncreaseGenerateResource" && effect["Target"] == Currency)
                return effect["BoostType"] == "Flat" ? 0 : ParseFloat(value);
        }

        return 0;
    }

    private static float ParseFloat(string text) => float.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
