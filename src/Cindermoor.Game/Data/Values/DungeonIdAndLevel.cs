/*
 * Pairs a dungeon id with a level, both freely changeable.
 */
namespace Vexhollow.Devevez;

public struct DungeonIdAndLevel(int id, int level)
{
    public int id = id;
    public int level = level;
}
