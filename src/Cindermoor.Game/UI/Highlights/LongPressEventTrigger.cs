namespace Vexhollow.Devevez;

/// <summary>Fires once when its object has been held for a while without being dragged or left.</summary>
public sealed class LongPressEventTrigger : UIComponent, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float durationThreshold = 1;

    private bool isPointerDown;
    private bool longPressTriggered;
    private float timePressStarted;

    // Watching the press for a drag, rather than handling drags here, leaves them to the list around the object.
    private PointerEvent? press;

    public Signal onLongPress { get; } = new();

    public void OnPointerDown(PointerEvent pointer) =>
        (press, isPointerDown, longPressTriggered, timePressStarted) = (pointer, true, false, Time.Now);

    public void OnPointerUp(PointerEvent pointer) => isPointerDown = false;

    public void OnPointerExit(PointerEvent pointer) => isPointerDown = false;

    protected override void OnUpdate()
    {
        if (press is { IsDragging: true })
            isPointerDown = false;

        if (isPointerDown && !longPressTriggered && Time.Now - timePressStarted > durationThreshold)
        {
            longPressTriggered = true;
            onLongPress.Dispatch();
        }
    }

    protected override void OnDisable() => isPointerDown = false;
}
