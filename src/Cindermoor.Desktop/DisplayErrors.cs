using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cindermoor.Desktop;

/// <summary>
/// Catches the X server's complaints, which by default end the process with exit code 1. The game has one window and
/// draws into nothing else, so a complaint that a window or drawable is unknown means that something outside destroyed
/// it, and the game then ends as if it had been asked to close.
/// </summary>
internal static unsafe class DisplayErrors
{
    private const int OtherErrorsLogged = 10;

    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static int lost;
    private static int others;

    /// <summary>Whether the window has gone from under the game.</summary>
    public static bool IsWindowLost => Volatile.Read(ref lost) != 0;

    /// <summary>Takes over from the default handler where the window is an X window; elsewhere does nothing.</summary>
    public static void Watch()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var setHandler))
            return;

        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>, nint>)setHandler)(&OnError);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, ErrorEvent* error)
    {
        var code = $"X error {error->ErrorCode}, request {error->RequestCode}.{error->MinorCode}";
        if (error->ErrorCode is not (BadWindow or BadDrawable))
        {
            if (Interlocked.Increment(ref others) <= OtherErrorsLogged)
                Log.Warning($"The display refused a request: {code}.");
        }
        else if (Interlocked.Exchange(ref lost, 1) == 0)
        {
            Log.Warning($"The window was destroyed from outside: {code}.");
        }

        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
