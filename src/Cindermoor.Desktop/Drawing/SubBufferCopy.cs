using System.Runtime.InteropServices;

namespace Cindermoor.Desktop;

/// <summary>
/// Puts parts of the back buffer on the window without swapping, where the X server's OpenGL offers it. Software GL sends
/// the whole window to the X server at each swap, though an idle screen changes in a few small places.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint display;
    private readonly nint drawable;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> copy;

    private SubBufferCopy(nint display, nint drawable, delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = copy;
    }

    /// <summary>The copy for the window whose context is current; null where the window system has none.</summary>
    public static SubBufferCopy? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var library))
            return null;

        var currentDisplay = (delegate* unmanaged[Cdecl]<nint>)Export(library, "glXGetCurrentDisplay");
        var currentDrawable = (delegate* unmanaged[Cdecl]<nint>)Export(library, "glXGetCurrentDrawable");
        var extensions = (delegate* unmanaged[Cdecl]<nint, int, nint>)Export(library, "glXQueryExtensionsString");
        var address = (delegate* unmanaged[Cdecl]<byte*, nint>)Export(library, "glXGetProcAddressARB");
        if (currentDisplay is null || currentDrawable is null || extensions is null || address is null)
            return null;

        var (display, drawable) = (currentDisplay(), currentDrawable());
        if (display == 0 || drawable == 0 || !Offers(Marshal.PtrToStringUTF8(extensions(display, DefaultScreen(display)))))
            return null;

        var name = "glXCopySubBufferMESA\0"u8;
        fixed (byte* text = name)
        {
            var copy = (delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void>)address(text);
            return copy is null ? null : new SubBufferCopy(display, drawable, copy);
        }
    }

    /// <summary>Shows one part of the back buffer, in pixels from the bottom left.</summary>
    public void Show(int x, int y, int width, int height)
    {
        if (width > 0 && height > 0)
            copy(display, drawable, x, y, width, height);
    }

    internal static bool Offers(string? extensions) =>
        extensions?.Split(' ', StringSplitOptions.RemoveEmptyEntries).Contains(Extension) == true;

    private static void* Export(nint library, string name) =>
        NativeLibrary.TryGetExport(library, name, out var function) ? (void*)function : null;

    // Xlib's DefaultScreen is a macro; the function stands for it.
    private static int DefaultScreen(nint display) =>
        NativeLibrary.TryLoad("libX11.so.6", out var x11) && Export(x11, "XDefaultScreen") is var function && function is not null
            ? ((delegate* unmanaged[Cdecl]<nint, int>)function)(display)
            : 0;
}
