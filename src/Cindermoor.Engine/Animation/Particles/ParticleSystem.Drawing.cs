/*
 * Turns each live particle into one textured quad. Cameras come in through Draw, while a canvas
 * calls DrawParticles itself and sets IsOnCanvas so that the camera pass skips the system. Both
 * hand over a matrix out of simulation space and two side vectors whose length carries the scale;
 * HalfSides then rotates, sizes and stretches these for each particle.
 */
using Cindermoor.Engine.Rendering;

namespace Cindermoor.Engine.Animation;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// Full alpha until 60% of a particle's life, then a straight fall to zero: at age 0.8 it is
    /// 0.5.
    /// </summary>
    private static readonly Curve FadeOut = Curve.Linear((0, 1), (0.6f, 1), (1, 0));

    /// <summary>Without one, particles are plain squares.</summary>
    public Sprite? Sprite { get; set; }

    public bool Additive { get; set; }

    /// <summary>
    /// Read only in the camera path; on a canvas it changes nothing.
    /// </summary>
    public bool ShowsThroughMeshes { get; set; }

    /// <summary>Lays the particles on the ground instead of turning them to the camera.</summary>
    public bool LiesFlat { get; set; }

    /// <summary>Seconds of travel by which a particle is drawn longer, along its way.</summary>
    public float Stretch { get; set; }

    /// <summary>
    /// Multiplies the start size by age, from 0 to 1; null keeps the size constant.
    /// </summary>
    public Curve? SizeOverLifetime { get; set; }

    public Curve AlphaOverLifetime { get; set; } = FadeOut;

    /// <summary>Set while a canvas draws the particles in place of the cameras.</summary>
    internal bool IsOnCanvas { get; set; }

    public override void Draw(DrawList list, Camera camera)
    {
        if (!IsOnCanvas)
        {
            // World-space particles already hold world positions, so transforming them again would
            // move them twice.
            var toWorld = SimulationSpace == Space.World ? Matrix4x4.Identity : Transform.LocalToWorld;
            var (right, up) = LiesFlat ? (Vector3.UnitX, Vector3.UnitZ) : (camera.Transform.Right, camera.Transform.Up);
            list.DepthTest = !ShowsThroughMeshes;
            var scale = Math.Abs(Transform.WorldScale.Y);
            DrawParticles(list, toWorld, right * scale, up * scale, Color.White);
        }
    }

    /// <summary><paramref name="right"/> and <paramref name="up"/> are the sides of a particle of size 1.</summary>
    internal void DrawParticles(DrawList list, in Matrix4x4 place, Vector3 right, Vector3 up, Color tint)
    {
        list.Additive = Additive;
        var uv = Sprite?.Uv ?? new Rect(0, 0, 1, 1);
        foreach (ref readonly var particle in Particles)
        {
            var centre = Vector3.Transform(particle.Position, place);
            var (x, y) = HalfSides(particle, Vector3.TransformNormal(particle.Velocity, place), right, up);
            var color = particle.StartColor * tint;
            color.A *= AlphaOverLifetime.Evaluate(particle.Age);
            list.Quad(
                Sprite?.Texture,
                new Vertex(centre - x - y, uv.Min, color),
                new Vertex(centre - x + y, new Vector2(uv.XMin, uv.YMax), color),
                new Vertex(centre + x + y, uv.Max, color),
                new Vertex(centre + x - y, new Vector2(uv.XMax, uv.YMin), color));
        }

        // The list keeps this flag, so it is reset for whatever is drawn next.
        list.Additive = false;
    }

    private (Vector3 X, Vector3 Y) HalfSides(in Particle particle, Vector3 velocity, Vector3 right, Vector3 up)
    {
        var half = particle.StartSize * (SizeOverLifetime?.Evaluate(particle.Age) ?? 1) / 2;
        var (angle, extra) = (particle.Rotation * Maths.Deg2Rad, 0f);
        if (Stretch > 0 && right.LengthSquared() > 0)
        {
            // Dividing by the squared length cancels the scale in both the dot product and the
            // later multiplication by the sides. With sides of length 2, velocity 6 and Stretch
            // 0.1, way is 3 and extra 0.15, so the quad grows by 0.3 at each end, 0.6 in all. The
            // heading replaces the particle's own rotation.
            var way = new Vector2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up)) / right.LengthSquared();
            (angle, extra) = (MathF.Atan2(way.Y, way.X), way.Length() * Stretch / 2);
        }

        var (sin, cos) = MathF.SinCos(angle);
        return ((right * cos + up * sin) * (half + extra), (up * cos - right * sin) * half);
    }
}
