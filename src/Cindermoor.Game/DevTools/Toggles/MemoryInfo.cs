using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>One log line of how long the game has run and how much managed memory it holds.</summary>
public static class MemoryInfo
{
    public static void LogTotalMemory(string message) => Log.Info(Line(Time.UnscaledNow, Time.FrameCount, message, GC.GetTotalMemory(false)));

    internal static string Line(float seconds, int frames, string message, long bytes) =>
        string.Format(CultureInfo.InvariantCulture, "{0} - {1} - {2} - Total memory: {3}", seconds, frames, message, bytes);
}
