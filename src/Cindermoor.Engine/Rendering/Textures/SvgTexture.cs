using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Cindermoor.Engine.Rendering;

/// <summary>A vector picture, rasterised on a worker the first time that it is drawn.</summary>
public sealed class SvgTexture : Texture
{
    // Small pictures are icons and frames, which layouts often show larger than they were drawn.
    private const int IconSize = 256;
    private const int MaxPixels = 4096;

    private readonly string svg;
    private Task<PixelBuffer>? rasterising;
    private bool isHandedOver;

    internal SvgTexture(string name, string svg, SvgHeader header) : base(header.Width, header.Height, name)
    {
        this.svg = svg;

        // The squeezed middle of a nine-slice would pick a coarser copy than its corners, and show a seam.
        HasMipmaps = header.Border == Vector4.Zero;
    }

    /// <summary>Where rasterised pictures are kept between runs; null keeps none.</summary>
    public static string? CacheFolder { get; set; }

    /// <summary>Screen pixels for each authored pixel, set by the window.</summary>
    public static int Density { get; set; } = 1;

    /// <summary>Whether rasterised pixels are kept, or are being made, in memory.</summary>
    internal bool HoldsPixels => rasterising is not null;

    /// <summary>Does nothing once the pixels have been handed over: showing the picture again needs no new copy.</summary>
    public override void Prepare()
    {
        if (!isHandedOver)
            rasterising ??= Task.Run(Load);
    }

    public override PixelBuffer Read() => (rasterising ??= Task.Run(Load)).GetAwaiter().GetResult();

    public override void Release() => (rasterising, isHandedOver) = (null, true);

    private PixelBuffer Load()
    {
        var longest = Math.Max(Width, Height);
        var scale = Math.Max(1, Math.Min(longest <= IconSize ? Density * 2 : Density, MaxPixels / longest));
        var (width, height) = (Width * scale, Height * scale);
        if (CacheFolder is null)
            return Rasterise(width, height);

        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(svg)), 0, 12);
        var file = new FileInfo(Path.Combine(CacheFolder, $"{hash}-{scale}.rgba"));
        if (file.Exists && file.Length == width * height * 4)
            return new PixelBuffer(width, height, File.ReadAllBytes(file.FullName));

        var pixels = Rasterise(width, height);
        Store(file, pixels);
        return pixels;
    }

    private PixelBuffer Rasterise(int width, int height)
    {
        using var document = new SKSvg();
        var picture = document.FromSvg(svg) ?? throw new InvalidDataException($"The picture {Name} is not valid SVG.");
        using var bitmap = new SKBitmap(ImageFiles.Format(width, height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return new PixelBuffer(width, height, bitmap.Bytes);
    }

    private static void Store(FileInfo file, PixelBuffer pixels)
    {
        try
        {
            file.Directory!.Create();
            var temporary = $"{file.FullName}.{Guid.NewGuid():N}";
            File.WriteAllBytes(temporary, pixels.Bytes);
            File.Move(temporary, file.FullName, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not cache {file.Name}: {error.Message}");
        }
    }
}
