/*
 * Registers a template for each currency, summon chest and rune named in its three tables. All
 * turns their entries into shapes: sculpts drawn by an action, or a plain chest from ChestModels.
 * Model then gives the shapes one common scale and node structure.
 */
namespace Vexhollow.Devevez;

/// <summary>The currencies as they rise out of a chest.</summary>
internal static class CurrencyModels
{
    /// <summary>Those who show a model enlarge it five times.</summary>
    private const float Scale = 0.36f;

    /// <summary>
    /// Cluster and Flask return an action here; nothing is drawn until a recipe's maker runs it on
    /// a new Sculpt.
    /// </summary>
    private static readonly Dictionary<string, Action<Sculpt>> Shapes = new()
    {
        [CurrencyData.GOLD] = s => s
            .Place(Props.Coin, new Vector3(-0.36f, -0.16f, 0.25f), -25, 0.68f)
            .Place(Props.Coin, new Vector3(0.38f, -0.12f, 0.25f), 25, 0.72f)
            .Place(Props.Coin, Vector3.Zero, 0, 0.95f),
        [CurrencyData.GEM] = Cluster(0xe85ad8),
        [CurrencyData.MANA] = Flask(Palette.Water),
        [CurrencyData.ENERGY] = Flask(Palette.Light),
        [CurrencyData.EXP] = Cluster(Palette.Earth),
        [CurrencyData.RUNE_DUST] = Cluster(Paint.Steel),
        [CurrencyData.FOOD] = s => s
            .Rod(Paint.Cream, 0, 0, 0, 0.16f, 1.2f, roll: 60).Egg(0xc8642e, 0, 0, 0, 0.62f, 0.8f, 0.62f, roll: 60),
        [CurrencyData.Ability_Point_Tier_1] = s => s
            .Box(Paint.Crimson, 0, 0, 0, 0.72f, 0.92f, 0.22f).Box(Paint.Gold, 0, 0, 0, 0.26f, 0.26f, 0.26f, roll: 45, line: 0),
    };

    /// <summary>The chests a summon may hand out, by rarity; they rise as a small chest of that look.</summary>
    private static readonly Dictionary<string, RarityType> Chests = new()
    {
        ["Chest_11"] = RarityType.Common,
        ["Chest_12"] = RarityType.Rare,
        ["Chest_13"] = RarityType.Epic,
        ["Chest_14"] = RarityType.Legendary,
    };

    /// <summary>The runes a chest may hold, any of a rarity; they rise as a carved stone in that rarity's glow.</summary>
    private static readonly Dictionary<string, Paint> Runes = new()
    {
        ["RUNE_*_Common_Primary_0_*_*"] = Paint.Steel,
        ["RUNE_*_Common_Secondary_*_*_*"] = Paint.Steel,
        ["RUNE_*_Rare_Primary_0_*_*"] = 0x7fe3ff,
        ["RUNE_*_Rare_Secondary_*_*_*"] = 0x7fe3ff,
        ["RUNE_*_Epic_Primary_0_*_*"] = 0xff7ad9,
        ["RUNE_*_Epic_Secondary_*_*_*"] = 0xff7ad9,
        ["RUNE_*_Legendary_Primary_0_*_*"] = 0xffe14a,
        ["RUNE_*_Legendary_Secondary_*_*_*"] = 0xffe14a,
    };

    [TemplateTable]
    private static IEnumerable<AssetRecipe> All() =>
    [
        .. Shapes.Keys.Select(name => Model(name, () => new Sculpt().Place(Shapes[name], Vector3.Zero).ToNode("Shape"))),
        .. Chests.Select(chest => Model(chest.Key, () => ChestModels.Plain(chest.Value).Position(0, -0.19f, 0))),
        .. Runes.Select(rune => Model(rune.Key, () => new Sculpt().Place(Stone(rune.Value), Vector3.Zero).ToNode("Shape"))),
    ];

    /// <summary>
    /// Chest_11 gives the path Currencies/Chest_11/Chest_11 and the bundle currency_chest_11; the
    /// stars of a rune key stay in both. The scale sits on the shape, not the root, so a viewer's
    /// enlargement multiplies it: 5 times 0.36 is 1.8.
    /// </summary>
    private static AssetRecipe Model(string name, Func<Node> shape) => AssetRecipe.Template(
        $"Currencies/{name}/{name}",
        $"currency_{name.ToLowerInvariant()}",
        () => new Node(name, new Node("Model", shape().Scale(Scale))));

    private static Action<Sculpt> Cluster(Paint paint) => s => s
        .Pair((pair, side) => pair.Place(Props.Gem(paint), new Vector3(0.48f * side, -0.2f, 0.2f), 0, 0.55f))
        .Place(Props.Gem(paint), Vector3.Zero);

    /// <summary>
    /// The stone is 0.24 deep, so its face lies at z -0.12. The glow plate, centred at -0.13 and
    /// 0.04 deep, reaches -0.15 and stands 0.03 proud; centred at -0.10 or further back, it would
    /// sink into the stone.
    /// </summary>
    private static Action<Sculpt> Stone(Paint glow) => s => s
        .Box(Paint.DarkStone, 0, 0, 0, 0.78f, 0.98f, 0.24f, roll: 45)
        .Box(glow, 0, 0, -0.13f, 0.42f, 0.42f, 0.04f, roll: 45, line: 0)
        .Place(Props.Gem(glow), new Vector3(0, 0, -0.16f), 0, 0.22f);

    /// <summary>
    /// The white glint lies about 0.39 from the centre of the body, whose radius is 0.41, so its
    /// own radius of 0.065 carries it through the surface. Much nearer the centre it would be
    /// hidden.
    /// </summary>
    private static Action<Sculpt> Flask(Paint paint) => s => s
        .Ball(paint, 0, -0.14f, 0, 0.82f).Rod(Paint.Blade, 0, 0.34f, 0, 0.28f, 0.28f).Rod(Paint.Wood, 0, 0.52f, 0, 0.34f, 0.14f)
        .Ball(Paint.White, -0.16f, 0, -0.33f, 0.13f, line: 0);
}
