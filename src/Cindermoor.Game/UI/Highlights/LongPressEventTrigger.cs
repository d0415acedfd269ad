namespace Vexhollow.Devevez;

/// <summary>Fires once when its object has been held for a while without being dragged or left.</summary>
public sealed class LongPressEventTrigger : UIComponent, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float durationThreshold = 1;

    // Watching the pointer, rather than handling drags, leaves them to a list around the object.
    private PointerEvent? press;
    private float timePressStarted;

    public Signal onLongPress { get; } = new();

    public void OnPointerDown(PointerEvent pointer) => (press, timePressStarted) = (pointer, Time.Now);

    public void OnPointerUp(PointerEvent pointer) => press = null;

    public void OnPointerExit(PointerEvent pointer) => press = null;

    protected override void OnUpdate()
    {
        if (press is { IsDragging: true })
        {
            press = null;
        }
        else if (press is not null && Time.Now - timePressStarted > durationThreshold)
        {
            press = null;
            onLongPress.Dispatch();
        }
    }

    protected override void OnDisable() => press = null;
}
