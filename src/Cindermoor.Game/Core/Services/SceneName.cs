/*
 * Names the scenes and remembers the current and the previous one in static fields shared by the
 * whole process. Assigning CurrentScene moves the old value to PreviousScene, and
 * ServiceLocator.Set reads CurrentScene when it reports a registration.
 */
namespace Vexhollow.Devevez;

/// <summary>The names of the scenes, and the record of which one is current.</summary>
public static class SceneName
{
    public const string ASSETLOADER = "AssetLoader";
    public const string MAIN = "Main";
    public const string MAIN_ENV = "Main-Env";
    public const string MAIN_GACHA = "Main-GachaRoom";
    public const string BATTLE_UI = "Battle-UI";
    public const string BUILDING_UI = "Building-UI";
    /// <summary>
    /// Has the same text as BATTLE_ENV_NEWMAP, so a comparison cannot tell the two apart.
    /// </summary>
    public const string BATTLE_ENV = "Battle-Env-NewMap";
    public const string DUNGEON_ENV = "Dungeon-Env-NewMap";
    public const string DUNGEON_MAP_ = "Dungeon_Map_";
    public const string BATTLE_ENV_OLD_MAP = "Battle-Env";
    public const string BATTLE_ENV_NEWMAP = "Battle-Env-NewMap";
    public const string BATTLE_MATCH3_ENV = "Battle-Match3-Env";
    public const string BUILDING_ENV = "Building-Env-NewMap";
    public const string BUILDING_ENV_OLD_MAP = "Building-Env";
    public const string BUILDING_ENV_NEWMAP = "Building-Env-NewMap";
    public const string BASE_MAP = "Base_Map";
    public const string DUNGEON_TOOL = "DungeonTool";

    private static string currentScene = ASSETLOADER;
    private static string previousScene = "";

    public static string CurrentScene
    {
        get => currentScene;
        set
        {
            Log.Info($"current to {value}, previous to {currentScene}");
            // Must come before the assignment below, or the old name would be lost. Setting the
            // same scene twice makes both names equal.
            previousScene = currentScene;
            currentScene = value;
        }
    }

    public static string PreviousScene => previousScene;
}
