namespace Cindermoor.Engine;

/// <summary>How a 2D body answers to forces.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by its forces, its velocity and gravity.</summary>
    Dynamic = 0,

    /// <summary>Stays where it is.</summary>
    Static = 2,
}

/// <summary>
/// A body that moves its object in the plane of x and y under the forces put on it: each frame the forces gathered
/// since the last accelerate it by their sum over its mass, gravity pulls it by its scale, the drag slows it, and the
/// velocity moves the object. A static body stays put and forgets what it was given.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>The pull on every dynamic body, times its own gravity scale.</summary>
    public static readonly Vector2 Gravity = new(0, -9.81f);

    private Vector2 force;
    private float mass = 1;

    public RigidbodyType2D BodyType { get; set; }

    /// <summary>None by default, so a body that is only pushed keeps its height.</summary>
    public float GravityScale { get; set; }

    /// <summary>Takes the mass from the area of the object's 2D collider, at a density of 1.</summary>
    public bool UseAutoMass { get; set; }

    /// <summary>At least a little above nothing.</summary>
    public float Mass
    {
        get => UseAutoMass && Object.GetComponent<Collider2D>() is { } shape ? shape.Area : mass;
        set => mass = value;
    }

    /// <summary>The share of the velocity lost each second.</summary>
    public float Drag { get; set; }

    public Vector2 Velocity { get; set; }

    /// <summary>What has been gathered for the next frame.</summary>
    public Vector2 Force => force;

    /// <summary>Gathered until the next frame moves the body.</summary>
    public void AddForce(Vector2 amount) => force += amount;

    protected override void OnUpdate()
    {
        if (BodyType == RigidbodyType2D.Static)
        {
            (force, Velocity) = (Vector2.Zero, Vector2.Zero);
            return;
        }

        var seconds = Time.DeltaTime;
        Velocity += (force / MathF.Max(Mass, 0.0001f) + Gravity * GravityScale) * seconds;
        Velocity *= MathF.Max(0, 1 - (Drag * seconds));
        force = Vector2.Zero;
        Transform.Position += new Vector3(Velocity * seconds, 0);
    }
}
