using System.Runtime.InteropServices;
using Cindermoor.Desktop;

namespace Cindermoor.Journeys;

/// <summary>Where the C library puts the window's large blocks, such as a software driver's pictures.</summary>
public sealed class FreedMemoryTests
{
    [Fact]
    public void ALargeBlockHasPagesOfItsOwnAfterALargerOneWasFreed()
    {
        // Elsewhere the C library's heaps are left as they are.
        if (!OperatingSystem.IsLinux())
            return;

        FreedMemory.MapLargeBlocks();

        // Freeing a mapped block of 8 MB would otherwise have the library put blocks up to that size in its heaps.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 << 20));
        var before = MappedBlocks();
        var picture = Marshal.AllocHGlobal(1 << 20);
        try
        {
            Assert.Equal(before + 1, MappedBlocks());
        }
        finally
        {
            Marshal.FreeHGlobal(picture);
        }

        Assert.Equal(before, MappedBlocks());
    }

    private static long MappedBlocks() => (long)MallInfo2().MappedBlocks;

    [StructLayout(LayoutKind.Sequential)]
    private struct MallocStatistics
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

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallocStatistics MallInfo2();
}
