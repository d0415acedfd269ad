namespace Vexhollow.Devevez;

/// <summary>Pulls the live particles of its object's system towards a target.</summary>
public sealed class particleAttractorLinear2 : Component
{
    public Transform target = null!;
    public float speed = 5;

    private ParticleSystem Emitter => field ??= GetComponent<ParticleSystem>()!;

    protected override void OnUpdate()
    {
        if (Emitter.ParticleCount == 0)
            return;

        // The target's world position taken as a local one would pull a local system's particles off to another place.
        var goal = Emitter.SimulationSpace == Space.World ? target.Position : Transform.InverseTransformPoint(target.Position);
        foreach (ref var particle in Emitter.Particles)
        {
            particle.Position = Vector3.Lerp(particle.Position, goal, speed * Time.DeltaTime);
        }
    }
}
