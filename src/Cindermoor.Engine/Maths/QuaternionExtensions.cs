/*
 * Converts rotations to and from degrees, directions and axes, and measures or limits the turn
 * between two. Vectors transform as rows, so a matrix's rows are the rotated x, y and z axes,
 * which EulerAngles reads and LookRotation writes. LookRotation falls back on FromToRotation, and
 * RotateTowards takes its step from Angle.
 */
namespace Cindermoor.Engine;

/// <summary>Rotations in degrees. Euler angles apply in the order z, x, y; <c>a * b</c> applies b first.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion q)
    {
        /// <summary>The rotation as angles between 0 and 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                // The horizontal length of the rotated z axis; as it is never negative, the pitch
                // stays within 90 degrees of level.
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);

                // Looking straight up or down, yaw and roll share an axis: give it all to yaw.
                return level < 1e-4f
                    ? new(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0f)
                    : new(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)));
            }
        }

        public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.Deg2Rad, x * Maths.Deg2Rad, z * Maths.Deg2Rad);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.Deg2Rad);

        public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            // A forward along up leaves no sideways axis to build from.
            if (x == Vector3.Zero)
                return FromToRotation(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        public static Quaternion FromToRotation(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
            if (axis != Vector3.Zero)
                return AngleAxis(Vector3.Angle(from, to), axis);
            if (Vector3.Dot(from, to) >= 0f)
                return Quaternion.Identity;

            // A half turn needs an axis at right angles to the start: the part of up that is, or
            // Right when the start is vertical.
            var upright = Vector3.ProjectOnPlane(Vector3.Up, from).Normalized;
            return AngleAxis(180f, upright == Vector3.Zero ? Vector3.Right : upright);
        }

        public static float Angle(Quaternion a, Quaternion b)
        {
            // A quaternion and its negative are the same rotation, so the sign is dropped.
            var cosine = MathF.Abs(Quaternion.Dot(a, b));
            // Turns below about 0.16 degrees read as 0; the cut-off also keeps a cosine rounded
            // above 1 from making Acos return NaN.
            return cosine > 0.999999f ? 0f : 2f * MathF.Acos(cosine) * Maths.Rad2Deg;
        }

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            var angle = Angle(from, to);
            // With 90 degrees to go and a limit of 30, this goes a third of the way.
            return angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
        }

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from, to, Maths.Clamp01(t));

        public static Vector3 operator *(Quaternion rotation, Vector3 point) => Vector3.Transform(point, rotation);
    }

    private static float Wrap(float radians)
    {
        var degrees = radians * Maths.Rad2Deg;
        // Atan2 stays within a half turn, so one addition is enough: -90 becomes 270. Tiny
        // negatives from rounding become 0 rather than almost 360.
        return degrees < -1e-4f ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
