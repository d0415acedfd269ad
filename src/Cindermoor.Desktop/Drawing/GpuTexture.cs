using System.Runtime.InteropServices;
using FramebufferAttachTextureType = Raylib_cs.FramebufferAttachTextureType;
using FramebufferAttachType = Raylib_cs.FramebufferAttachType;

namespace Cindermoor.Desktop;

/// <summary>
/// A texture on the graphics card, with a frame buffer while something draws into it. Only a frame buffer that meshes are
/// drawn into has a depth buffer, which goes with the frame buffer once nothing draws there any more.
/// </summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly PixelFormat format;
    private readonly uint id;
    private readonly int width;
    private readonly int height;
    private readonly bool hasMipmaps;
    private readonly bool isSoftware;
    private readonly bool isTarget;
    private int version;
    private uint frameBuffer;
    private bool hasDepth;

    public GpuTexture(Texture source, bool isSoftware)
    {
        (width, height, hasMipmaps, this.isSoftware) = (source.Width, source.Height, source.HasMipmaps, isSoftware);
        format = source.IsCoverage ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedR8G8B8A8;
        if (source is RenderTexture)
        {
            // A camera draws the pixels, and makes the smaller copies each time that it has. Under software drawing the
            // copies are made here, into levels that exist from the start.
            isTarget = true;
            var levels = hasMipmaps && isSoftware ? MipLevels.CountOf(width, height) : 1;
            var length = levels > 1 ? MipLevels.LengthOf(width, height, 4) : width * height * 4;
            var blank = NativeMemory.AllocZeroed((nuint)length);
            id = Rlgl.LoadTexture(blank, width, height, format, levels);
            NativeMemory.Free(blank);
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

        version = source.Version;

        var wrap = source.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        var mipmapFilter = isSoftware ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_MIP_LINEAR;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, hasMipmaps ? mipmapFilter : Rlgl.TEXTURE_FILTER_LINEAR);
    }

    /// <summary>A frame buffer that draws into the texture, without depth.</summary>
    public uint FrameBuffer => frameBuffer != 0 ? frameBuffer : frameBuffer = CreateFrameBuffer(withDepth: false);

    /// <summary>Whether the frame buffer has a depth buffer, which is then kept until <see cref="ReleaseFrameBuffer"/>.</summary>
    public bool HasDepth => hasDepth;

    /// <summary>
    /// A frame buffer with a depth buffer. Returns whether that depth buffer is new, and so holds nothing yet: the caller
    /// clears it before testing against it.
    /// </summary>
    public bool UseDepth(out uint buffer)
    {
        var isNew = !hasDepth;
        if (isNew)
        {
            ReleaseFrameBuffer();
            frameBuffer = CreateFrameBuffer(withDepth: true);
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
        (frameBuffer, hasDepth) = (0, false);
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

    /// <summary>
    /// Reads back what a camera drew and writes the smaller copies made from it, since a software driver's own building
    /// of them costs several times more, and most on the first frames of a run.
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
            return Rlgl.LoadTexture(levels, width, height, format, MipLevels.CountOf(width, height));
        }
        finally
        {
            PageMemory.Free(levels, (nuint)length);
        }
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

    private uint CreateFrameBuffer(bool withDepth)
    {
        var buffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(buffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (withDepth)
        {
            // Unloading the frame buffer deletes the depth buffer with it.
            var depth = Rlgl.LoadTextureDepth(width, height, true);
            Rlgl.FramebufferAttach(buffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }

        return buffer;
    }
}
