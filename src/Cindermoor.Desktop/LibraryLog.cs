using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

namespace Cindermoor.Desktop;

/// <summary>Sends the window library's messages to the log, and reads from them what it offers no call for.</summary>
internal static unsafe class LibraryLog
{
    // No display; no OpenGL; too old an OpenGL; no usable pixel format.
    private static readonly string[] FatalMessages =
        ["GLFW: Failed to initialize", "GLFW: Error: 65542", "GLFW: Error: 65543", "GLFW: Error: 65545"];

    private static Action? windowFailed;

    /// <summary>Whether OpenGL runs on the processor. Known once a window is open.</summary>
    public static bool IsSoftwareRenderer { get; private set; }

    /// <param name="onWindowFailed">Must end the process: the library goes on without a window and crashes.</param>
    public static void Listen(Action onWindowFailed)
    {
        windowFailed = onWindowFailed;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>
    /// Says that the window is open, after which the errors that would have kept it from opening end nothing: a paste of a
    /// clipboard that holds no text reports the same error as a display without a usable pixel format.
    /// </summary>
    public static void WindowOpened() => windowFailed = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* arguments)
    {
        if (level >= (int)TraceLogLevel.Warning)
        {
            var message = Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments);
            Log.Warning(message);
            if (FatalMessages.Any(message.StartsWith))
                windowFailed?.Invoke();
            return;
        }

        var text = Marshal.PtrToStringUTF8((nint)format) ?? "";
        if (!text.Contains("> Renderer:"))
            return;

        var name = Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments);
        IsSoftwareRenderer = name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Basic Render");

        // The rest of the library's information, such as a line for each picture loaded or unloaded, would cost a string
        // each while the game draws.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }
}
