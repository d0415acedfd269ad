namespace Vexhollow.Devevez;

/// <summary>A fraction taken off the hits of one kind of tower, for some seconds; a negative duration never runs out.</summary>
public sealed class ReduceBuildingDamageData
{
    public BuildingType BuildingType { get; set; }
    public float Ratio { get; set; }
    public float Duration { get; set; }
}
