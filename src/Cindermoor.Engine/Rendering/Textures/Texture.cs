namespace Cindermoor.Engine.Rendering;

/// <summary>Premultiplied RGBA pixels, or one byte of coverage each for a texture of white, top row first.</summary>
public sealed record PixelBuffer(int Width, int Height, byte[] Bytes);

/// <summary>A picture. UVs start at its bottom-left corner.</summary>
public class Texture : EngineObject
{
    private PixelBuffer? buffer;

    public Texture(int width, int height, string name = "")
    {
        Width = Math.Max(width, 1);
        Height = Math.Max(height, 1);
        Name = name;
    }

    public static Texture White { get; } = CreateWhite();

    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether UVs outside 0..1 wrap round instead of clamping.</summary>
    public bool Repeats { get; set; }

    /// <summary>Whether smaller copies are kept for drawing it shrunk.</summary>
    public bool HasMipmaps { get; set; }

    /// <summary>
    /// Whether the picture is white throughout, and so keeps only how much each pixel covers, one byte where RGBA takes four.
    /// </summary>
    public bool IsCoverage { get; init; }

    /// <summary>
    /// Whether every pixel is fully opaque, as a picture of the screen is, so that a quad of it in opaque colours hides
    /// whatever was drawn behind it. A vector picture finds out once it is rasterised.
    /// </summary>
    public virtual bool IsOpaque { get; init; }

    /// <summary>
    /// The part of the picture, in UVs, within which every pixel is opaque and is filtered only with opaque ones: all of an
    /// opaque picture, the middle of a frame whose fill is opaque, as the well under a room's row of cards; empty where
    /// none is known.
    /// </summary>
    public virtual Rect OpaqueUv => IsOpaque ? new Rect(0, 0, 1, 1) : default;

    /// <summary>The bytes of each pixel in <see cref="Pixels"/>.</summary>
    public int BytesPerPixel => IsCoverage ? 1 : 4;

    /// <summary>Goes up whenever the pixels have changed.</summary>
    public int Version { get; private set; }

    /// <summary>Premultiplied RGBA, or coverage, top row first. Call <see cref="Apply"/> after writing.</summary>
    public byte[] Pixels => Read().Bytes;

    public static Texture FromSvg(string name, string svg) => new SvgTexture(name, svg, SvgHeader.Parse(svg));

    /// <summary>Decodes a PNG or JPEG file; null when the bytes are neither.</summary>
    public static Texture? FromImage(string name, byte[] file) =>
        ImageFiles.Decode(file) is { } pixels
            ? new Texture(pixels.Width, pixels.Height, name) { buffer = pixels, HasMipmaps = true }
            : null;

    /// <summary>Announces that <see cref="Read"/> is about to be called, so that slow work can start beside others.</summary>
    public virtual void Prepare()
    {
    }

    /// <summary>The pixels to show, which may be finer than <see cref="Width"/> by <see cref="Height"/>.</summary>
    public virtual PixelBuffer Read() => buffer ??= new PixelBuffer(Width, Height, new byte[Width * Height * BytesPerPixel]);

    /// <summary>
    /// Gives the pixels away for a single copy, such as to the graphics card, and the caller disposes them; null for a
    /// picture that keeps its pixels, whose <see cref="Read"/> is copied instead.
    /// </summary>
    public virtual NativePixels? HandOver() => null;

    /// <summary>Whether the pixels can be made again once handed over, so that a renderer may drop its copy while the picture is not shown.</summary>
    public virtual bool CanMakeAgain => false;

    /// <summary>Announces that the renderer has dropped its copy, so that showing the picture again makes the pixels anew.</summary>
    public virtual void Unload()
    {
    }

    /// <summary>Announces that the pixels have been copied, so that a picture which can make them again may drop them.</summary>
    public virtual void Release()
    {
    }

    public void Apply() => Version++;

    /// <summary>Writes one pixel, counted from the bottom-left corner; a coverage texture keeps only its alpha.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var at = ((Height - 1 - y) * Width + x) * BytesPerPixel;
        if (IsCoverage)
        {
            Pixels[at] = (byte)MathF.Round(Math.Clamp(color.A, 0, 1) * byte.MaxValue);
            return;
        }

        var premultiplied = new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        BitConverter.TryWriteBytes(Pixels.AsSpan(at), Vertex.Pack(premultiplied));
    }

    /// <summary>The UVs of a box of pixels counted from the top-left corner, as <see cref="Pixels"/> is.</summary>
    public Rect UvOf(float x, float y, float width, float height) =>
        new(x / Width, 1 - (y + height) / Height, width / Width, height / Height);

    private static Texture CreateWhite()
    {
        var texture = new Texture(1, 1, "White") { IsOpaque = true };
        texture.Pixels.AsSpan().Fill(byte.MaxValue);
        return texture;
    }
}

/// <summary>A texture that a camera draws into. It stays blank without a window.</summary>
public sealed class RenderTexture(int width, int height, string name = "") : Texture(width, height, name)
{
    /// <summary>
    /// Whether the renderer keeps only a copy of half the size of what a camera drew, each of its pixels the mean of two by
    /// two drawn ones, with smaller copies of its own: a picture drawn larger than it is shown, for smoother edges, then
    /// holds a quarter of the memory while it is shown at the same size. A camera that draws into it again draws the whole
    /// picture anew at the full size, from a clear one.
    /// </summary>
    public bool KeptAtHalfSize { get; init; }

    /// <summary>
    /// Draws the picture again, for one that a camera takes once, such as a portrait: the renderer may then let it go while
    /// nothing shows it, as it does a picture read from a file, and the first frame that shows it again without its pixels
    /// has it drawn anew, by the frame after. Without it the picture stays on the graphics card for as long as it is held,
    /// as those of the rooms that stay loaded did.
    /// </summary>
    public Action<RenderTexture>? Redraw { get; init; }

    /// <summary>
    /// Whether a camera draws into the picture in every frame that shows it, as a view's own stage is drawn while the view
    /// is shown, so that the renderer may let it go while nothing shows it.
    /// </summary>
    public bool IsDrawnWhenShown { get; init; }

    /// <summary>Whether a camera that draws into the picture draws nothing while nothing shows it, as it does now.</summary>
    public bool IsWaitingUnseen { get; internal set; }

    public override bool CanMakeAgain => Redraw is not null || IsDrawnWhenShown || IsWaitingUnseen;

    /// <summary>Whether the renderer has let the picture go since <see cref="Redraw"/> last drew it.</summary>
    public bool IsLost { get; internal set; }

    public override void Unload() => IsLost = Redraw is not null;
}
