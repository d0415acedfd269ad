/*
 * Three independent components that place the markers used while aiming. The plane and the anchor
 * correct themselves each frame, while the fan moves only when UpdateView is called.
 */
namespace Vexhollow.Devevez;

/// <summary>Stretches a plane from the hero to the aiming pointer.</summary>
public sealed class UpdateRenderSkillPointer : Component
{
    private const float PlaneScalePerUnit = 0.1f;

    public Vector3 heroPosition;

    internal Transform plane = null!;
    internal Transform circle = null!;

    protected override void OnUpdate()
    {
        var reach = Transform.Position - heroPosition;
        // A reach of 5 gives a Z scale of 0.5, which spans the distance with a mesh ten units
        // long.
        plane.LocalScale = plane.LocalScale with { Z = reach.Length() * PlaneScalePerUnit };
        // The plane is centred between hero and pointer, as scaling stretches it both ways.
        plane.Position = (Transform.Position + heroPosition) / 2;
        plane.EulerAngles = plane.EulerAngles with { Y = Vector3.SignedAngle(Transform.Forward, reach, Vector3.Up) };
    }
}

/// <summary>A fan-shaped area marker.</summary>
public sealed class FanAoeSkillPointerView : Component, ISkillPointerView
{
    internal Transform fan = null!;

    public void UpdateView(Transform? holder, Vector3 sourcePosition, Vector3 targetPosition, float scale)
    {
        // The world position is set before parenting, which keeps it; the rotation is then zeroed
        // relative to the holder.
        Transform.Position = targetPosition;
        fan.LocalScale = new Vector3(scale);
        Transform.SetParent(holder, worldPositionStays: true);
        Transform.LocalRotation = Quaternion.Identity;
    }
}

/// <summary>Keeps a marker upright.</summary>
public sealed class AbilityPointAnchor : Component
{
    /// <summary>
    /// Only the tilt about X survives.
    /// </summary>
    protected override void OnUpdate() => Transform.LocalEulerAngles = new Vector3(Transform.LocalEulerAngles.X, 0, 0);
}
