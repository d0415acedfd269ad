/*
 * Holds snapping back while the list is dragged, then turns it on again and reports the drag's
 * main direction through one static event shared by all lists of this type.
 */
namespace Vexhollow.Devevez;

/// <summary>A list that snaps after a drag and tells which way the drag went.</summary>
public class ScrollerSnapExtend : RecyclingList, IBeginDragHandler, IEndDragHandler
{
    internal bool isSnap;

    public static event Action<DraggedDirection>? OnDragEvent;

    public enum DraggedDirection
    {
        Up,
        Down,
        Right,
        Left,
    }

    /// <summary>
    /// With isSnap false, neither this nor the |= below changes Snapping.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer) => Snapping &= !isSnap;

    public void OnEndDrag(PointerEvent pointer)
    {
        OnDragEvent?.Invoke(DirectionOf(pointer.Position - pointer.PressPosition));
        Snapping |= isSnap;
    }

    protected override void OnStart() => Snapping |= isSnap;

    private static DraggedDirection DirectionOf(Vector2 drag)
    {
        // A drag of (30, -50) is Down; a tie counts as vertical.
        if (Math.Abs(drag.X) > Math.Abs(drag.Y))
        {
            return drag.X > 0 ? DraggedDirection.Right : DraggedDirection.Left;
        }

        return drag.Y > 0 ? DraggedDirection.Up : DraggedDirection.Down;
    }
}
