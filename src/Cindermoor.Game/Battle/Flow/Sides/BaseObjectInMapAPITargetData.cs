namespace Vexhollow.Devevez;

/// <summary>A building, defender or hero on the map of a battle's target.</summary>
public class BaseObjectInMapAPITargetData
{
    public int id;

    /// <summary>The index of its map cell.</summary>
    public int position;
    public int level;
}

public sealed record SKillAPITargetData(int id, int level);
