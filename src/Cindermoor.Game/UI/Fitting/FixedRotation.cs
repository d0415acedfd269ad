namespace Vexhollow.Devevez;

/// <summary>Keeps the world rotation that its object starts with.</summary>
public sealed class FixedRotation : Component
{
    private Quaternion fixedRotation;

    protected override void OnStart() => fixedRotation = Transform.Rotation;

    protected override void OnFixedUpdate() => Transform.Rotation = fixedRotation;
}
