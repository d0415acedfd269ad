using System.Runtime.InteropServices;

namespace Cindermoor.Desktop;

/// <summary>
/// Sleeps for a span of time, to the microsecond, without reading the clock in a loop. The window library's wait spends
/// the last twentieth of each wait so, which between the frames of a screen at rest came to a few percent of a core.
/// </summary>
internal static class Nap
{
    private const int Interrupted = 4;
    private const long NanosecondsPerSecond = 1_000_000_000;

    public static void For(double seconds)
    {
        if (seconds <= 0)
            return;
        if (!OperatingSystem.IsLinux())
        {
            Raylib.WaitTime(seconds);
            return;
        }

        var nanoseconds = (long)(seconds * NanosecondsPerSecond);
        var span = new Interval(nanoseconds / NanosecondsPerSecond, nanoseconds % NanosecondsPerSecond);

        // A signal, such as the runtime's to stop threads for a collection, ends a sleep early with the time left.
        while (Sleep(in span, out var left) != 0 && Marshal.GetLastPInvokeError() == Interrupted)
            span = left;
    }

    [DllImport("libc", EntryPoint = "nanosleep", SetLastError = true)]
    private static extern int Sleep(in Interval request, out Interval remaining);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Interval(long Seconds, long Nanoseconds);
}
