using System.Runtime.InteropServices;
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

/// <summary>What the soak trials weigh as the memory that the game holds.</summary>
[Collection(WholeProcessMemory.Name)]
public sealed class SoakTrialTests
{
    // Small enough for the C library to put them in its heaps rather than give them pages of their own.
    private const int BlockSize = 64 << 10;
    private const int Blocks = 512;
    private const int PageSize = 4096;

    [Fact]
    public void NativeBlocksFreedBeforeALookAreNotWeighedAsHeld()
    {
        // Elsewhere the C library's heaps are left as they are.
        if (!OperatingSystem.IsLinux())
            return;

        var before = SoakTrial.HeldMb();
        var blocks = new nint[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockSize);
            for (var offset = 0; offset < BlockSize; offset += PageSize)
                Marshal.WriteByte(blocks[i], offset, 1);
        }

        // One more made after them keeps the freed ones off the top of the heap, which the library would trim by itself.
        var last = Marshal.AllocHGlobal(BlockSize);
        try
        {
            foreach (var block in blocks)
                Marshal.FreeHGlobal(block);

            // 32 MB were freed; what the runner itself allocates meanwhile is left a margin.
            Assert.InRange(SoakTrial.HeldMb() - before, double.MinValue, 12);
        }
        finally
        {
            Marshal.FreeHGlobal(last);
        }
    }
}
