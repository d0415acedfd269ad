namespace Vexhollow.Devevez;

/// <summary>Logs what lies up to ten units below it on the ground layer.</summary>
public sealed class TestRayCast : Component
{
    public const int GroundMask = 1 << 13;

    protected override void OnStart()
    {
        if (Physics.Raycast(new Ray(Transform.Position, -Vector3.UnitY), out var hit, 10, GroundMask))
            Log.Info("Found an object - distance: " + hit.Collider.Object.Name);
    }
}
