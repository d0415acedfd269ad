/*
 * Names the base's modes and the signals that announce a change of mode.
 */
namespace Vexhollow.Devevez;

public enum BaseBuildingMode
{
    None,
    MainUIMode,
    BuildMode,
}

public sealed class BaseBuildingModeChangeSignal : Signal<BaseBuildingMode>;

public sealed class SwitchBaseModeSignal : Signal<GameController.BaseMode>;
