using System.Collections.Concurrent;
using System.Globalization;

namespace Vexhollow.Devevez;

public static class CurrencyTools
{
    // Only the codes asked for: the symbol of each country's currency is read through a number formatter of its own, and
    // reading them all kept some 400 of those in memory for a shop that prices in one currency.
    private static readonly ConcurrentDictionary<string, string> Symbols = new(StringComparer.Ordinal);

    /// <summary>The symbol of an ISO 4217 currency code, or the empty text.</summary>
    public static string TryGetCurrencySymbol(string? isoCurrencySymbol) =>
        string.IsNullOrEmpty(isoCurrencySymbol) ? "" : Symbols.GetOrAdd(isoCurrencySymbol, SymbolOf);

    /// <summary>The symbol of the first country, in the platform's order of cultures, that pays in this currency.</summary>
    private static string SymbolOf(string isoCurrencySymbol)
    {
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            if (RegionOf(culture) is { } region && region.ISOCurrencySymbol == isoCurrencySymbol)
                return region.CurrencySymbol;
        }

        return "";
    }

    private static RegionInfo? RegionOf(CultureInfo culture)
    {
        try
        {
            return new RegionInfo(culture.Name);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
