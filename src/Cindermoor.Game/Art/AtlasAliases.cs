/*
 * Turns two tables of name and icon pairs into asset recipes, one for each pair. The icons stay
 * behind functions, so building the recipes fetches no sprite.
 */
namespace Vexhollow.Devevez;

/// <summary>Publishes icons of the kit in the atlases, under the names that tables and views ask for.</summary>
internal static class AtlasAliases
{
    /// <summary>
    /// Names taken with nameof follow a renamed stat, which also changes the path its icon is
    /// published under.
    /// </summary>
    private static readonly (string Name, Func<Sprite> Icon)[] Stats =
    [
        (nameof(StatsType.HP), () => Icons.Heart),
        (nameof(StatsType.Attack), () => Icons.Sword),
        (nameof(StatsType.Defense), () => Icons.Shield),
        (nameof(StatsType.AttackSpeed), () => Icons.FastForward),
        (nameof(StatsType.CriticalRate), () => Icons.Bolt),
        (nameof(StatsType.CriticalMulti), () => Icons.Swords),
        (nameof(StatsType.Resistance), () => Icons.Rune),
        (nameof(StatsType.Accuracy), () => Icons.Skull),
        (nameof(StatsType.AccuracyRate), () => Icons.Target),
        ("Holder", () => Icons.Star),
    ];

    /// <summary>
    /// Some icons serve in both tables, such as the heart for HP and FRIEND; the atlas in the path
    /// keeps them apart.
    /// </summary>
    private static readonly (string Name, Func<Sprite> Icon)[] Currencies =
    [
        (CurrencyData.Ability_Point_Tier_1, () => Icons.Book),
        (CurrencyData.DUNGEONPOINT, () => Icons.Skull),
        (CurrencyData.ARENAPOINT, () => Icons.Swords),
        (CurrencyData.FRIEND, () => Icons.Heart),
        (CurrencyData.FREE, () => Icons.Gift),
        (CurrencyData.WATCH_ADS, () => Icons.Play),
        ("Hero", () => Icons.Sword),
    ];

    /// <summary>
    /// A further table is published only once it is spread in here too.
    /// </summary>
    [TemplateTable]
    private static IEnumerable<AssetRecipe> All() =>
        [.. Publish(SpriteAtlases.STATS_ICON_ATLAS, Stats), .. Publish(SpriteAtlases.CURRENCY_ATLAS, Currencies)];

    /// <summary>
    /// The pair for HP becomes the stats atlas's path followed by "/UI_Icon_HP", so a name repeated
    /// within one table would yield two recipes with the same path.
    /// </summary>
    private static IEnumerable<AssetRecipe> Publish(string atlas, (string Name, Func<Sprite> Icon)[] icons) =>
        icons.Select(entry => AssetRecipe.Asset($"{atlas}/UI_Icon_{entry.Name}", "qv_atlas", entry.Icon));
}
