/*
 * Adds directions, measures and motion helpers to Vector3. Normalized underlies the projections,
 * the length clamp and the movement, and its zero for tiny vectors keeps NaN out of them.
 * SmoothDamp is the one helper that carries something from call to call: the caller stores the
 * velocity and passes it back by reference.
 */
namespace Cindermoor.Engine;

/// <summary>Directions and everyday operations for vectors in a left-handed space with y up.</summary>
public static class Vector3Extensions
{
    extension(Vector3 v)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1f, 0f, 0f);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);

        public float Magnitude => v.Length();
        public float SqrMagnitude => v.LengthSquared();
        public Vector2 XY => new(v.X, v.Y);
        public Vector2 XZ => new(v.X, v.Z);

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => v.Length() > Maths.Epsilon ? Vector3.Normalize(v) : Vector3.Zero;

        public Vector3 WithX(float x) => new(x, v.Y, v.Z);
        public Vector3 WithY(float y) => new(v.X, y, v.Z);
        public Vector3 WithZ(float z) => new(v.X, v.Y, z);

        public static bool Approximately(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < Maths.Epsilon;
        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));
        public static Vector3 ClampMagnitude(Vector3 value, float max) => value.Length() > max ? value.Normalized * max : value;
        // The second vector may have any length but zero length gives zero. (3, 4, 0) onto (0, 2,
        // 0) gives (0, 4, 0), which leaves (3, 0, 0) for ProjectOnPlane.
        public static Vector3 Project(Vector3 value, Vector3 onto) => onto.Normalized * Vector3.Dot(value, onto.Normalized);
        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) => value - Project(value, normal);

        // Ranges from 0 to 180 degrees for vectors of any length. Atan2 stays accurate near both
        // ends, where an arc cosine loses precision.
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.Rad2Deg;

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        // Returning the target itself within reach prevents overshoot and makes an equality test
        // for arrival work.
        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance) =>
            Vector3.Distance(current, target) <= maxDistance ? target : current + (target - current).Normalized * maxDistance;

        /// <summary>Turns one vector into another, blending their lengths on the way.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            // Takes the part t of the full rotation between the two directions. From (2, 0, 0) to
            // (0, 4, 0) at 0.5 this turns by 45 degrees, and the length becomes 3.
            var turn = Quaternion.Slerp(Quaternion.Identity, Quaternion.FromToRotation(from, to), Maths.Clamp01(t));
            return turn * (from == Vector3.Zero ? to : from).Normalized * Maths.Lerp(from.Length(), to.Length(), t);
        }

        /// <summary>Follows a target like a critically damped spring.</summary>
        public static Vector3 SmoothDamp(
            Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
            float maxSpeed = float.PositiveInfinity, float? deltaTime = null)
        {
            var step = deltaTime ?? Time.DeltaTime;
            // The floor keeps the division below finite when the smoothing time is zero or
            // negative.
            smoothTime = MathF.Max(smoothTime, 1e-4f);
            var stiffness = 2f / smoothTime;
            var decay = MathF.Exp(-stiffness * step);
            // Limiting the distance to the target is what limits the speed; the spring then pulls
            // towards a point that much nearer.
            var offset = ClampMagnitude(current - target, maxSpeed * smoothTime);
            // This and the next lines solve the spring exactly for the step, so a long frame
            // cannot make it unstable. The velocity update needs the old velocity in drift, so the
            // order matters.
            var drift = (velocity + stiffness * offset) * step;
            velocity = (velocity - stiffness * drift) * decay;
            var next = current - offset + (offset + drift) * decay;
            // A positive product means that the step has passed the real target; it then stops
            // there, at rest.
            if (Vector3.Dot(target - current, next - target) <= 0f)
                return next;

            velocity = Vector3.Zero;
            return target;
        }
    }
}
