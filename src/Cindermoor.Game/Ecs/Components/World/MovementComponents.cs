/*
 * Holds where entities are, where they are going and how they turn, for other code to read and
 * advance. PositionComponent and RotationComponent raise events, while PrePositionComponent and
 * PreRotationComponent are separate values without any, and nothing here keeps a pair in step.
 */
namespace Vexhollow.Devevez;

[Game(7)]
public sealed class AgentPathComponent : IComponent
{
    public Vector3[] agentPath = null!;
    public int wp;
}

[Game(10)]
public sealed class AiComponent : IComponent
{
    /// <summary>
    /// Held as an interface, so each unit can follow its own way of finding a path.
    /// </summary>
    public IPathFindingBehaviour pathFindingBehaviour = null!;
}

[Game(97)]
public sealed class ControlCatulateDestinationComponent : IComponent
{
    public float value;
}

[Game(120)]
public sealed class DeltaMovePerSecondComponent : IComponent
{
    public float value;
}

[Game(121)]
public sealed class DeltaMoveRuntimeComponent : IComponent
{
    public float value;
}

[Game(122)]
public sealed class DestinationComponent : IComponent
{
    public Vector3 value;
}

[Game(204)]
public sealed class KnockBackEffectComponent : IComponent
{
    public Vector3 value;
    /// <summary>
    /// The command travels with the knock-back, so whoever ends the movement can run what comes
    /// next.
    /// </summary>
    public IEntityActionCommand onComplete = null!;
}

[Game(304), Event(305)]
public sealed class PositionComponent : IComponent
{
    public Vector3 value;
}

[Game(309)]
public sealed class PrePositionComponent : IComponent
{
    public Vector3 value;
}

[Game(311)]
public sealed class PreRotationComponent : IComponent
{
    public Quaternion value;
}

[Game(318)]
public sealed class RadiusComponent : IComponent
{
    public float value;
}

[Game(326), Event(327)]
public sealed class ReTrackPositionComponent : IComponent
{
    public Vector3 value;
}

[Game(333), Event(334)]
public sealed class RotationComponent : IComponent
{
    public Quaternion value;
}

[Game(364)]
public sealed class StoppingFrameWhenStuckComponent : IComponent
{
    public float value;
}

[Game(372)]
public sealed class SyncPositionComponent : IComponent
{
    public ISyncPosition value = null!;
}

[Game(404)]
public sealed class TrackPointComponent : IComponent
{
    /// <summary>
    /// Grouped, so one value can be shared by many entities.
    /// </summary>
    [GroupedIndex] public int value;
}
