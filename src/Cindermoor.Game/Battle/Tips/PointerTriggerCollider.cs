/*
 * Casts a ray upward each frame and dispatches two signals when it meets a new way-point.
 */
namespace Vexhollow.Devevez;

/// <summary>Reports the numbered way-points that its object passes under, and in which direction.</summary>
public sealed class PointerTriggerCollider : Component
{
    private const float Reach = 1000;

    internal int castingLayers = Physics.AllLayers;

    private readonly HashSet<string> listCatchName = [];
    private string catchName = "";

    protected override void OnUpdate()
    {
        var wayPoint = Physics.Raycast(new Ray(Transform.Position, Vector3.Up), out var hit, Reach, castingLayers)
            ? hit.Collider.Transform
            : null;
        if (wayPoint != null && wayPoint.Name != catchName)
            Pass(wayPoint);
        // Remembered so that staying under one way-point reports it once; leaving clears it, so
        // coming back reports it again.
        catchName = wayPoint?.Name ?? "";
    }

    private void Pass(Transform wayPoint)
    {
        var isAhead = Vector3.Dot(wayPoint.Forward, (wayPoint.Position - Transform.Position).WithY(0)) >= 0;
        // Add must come first, as it also records the visit. A first pass thus counts as forward
        // from any side; on a later one the side decides.
        var isForward = listCatchName.Add(wayPoint.Name) || isAhead;
        if (!isForward)
            listCatchName.Remove(wayPoint.Name);

        // The last sibling has no successor and stands for itself.
        var next = wayPoint.Parent?.Children.ElementAtOrDefault(wayPoint.SiblingIndex + 1) ?? wayPoint;
        ServiceLocator.Get<HeroMovementDirectionSignal>().Dispatch(isForward, isForward ? next : wayPoint);
        ServiceLocator.Get<TriggerCorrectPointSignal>().Dispatch(CsvRow.ParseInt(wayPoint.Name));
    }
}
