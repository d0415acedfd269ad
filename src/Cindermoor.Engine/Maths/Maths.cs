/*
 * Offers float versions of common functions, and builds interpolation, wrapping and angles on
 * them. Lerp, LerpAngle and SmoothStep limit their factor with Clamp01; PingPong and DeltaAngle
 * wrap with Repeat. Nothing here keeps state, so callers of SmoothDamp must hold the velocity
 * between calls.
 */
namespace Cindermoor.Engine;

/// <summary>Single-precision arithmetic. Rounding is half to even; <c>Sin</c> and its kin take radians.</summary>
public static class Maths
{
    public const float Pi = MathF.PI;
    public const float Deg2Rad = Pi / 180f;
    public const float Rad2Deg = 180f / Pi;
    public const float Epsilon = 1e-5f;

    public static int Abs(int value) => Math.Abs(value);
    public static float Abs(float value) => MathF.Abs(value);
    public static int Min(int a, int b) => Math.Min(a, b);
    /// <summary>
    /// With a NaN on either side the test fails and b comes back, unlike MathF.Min.
    /// </summary>
    public static float Min(float a, float b) => a < b ? a : b;
    public static int Max(int a, int b) => Math.Max(a, b);
    public static float Max(float a, float b) => a > b ? a : b;
    public static float Sqrt(float value) => MathF.Sqrt(value);
    public static float Pow(float value, float power) => MathF.Pow(value, power);
    public static float Sin(float radians) => MathF.Sin(radians);
    public static float Cos(float radians) => MathF.Cos(radians);
    public static float Tan(float radians) => MathF.Tan(radians);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    public static float Round(float value) => MathF.Round(value);
    public static float Floor(float value) => MathF.Floor(value);
    public static float Ceil(float value) => MathF.Ceiling(value);
    public static int RoundToInt(float value) => (int)MathF.Round(value);
    public static int FloorToInt(float value) => (int)MathF.Floor(value);
    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>-1 for negative values, otherwise 1.</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    // Unlike the framework's, these accept a minimum above the maximum, as an empty list's last index gives.
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));
    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;
    /// <summary>
    /// Turns the short way and does not wrap the result: 350 to 10 at t = 1 gives 370.
    /// </summary>
    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);
    /// <summary>
    /// Equal ends would divide by zero, so they give 0. A falling range works too: 5 between 10 and
    /// 0 gives 0.5.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));
    /// <summary>
    /// Floor makes negatives wrap upwards, so -30 in 360 gives 330; the clamp catches what rounding
    /// pushes past the ends.
    /// </summary>
    public static float Repeat(float value, float length) => Clamp(value - Floor(value / length) * length, 0f, length);
    /// <summary>
    /// Folds a doubled range: 7 with length 5 stays 7 within 10, then gives 5 - 2 = 3.
    /// </summary>
    public static float PingPong(float value, float length) => length - Abs(Repeat(value, length * 2f) - length);
    /// <summary>
    /// The tolerance follows the larger magnitude, so 1000000 and 1000000.5 match but 0 and 1e-7 do
    /// not.
    /// </summary>
    public static bool Approximately(float a, float b) => Abs(b - a) <= Max(1e-6f * Max(Abs(a), Abs(b)), float.Epsilon * 8f);

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The slope is zero at both ends: t = 0.25 becomes 0.15625, while 0.5 stays 0.5.
        return LerpUnclamped(from, to, t * t * (3f - 2f * t));
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        Abs(target - current) <= maxDelta ? target : current + Sign(target - current) * maxDelta;

    /// <summary>The shortest turn between two angles, in degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 10 to 350 wraps to 340 and then becomes -20; an exact half turn stays +180.
        var delta = Repeat(to - from, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Follows a target like a critically damped spring.</summary>
    public static float SmoothDamp(
        float current, float target, ref float velocity, float smoothTime,
        float maxSpeed = float.PositiveInfinity, float? deltaTime = null)
    {
        // Runs the vector version along x alone, carrying the velocity in and out.
        var speed = new Vector3(velocity, 0f, 0f);
        var result = Vector3.SmoothDamp(new(current, 0f, 0f), new(target, 0f, 0f), ref speed, smoothTime, maxSpeed, deltaTime);
        velocity = speed.X;
        return result.X;
    }
}
