namespace Vexhollow.Devevez;

public static class MathFast
{
    public const float PI = 3.1415927f;
    public const float PI_DIV_2 = 1.5707964f;
    public const float PI_2 = 6.2831855f;
    public const float Rad2Deg = 57.295776f;
    public const float Deg2Rad = 0.017453292f;

    private const int SinCosCacheSize = 4096;
    private const int SinCosIndexMask = SinCosCacheSize - 1;
    private const float SinCosIndexFactor = 651.8986f;

    private static readonly float[] CosCache = Tabulate(MathF.Cos, [1, 0, -1, 0]);
    private static readonly float[] SinCache = Tabulate(MathF.Sin, [0, 1, 0, -1]);

    public static T Min<T>(T a, T b) where T : INumber<T> => a > b ? b : a;

    public static T Abs<T>(T v) where T : INumber<T> => v >= T.Zero ? v : -v;

    /// <summary>Unlike the framework's, this accepts bounds in the wrong order.</summary>
    public static T Clamp<T>(T data, T min, T max) where T : INumber<T> => data < min ? min : Min(data, max);

    public static float Clamp01(float data) => Clamp(data, 0, 1);

    public static float Lerp(float a, float b, float t) => t >= 1 ? b : a + (b - a) * Clamp01(t);

    public static float Pow(float data, float power) => (float)Math.Pow(data, power);

    public static float Cos(float v) => CosCache[(int)(v * SinCosIndexFactor) & SinCosIndexMask];

    public static float Sin(float v) => SinCache[(int)(v * SinCosIndexFactor) & SinCosIndexMask];

    /// <summary>Each entry is sampled in the middle of its slot, except the right angles, which take their exact values.</summary>
    /// <param name="rightAngles">The values at 0°, 90°, 180° and 270°, which the float 2π would miss by a few hundred-millionths.</param>
    private static float[] Tabulate(Func<float, float> function, float[] rightAngles) =>
    [
        .. Enumerable.Range(0, SinCosCacheSize).Select(i => i % (SinCosCacheSize / 4) == 0
            ? rightAngles[i / (SinCosCacheSize / 4)]
            : function((i + 0.5f) * PI_2 / SinCosCacheSize)),
    ];
}
