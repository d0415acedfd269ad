/*
 * Small helpers for particle systems: one draws live particles to a point, one colours systems by
 * element, one holds references and one ties looping to being enabled.
 */
namespace Vexhollow.Devevez;

/// <summary>Pulls the live particles of a system to a point, and reports as they end there.</summary>
public sealed class ParticleAttractorLinearCustomPosition : Component
{
    public Vector3 targetPosition;
    public float speed = 5;
    public Action? onAParticleReachTarget;
    public Action? onAllParticleReachTarget;

    public ParticleSystem ps => field ??= GetComponent<ParticleSystem>()!;

    protected override void OnUpdate()
    {
        for (var i = 0; i < ps.ParticleCount; i++)
        {
            // Taken by reference, so that the new position lands in the system's own particle and
            // not in a copy.
            ref var particle = ref ps.Particles[i];
            // Covers a share of the way left: speed 5 at 0.02 seconds is a tenth per frame, so
            // particles slow down as they near the target. Each keeps its own Z.
            particle.Position =
                Vector3.Lerp(particle.Position, targetPosition.WithZ(particle.Position.Z), speed * Time.DeltaTime);
            // Lifetime decides, not distance: a particle is reported in the frame that uses up its
            // remaining time, wherever it is.
            if (particle.RemainingLifetime > Time.DeltaTime)
                continue;

            onAParticleReachTarget?.Invoke();
            if (i == 0)
                onAllParticleReachTarget?.Invoke();
        }
    }
}

public sealed class ParticleSystemColorFollowElement : Component
{
    public List<ParticleSystem> particleSystems = [];
    public bool customColor;
    public Color[] customColors = [];

    public void SetElement(ElementType element)
    {
        // Custom colours are indexed by the element's number, so the array must reach as far as
        // the highest element in use.
        var color = customColor ? customColors[(int)element] : ColorsElementCollection.GetColorByElement(element);
        foreach (var particles in particleSystems)
            (particles.StartColor, particles.SecondColor) = (color, null);
    }
}

public sealed class ParticlesCollection : Component
{
    public ParticleSystem[] psCollection = [];
}

/// <summary>Lets a particle system loop only while this component is enabled.</summary>
public sealed class ControlLoopParticle : Component
{
    private ParticleSystem ps = null!;

    /// <summary>
    /// Fetched on creation, because OnEnable already needs it.
    /// </summary>
    protected override void OnCreate() => ps = GetComponent<ParticleSystem>()!;

    protected override void OnEnable() => ps.Loop = true;

    protected override void OnDisable() => ps.Loop = false;
}
