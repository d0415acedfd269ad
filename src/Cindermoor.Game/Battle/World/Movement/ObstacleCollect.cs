namespace Vexhollow.Devevez;

/// <summary>Hands the footprint of each box collider at or below it to the avoidance simulator, as it starts.</summary>
public sealed class ObstacleCollect : Component
{
    protected override void OnStart()
    {
        var simulator = Simulator.Instance;
        foreach (var box in GetComponentsInChildren<BoxCollider>())
            simulator.addObstacle(Footprint(box));
        simulator.processObstacles();
    }

    /// <summary>The four corners on the ground, counter-clockwise seen from above, as world x and z.</summary>
    public static Vector2[] Footprint(BoxCollider box)
    {
        var transform = box.Transform;
        var angle = transform.EulerAngles.Y * 0.017453292f;
        // The scale alone would leave out what the collider's own size adds, and units would walk into that part of it.
        var size = transform.LocalScale * box.Size;
        var (hx, hz) = (size.X / 2, size.Z / 2);
        var (px, pz) = (transform.Position.X, transform.Position.Z);
        var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
        (float X, float Z)[] corners = [(hx, -hz), (hx, hz), (-hx, hz), (-hx, -hz)];
        return [.. corners.Select(c => new Vector2(c.X * cos + c.Z * sin + px, -c.X * sin + c.Z * cos + pz))];
    }
}
