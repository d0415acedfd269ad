/*
 * Works out the corners of a target's XZ footprint from its yaw, half its scale and its position,
 * and logs them in order round the rectangle. Pitch, roll and height play no part.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Logs the four ground corners of a turned, scaled target.</summary>
public sealed class TestRotationPoint : Component
{
    private const float DegreesToRadians = 0.017453292f;

    public Transform? target;

    public void ShowThePoint()
    {
        if (target is null)
            return;
        var yaw = target.EulerAngles.Y * DegreesToRadians;
        var (sin, cos) = (MathF.Sin(yaw), MathF.Cos(yaw));
        var (hx, hz) = (target.LocalScale.X / 2, target.LocalScale.Z / 2);
        Log.Info("Sinx : " + sin.ToString(CultureInfo.InvariantCulture));
        Log.Info("Cos : " + cos.ToString(CultureInfo.InvariantCulture));
        (float X, float Z)[] offsets = [(-hx, -hz), (-hx, hz), (hx, hz), (hx, -hz)];
        for (var corner = 0; corner < offsets.Length; corner++)
        {
            var (dx, dz) = offsets[corner];
            // The turn takes dx negated, which only changes the order of the corners, as the
            // offsets are symmetric. With scale X 2, Z 4 and yaw 0, corner 1 is (1, -2) from the
            // centre.
            var point = new Vector2((sin * dz) - (cos * dx), (sin * dx) + (cos * dz)) + new Vector2(target.Position.X, target.Position.Z);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Point {0}: {1}", corner + 1, point.ToString(null, CultureInfo.InvariantCulture)));
        }
    }
}
