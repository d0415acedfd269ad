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

    private static readonly nint Library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);

    private static readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void> Blit =
        (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void>)NativeLibrary.GetExport(Library, "rlBlitFramebuffer");

    // The library keeps the address of each GL function in a variable of its own, filled once the window has opened.
    private static readonly nint TextureParameters = NativeLibrary.GetExport(Library, "glad_glTexParameteriv");
    private static readonly nint TextureRegion = NativeLibrary.GetExport(Library, "glad_glTexSubImage2D");
    private static readonly nint FlushCommands = NativeLibrary.GetExport(Library, "glad_glFlush");

    /// <summary>Hands the driver what has been asked of it so far, to be drawn without waiting for it.</summary>
    public static void Flush() => (*(delegate* unmanaged[Cdecl]<void>*)FlushCommands)();

    /// <summary>Copies pixels from the bound read frame buffer to the bound draw frame buffer.</summary>
    public static void BlitFramebuffer(
        int sourceX, int sourceY, int sourceWidth, int sourceHeight, int x, int y, int width, int height, int buffers) =>
        Blit(sourceX, sourceY, sourceWidth, sourceHeight, x, y, width, height, buffers);

    /// <summary>Has a one-channel texture read its red channel as each of red, green, blue and alpha.</summary>
    public static void SwizzleAllFromRed(uint texture)
    {
        var channels = stackalloc int[] { Red, Red, Red, Red };
        Rlgl.EnableTexture(texture);
        (*(delegate* unmanaged[Cdecl]<int, int, int*, void>*)TextureParameters)(Texture2D, SwizzleRgba, channels);
        Rlgl.DisableTexture();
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
