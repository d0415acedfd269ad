namespace Cindermoor.Engine;

/// <summary>
/// How soon a window wants its next frame. What the player drives or waits for (input, scrolling, tweens, timelines,
/// bursts of particles, a battle) moves at the full rate; while only endless loops move, such as idling figures, a
/// flickering torch or a bobbing badge, the frames come at the ambient rate, which still looks smooth.
/// </summary>
public static class FramePace
{
    /// <summary>A player who has just acted is likely to act again, and his input is answered at once for as long.</summary>
    public const double AfterInputSeconds = 1;

    private static bool isLively;
    private static double livelyUntil = double.NegativeInfinity;

    static FramePace() => FrameLoop.OnReset(() => (isLively, livelyUntil) = (false, double.NegativeInfinity));

    /// <summary>Frames a second while nothing but endless loops moves.</summary>
    public static int AmbientFrameRate { get; set; } = 30;

    /// <summary>Whether what the last frame ran asks for the next at the full rate.</summary>
    public static bool IsLively => isLively || Time.PreciseUnscaledNow < livelyUntil;

    /// <summary>Says that this frame moved something that is not an endless loop, so the next comes at the full rate.</summary>
    public static void Lively() => isLively = true;

    /// <summary>Keeps the full rate for a while from now.</summary>
    public static void LivelyFor(double seconds) => livelyUntil = Math.Max(livelyUntil, Time.PreciseUnscaledNow + seconds);

    /// <summary>
    /// Seconds from the start of the frame just run to the start of the next, at most <paramref name="frameRate"/> a
    /// second, and forgets what that frame asked for. Zero for no limit.
    /// </summary>
    public static double NextInterval(int frameRate)
    {
        var rate = IsLively || AmbientFrameRate <= 0 ? frameRate : Math.Min(frameRate, AmbientFrameRate);
        isLively = false;
        return frameRate <= 0 ? 0 : 1.0 / rate;
    }
}
