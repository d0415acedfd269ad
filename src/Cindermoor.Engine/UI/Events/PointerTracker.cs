/*
 * Turns polled input into calls on handlers. Step settles what is hovered first, because pressing,
 * releasing and scrolling all look for their targets from Hovered. Press picks the targets, Drag
 * and Release work on them, and Release clears them. All handlers share one PointerEvent, so what
 * a handler changes in it steers the steps that follow.
 */
using static Cindermoor.Engine.UI.EventSystem;

namespace Cindermoor.Engine.UI;

/// <summary>Follows the pointer through hovering, pressing, dragging and releasing.</summary>
internal sealed class PointerTracker
{
    /// <summary>
    /// The hovered object and its ancestors, outermost first; Hover takes from the end and Enter
    /// adds to it.
    /// </summary>
    private readonly List<SceneObject> entered = [];
    private SceneObject? clickTarget;
    private bool isDown;

    public PointerEvent Pointer { get; } = new();

    public void Step()
    {
        var moved = Input.PointerPosition != Pointer.Position;
        if (!moved && !Input.PointerPressed && !Input.PointerReleased && Input.Wheel == 0)
        {
            // What a still pointer hovered may go, as a popup that closes under it does: the pointer is then over what lay
            // beneath, and holds nothing of the tree that went.
            if (Pointer.Hovered is { IsDestroyed: true })
                Hover(Raycast(Pointer.Position));
            return;
        }

        (Pointer.Position, Pointer.Delta, Pointer.ScrollDelta) = (Input.PointerPosition, Input.PointerDelta, Input.Wheel);
        Hover(Raycast(Pointer.Position));
        if (Input.PointerPressed)
            Press();
        else if (isDown && moved)
            Drag();
        // Not an else branch: a press and release within one frame must both be delivered.
        if (isDown && Input.PointerReleased)
            Release();
        if (Input.Wheel != 0)
            Scroll();
    }

    public void Cancel()
    {
        // Hovering nothing comes first, so that the release below finds no object under the
        // pointer to drop on.
        Hover(null);
        Pointer.CanClick = false;
        if (isDown)
            Release();
    }

    private void Hover(SceneObject? target)
    {
        Pointer.Hovered = target;
        // Leaves the deepest objects first and stops at the first that also holds the target.
        // Going from a button to a label in the same panel exits the button but not the panel.
        while (entered is [.., var last] && !(target.Exists() && target.Transform.IsChildOf(last.Transform)))
        {
            entered.RemoveAt(entered.Count - 1);
            Send<IPointerExitHandler>(last, static (handler, pointer) => handler.OnPointerExit(pointer));
        }

        Enter(target?.Transform);
    }

    private void Enter(Transform? transform)
    {
        // The climb ends at the first ancestor already entered, and adding after the recursion
        // lets parents hear before their children.
        if (transform == null || entered.Contains(transform.Object))
            return;
        Enter(transform.Parent);
        entered.Add(transform.Object);
        Send<IPointerEnterHandler>(transform.Object, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    private void Press()
    {
        var target = Pointer.Hovered;
        clickTarget = FindHandler<IPointerClickHandler>(target);
        var pressTarget = Nearer(FindHandler<IPointerDownHandler>(target), FindHandler<IPointerUpHandler>(target));
        // An object that handles only clicks still takes the press, which keeps a handler of
        // presses further up from hearing it.
        Pointer.Pressed = Nearer(pressTarget, clickTarget);
        Pointer.Dragged = Nearer(FindHandler<IDragHandler>(target), FindHandler<IBeginDragHandler>(target));
        (Pointer.PressPosition, Pointer.CanClick, isDown) = (Pointer.Position, true, true);
        // Comes before the press is sent, so that a handler can select its own object without
        // losing the selection again.
        if (Selected != null && target?.Transform.IsChildOf(Selected.Transform) != true)
            Selected = null;
        Send<IPointerDownHandler>(Pointer.Pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    private void Drag()
    {
        if (!Pointer.IsDragging)
        {
            if (Pointer.Dragged == null || Vector2.Distance(Pointer.Position, Pointer.PressPosition) < DragThreshold)
                return;

            Pointer.IsDragging = true;
            Send<IBeginDragHandler>(Pointer.Dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
            // Compared after OnBeginDrag, which may have changed Dragged. When a list is dragged
            // by a button inside it, the button's press ends here and no click follows.
            if (Pointer.Pressed != Pointer.Dragged)
            {
                Pointer.CanClick = false;
                EndPress();
                Pointer.Pressed = null;
            }
        }

        Send<IDragHandler>(Pointer.Dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void Release()
    {
        // Cleared before any handler runs, so a Cancel from within one does not release again.
        isDown = false;
        EndPress();
        // The handler is looked up again, so the pointer may have moved between descendants of one
        // clickable object.
        if (Pointer.CanClick && clickTarget == FindHandler<IPointerClickHandler>(Pointer.Hovered))
            Send<IPointerClickHandler>(clickTarget, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (Pointer.IsDragging)
        {
            // The drop goes out before the drag ends and the fields are cleared, so its handler
            // can still read Dragged.
            Send<IDropHandler>(FindHandler<IDropHandler>(Pointer.Hovered), static (handler, pointer) => handler.OnDrop(pointer));
            EndDrag();
        }

        (Pointer.Pressed, Pointer.Dragged, Pointer.IsDragging, clickTarget) = (null, null, false, null);
    }

    private void Scroll() =>
        Send<IScrollHandler>(FindHandler<IScrollHandler>(Pointer.Hovered), static (view, pointer) => view.OnScroll(pointer));

    private void EndPress() =>
        Send<IPointerUpHandler>(Pointer.Pressed, static (handler, pointer) => handler.OnPointerUp(pointer));

    private void EndDrag() => Send<IEndDragHandler>(Pointer.Dragged, static (handler, pointer) => handler.OnEndDrag(pointer));

    /// <summary>
    /// Both are found upward from one target, so one lies within the other; the inner one wins, or
    /// whichever is not null.
    /// </summary>
    private static SceneObject? Nearer(SceneObject? a, SceneObject? b) =>
        a == null || (b != null && b.Transform.IsChildOf(a.Transform)) ? b : a;
}
