/*
 * Adds stateless helpers to Vector2, so that callers need not deal with vectors too short to have
 * a direction. ClampMagnitude goes through Normalized, and MoveTowards hands its work to the
 * three-dimensional version.
 */
namespace Cindermoor.Engine;

/// <summary>Directions and everyday operations for two-dimensional vectors.</summary>
public static class Vector2Extensions
{
    extension(Vector2 v)
    {
        public static Vector2 Up => Vector2.UnitY;
        public static Vector2 Down => new(0f, -1f);
        public static Vector2 Right => Vector2.UnitX;
        public static Vector2 Left => new(-1f, 0f);

        public float Magnitude => v.Length();
        public float SqrMagnitude => v.LengthSquared();

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized => v.Length() > Maths.Epsilon ? Vector2.Normalize(v) : Vector2.Zero;

        public Vector2 WithX(float x) => new(x, v.Y);
        public Vector2 WithY(float y) => new(v.X, y);
        public Vector3 ToVector3(float z = 0f) => new(v, z);

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Maths.Clamp01(t));
        public static Vector2 ClampMagnitude(Vector2 value, float max) => value.Length() > max ? value.Normalized * max : value;
        public static float Angle(Vector2 from, Vector2 to) => MathF.Abs(SignedAngle(from, to));

        // Atan2 takes the cross and dot products, so neither vector needs unit length.
        // Counter-clockwise is positive: (1, 0) to (0, 2) gives Atan2(2, 0), which is 90 degrees.
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Maths.Rad2Deg;

        // Both points get z = 0, so the step stays in the plane and ends exactly on the target
        // once within reach.
        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance) =>
            Vector3.MoveTowards(current.ToVector3(), target.ToVector3(), maxDistance).XY;
    }
}
