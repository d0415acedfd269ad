/*
 * Gives each state a fixed number, None being an unset field's default.
 */
namespace Vexhollow.Devevez;

public enum GameStateName
{
    None = 0,
    BattleStarting = 1,
    BattleReadyToGo = 2,
    BaseBuildingState = 3,
    BaseBuildingReadyToGo = 4,
}
