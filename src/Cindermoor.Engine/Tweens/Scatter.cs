namespace Cindermoor.Engine.Tweens;

/// <summary>
/// Randomness for looks only. It is apart from <see cref="Rng"/>, so that effects never change a seeded battle.
/// </summary>
public static class Scatter
{
    private static readonly Random Source = new(1);

    public static float Range(float min, float max) => min + (max - min) * Source.NextSingle();

    public static Vector3 OnCircle()
    {
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector3(cos, sin, 0);
    }

    public static Vector3 OnSphere()
    {
        var z = Range(-1, 1);
        return OnCircle() * MathF.Sqrt(1 - z * z) + Vector3.UnitZ * z;
    }
}
