/*
 * Keeps the direction of the current drag for callers to poll through ScaledValue, which reads
 * zero again after the drag ends.
 */
namespace Vexhollow.Devevez;

public sealed class JoystickData
{
    public const float MAX_VALUE = 1;

    public float x;
    public float y;
}

/// <summary>Turns drags on its object into a direction.</summary>
public sealed class Joystick : Component, IDragHandler, IEndDragHandler
{
    private const float DeadZone = 0.01f;

    private readonly JoystickData data = new();

    public Vector2 ScaledValue => new(data.x, data.y);

    public void OnDrag(PointerEvent pointer)
    {
        var drag = pointer.Position - pointer.PressPosition;
        // Normalizing a zero vector would give NaN, so a tiny drag keeps the last direction.
        if (drag.Length() < DeadZone)
            return;

        // A drag of (30, 40) becomes (0.6, 0.8).
        var direction = Vector2.Normalize(drag) * JoystickData.MAX_VALUE;
        (data.x, data.y) = (direction.X, direction.Y);
    }

    public void OnEndDrag(PointerEvent pointer) => (data.x, data.y) = (0, 0);
}
