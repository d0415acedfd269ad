namespace Cindermoor.Engine.Animation;

/// <summary>One live particle, in its system's simulation space.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float StartLifetime, float StartSize, Color StartColor)
{
    public float RemainingLifetime { get; set; } = StartLifetime;

    /// <summary>Degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Age => StartLifetime > 0 ? 1 - RemainingLifetime / StartLifetime : 1;
}

/// <summary>A number drawn anew for each particle. Written as a number or as a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Scatter.Range(Min, Max);
}

/// <summary>Where particles are born and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>Outwards in all directions.</summary>
    Sphere,

    /// <summary>Outwards in the plane of the screen or board.</summary>
    Circle,

    /// <summary>Outwards along the ground.</summary>
    Ground,

    /// <summary>Upwards, within the system's cone angle.</summary>
    Cone,
}
