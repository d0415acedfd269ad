namespace Vexhollow.Devevez;

/// <summary>The body of a unit that finds its own way.</summary>
public interface IPathFindingBehaviour
{
    Transform GTransform { get; }

    bool SetDestination(Vector3 destination);

    NavMeshAgent GetAgent();

    void Stop();
}
