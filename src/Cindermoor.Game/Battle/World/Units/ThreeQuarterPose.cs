namespace Vexhollow.Devevez;

/// <summary>
/// Turns a unit's model a little towards the viewer, as an actor on a stage does: the two sides face each other, and would
/// otherwise show only their profiles. The unit's own rotation, which the rules read, is not touched.
/// </summary>
public sealed class ThreeQuarterPose : Component
{
    private const float TurnDegrees = 28;

    protected override void OnLateUpdate() =>
        Transform.LocalRotation = Quaternion.Euler(0, TurnDegrees * Transform.Parent!.Forward.X, 0);
}
