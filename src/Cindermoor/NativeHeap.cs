using System.Runtime.InteropServices;

namespace Cindermoor;

/// <summary>Settings of the C library's allocator, which the drawing libraries and the picture workers allocate through.</summary>
internal static class NativeHeap
{
    private const int MappingThresholdOption = -3;
    private const int ArenaLimitOption = -8;

    /// <summary>
    /// Each thread that allocates at the same time as another gets an arena of its own, and the pictures that the workers
    /// rasterise leave each of those arenas holding memory that the others cannot reuse. Two arenas keep the workers off the
    /// main thread's and most of that memory in one place.
    /// </summary>
    private const int Arenas = 2;

    /// <summary>
    /// Blocks from this size up, most pictures and textures, get pages of their own, which go back to the system when
    /// freed. The C library would otherwise raise the size to that of each large block freed, and keep later ones inside
    /// its heaps, where the memory of those dropped stays with the process. Smaller blocks stay in the heaps: giving the
    /// rasteriser's working blocks pages of their own slowed a first start, which rasterises every picture, by a tenth.
    /// </summary>
    private const int MappingThreshold = 1024 * 1024;

    /// <summary>Limits the arenas and fixes the size of blocks that get pages of their own, where the C library has such settings.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(ArenaLimitOption, Arenas);
            _ = SetOption(MappingThresholdOption, MappingThreshold);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without these options, such as musl, has no arenas of this kind.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
