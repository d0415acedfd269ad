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

    private FreedMemory()
    {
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

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint keep);
}
