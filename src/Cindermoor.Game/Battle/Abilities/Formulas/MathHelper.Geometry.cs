namespace Vexhollow.Devevez;

// Distances and angles on the ground plane: height is ignored throughout.
public static partial class MathHelper
{
    public const float PI180ANGLE = 0.017453f;
    public const float APPROXIMATE = 0.001f;

    public static Vector3 GetPositionByAngle(float angle, float distance) =>
        new(MathF.Sin(angle * PI180ANGLE) * distance, 0, MathF.Cos(angle * PI180ANGLE) * distance);

    public static float SquareDistanceWithoutYAxis(Vector3 v1, Vector3 v2) =>
        (v1.X - v2.X) * (v1.X - v2.X) + (v1.Z - v2.Z) * (v1.Z - v2.Z);

    public static float DistanceWithoutYAxis(Vector3 v1, Vector3 v2) => MathF.Sqrt(SquareDistanceWithoutYAxis(v1, v2));

    public static bool SmallerDistanceWithoutYAxis(Vector3 v1, Vector3 v2, float d) => SquareDistanceWithoutYAxis(v1, v2) < d * d;

    public static bool LongerDistanceWithoutYAxis(Vector3 v1, Vector3 v2, float d) => SquareDistanceWithoutYAxis(v1, v2) > d * d;

    /// <summary>In radians; 0 at the origin.</summary>
    public static float Atan2Approximation(float y, float x)
    {
        var (absX, absY) = (MathF.Abs(x), MathF.Abs(y));

        // The ratio below is 0 / 0 at the origin, which would make every angle measured from there NaN.
        if (absX == 0 && absY == 0)
            return 0;

        var t = MathF.Min(absX, absY) / MathF.Max(absX, absY);
        var s = t * t;
        var r = t * (((((-0.013480470f * s + 0.057477314f) * s - 0.12123907f) * s + 0.19563593f) * s - 0.33299461f) * s
            + 0.99999565f);
        if (absY > absX)
            r = MathFast.PI_DIV_2 - r;
        if (x < 0)
            r = MathFast.PI - r;
        return y < 0 ? -r : r;
    }

    /// <summary>The bearing of the target in degrees, from 0 to 360, counted from the x axis towards the z axis.</summary>
    public static float CalculateAngle(Vector3 myPos, Vector3 targetPos)
    {
        var away = (myPos - targetPos).WithY(0).Normalized;
        return Atan2Approximation(away.Z, away.X) * 57.29578f + 180;
    }

    public static Vector3 GetRandomPositionWithoutYAxist(Vector3 pos, float radius) =>
        new(pos.X + Rng.Range(-radius, radius), pos.Y, pos.Z + Rng.Range(-radius, radius));

    /// <summary>Interpolates, but never lags more than a distance behind the goal.</summary>
    public static Vector3 LerpWithMaxDistance(Vector3 from, Vector3 to, float speed, float maxDistance)
    {
        var way = to - from;
        return way.LengthSquared() > maxDistance * maxDistance ? to - way.Normalized * maxDistance : from + way * speed;
    }

    public static bool ApproximatelyEquals(float a, float b) => MathF.Abs(a - b) < APPROXIMATE;

    public static bool ApproximatelyEquals(Vector2 a, Vector2 b) =>
        ApproximatelyEquals(a.X, b.X) && ApproximatelyEquals(a.Y, b.Y);
}
