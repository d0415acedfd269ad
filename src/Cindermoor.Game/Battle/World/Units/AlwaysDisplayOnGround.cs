namespace Vexhollow.Devevez;

/// <summary>Keeps a shadow on the ground while its unit jumps or flies.</summary>
public sealed class AlwaysDisplayOnGround : Component
{
    public Vector3 offset;

    protected override void OnUpdate() => Transform.Position = Transform.Position.WithY(0) + offset;
}
