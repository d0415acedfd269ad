namespace Cindermoor.Engine.UI;

/// <summary>The state of the pointer, in screen pixels from the bottom left. One instance serves all events.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>The graphic or collider under the pointer.</summary>
    public SceneObject? Hovered { get; set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that gets the drag. A handler may hand the rest of a drag to another object by setting it.</summary>
    public SceneObject? Dragged { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Whether releasing now would click. A handler may clear it.</summary>
    public bool CanClick { get; set; }
}
