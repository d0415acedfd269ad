namespace Vexhollow.Devevez;

/// <summary>Where on a way-point trigger the way-back arrow stands: its first child, or the trigger itself.</summary>
public sealed class TriggerWayPointOffset : Component
{
    public Transform? offset;

    public Vector3 OffsetPosition => (offset ?? Transform).Position with { Y = 0 };

    public Vector3 OffsetEulerAngle => (offset ?? Transform).Rotation.EulerAngles;

    protected override void OnCreate() => offset = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
}
