using System.Runtime.InteropServices;
using FramebufferAttachTextureType = Raylib_cs.FramebufferAttachTextureType;
using FramebufferAttachType = Raylib_cs.FramebufferAttachType;

namespace Cindermoor.Desktop;

/// <summary>A texture on the graphics card, with a frame buffer when cameras draw into it.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private readonly uint id;
    private readonly int width;
    private readonly int height;
    private readonly bool hasMipmaps;
    private int version;

    public GpuTexture(Texture source, bool isSoftware)
    {
        (width, height, hasMipmaps) = (source.Width, source.Height, source.HasMipmaps);
        if (source is RenderTexture)
        {
            // A camera draws the pixels, and makes the smaller copies each time that it has.
            var blank = NativeMemory.AllocZeroed((nuint)(width * height * 4));
            id = Rlgl.LoadTexture(blank, width, height, Format, 1);
            NativeMemory.Free(blank);
        }
        else
        {
            var (kept, handed) = PixelsOf(source);
            using (handed)
            {
                (width, height) = handed is null ? (kept!.Width, kept.Height) : (handed.Width, handed.Height);
                fixed (byte* bytes = handed is null ? kept!.Bytes.AsSpan() : handed.Bytes)
                    id = Rlgl.LoadTexture(bytes, width, height, Format, 1);
            }

            source.Release();
            RefreshMipmaps();
        }

        version = source.Version;

        var wrap = source.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        var mipmapFilter = isSoftware ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_MIP_LINEAR;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, hasMipmaps ? mipmapFilter : Rlgl.TEXTURE_FILTER_LINEAR);
        if (source is RenderTexture)
            FrameBuffer = CreateFrameBuffer();
    }

    public uint FrameBuffer { get; }

    public void Bind(Texture source)
    {
        if (version != source.Version && source is not RenderTexture)
        {
            fixed (byte* bytes = source.Pixels)
                Rlgl.UpdateTexture(id, 0, 0, width, height, Format, bytes);
            version = source.Version;
            RefreshMipmaps();
        }

        Rlgl.EnableTexture(id);
    }

    public void RefreshMipmaps()
    {
        var levels = 0;
        if (hasMipmaps)
            Rlgl.GenTextureMipmaps(id, width, height, Format, &levels);
    }

    public void Dispose()
    {
        if (FrameBuffer != 0)
            Rlgl.UnloadFramebuffer(FrameBuffer);
        Rlgl.UnloadTexture(id);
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

    private uint CreateFrameBuffer()
    {
        var buffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(buffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(buffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        return buffer;
    }
}
