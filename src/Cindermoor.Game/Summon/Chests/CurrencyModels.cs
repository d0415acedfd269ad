namespace Vexhollow.Devevez;

/// <summary>The currencies as they rise out of a chest.</summary>
internal static class CurrencyModels
{
    /// <summary>Those who show a model enlarge it five times.</summary>
    private const float Scale = 0.36f;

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

    [TemplateTable]
    private static IEnumerable<AssetRecipe> All() => Shapes.Keys.Select(name => AssetRecipe.Template(
        $"Currencies/{name}/{name}",
        $"currency_{name.ToLowerInvariant()}",
        () => new Node(name, new Node("Model", new Sculpt().Place(Shapes[name], Vector3.Zero).ToNode("Shape").Scale(Scale)))));

    private static Action<Sculpt> Cluster(Paint paint) => s => s
        .Pair((pair, side) => pair.Place(Props.Gem(paint), new Vector3(0.48f * side, -0.2f, 0.2f), 0, 0.55f))
        .Place(Props.Gem(paint), Vector3.Zero);

    private static Action<Sculpt> Flask(Paint paint) => s => s
        .Ball(paint, 0, -0.14f, 0, 0.82f).Rod(Paint.Blade, 0, 0.34f, 0, 0.28f, 0.28f).Rod(Paint.Wood, 0, 0.52f, 0, 0.34f, 0.14f)
        .Ball(Paint.White, -0.16f, 0, -0.33f, 0.13f, line: 0);
}
