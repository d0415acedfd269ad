using System.Runtime.InteropServices;

namespace Cindermoor.Tools;

/// <summary>What the C library counts of its heaps and of the blocks it has given pages of their own. Linux only.</summary>
public static class CHeapStatistics
{
    /// <summary>The library's counts, in the order and widths that it keeps them.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Counts
    {
        public nuint Arena;
        public nuint OrdinaryBlocks;
        public nuint SmallBlocks;
        public nuint MappedBlocks;
        public nuint Mapped;
        public nuint MaxTotal;
        public nuint SmallBlocksFree;
        public nuint InUse;
        public nuint Free;
        public nuint KeepCost;
    }

    public static Counts Read() => MallInfo2();

    /// <summary>
    /// Hands the pages that the heaps hold free back to the system, as the window does once it has let pictures go; a
    /// block made there later has them faulted in again. Elsewhere it does nothing.
    /// </summary>
    public static void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it, such as musl, returns freed pages by itself.
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint keep);

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern Counts MallInfo2();
}
