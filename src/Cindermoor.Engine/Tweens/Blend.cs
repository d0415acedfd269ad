namespace Cindermoor.Engine.Tweens;

/// <summary>Unclamped interpolation that lands exactly on both ends; overshooting easings need both.</summary>
internal static class Blend
{
    public static float Of(float from, float to, float t) => from * (1 - t) + to * t;

    public static long Of(long from, long to, float t) => from + (long)Math.Round((to - from) * (double)t);

    public static Color Of(Color from, Color to, float t) =>
        new(Of(from.R, to.R, t), Of(from.G, to.G, t), Of(from.B, to.B, t), Of(from.A, to.A, t));
}
