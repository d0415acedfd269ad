/*
 * Describes touches through entities: flags for the phases of a touch, from its start through
 * holding and dragging to its end, with points, time and velocity alongside. A flag says yes by
 * being present. The two tower states and the tick are Unique, so there is at most one of each,
 * while the others can sit on several entities.
 */
namespace Vexhollow.Devevez;

[Input(0)] public sealed class DraggingComponent : IComponent;
[Input(1)] public sealed class EnableInputComponent : IComponent;
[Input(2)] public sealed class InputComponent : IComponent;
[Input(5)] public sealed class TapComponent : IComponent;
[Input(7)] public sealed class TouchBeginComponent : IComponent;
[Input(8)] public sealed class TouchEndComponent : IComponent;
[Input(9)] public sealed class TouchHoldingComponent : IComponent;
[Input(10)] public sealed class TouchPrepareHoldingComponent : IComponent;
[Input(11), Unique] public sealed class TouchStateTowerFlyingComponent : IComponent;
[Input(12), Unique] public sealed class TouchStateTowerSelectedComponent : IComponent;
[Input(14)] public sealed class TrailComponent : IComponent;
[Input(16)] public sealed class WaitingAEntityMoveStateComponent : IComponent;

[Input(3)]
public sealed class ScreenPointComponent : IComponent
{
    public Vector2 position;
}

[Input(4)]
public sealed class SelectingPositiion : IComponent
{
    public Vector3 position;
}

[Input(6), Unique]
public sealed class TickComponent : IComponent
{
    /// <summary>
    /// A long, so the count can pass 2,147,483,647, where an int would overflow.
    /// </summary>
    public long value;
}

[Input(13)]
public sealed class TouchTimeComponent : IComponent
{
    public int value;
}

[Input(15)]
public sealed class VelocityTouchMove : IComponent
{
    public Vector3 veclocity;
}
