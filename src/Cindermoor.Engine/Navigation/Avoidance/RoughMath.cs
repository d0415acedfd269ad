namespace Cindermoor.Engine.Navigation.Avoidance;

/// <summary>
/// The square root that avoidance uses everywhere: halve the exponent of the float's bits and adjust its bias, close to
/// within a few per cent and much cheaper than an exact one.
/// </summary>
public static class RoughMath
{
    public static float Sqrt(float x)
    {
        if (x <= 0)
            return 0;
        var bits = BitConverter.SingleToInt32Bits(x);
        return BitConverter.Int32BitsToSingle(0x20000000 + ((bits - 0x00800000) >> 1));
    }

    public static float Abs(Vector2 v) => Sqrt(v.LengthSquared());

    public static Vector2 Normalize(Vector2 v) => v / Abs(v);

    internal static float Det(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    internal static float LeftOf(Vector2 a, Vector2 b, Vector2 c) => Det(a - c, b - a);

    internal static float DistSqPointSegment(Vector2 a, Vector2 b, Vector2 c)
    {
        var lengthSq = (b - a).LengthSquared();
        if (lengthSq <= 0)
            return (c - a).LengthSquared();
        var r = Vector2.Dot(c - a, b - a) / lengthSq;
        return r < 0 ? (c - a).LengthSquared() : r > 1 ? (c - b).LengthSquared() : (c - (a + r * (b - a))).LengthSquared();
    }
}
