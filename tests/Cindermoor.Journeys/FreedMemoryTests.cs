using System.Runtime.InteropServices;
using Cindermoor.Desktop;
using Cindermoor.Tools;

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

    private static long MappedBlocks() => (long)CHeapStatistics.Read().MappedBlocks;
}
