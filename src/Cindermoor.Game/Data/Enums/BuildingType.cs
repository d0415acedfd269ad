/*
 * Numbers building kinds from 1, so a default value matches none.
 */
namespace Vexhollow.Devevez;

public enum BuildingType
{
    Trap = 1,
    Tower,
    SubObjective,
    Castle,
    Wall,
    Decorator,
    House,
    Troop,
}
