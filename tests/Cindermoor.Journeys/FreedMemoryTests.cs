using System.Runtime.InteropServices;
using Cindermoor.Desktop;

namespace Cindermoor.Journeys;

/// <summary>Where the C library puts the window's large blocks, such as a software driver's pictures.</summary>
[Collection(WholeProcessMemory.Name)]
public sealed class FreedMemoryTests
{
    // The C library marks a block that has pages of its own in the word before it.
    private const long OwnPages = 2;

    // More room than the thread's heap can hold free from earlier work, such as another test's blocks freed there.
    private const long RoomToSpare = 256 << 20;

    // Small enough to live in the heaps.
    private const int BlockSize = 64 << 10;

    [Fact]
    public void ALargeBlockHasPagesOfItsOwnAfterALargerOneWasFreed()
    {
        // Elsewhere the C library's heaps are left as they are.
        if (!OperatingSystem.IsLinux())
            return;

        FreedMemory.MapLargeBlocks();
        var kept = new List<nint>();
        try
        {
            // Freeing a mapped block of 8 MB would otherwise have the library put blocks up to that size in its heaps.
            var larger = Mapped(8 << 20, kept);
            Assert.True(larger is not null, "no block of 8 MB got pages of its own");
            Marshal.FreeHGlobal(larger.Value);

            var picture = Mapped(1 << 20, kept);
            Assert.True(picture is not null, $"{kept.Count} blocks went into the heaps, and none of 1 MB got pages of its own");
            Marshal.FreeHGlobal(picture.Value);
        }
        finally
        {
            kept.ForEach(Marshal.FreeHGlobal);
        }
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
        var blocks = Enumerable.Range(0, 512).Select(_ => Marshal.AllocHGlobal(BlockSize)).ToList();
        foreach (var block in blocks)
        {
            for (var page = 0; page < BlockSize; page += 4096)
                Marshal.WriteByte(block, page, 1);
        }

        // Blocks in use at a return stay, and are freed after it, when nothing more comes into memory.
        if (inUseAtTheLastReturn)
        {
            FreedMemory.ReturnToSystem();
            WaitForReturn();
        }

        // Only the pages of the blocks that are freed are weighed: the rest of the process, such as the tests that run
        // beside this one, may take or free memory meanwhile.
        var freed = blocks[..^1];
        var residentWithBlocks = Resident(freed);
        freed.ForEach(Marshal.FreeHGlobal);

        FreedMemory.ReturnIfGrown();
        WaitForReturn();
        var resident = Resident(freed);
        Marshal.FreeHGlobal(blocks[^1]);

        Assert.True(residentWithBlocks - resident > 24 << 20, $"{(residentWithBlocks - resident) >> 20} MB went back");
    }

    // A request that comes as the worker finishes found it under way, and waited for the next request after it.
    [Fact]
    public void ARequestThatComesAsTheWorkerFinishesIsServed()
    {
        if (!OperatingSystem.IsLinux())
            return;

        FreedMemory.Finishing = () =>
        {
            FreedMemory.Finishing = null;
            FreedMemory.ReturnToSystem();
        };
        try
        {
            FreedMemory.ReturnToSystem();
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while ((FreedMemory.IsReturning || FreedMemory.IsRequested) && waited.Elapsed < TimeSpan.FromMinutes(2))
                Thread.Sleep(10);

            Assert.Null(FreedMemory.Finishing);
            Assert.False(FreedMemory.IsRequested, "the request made as the worker finished waits for another");
        }
        finally
        {
            FreedMemory.Finishing = null;
        }
    }

    /// <summary>
    /// Waits for the return to end. It runs on a pool thread, which the tests beside this one on a busy machine may keep
    /// it from for many seconds: a return cut short by an impatient wait would leave the next request to find it under way
    /// and the pages it weighs not yet given back.
    /// </summary>
    private static void WaitForReturn()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (FreedMemory.IsReturning)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(2), "the return of the free pages did not end within two minutes");
            Thread.Sleep(10);
        }
    }

    /// <summary>The bytes in memory of the pages that lie wholly inside the blocks of <see cref="BlockSize"/>.</summary>
    private static long Resident(List<nint> blocks)
    {
        var pageSize = Environment.SystemPageSize;
        var inMemory = new byte[BlockSize / pageSize];
        var resident = 0L;
        foreach (var block in blocks)
        {
            var first = (block + pageSize - 1) / pageSize * pageSize;
            var pages = (int)((block + BlockSize - first) / pageSize);
            Assert.Equal(0, PagesInMemory(first, (nuint)(pages * pageSize), inMemory));
            resident += inMemory.Take(pages).Count(page => (page & 1) != 0) * (long)pageSize;
        }

        return resident;
    }

    [DllImport("libc", EntryPoint = "mincore", SetLastError = true)]
    private static extern int PagesInMemory(nint start, nuint length, byte[] inMemory);

    /// <summary>
    /// Takes blocks of the size until the library gives one pages of its own, keeping those that it puts where its heaps
    /// have room free, so that the next cannot go there; none if it goes on putting them in its heaps.
    /// </summary>
    private static nint? Mapped(int size, List<nint> kept)
    {
        for (var taken = 0L; taken < RoomToSpare; taken += size)
        {
            var block = Marshal.AllocHGlobal(size);
            if ((Marshal.ReadIntPtr(block - IntPtr.Size) & OwnPages) != 0)
                return block;
            kept.Add(block);
        }

        return null;
    }
}
