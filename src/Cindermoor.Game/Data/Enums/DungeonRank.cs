/*
 * Orders ranks for numeric comparison; the default is D, not None.
 */
namespace Vexhollow.Devevez;

public enum DungeonRank
{
    None = -2,
    F = -1,
    D = 0,
    C,
    B,
    A,
    S,
    SS,
    SSS,
}
