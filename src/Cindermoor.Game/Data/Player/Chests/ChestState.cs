/*
 * Names the states of a chest in one byte, Empty being the default.
 */
namespace Vexhollow.Devevez;

public enum ChestState : byte
{
    Empty,
    ReadyToCollect,
    Opening,
    ReadyToOpen,
    RequiredKeys,
}
