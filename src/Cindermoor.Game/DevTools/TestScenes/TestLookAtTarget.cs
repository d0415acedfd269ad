/*
 * Compares the owner's facing with the offset between two transforms and then turns the owner,
 * once per call of CalculateAngel.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Logs the angles between an owner's facing and its target, then turns the owner toward them.</summary>
public sealed class TestLookAtTarget : Component
{
    public Transform? target;
    public Transform? owner;
    public float speed = 4;

    /// <summary>
    /// Takes both arguments as points and gives the direction of the line between them on the XZ
    /// plane, from +X toward +Z: (0, 0, 0) to (0, 0, 1) gives pi/2.
    /// </summary>
    public static float AngleInRad(Vector3 from, Vector3 to) => MathF.Atan2(to.Z - from.Z, to.X - from.X);

    public static float AngleInDeg(Vector3 from, Vector3 to) => AngleInRad(from, to) * 180 / 3.1415927f;

    public void CalculateAngel()
    {
        if (target is null || owner is null)
            return;
        // Runs from the target to the owner: owner (3, 0, 0) and target (1, 0, 0) give (2, 0, 0).
        var offset = owner.Position - target.Position;
        var forward = owner.Forward;
        Log.Info("Angel 3 " + Vector3Extensions.SignedAngle(offset, forward, Vector3.Forward).ToString(CultureInfo.InvariantCulture));
        Log.Info("Angel  " + AngleInDeg(offset, forward).ToString(CultureInfo.InvariantCulture));
        owner.EulerAngles = QuaternionExtensions.LookRotation(offset).EulerAngles + new Vector3(-90, 0, 90);
    }
}
