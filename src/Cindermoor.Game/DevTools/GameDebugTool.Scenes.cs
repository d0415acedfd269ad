using System.Globalization;

namespace Vexhollow.Devevez;

public sealed partial class GameDebugTool
{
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
