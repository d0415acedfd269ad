namespace Vexhollow.Devevez;

/// <summary>The attractors of one effect, so that an ability can point them all at a unit.</summary>
public sealed class AttractorCollection : Component
{
    public ParticleAttractorMove[] attractors => field ??= [.. GetComponentsInChildren<ParticleAttractorMove>()];
}

/// <summary>Draws the particles of the system on its object towards a target.</summary>
public sealed class ParticleAttractorMove : Component
{
    public Transform? target;

    /// <summary>In units a second.</summary>
    public float speed = 8;

    private ParticleSystem? system;

    protected override void OnUpdate()
    {
        system ??= GetComponent<ParticleSystem>();
        if (system is not { ParticleCount: > 0 } || !target.Exists())
            return;

        var goal = system.SimulationSpace == Space.World ? target.Position : Transform.InverseTransformPoint(target.Position);
        foreach (ref var particle in system.Particles)
            particle.Position = Vector3.MoveTowards(particle.Position, goal, speed * Time.DeltaTime);
    }
}
