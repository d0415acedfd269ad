namespace Cindermoor.Engine;

/// <summary>
/// A body that moves its object in the plane of x and y under the forces put on it: each frame the forces gathered
/// since the last accelerate it by their sum over its mass, the drag slows it, and the velocity moves the object.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private Vector2 force;

    /// <summary>At least a little above nothing.</summary>
    public float Mass { get; set; } = 1;

    /// <summary>The share of the velocity lost each second.</summary>
    public float Drag { get; set; }

    public Vector2 Velocity { get; set; }

    /// <summary>What has been gathered for the next frame.</summary>
    public Vector2 Force => force;

    /// <summary>Gathered until the next frame moves the body.</summary>
    public void AddForce(Vector2 amount) => force += amount;

    protected override void OnUpdate()
    {
        var seconds = Time.DeltaTime;
        Velocity += force / MathF.Max(Mass, 0.0001f) * seconds;
        Velocity *= MathF.Max(0, 1 - (Drag * seconds));
        force = Vector2.Zero;
        Transform.Position += new Vector3(Velocity * seconds, 0);
    }
}
