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
        Assert.Equal(mapped, MappingStarts().Contains(start));

        pixels.Dispose();

        Assert.DoesNotContain(start, MappingStarts());
        Assert.Throws<ObjectDisposedException>(() => pixels.Bytes.Length);
    }

    private static long Start(NativePixels pixels) => pixels.DangerousGetHandle();

    /// <summary>Where each of the process's mappings begins.</summary>
    private static HashSet<long> MappingStarts() =>
        [.. File.ReadLines("/proc/self/maps").Select(line => long.Parse(line[..line.IndexOf('-', StringComparison.Ordinal)], NumberStyles.HexNumber, CultureInfo.InvariantCulture))];
}
