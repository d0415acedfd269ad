using System.Globalization;

namespace Vexhollow.Devevez;

public static class CurrencyTools
{
    private static readonly Dictionary<string, string> Symbols = CultureInfo.GetCultures(CultureTypes.SpecificCultures)
        .Select(RegionOf)
        .OfType<RegionInfo>()
        .DistinctBy(region => region.ISOCurrencySymbol)
        .ToDictionary(region => region.ISOCurrencySymbol, region => region.CurrencySymbol);

    /// <summary>The symbol of an ISO 4217 currency code, or the empty text.</summary>
    public static string TryGetCurrencySymbol(string? isoCurrencySymbol) =>
        string.IsNullOrEmpty(isoCurrencySymbol) ? "" : Symbols.GetValueOrDefault(isoCurrencySymbol, "");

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
