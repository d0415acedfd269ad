/*
 * Holds pointer input for the match-three board. Drag, input and swipe are marked Cleanup and last
 * only until clean-up runs, while the Unique ones stay until something removes them.
 */
namespace Vexhollow.Match3.Component;

[Input2D(0), Unique] public sealed class DisableInputComponent : IComponent;
[Input2D(2), Unique] public sealed class HoldInputComponent : IComponent;
[Input2D(6), Unique] public sealed class TapComponent : IComponent;

[Input2D(1), Cleanup(2)]
public sealed class DragInputComponent : IComponent
{
    public Vector2 position;
}

[Input2D(3), Cleanup(1)]
public sealed class InputComponent : IComponent
{
    public Vector2 position;
}

[Input2D(4), Unique]
public sealed class PositionSelectedComponent : IComponent
{
    public Vector2 position;
}

[Input2D(5), Cleanup(3)]
public sealed class SwipeInputComponent : IComponent
{
    /// <summary>
    /// Both ends are kept, so the direction is endPosition minus startPosition.
    /// </summary>
    public Vector2 startPosition;
    public Vector2 endPosition;
}
