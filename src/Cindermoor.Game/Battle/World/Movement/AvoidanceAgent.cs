namespace Vexhollow.Devevez;

/// <summary>A walking unit as local avoidance sees it, on the ground plane.</summary>
public sealed class AvoidanceAgent
{
    public int Id { get; set; }
    public Vector2 Position { get; set; }
    public Vector2 Velocity { get; set; }
    public Vector2 PrefVelocity { get; set; }
    public float MaxSpeed { get; set; }
    public float Radius { get; set; }
    public int MaxNeighbors { get; set; }
    public float NeighborDistance { get; set; }
    public float TimeHorizon { get; set; }
    public float ObstacleTimeHorizon { get; set; }
}
