namespace Vexhollow.Devevez;

/// <summary>Keeps its object's first orientation whatever its parent does.</summary>
public sealed class fixRotationComponent : Component
{
    private Quaternion rotation;

    protected override void OnStart() => rotation = Transform.Rotation;

    protected override void OnUpdate() => Transform.Rotation = rotation;
}
