/*
 * Holds the small records for things placed on a map, by position and id.
 */
namespace Vexhollow.Devevez;

public sealed class BuildingObjectInMapApiTargetData : BaseObjectInMapAPITargetData
{
    public int resource;
}

/// <summary>A building or defender on the preview map.</summary>
public readonly record struct PositionAndId(int position, int id, Direction direction)
{
    /// <summary>
    /// A missing or empty direction means N.
    /// </summary>
    public PositionAndId(int position, int id, string? direction = null)
        : this(position, id, string.IsNullOrEmpty(direction) ? Direction.N : Parse(direction))
    {
    }

    /// <summary>
    /// Case is ignored, and a name that does not parse gives the direction whose value is 0.
    /// </summary>
    private static Direction Parse(string name) => Enum.TryParse(name, ignoreCase: true, out Direction parsed) ? parsed : 0;
}
