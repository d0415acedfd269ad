/*
 * Uses Skia to turn image files into pixel buffers and back. Both ways share Format, four bytes a
 * pixel with red first and alpha premultiplied.
 */
using SkiaSharp;

namespace Cindermoor.Engine.Rendering;

/// <summary>Converts between pixels and image files.</summary>
public static class ImageFiles
{
    public static PixelBuffer? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        // Create gives null for bytes in no format it knows.
        if (codec is null)
            return null;

        using var bitmap = SKBitmap.Decode(codec, Format(codec.Info.Width, codec.Info.Height));
        return bitmap is null ? null : new PixelBuffer(bitmap.Width, bitmap.Height, bitmap.Bytes);
    }

    /// <summary>Writes an opaque PNG, creating its folder when needed.</summary>
    public static void SavePng(PixelBuffer pixels, string path)
    {
        // The full path gives a bare file name a folder too; its own directory name would be
        // empty, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var format = Format(pixels.Width, pixels.Height).WithAlphaType(SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, pixels.Bytes);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    internal static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
