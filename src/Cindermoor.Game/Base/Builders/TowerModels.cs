using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The model of each kind of the building table, where the tower builder loads it.</summary>
internal static class TowerModels
{
    /// <summary>The castle's model at the size of its four cells.</summary>
    public const float CastleScale = 0.55f;

    private static readonly (string Code, Func<Action<Sculpt>> Model)[] Kinds =
    [
        ("Sniper", () => Props.Sniper(Palette.Light)),
        ("FlameThrower", () => Props.FlameTower(Palette.Fire)),
        ("FrostTower", () => Props.FrostTower(Palette.Water)),
        ("SpikeWall", () => Props.SpikeWall(Palette.Earth)),
        ("SpikeTrap", () => Props.SpikeTrap(Palette.Earth)),
        ("ManaTower", () => Props.Storehouse(Palette.Dark)),
        ("Castle", () => Props.Castle(Palette.Water)),
        ("GoldTower", () => Props.Storehouse(Palette.Light)),
        ("CurseTrap", () => Props.CurseTrap(Palette.Dark)),
        ("CamouFlageArea", () => Props.Hideout(Palette.Earth)),
        ("Silence", () => Props.SilenceSpire(Palette.Light)),
        ("SkeletonGraveyard", () => Props.Graveyard(Palette.Dark)),
        ("Rock", () => Props.Boulder(Palette.Earth)),
        ("LavaPool", () => Props.LavaPool(Palette.Fire)),
        ("StoneWall", () => Props.RuinedWall(Palette.Earth)),
    ];

    public static IEnumerable<string> Codes => Kinds.Select(kind => kind.Code);

    /// <summary>A model fits its cell, or the area of four cells that the castle and the stores stand on.</summary>
    public static Node Build(string code)
    {
        var model = Props.Build($"Tower_{code}", s => s.Place(Kinds.First(kind => kind.Code == code).Model(), 0, 0, scale: ScaleOf(code)))
            .Layer(GameLayerMask.Building).With<SelectedTowerListener>().With<DestroyTowerListener>()
            .With<TakenDamageDisplayListener>();

        // The stores follow how full they are, for their bars and their poses, and yield their loot when an attacking squad
        // damages them; a building that strikes at the pace of its attack keeps the clock of that attack.
        return code switch
        {
            "GoldTower" => model.With<GoldResourceListener>().With<GenerateResourceItem>(loot => loot.resourceType = ResourceType.Gold)
                .Children(ControlGoldChimneySmoke.Chimney(2.5f)),
            "ManaTower" => model.With<ManaResourceListener>().With<GenerateResourceItem>(loot => loot.resourceType = ResourceType.Mana),
            "CurseTrap" => model.Children(Fx.Ring(Palette.Dark, 2.5f, onGround: true).Named("Revealed").Inactive())
                .With<RevealCurseTrapListener>(trap => trap._gameObjWillShows = [trap.Transform.Find("Revealed")!.Object])
                .With<AttackTimerConfig>(),
            "StoneWall" => model.With<DecoratorShape>(wall => wall.shadowPoints = [new Vector2Int(-1, 0), new Vector2Int(1, 0)]),
            "Sniper" or "FlameThrower" or "FrostTower" or "SkeletonGraveyard" => model.With<AttackTimerConfig>(),
            _ => model,
        };
    }

    private static float ScaleOf(string code) => code switch
    {
        "Castle" => CastleScale,
        "ManaTower" or "GoldTower" => 0.9f,
        _ => 0.75f,
    };

    [TemplateTable]
    private static IEnumerable<AssetRecipe> All() => Kinds.Select(kind => AssetRecipe.Template(
        string.Format(CultureInfo.InvariantCulture, BuildingStatData.BUILD_MAIN_ASSET_TEMPLATE, kind.Code),
        string.Format(CultureInfo.InvariantCulture, BuildingStatData.BUILD_BUNDLE_TEMPLATE, kind.Code.ToLowerInvariant()),
        () => Build(kind.Code)));
}
