/*
 * Gives the star types fixed numbers, stored as a byte.
 */
namespace Vexhollow.Devevez;

public enum BattleStarType : byte
{
    NONE = 0,
    DESTROY_ENEMY = 1,
    DESTROY_STATUE = 2,
    DESTROY_CASTLE = 3,
}
