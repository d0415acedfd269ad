namespace Cindermoor.Engine;

/// <summary>The one source of randomness, so that a seed replays a session. Main thread only.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>A value from 0 to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            return (InsideUnitCircle.Normalized * MathF.Sqrt(1f - height * height)).ToVector3(height);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>A sequence of its own that the same seed always repeats, and that leaves the session's sequence alone.</summary>
    public static Random Stream(int seed) => new(seed);

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="max"/>; equal bounds give that value.</summary>
    public static int Range(int min, int max) => max >= min ? source.Next(min, max) : source.Next(max, min) + 1;

    public static float Range(float min, float max) => Maths.LerpUnclamped(min, max, Value);
    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
