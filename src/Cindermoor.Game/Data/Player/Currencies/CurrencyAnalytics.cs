/*
 * Turns a change of a currency's balance into an analytics event. Track sends gems under an event
 * of their own and asks ReportedName for the label of any other currency, where null means that
 * nothing is sent. Labels group currencies, so shards are reported by their hero's rarity and
 * building tokens by kind.
 */
namespace Vexhollow.Devevez;

/// <summary>Reports gains and spending of the currencies that analytics follows.</summary>
internal static class CurrencyAnalytics
{
    public static void Track(string name, int value, bool isGain)
    {
        // Amounts of zero or less are dropped, as is everything while no analytics service is
        // registered.
        if (value <= 0 || !ServiceLocator.IsSet<IAnalyticServices>())
        {
            return;
        }

        var parameters = new Dictionary<string, object> { ["value"] = value };
        if (name == CurrencyData.GEM)
        {
            ServiceLocator.Get<IAnalyticServices>().TrackCustomEvent(isGain ? "gem_gain" : "gem_spent", parameters);
        }
        else if (ReportedName(name) is { } reportedName)
        {
            parameters["currency_name"] = reportedName;
            ServiceLocator.Get<IAnalyticServices>().TrackCustomEvent(isGain ? "currency_gain" : "currency_spent", parameters);
        }
    }

    private static string? ReportedName(string name)
    {
        if (ServiceLocator.Get<CurrenciesDatabase>().GetDataById(name) is not { } currency)
        {
            Log.Error($"Can't get currency data {name}");
            return null;
        }

        if (name is CurrencyData.GOLD or CurrencyData.MANA or CurrencyData.RUNE_DUST)
        {
            return name.ToLowerInvariant();
        }

        if (currency.Is(CurrencyCategory.Shards))
        {
            return ShardName(currency);
        }

        // Both categories are required; a token outside Building falls through to null and goes
        // unreported.
        if (currency.Is(CurrencyCategory.Token) && currency.Is(CurrencyCategory.Building))
        {
            return currency.Is(CurrencyCategory.Element_Token) ? "elemental_token" : "defensive_token";
        }

        return null;
    }

    private static string? ShardName(CurrencyData shard)
    {
        if (shard.CharacterStatData is { } hero)
        {
            // A hero whose rarity is named Rare gives rare_shard, so heroes of one rarity share a
            // label.
            return $"{hero.rarity}_shard".ToLowerInvariant();
        }

        Log.Error($"Can't check rarity of shard {shard.name}");
        return null;
    }
}
