/*
 * Evaluates a value over time by cubic interpolation between neighbouring keys. The factories work
 * out tangents from points and hand the keys to the constructor, which sorts them; AddKey keeps
 * that order, on which Evaluate relies.
 */
namespace Cindermoor.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes on either side of it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>A cubic curve through keys, level before the first and after the last.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    /// <summary>
    /// Copies the keys; the sort is stable, so keys of equal time stay in the order given.
    /// </summary>
    private readonly List<CurveKey> keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => keys;
    public float Duration => keys.Count == 0 ? 0f : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>
    /// The tangents stay zero, which leaves only the SmoothStep part of Interpolate.
    /// </summary>
    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue) =>
        Linear((startTime, startValue), (endTime, endValue));

    /// <summary>Straight segments between points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new([.. points.Select((p, i) => new CurveKey(p.Time, p.Value, Slope(points, i - 1, i), Slope(points, i, i + 1)))]);

    /// <summary>A rounded line through points.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new([.. points.Select((p, i) => SmoothKey(p.Time, p.Value, Slope(points, i - 1, i + 1)))]);

    public void AddKey(float time, float value) => AddKey(new CurveKey(time, value));
    public void AddKey(CurveKey key) => keys.Insert(keys.Count(other => other.Time <= key.Time), key);

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Count; i++)
        {
            // The strict test passes over keys of equal time, so the span is above zero and two
            // keys at one time make a jump.
            if (time < keys[i].Time)
                return Interpolate(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    private static CurveKey SmoothKey(float time, float value, float slope) => new(time, value, slope, slope);

    private static float Interpolate(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1f - t;
        // SmoothStep has level ends, and the second term bends it to the tangents: from 0 to 10
        // over a span of 2 with slopes of 5, t = 0.25 gives 1.5625 + 0.9375 = 2.5, on the straight
        // line.
        return Maths.SmoothStep(from.Value, to.Value, t) + span * t * rest * (rest * from.OutTangent - t * to.InTangent);
    }

    private static float Slope((float Time, float Value)[] points, int first, int second)
    {
        // Indexes past an end are held there, so Linear's outer tangents are 0 and Smooth's end
        // slopes use the one neighbour. Points must come in order of time, as slopes are taken
        // before the keys are sorted.
        var (a, b) = (points[Math.Max(first, 0)], points[Math.Min(second, points.Length - 1)]);
        return a.Time == b.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
    }
}
