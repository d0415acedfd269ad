using System.Runtime.InteropServices;

namespace Cindermoor.Desktop;

/// <summary>Calls of the window library that its C# binding declares with the wrong parameters.</summary>
internal static unsafe class NativeGl
{
    private static readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void> Blit =
        (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void>)
        NativeLibrary.GetExport(NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null), "rlBlitFramebuffer");

    /// <summary>Copies pixels from the bound read frame buffer to the bound draw frame buffer.</summary>
    public static void BlitFramebuffer(
        int sourceX, int sourceY, int sourceWidth, int sourceHeight, int x, int y, int width, int height, int buffers) =>
        Blit(sourceX, sourceY, sourceWidth, sourceHeight, x, y, width, height, buffers);
}
