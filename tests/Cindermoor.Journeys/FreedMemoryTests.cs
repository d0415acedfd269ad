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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BlocksFreedInTheHeapsGoBackToTheSystemThoughNoPictureCameOrWent(bool inUseAtTheLastReturn)
    {
        if (!OperatingSystem.IsLinux())
            return;

        FreedMemory.MapLargeBlocks();
        FreedMemory.ReturnToSystem();
        WaitForReturn();

        // Small blocks, such as the driver's work for a busy frame, live in the heaps; the last one keeps them from the top,
        // which the library would hand back by itself.
        var blocks = Enumerable.Range(0, 512).Select(_ => Marshal.AllocHGlobal(64 << 10)).ToList();
        foreach (var block in blocks)
        {
            for (var page = 0; page < 64 << 10; page += 4096)
                Marshal.WriteByte(block, page, 1);
        }

        // Blocks in use at a return stay, and are freed after it, when nothing more comes into memory.
        if (inUseAtTheLastReturn)
        {
            FreedMemory.ReturnToSystem();
            WaitForReturn();
        }

        var residentWithBlocks = Resident();
        blocks[..^1].ForEach(Marshal.FreeHGlobal);

        FreedMemory.ReturnIfGrown();
        WaitForReturn();
        var resident = Resident();
        Marshal.FreeHGlobal(blocks[^1]);

        Assert.True(residentWithBlocks - resident > 24 << 20, $"{(residentWithBlocks - resident) >> 20} MB went back");
    }

    private static void WaitForReturn()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (FreedMemory.IsReturning && waited.Elapsed < TimeSpan.FromSeconds(5))
            Thread.Sleep(10);
    }

    private static long Resident() => long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;

    private static long MappedBlocks() => (long)CHeapStatistics.Read().MappedBlocks;
}
