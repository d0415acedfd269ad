using System.Runtime.InteropServices;

namespace Cindermoor.Desktop;

/// <summary>Calls of the window library that its C# binding declares with the wrong parameters, or lacks.</summary>
internal static unsafe class NativeGl
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleRgba = 0x8E46;
    private const int Red = 0x1903;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;
    private const int UnpackAlignment = 0x0CF5;
    private const int Rgba8 = 0x8058;
    private const int Red8 = 0x8229;
    private const int UnsignedInt = 0x1405;
    private const int DepthComponent = 0x1902;
    private const int DepthComponent24 = 0x81A6;
    private const int DepthFunctionSetting = 0x0B74;
    private const int CommandsComplete = 0x9117;
    private const int FlushCommandsBit = 0x1;
    private const int TimeoutExpired = 0x911B;

    private static readonly nint Library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);

    private static readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void> Blit =
        (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void>)NativeLibrary.GetExport(Library, "rlBlitFramebuffer");

    // The library keeps the address of each GL function in a variable of its own, filled once the window has opened.
    private static readonly nint TextureParameters = NativeLibrary.GetExport(Library, "glad_glTexParameteriv");
    private static readonly nint TextureRegion = NativeLibrary.GetExport(Library, "glad_glTexSubImage2D");
    private static readonly nint FlushCommands = NativeLibrary.GetExport(Library, "glad_glFlush");
    private static readonly nint NewTextures = NativeLibrary.GetExport(Library, "glad_glGenTextures");
    private static readonly nint TextureStorage = NativeLibrary.GetExport(Library, "glad_glTexStorage2D");
    private static readonly nint PixelStore = NativeLibrary.GetExport(Library, "glad_glPixelStorei");
    private static readonly nint TextureImage = NativeLibrary.GetExport(Library, "glad_glTexImage2D");
    private static readonly nint DepthFunction = NativeLibrary.GetExport(Library, "glad_glDepthFunc");
    private static readonly nint Integers = NativeLibrary.GetExport(Library, "glad_glGetIntegerv");
    private static readonly nint NewFence = NativeLibrary.GetExport(Library, "glad_glFenceSync");
    private static readonly nint WaitFence = NativeLibrary.GetExport(Library, "glad_glClientWaitSync");
    private static readonly nint DeleteSync = NativeLibrary.GetExport(Library, "glad_glDeleteSync");

    /// <summary>Hands the driver what has been asked of it so far, to be drawn without waiting for it.</summary>
    private static void Flush() => (*(delegate* unmanaged[Cdecl]<void>*)FlushCommands)();

    /// <summary>Hands the driver what has been asked of it so far, and returns a fence that it passes once all that is done.</summary>
    public static nint FenceAndFlush()
    {
        var fence = (*(delegate* unmanaged[Cdecl]<int, int, nint>*)NewFence)(CommandsComplete, 0);
        Flush();
        return fence;
    }

    /// <summary>Whether the driver has passed a fence, waiting for it first where <paramref name="waits"/>.</summary>
    public static bool IsPassed(nint fence, bool waits)
    {
        if (fence == 0)
            return true;

        // A wait that failed has nothing left to wait for.
        return (*(delegate* unmanaged[Cdecl]<nint, int, ulong, int>*)WaitFence)(fence, FlushCommandsBit, waits ? ulong.MaxValue : 0)
            != TimeoutExpired;
    }

    public static void DeleteFence(nint fence)
    {
        if (fence != 0)
            (*(delegate* unmanaged[Cdecl]<nint, void>*)DeleteSync)(fence);
    }

    /// <summary>Copies pixels from the bound read frame buffer to the bound draw frame buffer.</summary>
    public static void BlitFramebuffer(
        int sourceX, int sourceY, int sourceWidth, int sourceHeight, int x, int y, int width, int height, int buffers) =>
        Blit(sourceX, sourceY, sourceWidth, sourceHeight, x, y, width, height, buffers);

    /// <summary>
    /// A depth texture of 24 bits, the depth of the frame buffers that the screen is drawn in, so that a shader that reads
    /// it and writes what it read puts back the same depth.
    /// </summary>
    public static uint LoadDepthTexture(int width, int height)
    {
        uint texture;
        (*(delegate* unmanaged[Cdecl]<int, uint*, void>*)NewTextures)(1, &texture);
        Rlgl.EnableTexture(texture);
        (*(delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, void*, void>*)TextureImage)(
            Texture2D, 0, DepthComponent24, width, height, 0, DepthComponent, UnsignedInt, null);
        Rlgl.DisableTexture();
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        return texture;
    }

    /// <summary>The comparison of the depth test.</summary>
    public static int DepthTest
    {
        get
        {
            int test;
            (*(delegate* unmanaged[Cdecl]<int, int*, void>*)Integers)(DepthFunctionSetting, &test);
            return test;
        }
        set => (*(delegate* unmanaged[Cdecl]<int, void>*)DepthFunction)(value);
    }

    /// <summary>Has a one-channel texture read its red channel as each of red, green, blue and alpha.</summary>
    public static void SwizzleAllFromRed(uint texture)
    {
        var channels = stackalloc int[] { Red, Red, Red, Red };
        Rlgl.EnableTexture(texture);
        (*(delegate* unmanaged[Cdecl]<int, int, int*, void>*)TextureParameters)(Texture2D, SwizzleRgba, channels);
        Rlgl.DisableTexture();
    }

    /// <summary>
    /// A texture of one or four channels whose levels are laid out one after another in <paramref name="pixels"/>, as the
    /// library's own loading takes them, with the storage of all its levels made at once; 0 where the driver has no such
    /// storage. The library's loading gives the first level storage of its own and the whole chain again once the second
    /// level comes, and a software driver holds both, twice and a third the picture, until the texture is first drawn: a
    /// screen that came in with several large pictures held that much more for its first frame.
    /// </summary>
    public static uint LoadTexture(byte* pixels, int width, int height, PixelFormat format, int levels)
    {
        var storage = *(delegate* unmanaged[Cdecl]<int, int, int, int, int, void>*)TextureStorage;
        if (storage == null)
            return 0;

        var isGrey = format == PixelFormat.UncompressedGrayscale;
        uint texture;
        (*(delegate* unmanaged[Cdecl]<int, uint*, void>*)NewTextures)(1, &texture);
        Rlgl.EnableTexture(texture);
        storage(Texture2D, levels, isGrey ? Red8 : Rgba8, width, height);

        // Rows of one byte a pixel need not start on four bytes.
        (*(delegate* unmanaged[Cdecl]<int, int, void>*)PixelStore)(UnpackAlignment, 1);
        var region = *(delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, void*, void>*)TextureRegion;
        for (var level = 0; level < levels; level++)
        {
            var (w, h) = MipLevels.SizeOf(width, height, level);
            region(Texture2D, level, 0, 0, w, h, isGrey ? Red : Rgba, UnsignedByte, pixels);
            pixels += w * h * (isGrey ? 1 : 4);
        }

        Rlgl.DisableTexture();
        return texture;
    }

    /// <summary>Writes a level of a four-channel texture whose storage the level already has.</summary>
    public static void WriteLevel(uint texture, int level, int width, int height, byte* pixels)
    {
        Rlgl.EnableTexture(texture);
        (*(delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, void*, void>*)TextureRegion)(
            Texture2D, level, 0, 0, width, height, Rgba, UnsignedByte, pixels);
        Rlgl.DisableTexture();
    }
}
