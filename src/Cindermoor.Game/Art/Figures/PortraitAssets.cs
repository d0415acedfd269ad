namespace Vexhollow.Devevez;

/// <summary>Publishes the portraits under the sprite names that the tables and views use.</summary>
internal static class PortraitAssets
{
    private const string AtlasBundle = "qv_atlas";
    private const int PlayerAvatars = 8;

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

    [TemplateTable]
    private static IEnumerable<AssetRecipe> Avatars() => Enumerable.Range(0, PlayerAvatars).Select(index =>
        AssetRecipe.Asset(
            $"Avatars/AVA_{index + 1}",
            $"{GameBundles.ImageChannel}_ava_{index + 1}",
            () => Portraits.Of((FigureKind)index, Elements[index % Elements.Length])));
}
