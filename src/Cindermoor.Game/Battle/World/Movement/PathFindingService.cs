namespace Vexhollow.Devevez;

/// <summary>A path-finding front that sends no unit anywhere: every destination is refused.</summary>
public sealed class PathFindingService
{
    public bool SetDestination(Vector3 destination) => false;
}
