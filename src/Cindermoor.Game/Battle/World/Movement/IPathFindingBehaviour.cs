namespace Vexhollow.Devevez;

// TODO(realtime): add the navigation agent (GetAgent, PathFindingBehaviour) and DynamicBakingNavMeshForEachDungeon

/// <summary>The body of a unit that finds its own way.</summary>
public interface IPathFindingBehaviour
{
    Transform GTransform { get; }

    bool SetDestination(Vector3 destination);

    void Stop();
}
