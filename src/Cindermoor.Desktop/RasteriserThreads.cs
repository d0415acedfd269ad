using System.Globalization;
using System.Runtime.InteropServices;

namespace Cindermoor.Desktop;

/// <summary>How many threads the software renderer of Mesa fills pixels with, which it reads once, as the window opens.</summary>
public static class RasteriserThreads
{
    private const string Setting = "LP_NUM_THREADS";

    /// <summary>
    /// By default it starts one for each core, and wakes them all for each of the small parts that an idle screen redraws;
    /// on a busy machine they wait for each other more than they draw. Four drew home and battles as fast, for less time;
    /// two draw a battle's frame as fast again (18-21 ms on a loaded machine), and an idle home for a seventh less.
    /// </summary>
    private const int Most = 2;

    /// <summary>
    /// Sets the count unless the user has, or a graphics card draws; only the C library's environment reaches the driver.
    /// Call it first thing in the process, before its threads are busy: a new variable moves the C library's list of them,
    /// and a thread that reads the list meanwhile may read it where it was freed. Set as the window opened, it ended about
    /// one start in 25 with a segmentation fault under a tool that moves the clock, which reads the list at every look at
    /// the clock on every thread.
    /// </summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Setting) is not null || GameWindow.HasGraphicsCard())
            return;

        try
        {
            _ = SetEnvironment(Setting, Math.Min(Most, Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture), 0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library's own environment there is nothing to tell the driver.
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
