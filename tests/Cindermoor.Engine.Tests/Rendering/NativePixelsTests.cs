using System.Globalization;
using Cindermoor.Engine.Rendering;

namespace Cindermoor.Engine.Tests;

public sealed class NativePixelsTests
{
    [Theory]
    [InlineData(256, 256, true)]
    [InlineData(1000, 700, true)]
    [InlineData(255, 256, false)]
    [InlineData(16, 16, false)]
    public void LargePicturesHaveOwnPagesThatGoWhenDisposed(int width, int height, bool mapped)
    {
        // Elsewhere pictures live in the C library's heap alone.
        if (!OperatingSystem.IsLinux())
            return;

        var pixels = new NativePixels(width, height);
        var start = Start(pixels);
        pixels.Bytes.Fill(7);
        pixels.Bytes[^1] = 9;

        Assert.Equal(mapped, PageMemory.IsMapped((nuint)pixels.Length));
        Assert.Equal(9, pixels.ToBuffer().Bytes[^1]);
        // The kernel may join a new mapping to one beside it, so a page of our own is one that starts at a page boundary.
        Assert.Equal(mapped, start % Environment.SystemPageSize == 0 && Mappings().Any(range => range.Start <= start && start < range.End));

        pixels.Dispose();

        Assert.DoesNotContain(start, Mappings().Select(range => range.Start));
        Assert.Throws<ObjectDisposedException>(() => pixels.Bytes.Length);
    }

    private static long Start(NativePixels pixels) => pixels.DangerousGetHandle();

    /// <summary>Where each of the process's mappings begins and ends.</summary>
    private static List<(long Start, long End)> Mappings() =>
        [.. File.ReadLines("/proc/self/maps").Select(line => line[..line.IndexOf(' ', StringComparison.Ordinal)].Split('-'))
            .Select(ends => (Hex(ends[0]), Hex(ends[1])))];

    private static long Hex(string text) => long.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
