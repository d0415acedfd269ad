namespace Vexhollow.Devevez;

/// <summary>The scenery that the dungeon table names as its levels' layout scenes.</summary>
internal static class DungeonScenes
{
    [Scene("DungeonWarrens", "qv_scene_dungeonwarrens")]
    private static Node Warrens() => new("DungeonWarrens", BattleScenery.Build(BattleEnvironment.Cinder));

    [Scene("DungeonCrypt", "qv_scene_dungeoncrypt")]
    private static Node Crypt() => new("DungeonCrypt", BattleScenery.Build(BattleEnvironment.Marsh));
}
