using System.Numerics;

namespace Cindermoor.Engine.Rendering;

/// <summary>
/// A picture's smaller copies made on the processor: each level halves the one before, rounding down, until a single
/// pixel is left, and each of its pixels is the mean of the two by two pixels above it.
/// </summary>
/// <remarks>
/// A software driver builds them on the processor too, but its first builds of a run also prepare its own drawing code,
/// which costs more than the building itself.
/// </remarks>
public static class MipLevels
{
    /// <summary>The number of levels, the picture itself included.</summary>
    public static int CountOf(int width, int height) => 1 + BitOperations.Log2((uint)Math.Max(Math.Max(width, height), 1));

    /// <summary>The bytes of all the levels, one after another.</summary>
    public static int LengthOf(int width, int height, int bytesPerPixel)
    {
        var length = 0;
        for (var level = 0; level < CountOf(width, height); level++)
        {
            var (w, h) = SizeOf(width, height, level);
            length += w * h * bytesPerPixel;
        }

        return length;
    }

    /// <summary>A level's size, as the graphics card counts it.</summary>
    public static (int Width, int Height) SizeOf(int width, int height, int level) =>
        (Math.Max(width >> level, 1), Math.Max(height >> level, 1));

    /// <summary>
    /// Writes the picture and then each smaller level into <paramref name="levels"/>, top row first, in the order that the
    /// graphics card takes them.
    /// </summary>
    public static void Build(ReadOnlySpan<byte> pixels, int width, int height, int bytesPerPixel, Span<byte> levels)
    {
        var top = width * height * bytesPerPixel;
        if (pixels.Length != top)
            throw new ArgumentException($"A {width} by {height} picture has {top} bytes, not {pixels.Length}.", nameof(pixels));
        if (levels.Length != LengthOf(width, height, bytesPerPixel))
            throw new ArgumentException("The levels do not fit the picture.", nameof(levels));

        pixels.CopyTo(levels);
        var (offset, w, h) = (0, width, height);
        for (var level = 1; level < CountOf(width, height); level++)
        {
            var (smallWidth, smallHeight) = SizeOf(width, height, level);
            var source = levels.Slice(offset, w * h * bytesPerPixel);
            offset += source.Length;
            Halve(source, w, h, levels.Slice(offset, smallWidth * smallHeight * bytesPerPixel), smallWidth, smallHeight, bytesPerPixel);
            (w, h) = (smallWidth, smallHeight);
        }
    }

    // A side of one pixel has no second row or column to mix in, and an odd side's last one is left out.
    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int smallWidth, int smallHeight,
        int bytesPerPixel)
    {
        var stride = width * bytesPerPixel;
        var down = height > 1 ? stride : 0;
        var across = width > 1 ? bytesPerPixel : 0;
        var written = 0;
        for (var y = 0; y < smallHeight; y++)
        {
            var row = y * 2 * stride;
            for (var x = 0; x < smallWidth; x++)
            {
                var first = row + x * 2 * bytesPerPixel;
                for (var channel = 0; channel < bytesPerPixel; channel++)
                {
                    var at = first + channel;
                    var sum = source[at] + source[at + across] + source[at + down] + source[at + down + across];
                    target[written++] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
