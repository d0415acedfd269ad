/*
 * Names the phases of a turn-based battle, held as the game state's TurnState.
 */
namespace Vexhollow.Devevez;

public enum TurnState
{
    Nothing = 0,
    Player = 1,
    Opponent = 2,
    SelectingAbilityTarget = 3,
    ChangingWave = 4,
}
