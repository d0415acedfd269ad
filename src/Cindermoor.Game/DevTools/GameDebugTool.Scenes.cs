/*
 * Forwards three panel actions to code elsewhere: the two that look up a service do nothing when
 * it is absent, while the power test is a direct static call.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

public sealed partial class GameDebugTool
{
    [DebugAction("Test Power Hero", "Test Power", 0, false)]
    public void OnTestPower() => TestPower.onClickTestPower();

    [DebugAction("Disable Debug Button", "Misc", 0, false)]
    public void DisableDebugButton() => ServiceLocator.Find<DisableOrEnableService>()?.Toggle();

    [DebugAction("Disable FPS", "Misc", 0, false)]
    public void DisableFPSButton() => ServiceLocator.Find<DisableFpsService>()?.OnActive();
}
