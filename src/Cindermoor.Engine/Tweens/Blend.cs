namespace Cindermoor.Engine.Tweens;

/// <summary>Unclamped interpolation that lands exactly on both ends; overshooting easings need both.</summary>
internal static class Blend
{
    public static float Of(float from, float to, float t) => from * (1 - t) + to * t;

    public static long Of(long from, long to, float t) => from + (long)Math.Round((to - from) * (double)t);
}
