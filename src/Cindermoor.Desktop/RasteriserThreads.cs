using System.Globalization;
using System.Runtime.InteropServices;

namespace Cindermoor.Desktop;

/// <summary>How many threads the software renderer of Mesa fills pixels with, which it reads once, as the window opens.</summary>
internal static unsafe class RasteriserThreads
{
    private const string Setting = "LP_NUM_THREADS";

    /// <summary>
    /// By default it starts one for each core, and wakes them all for each of the small parts that an idle screen redraws;
    /// on a busy machine they wait for each other more than they draw. Four drew home and battles as fast, for less time;
    /// two draw a battle's frame as fast again (18-21 ms on a loaded machine), and an idle home for a seventh less.
    /// </summary>
    private const int Most = 2;

    /// <summary>
    /// Sets the count unless the user has, or a graphics card draws; only the C library's environment reaches the driver,
    /// which the window's opening reads.
    /// </summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Setting) is not null || GameWindow.HasGraphicsCard()
            || !NativeLibrary.TryLoad("libc", typeof(RasteriserThreads).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "environ", out var list))
            return;

        Add((nint**)list, $"{Setting}={Math.Min(Most, Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>
    /// Puts a variable in a new copy of the C library's list and hands the list over whole, leaving the old one in place.
    /// The library's own way to add one moves the list and frees where it was, which a thread reading it meanwhile then
    /// reads: a tool that moves the clock reads it at every look at the clock on every thread, and about one start in 25
    /// ended in a segmentation fault under it.
    /// </summary>
    private static void Add(nint** list, string variable)
    {
        var old = *list;
        var count = 0;
        while (old[count] != 0)
            count++;

        var copy = (nint*)NativeMemory.Alloc((nuint)(count + 2), (nuint)sizeof(nint));
        new ReadOnlySpan<nint>(old, count).CopyTo(new Span<nint>(copy, count));
        copy[count] = Marshal.StringToCoTaskMemUTF8(variable);
        copy[count + 1] = 0;
        Volatile.Write(ref *(nint*)list, (nint)copy);
    }
}
