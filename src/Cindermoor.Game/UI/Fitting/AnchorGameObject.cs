/*
 * Overwrites the flagged axes with the anchor's position and Euler angles in each update, and
 * keeps the object's own values on the others. Without a living anchor it changes nothing.
 */
namespace Vexhollow.Devevez;

/// <summary>Copies another object's position and rotation, axis by axis.</summary>
public sealed class AnchorGameObject : Component
{
    public SceneObject? anchor;
    public bool IsFollowAxistX;
    public bool IsFollowAxistY;
    public bool IsFollowAxistZ;
    public bool IsRotateAxistX;
    public bool IsRotateAxistY;
    public bool IsRotateAxistZ;

    protected override void OnUpdate()
    {
        if (anchor.OrNull()?.Transform is not { } leader)
            return;

        Transform.Position = Mix(Transform.Position, leader.Position, IsFollowAxistX, IsFollowAxistY, IsFollowAxistZ);
        Transform.EulerAngles = Mix(Transform.EulerAngles, leader.EulerAngles, IsRotateAxistX, IsRotateAxistY, IsRotateAxistZ);
    }

    /// <summary>
    /// With only x set, own (1, 2, 3) and other (7, 8, 9) give (7, 2, 3).
    /// </summary>
    private static Vector3 Mix(Vector3 own, Vector3 other, bool x, bool y, bool z) =>
        new(x ? other.X : own.X, y ? other.Y : own.Y, z ? other.Z : own.Z);
}
