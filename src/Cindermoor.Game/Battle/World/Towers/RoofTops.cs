namespace Vexhollow.Devevez;

/// <summary>A roof that swivels and tilts towards a point.</summary>
public abstract class AimingRoof : Component
{
    public Transform? HorizontalRotationObject;
    public Vector3 HorizontalOffset;
    public Transform? VerticalRotationObject;

    /// <summary>Its first component that is not zero names the axis of the tilt, and its sign.</summary>
    public Vector3 VerticalAxis;

    public Vector3 VerticalOffset;

    /// <param name="share">How much of the remaining turn to make.</param>
    public void TurnTowards(Vector3 point, float share)
    {
        // Past the whole turn, a long frame would swing the roof beyond its target and back.
        share = Maths.Clamp01(share);
        if (HorizontalRotationObject is { } swivel)
        {
            var heading = Quaternion.LookRotation((point - swivel.Position).WithY(0)).EulerAngles + HorizontalOffset;
            swivel.Rotation = Quaternion.Slerp(swivel.Rotation, Quaternion.Euler(heading), share);
        }

        if (VerticalRotationObject is { } barrel)
            barrel.LocalRotation = Quaternion.Slerp(barrel.LocalRotation, TiltOf(barrel, point - barrel.Position), share);
    }

    private Quaternion TiltOf(Transform barrel, Vector3 aim)
    {
        var elevation = MathF.Atan2(Math.Abs(aim.Y), aim.WithY(0).Magnitude) * Maths.Rad2Deg;
        var angles = barrel.LocalEulerAngles;
        var axis = VerticalAxis.X != 0 ? 0 : VerticalAxis.Y != 0 ? 1 : 2;
        if (VerticalAxis[axis] != 0)
            angles[axis] = VerticalAxis[axis] * -elevation;
        return Quaternion.Euler(angles + VerticalOffset);
    }
}

public sealed class TowerRoofTopElement : AimingRoof
{
    public Transform[] firePoint = [];
}

public sealed class RoofTopCataPultControl : AimingRoof
{
    public Transform target = null!;

    protected override void OnUpdate() => TurnTowards(target.Position, 1);
}
