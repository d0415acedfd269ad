namespace Vexhollow.Devevez;

/// <summary>The rewarded-video offers. A name in lower case is the offer's id in the tables.</summary>
public enum AdsKey
{
    NONE = 0,
    FREE_UPGRADE_HERO = 1,
    DOUBLE_RESOURCE_GENERATED = 3,
    REDUCE_CHEST_TIME = 4,
    EXTRA_CHEST_ITEM = 5,
    UPGRADE_CHEST = 6,
    KEEP_WINNING_STREAK = 7,
    FREE_SHOP_REFRESH = 8,
    REFILL_CURRENCY = 9,
    FREE_GEM = 10,
}

internal static class AdsKeyExtensions
{
    public static string TableId(this AdsKey key) => key.ToString().ToLowerInvariant();

    /// <summary>
    /// The key of this upper-case name. Only names count: a plain parse would also take a number or a list of names.
    /// </summary>
    public static bool TryName(string name, out AdsKey key)
    {
        var isName = Enum.IsDefined(typeof(AdsKey), name);
        key = isName ? Enum.Parse<AdsKey>(name) : AdsKey.NONE;
        return isName;
    }
}
