namespace Vexhollow.Devevez;

/// <summary>Publishes the portraits under the sprite names that the tables and views use.</summary>
internal static class PortraitAssets
{
    private const string AtlasBundle = "qv_atlas";

    private static readonly string[] Atlases = ["HeroAvatar", "CurrencyIconAtlas", "MainUIAtlas"];
    private static readonly ElementType[] Elements =
        [.. Enum.GetValues<ElementType>().Where(element => element != ElementType.None)];

    [TemplateTable]
    private static IEnumerable<AssetRecipe> Heroes() =>
        from atlas in Atlases
        from kind in Enum.GetValues<FigureKind>()
        from element in Elements
        select AssetRecipe.Asset($"{atlas}/{Portraits.NameOf(kind, element)}", AtlasBundle, () => Portraits.Of(kind, element));

    [TemplateTable]
    private static IEnumerable<AssetRecipe> Shards() =>
        from kind in Enum.GetValues<FigureKind>()
        from element in Elements
        select AssetRecipe.Asset(
            $"CurrencyIconAtlas/UI_Icon_Shards_{kind}_{element}", AtlasBundle, () => Portraits.Of(kind, element));

    [TemplateTable]
    private static IEnumerable<AssetRecipe> Placeholders() =>
        Atlases.Select(atlas => AssetRecipe.Asset($"{atlas}/UI_HERO_AVATAR_PLACE_HODLER", AtlasBundle, () => Icons.Person));

    /// <summary>
    /// The figure that each player avatar shows, in avatar order. The three that every player starts with are heroes'
    /// kinds; those still to be won are figures that no hero is, so that none reads as the face of a hero the player owns.
    /// </summary>
    internal static readonly (FigureKind Kind, ElementType Element)[] AvatarLooks =
    [
        (FigureKind.Knight, ElementType.Fire), (FigureKind.Piggy, ElementType.Water), (FigureKind.Bear, ElementType.Dark),
        (FigureKind.Mage, ElementType.Light), (FigureKind.Ranger, ElementType.Earth), (FigureKind.King, ElementType.Light),
        (FigureKind.Cub, ElementType.Water), (FigureKind.Imp, ElementType.Fire),
    ];

    [TemplateTable]
    private static IEnumerable<AssetRecipe> Avatars() => AvatarLooks.Index().Select(avatar =>
        AssetRecipe.Asset(
            $"Avatars/AVA_{avatar.Index + 1}",
            $"{GameBundles.ImageChannel}_ava_{avatar.Index + 1}",
            () => Portraits.Of(avatar.Item.Kind, avatar.Item.Element)));
}
