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

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern Counts MallInfo2();
}
