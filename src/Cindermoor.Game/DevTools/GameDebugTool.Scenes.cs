using System.Globalization;

namespace Vexhollow.Devevez;

public sealed partial class GameDebugTool
{
    public const string BaseBuildingScene = "Base Building";
    public const string RealTimeBattleScene = "Real-time Battle";

    public List<string> GetTestScenes() => [BaseBuildingScene, RealTimeBattleScene];

    /// <summary>Opens a test scene over the current one.</summary>
    [DebugAction("Open Test Scene", "Test Scenes")]
    public void OpenTestScene([Select(nameof(GetTestScenes))] string scene)
    {
        switch (scene)
        {
            case BaseBuildingScene:
                Scenes.Load(BaseBuildingTestScene.ScenePath, LoadSceneMode.Additive);
                break;
            case RealTimeBattleScene:
                RealTimeBattleTestScene.Open(seed: 1);
                break;
            default:
                Log.Error("No test scene " + scene);
                break;
        }
    }

    /// <summary>Logs where each marked object sits and whether it is shown.</summary>
    [DebugAction("Test1", "App", 10000)]
    public void Test1()
    {
        var found = Scenes.FindComponents<CheckGameObjectActive>(includeInactive: true);
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Found {0}", found.Count));
        found.ForEach(check => check.LogActive());
    }

    [DebugAction("Test Power Hero", "Test Power", 0, false)]
    public void OnTestPower() => TestPower.onClickTestPower();

    [DebugAction("Disable Debug Button", "Misc", 0, false)]
    public void DisableDebugButton() => ServiceLocator.Find<DisableOrEnableService>()?.Toggle();

    [DebugAction("Disable FPS", "Misc", 0, false)]
    public void DisableFPSButton() => ServiceLocator.Find<DisableFpsService>()?.OnActive();
}
