using System.Runtime.InteropServices;

namespace Cindermoor;

/// <summary>Settings of the C library's allocator, which the drawing libraries and the picture workers allocate through.</summary>
/// <remarks>
/// Giving every block from a megabyte up pages of its own, so that freed pictures and textures went straight back to the
/// system, lowered the peak by about 10 MB but slowed the first and warm starts by a few hundred milliseconds, since each
/// such block was then mapped, faulted in and unmapped anew; the window trims the heaps when it drops pictures instead.
/// </remarks>
internal static class NativeHeap
{
    private const int ArenaLimitOption = -8;

    /// <summary>
    /// Each thread that allocates at the same time as another gets an arena of its own, and the pictures that the workers
    /// rasterise leave each of those arenas holding memory that the others cannot reuse. Two arenas keep the workers off the
    /// main thread's and most of that memory in one place.
    /// </summary>
    private const int Arenas = 2;

    /// <summary>Limits the arenas, where the C library has them; threads that have already allocated keep theirs.</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(ArenaLimitOption, Arenas);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the option, such as musl, has no arenas of this kind.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
