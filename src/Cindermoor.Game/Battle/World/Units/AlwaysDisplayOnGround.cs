namespace Vexhollow.Devevez;

/// <summary>Keeps a shadow on the ground while its unit jumps or flies.</summary>
public sealed class AlwaysDisplayOnGround : Component
{
    public Vector3 offset;

    private HeldPlacement placement;

    protected override void OnUpdate() => placement.Place(Transform, Transform.Position.WithY(0) + offset);
}
