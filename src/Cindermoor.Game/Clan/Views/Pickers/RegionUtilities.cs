/*
 * Builds the country list on first use from the specific cultures, keeping the first region found
 * under each RegionInfo name, and then holds it for later reads.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The countries that the platform knows, each once, by English name.</summary>
public static class RegionUtilities
{
    private static List<RegionInfo>? countries;

    public static IReadOnlyList<RegionInfo> Countries => countries ??= Build();

    private static List<RegionInfo> Build()
    {
        var found = new List<RegionInfo>();
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            RegionInfo region;
            try
            {
                region = new RegionInfo(culture.Name);
            }
            catch (ArgumentException)
            {
                // A culture from which no region can be made is passed over.
                continue;
            }

            if (!found.Exists(known => known.Name == region.Name))
                found.Add(region);
        }

        // Ordinal comparison keeps the order independent of the user's locale.
        return [.. found.OrderBy(region => region.EnglishName, StringComparer.Ordinal)];
    }
}
