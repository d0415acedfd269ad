namespace Vexhollow.Devevez;

/// <summary>The board's root and tile templates, and the measures and drawing order that its views share.</summary>
internal static class BoardArt
{
    public const string Bundle = "qv_bundle";
    public const string MaskPath = "Match3Prefab/BoardMask";

    public const int SelectorOrder = -1;
    public const int GemOrder = 0;
    public const int GlowOrder = 1;

    /// <summary>Above effects, so that a disco ball's bolts start behind it.</summary>
    public const int BoosterOrder = 21;

    private const int OverlayOrder = 30;

    public static readonly Vector3 Centre = new(3, 2, 0);
    public static readonly Vector3 Size = new(7, 5, 1);

    public static Node Picture(string name, string sprite, int order) =>
        new Node(name).With(new SpriteRenderer { Sprite = Resources.Load<Sprite>(sprite), SortingOrder = order });

    /// <summary>The root is stretched to the board's size; the holder undoes that for the tiles.</summary>
    [Template(MaskPath)]
    internal static Node Mask() =>
        new("BoardMask",
            new Node("Tiles").Scale(Vector3.One / Size),
            Picture("BoardOverlay", "Match3_Overlay", OverlayOrder).Scale(Vector3.One / Size).Inactive());

    [TemplateTable]
    internal static IEnumerable<AssetRecipe> TileTemplates() => Enum.GetValues<ElementType>().Select(element =>
        AssetRecipe.Template(
            GameService.TilePath(element), Bundle,
            () => Node.Of<TileView>(view => element == ElementType.None ? Blank(view) : Tile(view, element))));

    /// <summary>No tile has the element None; its template is preloaded with the others, and shows nothing.</summary>
    private static Node Blank(TileView view) =>
        new Node("Tile_None").With(new SpriteRenderer { SortingOrder = GemOrder }).Into(out view.spriteRenderer).Children(
            new Node("Pop").Inactive().Into(out view.destroyVfx),
            new Node("Glow").With(new SpriteRenderer { SortingOrder = GlowOrder }).Inactive().Into(out view.glowSprite));

    private static Node Tile(TileView view, ElementType element) =>
        Picture($"Tile_{element}", $"Gem_{element}", GemOrder).Into(out view.spriteRenderer).Children(
            BoardEffects.Pop(element).Inactive().Into(out view.destroyVfx),
            Picture("Glow", $"Active_{element}", GlowOrder).Inactive().Into(out view.glowSprite)
                .Configure<SpriteRenderer>(glow => glow.Color = Color.White.WithAlpha(0)));
}
