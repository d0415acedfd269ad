namespace Vexhollow.Devevez;

/// <summary>The landscapes that the squad stands in before a battle: one for each layout scene, and the arena.</summary>
internal static class BattleBackgrounds
{
    private static readonly (string Scene, string Picture)[] Levels =
    [
        ("CampaignForest", "Forest"),
        ("CampaignMarsh", "Marsh"),
        ("CampaignCinder", "Cinder"),
    ];

    public static Node Arena() => Build("Arena");

    [TemplateTable]
    private static IEnumerable<AssetRecipe> All() => Levels.Select(level => AssetRecipe.Template(
        BattlePrepMainPopup.BATTLE_BACKGROUND_PATH + level.Scene,
        BattlePrepMainPopup.BATTLE_BACKGROUND_PREFIX + level.Scene.ToLowerInvariant(),
        () => Build(level.Picture)));

    private static Node Build(string picture) => Kit.Picture(picture, Resources.Load<Sprite>("Prep_Landscape_" + picture)).Fill();
}
