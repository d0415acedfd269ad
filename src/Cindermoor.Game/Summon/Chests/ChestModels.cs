/*
 * Registers the recipes for chest models, chest pictures and slot backgrounds. Looks drives the
 * first two: Build turns a look's paints into a chest with named parts, and the picture is a
 * portrait of that same model. Plain shares the paints but leaves out the fittings and the Chest
 * component.
 */
namespace Vexhollow.Devevez;

/// <summary>The chests as models for the opening, and as pictures for slots and lists.</summary>
internal static class ChestModels
{
    public const string Folder = "Prefabs/Model3D/Chests/";
    public const string StarChest = "Star";
    public const string Root = "Env_Chest_Legendary";

    /// <summary>The moving parts, each named the root, "_" and this: three cogs, the lock, the lid and the box.</summary>
    public static readonly string[] Parts = ["1", "2", "3", "Look", "C", "D"];

    /// <summary>
    /// A key also ends the model's path and goes into most picture names, so renaming one moves its
    /// assets. Plain and Build index without a fallback: a rarity missing here throws.
    /// </summary>
    private static readonly Dictionary<string, (Paint Body, Paint Trim, Paint Jewel)> Looks = new()
    {
        [nameof(RarityType.None)] = (Paint.Leather, Paint.Iron, Paint.Stone),
        [nameof(RarityType.Common)] = (0xb9783a, 0x8e94b3, Paint.Steel),
        [nameof(RarityType.Rare)] = (0x4a78c8, Paint.Blade, 0x7fe3ff),
        [nameof(RarityType.Epic)] = (0x8a45d8, Paint.Gold, 0xff7ad9),
        [nameof(RarityType.Legendary)] = (0x4a3350, 0xff7a2e, 0xffe14a),
        [StarChest] = (0x2f9bf0, Paint.Gold, Paint.White),
    };

    private static readonly (string Name, Tone Tone)[] SlotBackgrounds =
    [
        ("UI_Btn_ChestSlot_Normal_Empty", Tone.Muted),
        ("UI_Btn_ChestSlot_Craft_Empty", Tone.Muted),
        ("UI_Btn_ChestSlot_Normal_Full", Tone.Neutral),
        ("UI_Btn_ChestSlot_Actived", Tone.Confirm),
        ("UI_Btn_ChestSlot_Normal_Open", Tone.Main),
        ("UI_mainscreen_chest_star_chest", Tone.Magic),
    ];

    /// <summary>
    /// Epic gives the model "Epic" under Folder and the picture UI_Icon_Chest_Epic; the star
    /// chest's picture has a name outside that pattern.
    /// </summary>
    [TemplateTable]
    private static IEnumerable<AssetRecipe> All() =>
    [
        .. Looks.Keys.Select(look => AssetRecipe.Template(Folder + look, GameBundles.Common, () => new Node(look, Build(look)))),
        .. Looks.Keys.Select(look => InAtlas(look == StarChest ? "UI_Chest_b" : $"UI_Icon_Chest_{look}", () => Picture(look))),
        .. SlotBackgrounds.Select(slot => InAtlas(slot.Name, () => Skins.Card(slot.Tone))),
    ];

    /// <summary>A chest of the rarity's look, without the opening's moving parts.</summary>
    public static Node Plain(RarityType rarity)
    {
        var (body, trim, _) = Looks[rarity.ToString()];
        return Props.Chest(body, trim);
    }

    private static AssetRecipe InAtlas(string name, Func<Sprite> make) =>
        AssetRecipe.Asset($"{SpriteAtlases.MAIN_ATLAS}/{name}", "qv_atlas", make);

    private static Sprite Picture(string look) =>
        Portraits.Picture($"Chest{look}", () => Build(look), centre: 0.55f, span: 1.9f, pitch: 14, yaw: 20);

    private static Node Build(string look)
    {
        var (body, trim, jewel) = Looks[look];
        var chest = Props.Chest(body, trim).Named(Root).With<Chest>();
        // Found by position, not by name: the chest's first child is the box, and the box's first
        // child is the lid. Another order in Props.Chest would put these names on the wrong parts.
        var box = chest.Transform.GetChild(0);
        (box.Object.Name, box.GetChild(0).Object.Name) = ($"{Root}_D", $"{Root}_C");
        Node[] fittings =
        [
            Cog(trim, jewel).ToNode($"{Root}_1").Position(-0.45f, 0.31f, 0.5f),
            Cog(trim, jewel).ToNode($"{Root}_2").Position(0.45f, 0.31f, 0.5f),
            Cog(trim, jewel).ToNode($"{Root}_3").Position(0, 0.26f, 0.48f).Scale(0.7f),
            new Sculpt().Box(jewel, 0, 0, 0, 0.24f, 0.24f, 0.12f, roll: 45, line: 0.04f).ToNode($"{Root}_Look")
                .Position(0, 0.62f, 0.6f),
        ];
        // The positions above count from the box. Were world positions kept, the fittings would
        // miss their places by the box's own offset.
        foreach (var fitting in fittings)
            fitting.Transform.SetParent(box, worldPositionStays: false);

        return chest;
    }

    /// <summary>
    /// Two equal square plates, one turned by 45 degrees, overlap into eight teeth around the hub.
    /// </summary>
    private static Sculpt Cog(Paint metal, Paint hub) => new Sculpt()
        .Box(metal, 0, 0, 0, 0.22f, 0.22f, 0.06f, line: 0.03f).Box(metal, 0, 0, 0, 0.22f, 0.22f, 0.06f, roll: 45, line: 0.03f)
        .Ball(hub, 0, 0, 0.03f, 0.12f, line: 0.02f);
}
