using System.Runtime.InteropServices;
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

    // Each pixel is four bytes, red first, so read as one little-endian number its alpha is the highest byte.
    private const uint OpaqueLeast = 0xFF00_0000;

    // Linear filtering mixes a pixel with its neighbours, so the opaque middle of a frame must reach this far beyond it.
    private const int FilterReach = 2;

    // Pixels made that no draw has taken yet: an image can be on while nothing draws it, as on a screen that waits out of
    // sight, and without a sweep they would stay in memory for as long as it waits.
    private static readonly HashSet<SvgTexture> Unclaimed = [];

    private readonly string svg;
    private Task<NativePixels>? rasterising;
    private int sweepsUnclaimed;
    private PixelBuffer? copy;
    private string? contentHash;
    private bool isHandedOver;
    private readonly Vector4 border;
    private volatile bool isOpaque;
    private volatile bool isOpaqueWithinBorder;

    internal SvgTexture(string name, string svg, SvgHeader header) : base(header.Width, header.Height, name)
    {
        this.svg = svg;
        border = header.Border;

        // The squeezed middle of a nine-slice would pick a coarser copy than its corners, and show a seam.
        HasMipmaps = header.Border == Vector4.Zero;
    }

    /// <summary>Where rasterised pictures are kept between runs; null keeps none.</summary>
    public static string? CacheFolder { get; set; }

    /// <summary>Screen pixels for each authored pixel, set by the window.</summary>
    public static int Density { get; set; } = 1;

    /// <summary>Known once the pixels have first been made; false until then.</summary>
    public override bool IsOpaque => isOpaque;

    /// <summary>For a nine-slice frame, its middle once the pixels have been made, where that is opaque.</summary>
    public override Rect OpaqueUv =>
        isOpaque ? new Rect(0, 0, 1, 1)
        : isOpaqueWithinBorder ? Rect.MinMax(border.X / Width, border.Y / Height, 1 - (border.Z / Width), 1 - (border.W / Height))
        : default;

    /// <summary>Whether rasterised pixels are kept, or are being made, in memory.</summary>
    internal bool HoldsPixels => rasterising is not null;

    /// <summary>Does nothing once the pixels have been handed over: showing the picture again needs no new copy.</summary>
    public override void Prepare()
    {
        if (!isHandedOver && rasterising is null)
            Start();
    }

    /// <summary>
    /// Gives back the pixels of pictures that were made for a draw and have waited for it since the sweep before this
    /// one; a picture drawn later is then made again, or read back from the cache folder. Returns whether any went.
    /// </summary>
    public static bool ReleaseUnclaimed()
    {
        lock (Unclaimed)
            return Unclaimed.RemoveWhere(static texture => texture.ForgetIfLongUnclaimed()) > 0;
    }

    /// <summary>A managed copy of the pixels, for reading single ones, kept until the pixels are next handed over.</summary>
    public override PixelBuffer Read()
    {
        if (copy is not null)
            return copy;

        copy = Rasterised().ToBuffer();

        // Once the window has the picture, nothing else will take the pixels that were made for this copy.
        if (isHandedOver)
            Release();
        return copy;
    }

    public override NativePixels HandOver()
    {
        var pixels = Rasterised();
        (rasterising, copy, isHandedOver) = (null, null, true);
        Claim();
        return pixels;
    }

    public override void Release()
    {
        DisposeWhenMade();
        isHandedOver = true;
        Claim();
    }

    public override bool CanMakeAgain => true;

    /// <summary>Lets the next <see cref="Prepare"/> rasterise the picture again, or read it back from the cache folder.</summary>
    public override void Unload() => isHandedOver = false;

    private NativePixels Rasterised() => (rasterising ?? Start()).GetAwaiter().GetResult();

    private Task<NativePixels> Start()
    {
        rasterising = Task.Run(Load);
        lock (Unclaimed)
        {
            sweepsUnclaimed = 0;
            Unclaimed.Add(this);
        }

        return rasterising;
    }

    private void Claim()
    {
        lock (Unclaimed)
            Unclaimed.Remove(this);
    }

    private bool ForgetIfLongUnclaimed()
    {
        if (++sweepsUnclaimed < 2)
            return false;
        DisposeWhenMade();
        return true;
    }

    /// <summary>Disposes pixels that are made at once, allocating nothing, and those still being made once they are.</summary>
    private void DisposeWhenMade()
    {
        if (rasterising is { IsCompletedSuccessfully: true } made)
            made.Result.Dispose();
        else if (rasterising is { IsCompleted: false } pending)
            _ = pending.ContinueWith(static done => done.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        rasterising = null;
    }

    /// <summary>
    /// Notes, once the pixels are made, whether every one is opaque, as a backdrop's are, and whether those within a
    /// frame's border are.
    /// </summary>
    private NativePixels Load()
    {
        var pixels = Make();
        isOpaque = !MemoryMarshal.Cast<byte, uint>(pixels.Bytes).ContainsAnyExceptInRange(OpaqueLeast, uint.MaxValue);
        isOpaqueWithinBorder = !isOpaque && IsOpaqueWithinBorder(pixels);
        return pixels;
    }

    /// <summary>Whether the pixels within the border, and those next to them that filtering mixes in, are all opaque.</summary>
    private bool IsOpaqueWithinBorder(NativePixels pixels)
    {
        if (border == Vector4.Zero)
            return false;

        // Rows run from the top, where the border's last side is; UVs start at the bottom, with its second.
        var (scaleX, scaleY) = ((float)pixels.Width / Width, (float)pixels.Height / Height);
        var left = Math.Max(0, (int)(border.X * scaleX) - FilterReach);
        var right = Math.Min(pixels.Width, (int)MathF.Ceiling((Width - border.Z) * scaleX) + FilterReach);
        var top = Math.Max(0, (int)(border.W * scaleY) - FilterReach);
        var bottom = Math.Min(pixels.Height, (int)MathF.Ceiling((Height - border.Y) * scaleY) + FilterReach);
        if (left >= right || top >= bottom)
            return false;

        var all = MemoryMarshal.Cast<byte, uint>(pixels.Bytes);
        for (var row = top; row < bottom; row++)
        {
            if (all.Slice((row * pixels.Width) + left, right - left).ContainsAnyExceptInRange(OpaqueLeast, uint.MaxValue))
                return false;
        }

        return true;
    }

    private NativePixels Make()
    {
        var longest = Math.Max(Width, Height);
        var scale = Math.Max(1, Math.Min(longest <= IconSize ? Density * 2 : Density, MaxPixels / longest));
        var (width, height) = (Width * scale, Height * scale);
        if (CacheFolder is null)
            return Rasterise(width, height);

        // Kept, since a picture shown again after it left the graphics card is read back, and its text can be long.
        var hash = contentHash ??= Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(svg)), 0, 12);
        var file = new FileInfo(Path.Combine(CacheFolder, $"{hash}-{scale}.rgba"));
        if (file.Exists && file.Length == width * height * 4 && ReadStored(file, width, height) is { } stored)
            return stored;

        var pixels = Rasterise(width, height);
        Store(file, pixels);
        return pixels;
    }

    /// <summary>Null when the file turns out shorter than its picture, as when another run is writing it.</summary>
    private static NativePixels? ReadStored(FileInfo file, int width, int height)
    {
        var pixels = new NativePixels(width, height);
        try
        {
            using var handle = File.OpenHandle(file.FullName);
            var filled = 0;
            for (int read; filled < pixels.Length && (read = RandomAccess.Read(handle, pixels.Bytes[filled..], filled)) > 0;)
                filled += read;
            if (filled == pixels.Length)
                return pixels;
        }
        catch
        {
            pixels.Dispose();
            throw;
        }

        pixels.Dispose();
        return null;
    }

    private NativePixels Rasterise(int width, int height)
    {
        var pixels = new NativePixels(width, height);
        try
        {
            using var document = new SKSvg();
            var picture = document.FromSvg(svg) ?? throw new InvalidDataException($"The picture {Name} is not valid SVG.");
            using var surface = SKSurface.Create(ImageFiles.Format(width, height), pixels.DangerousGetHandle(), width * 4);
            var canvas = surface.Canvas;
            canvas.Clear();
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
            canvas.Flush();
            return pixels;
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
    }

    private static void Store(FileInfo file, NativePixels pixels)
    {
        try
        {
            SafeFile.CreateFolder(file.DirectoryName!);
            var temporary = $"{file.FullName}.{Guid.NewGuid():N}";
            using (var stream = new FileStream(temporary, SafeFile.CreateOptions(FileMode.CreateNew)))
                stream.Write(pixels.Bytes);
            File.Move(temporary, file.FullName, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Engine(LogLevel.Warning, $"Could not cache {file.Name}: {error.Message}");
        }
    }
}
