namespace Vexhollow.Devevez;

/// <summary>The signs that bob over a building which can be improved.</summary>
internal static class BuildingNotices
{
    public const string MaxLevelPath = "Prefabs/TopBars/NotiMaxLevel";
    public const string LevelUpPath = "Prefabs/TopBars/NotiLevelUp";

    [Template(MaxLevelPath, GameBundles.Common)]
    internal static Node MaxLevel(TierUpBuildingNotification badge) =>
        Bobbing("NotiMaxLevel", Sign(Icons.Hammer).Into(out badge.container)).With<LevelUpTowerNotification>();

    [Template(LevelUpPath, GameBundles.Common)]
    internal static Node LevelUp(EmptyTextBadgeNotification badge) =>
        Bobbing("NotiLevelUp", Sign(Icons.Upgrade).Into(out badge.container));

    private static Node Bobbing(string name, Node sign) =>
        new Node(name, sign).With<TransformUpDownY>(bob => (bob.isLocal, bob.maxDeltaY) = (true, 0.15f));

    // Turned round, because the parent points its front at the camera and sprites are read from behind.
    private static Node Sign(Sprite icon) =>
        new Node("Sign", new Node("Icon").Position(0, 0.7f).Rotation(0, 180, 0).With(new SpriteRenderer { Sprite = icon }))
            .With<LookatCamera>();
}
