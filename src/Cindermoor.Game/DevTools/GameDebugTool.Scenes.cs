using System.Globalization;

namespace Vexhollow.Devevez;

public sealed partial class GameDebugTool
{
    /// <summary>Opens the base's building over the home, with the kingdom's slots laid on the map.</summary>
    [DebugAction("Base Building", "Test Scenes")]
    public void OpenBaseBuildingTestScene() => Scenes.Load(BaseBuildingTestScene.ScenePath, LoadSceneMode.Additive);

    /// <summary>Starts a real-time battle on a bot's base, played without the server.</summary>
    [DebugAction("Real-time Battle", "Test Scenes")]
    public void OpenRealTimeBattleTestScene() => RealTimeBattleTestScene.Open(seed: 1);

    /// <summary>Opens the buttons that fetch, load and copy the base's building bundles on a channel of their own.</summary>
    [DebugAction("On-demand Bundles", "Test Scenes")]
    public void OpenOnDemandBundleTestScene()
    {
        Close();
        Scenes.Load(OnDemandBundleTestSuite.ScenePath, LoadSceneMode.Additive);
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
