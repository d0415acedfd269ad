using System.Runtime.InteropServices;

namespace Cindermoor.Desktop;

/// <summary>
/// Hands the pages that the C library's heaps hold free back to the system, on a worker. Textures live inside those heaps,
/// which keep the memory of the ones freed for later blocks.
/// </summary>
internal sealed class FreedMemory : IThreadPoolWorkItem
{
    private static readonly FreedMemory Worker = new();
    private static bool isMissing;
    private static int isRunning;

    // Blocks from this size up, such as the software driver's copy of a picture, get pages of their own, which go back to
    // the system as they are freed.
    private const int LeastMapped = 256 * 1024;

    // The free memory at the top of a heap goes back when the pictures are swept, as it does once the library has raised
    // the threshold for mapping by itself: a threshold that is set leaves this one at 128 KB, past which each free trims.
    private const int MostKeptAtTop = 32 << 20;

    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    private FreedMemory()
    {
    }

    /// <summary>
    /// Has the C library give each large block pages of its own all along, as it does at first. Once such a block was freed
    /// it put larger and larger ones in its heaps, up to 32 MB, where the pictures that came and went left holes that small
    /// blocks then held open: after half an hour of play the heaps kept some 10 MB more than at the fifth minute. Call it
    /// before the driver loads.
    /// </summary>
    public static void MapLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(MapThreshold, LeastMapped);
            _ = SetOption(TrimThreshold, MostKeptAtTop);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it, such as musl, maps large blocks by itself.
        }
    }

    /// <summary>Starts returning the free pages, unless that is already under way.</summary>
    public static void ReturnToSystem()
    {
        if (Volatile.Read(ref isMissing) || !OperatingSystem.IsLinux() || Interlocked.Exchange(ref isRunning, 1) == 1)
            return;

        ThreadPool.UnsafeQueueUserWorkItem(Worker, preferLocal: false);
    }

    // It takes a few milliseconds, during which each heap in turn waits for it.
    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it, such as musl, returns freed pages by itself.
            Volatile.Write(ref isMissing, true);
        }
        finally
        {
            Volatile.Write(ref isRunning, 0);
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint keep);
}
