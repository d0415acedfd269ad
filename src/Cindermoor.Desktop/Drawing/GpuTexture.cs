using System.Runtime.InteropServices;
using FramebufferAttachTextureType = Raylib_cs.FramebufferAttachTextureType;
using FramebufferAttachType = Raylib_cs.FramebufferAttachType;

namespace Cindermoor.Desktop;

/// <summary>
/// A texture on the graphics card, with a frame buffer while something draws into it. Only a frame buffer that meshes are
/// drawn into has a depth buffer, which goes with the frame buffer once nothing draws there any more. A camera's picture
/// that is kept at half size is held at its full size only while it is drawn.
/// </summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly PixelFormat format;
    private readonly int fullWidth;
    private readonly int fullHeight;
    private readonly bool hasMipmaps;
    private readonly bool isSoftware;
    private readonly bool isTarget;
    private readonly bool keptAtHalf;
    private readonly int wrap;
    private uint id;
    private int width;
    private int height;
    private int version;
    private uint frameBuffer;
    private uint depthTexture;
    private bool hasDepth;

    public GpuTexture(Texture source, bool isSoftware)
    {
        (width, height, hasMipmaps, this.isSoftware) = (source.Width, source.Height, source.HasMipmaps, isSoftware);
        format = source.IsCoverage ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedR8G8B8A8;
        if (source is RenderTexture target)
        {
            // A camera draws the pixels, and makes the smaller copies each time that it has.
            isTarget = true;
            keptAtHalf = target.KeptAtHalfSize && format == PixelFormat.UncompressedR8G8B8A8 && MipLevels.CountOf(width, height) > 1;
            id = LoadBlank();
        }
        else
        {
            var (kept, handed) = PixelsOf(source);
            using (handed)
            {
                (width, height) = handed is null ? (kept!.Width, kept.Height) : (handed.Width, handed.Height);
                id = Load(handed is null ? kept!.Bytes.AsSpan() : handed.Bytes, isSoftware);
            }

            // The one channel is white's premultiplied colour as well as its alpha.
            if (source.IsCoverage)
                NativeGl.SwizzleAllFromRed(id);

            source.Release();
            if (!isSoftware)
                RefreshMipmaps();
        }

        (version, fullWidth, fullHeight) = (source.Version, width, height);
        wrap = source.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        SetSampling();
    }

    /// <summary>The bytes that the texture holds on the graphics card, its smaller copies included.</summary>
    public long Bytes
    {
        get
        {
            var bytesPerPixel = format == PixelFormat.UncompressedGrayscale ? 1 : 4;
            return hasMipmaps ? MipLevels.LengthOf(width, height, bytesPerPixel) : (long)width * height * bytesPerPixel;
        }
    }

    /// <summary>A frame buffer that draws into the texture, without depth.</summary>
    public uint FrameBuffer => frameBuffer != 0 ? frameBuffer : frameBuffer = CreateFrameBuffer(withDepth: false);

    /// <summary>Whether the frame buffer has a depth buffer, which is then kept until <see cref="ReleaseFrameBuffer"/>.</summary>
    public bool HasDepth => hasDepth;

    /// <summary>The texture that the pixels are kept in.</summary>
    public uint Id => id;

    /// <summary>The texture that a depth buffer made to be read keeps its depth in, or 0.</summary>
    public uint DepthTexture => depthTexture;

    /// <summary>
    /// A frame buffer with a depth buffer, which a shader can read when <paramref name="readable"/>. Returns whether that
    /// depth buffer is new, and so holds nothing yet: the caller clears it before testing against it.
    /// </summary>
    public bool UseDepth(out uint buffer, bool readable = false)
    {
        var isNew = !hasDepth || readable != (depthTexture != 0);
        if (isNew)
        {
            ReleaseFrameBuffer();
            frameBuffer = CreateFrameBuffer(withDepth: true, readable);
            hasDepth = true;
        }

        buffer = frameBuffer;
        return isNew;
    }

    /// <summary>Gives up the frame buffer and its depth buffer, while the texture keeps its pixels.</summary>
    public void ReleaseFrameBuffer()
    {
        if (frameBuffer != 0)
            Rlgl.UnloadFramebuffer(frameBuffer);
        (frameBuffer, depthTexture, hasDepth) = (0, 0, false);
    }

    public void Bind(Texture source)
    {
        if (version != source.Version && source is not RenderTexture)
        {
            fixed (byte* bytes = source.Pixels)
                Rlgl.UpdateTexture(id, 0, 0, width, height, format, bytes);
            version = source.Version;
            RefreshMipmaps();
        }

        Rlgl.EnableTexture(id);
    }

    /// <summary>
    /// Makes what a camera has just drawn ready to be shown: its smaller copies, or, for a picture kept at half size, the
    /// copy that stays in place of the drawing.
    /// </summary>
    public void FinishDrawing()
    {
        if (!keptAtHalf)
            RefreshMipmaps();
        else if ((width, height) == (fullWidth, fullHeight))
            MakeTargetLevels();
    }

    public void RefreshMipmaps()
    {
        if (!hasMipmaps)
            return;
        if (isTarget && isSoftware && format == PixelFormat.UncompressedR8G8B8A8)
        {
            MakeTargetLevels();
            return;
        }

        var levels = 0;
        Rlgl.GenTextureMipmaps(id, width, height, format, &levels);
    }

    /// <summary>The pixels of the whole picture, top row first; null for a picture of one channel or one the driver cannot read.</summary>
    public PixelBuffer? ReadBack()
    {
        if (format != PixelFormat.UncompressedR8G8B8A8 || id == 0)
            return null;

        var pixels = (byte*)Rlgl.ReadTexturePixels(id, width, height, format);
        if (pixels == null)
            return null;

        // The graphics card keeps the bottom row first.
        var (row, bytes) = (width * 4, new byte[width * height * 4]);
        for (var y = 0; y < height; y++)
            new ReadOnlySpan<byte>(pixels + (height - 1 - y) * row, row).CopyTo(bytes.AsSpan(y * row, row));
        Raylib.MemFree(pixels);
        return new PixelBuffer(width, height, bytes);
    }

    /// <summary>
    /// Reads back what a camera drew and writes the smaller copies made from it, since a software driver's own building
    /// of them costs several times more, and most on the first frames of a run; or keeps only the first of them, for a
    /// picture kept at half size.
    /// </summary>
    private void MakeTargetLevels()
    {
        var pixels = (byte*)Rlgl.ReadTexturePixels(id, width, height, format);
        if (pixels == null)
            return;

        var top = width * height * 4;
        var length = MipLevels.LengthOf(width, height, 4);
        var levels = (byte*)PageMemory.Allocate((nuint)length);
        try
        {
            MipLevels.Build(new ReadOnlySpan<byte>(pixels, top), width, height, 4, new Span<byte>(levels, length));
            if (keptAtHalf)
            {
                KeepHalf(levels + top);
                return;
            }

            var offset = top;
            for (var level = 1; level < MipLevels.CountOf(width, height); level++)
            {
                var (w, h) = MipLevels.SizeOf(width, height, level);
                NativeGl.WriteLevel(id, level, w, h, levels + offset);
                offset += w * h * 4;
            }
        }
        finally
        {
            PageMemory.Free(levels, (nuint)length);
            Raylib.MemFree(pixels);
        }
    }

    /// <summary>
    /// Replaces the drawing with its first smaller copy, and with that copy's own smaller ones where it has them, as a
    /// texture of its own, which the same UVs show. The frame buffer and its depth go with the drawing.
    /// </summary>
    /// <param name="levels">The first smaller copy and those after it, one after another.</param>
    private void KeepHalf(byte* levels)
    {
        var (halfWidth, halfHeight) = MipLevels.SizeOf(width, height, 1);
        var count = hasMipmaps ? MipLevels.CountOf(width, height) - 1 : 1;
        var half = LoadLevels(levels, halfWidth, halfHeight, count);
        if (half == 0)
            return;

        ReleaseFrameBuffer();
        Rlgl.UnloadTexture(id);
        (id, width, height) = (half, halfWidth, halfHeight);
        SetSampling();
    }

    /// <summary>Brings back a picture kept at half size to its full size, blank, for a camera to draw into again.</summary>
    private void RestoreFullSize()
    {
        if ((width, height) == (fullWidth, fullHeight))
            return;
        Rlgl.UnloadTexture(id);
        (width, height) = (fullWidth, fullHeight);
        id = LoadBlank();
        SetSampling();
    }

    /// <summary>
    /// A blank texture for a camera to draw into. Under software drawing its smaller copies are made here, into levels
    /// that exist from the start.
    /// </summary>
    private uint LoadBlank()
    {
        var levels = hasMipmaps && isSoftware && !keptAtHalf ? MipLevels.CountOf(width, height) : 1;
        var length = levels > 1 ? MipLevels.LengthOf(width, height, 4) : width * height * 4;
        var blank = NativeMemory.AllocZeroed((nuint)length);
        var loaded = isSoftware ? LoadLevels((byte*)blank, width, height, levels) : Rlgl.LoadTexture(blank, width, height, format, levels);
        NativeMemory.Free(blank);
        return loaded;
    }

    private void SetSampling()
    {
        var mipmapFilter = isSoftware ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_MIP_LINEAR;
        var hasLevels = hasMipmaps && (!keptAtHalf || (width, height) != (fullWidth, fullHeight));
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, hasLevels ? mipmapFilter : Rlgl.TEXTURE_FILTER_LINEAR);
    }

    public void Dispose()
    {
        ReleaseFrameBuffer();
        Rlgl.UnloadTexture(id);
    }

    /// <summary>
    /// Uploads the pixels with their smaller copies. A software driver is handed copies made here, since its own first
    /// builds of a run cost a frame or two of the first screen; a graphics card makes its own.
    /// </summary>
    private uint Load(ReadOnlySpan<byte> pixels, bool isSoftware)
    {
        if (!hasMipmaps || !isSoftware)
        {
            fixed (byte* bytes = pixels)
                return Rlgl.LoadTexture(bytes, width, height, format, 1);
        }

        var bytesPerPixel = format == PixelFormat.UncompressedGrayscale ? 1 : 4;
        var length = MipLevels.LengthOf(width, height, bytesPerPixel);
        var levels = (byte*)PageMemory.Allocate((nuint)length);
        try
        {
            MipLevels.Build(pixels[..(width * height * bytesPerPixel)], width, height, bytesPerPixel, new Span<byte>(levels, length));
            return LoadLevels(levels, width, height, MipLevels.CountOf(width, height));
        }
        finally
        {
            PageMemory.Free(levels, (nuint)length);
        }
    }

    /// <summary>A texture with several levels, whose storage comes for all of them at once where the driver has it.</summary>
    private uint LoadLevels(byte* levels, int levelWidth, int levelHeight, int count)
    {
        var loaded = NativeGl.LoadTexture(levels, levelWidth, levelHeight, format, count);
        return loaded != 0 ? loaded : Rlgl.LoadTexture(levels, levelWidth, levelHeight, format, count);
    }

    private static (PixelBuffer? Kept, NativePixels? Handed) PixelsOf(Texture source)
    {
        try
        {
            return source.HandOver() is { } handed ? (null, handed) : (source.Read(), null);
        }
        catch (Exception error)
        {
            Log.Exception(new InvalidDataException($"The picture {source.Name} cannot be drawn.", error));
            return (Texture.White.Read(), null);
        }
    }

    private uint CreateFrameBuffer(bool withDepth, bool readable = false)
    {
        // Only a camera draws into a picture kept at half size, and it draws the whole of it.
        RestoreFullSize();
        var buffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(buffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);

        // Unloading the frame buffer deletes the depth buffer with it.
        if (withDepth && readable)
        {
            depthTexture = NativeGl.LoadDepthTexture(width, height);
            Rlgl.FramebufferAttach(buffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        }
        else if (withDepth)
        {
            var depth = Rlgl.LoadTextureDepth(width, height, true);
            Rlgl.FramebufferAttach(buffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }

        return buffer;
    }
}
