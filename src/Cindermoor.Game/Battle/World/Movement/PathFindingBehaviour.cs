namespace Vexhollow.Devevez;

/// <summary>A unit's navigation agent, as the movement systems see it.</summary>
public sealed class PathFindingBehaviour : Component, IPathFindingBehaviour
{
    public NavMeshAgent? agent;
    private Transform? _cachedTransform;
    private Vector3 _destination;

    public Transform GTransform => _cachedTransform ??= Transform;

    public Vector3 Destination => _destination;

    public bool SetDestination(Vector3 destination)
    {
        _destination = destination;
        return GetAgent().SetDestination(destination);
    }

    public NavMeshAgent GetAgent() => agent ?? throw new InvalidOperationException($"{Name} has no navigation agent");

    /// <summary>Drops the agent's speed of the moment; its path stays set.</summary>
    public void Stop() => GetAgent().Velocity = Vector3.Zero;

    protected override void OnCreate()
    {
        agent ??= GetComponent<NavMeshAgent>()
            ?? throw new InvalidOperationException($"{Name} needs a NavMeshAgent beside its PathFindingBehaviour");
    }
}
