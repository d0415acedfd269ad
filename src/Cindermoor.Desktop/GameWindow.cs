using System.Diagnostics;
using Cindermoor.Engine.Platform;
using ConfigFlags = Raylib_cs.ConfigFlags;

namespace Cindermoor.Desktop;

/// <summary>The native window. While it is open, the engine's frames are drawn into it.</summary>
public sealed class GameWindow : IDisposable
{
    private const int MinimumWidth = 640;
    private const int MinimumHeight = 360;

    // The window system may lose a picture that stands still, as when something covered the window.
    private static readonly TimeSpan StillPictureShownAgain = TimeSpan.FromSeconds(0.5);

    private readonly GlRenderer renderer;
    private readonly SubBufferCopy? parts;
    private Action<PixelBuffer>? capture;
    private long lastShown;
    private long lastWhole;
    private (int Width, int Height) shownSize;
    private int wholeFramesLeft;

    // A window shrunk to fit its screen leaves this share of it around the window, for its frame and the desktop's bars.
    private const float ScreenShare = 0.92f;

    /// <summary>
    /// Opens the window. Where there is none to be had, the process ends with one line and exit code 1. With
    /// <paramref name="fitsScreen"/>, a window larger than its screen opens smaller, in the same shape, in the screen's middle.
    /// </summary>
    public GameWindow(int width = Display.DefaultWidth, int height = Display.DefaultHeight, bool verticalSync = true, bool fitsScreen = false)
    {
        LibraryLog.Listen(onWindowFailed: () =>
        {
            Console.Error.WriteLine("Cindermoor cannot open a window: it needs a display with OpenGL 3.3.");
            Environment.Exit(1);
        });
        RasteriserThreads.Limit();
        FreedMemory.MapLargeBlocks();
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
            | ConfigFlags.HighDpiWindow
            | ConfigFlags.AlwaysRunWindow
            | (verticalSync ? ConfigFlags.VSyncHint : 0)
            | (HasGraphicsCard() ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(width, height, Application.ProductName);
        LibraryLog.WindowOpened();
        DisplayErrors.Watch();
        if (fitsScreen)
            FitScreen(width, height);
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Raylib.SetExitKey(Raylib_cs.KeyboardKey.Null);
        Raylib.SetMouseScale(1, 1);
        QuickClicks.Arm();

        Display.Dpi = 96 * Raylib.GetWindowScaleDPI().X;
        FollowSize();
        Application.IsHeadless = false;
        PlatformServices.Clipboard = new WindowClipboard();
        Stage.Output = renderer = new GlRenderer(LibraryLog.IsSoftwareRenderer);

        // A kept canvas is whole in the back buffer only where it was copied there, so only then are its parts enough.
        parts = LibraryLog.IsSoftwareRenderer ? SubBufferCopy.ForCurrentWindow() : null;
        renderer.ShowsParts = parts is not null;
        FrameLoop.Attach(FramePhase.Draw, Draw);
    }

    /// <summary>Lets a driver run frames faster than they could be drawn.</summary>
    public bool SkipsDrawing { get; set; }

    /// <summary>Draws whole once more each frame that is drawn from the picture of what stood still, and compares.</summary>
    public bool ChecksStillPicture
    {
        get => renderer.ChecksStillPicture;
        set => renderer.ChecksStillPicture = value;
    }

    /// <summary>The frames compared since checking began, and those of them whose whole drawing differed.</summary>
    public (int Compared, int Differed) StillPictureChecks => renderer.StillPictureChecks;

    /// <summary>
    /// The pictures on the graphics card and their bytes, and of these the ones that went undrawn in the last frame and stay
    /// for as long as what they show is kept, since it cannot make them again.
    /// </summary>
    public (int Count, long Bytes, int Kept, long KeptBytes) PicturesHeld => renderer.PicturesHeld;

    /// <summary>The meshes on the graphics card, counted as <see cref="PicturesHeld"/> counts pictures.</summary>
    public (int Count, long Bytes, int Kept, long KeptBytes) MeshesHeld => renderer.MeshesHeld;

    /// <summary>Hands over the pixels of the next frame.</summary>
    public void CaptureNextFrame(Action<PixelBuffer> receive) => capture += receive;

    public void Dispose()
    {
        FrameLoop.Detach(FramePhase.Draw, Draw);
        Stage.Output = null;
        renderer.Dispose();
        PlatformServices.Clipboard = new LocalClipboard();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The size of a window that fits a screen: the size asked for where it fits, else the same shape at most
    /// <see cref="ScreenShare"/> of the screen each way, never under the least size.
    /// </summary>
    internal static (int Width, int Height) FittedSize(int width, int height, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight))
            return (width, height);

        var scale = Math.Min(screenWidth * ScreenShare / width, screenHeight * ScreenShare / height);
        return (Math.Max(MinimumWidth, (int)(width * scale)), Math.Max(MinimumHeight, (int)(height * scale)));
    }

    private static void FitScreen(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (fittedWidth, fittedHeight) = FittedSize(width, height, screenWidth, screenHeight);
        if ((fittedWidth, fittedHeight) == (width, height))
            return;

        Raylib.SetWindowSize(fittedWidth, fittedHeight);
        Raylib.SetWindowPosition((screenWidth - fittedWidth) / 2, (screenHeight - fittedHeight) / 2);
    }

    internal static void FollowSize()
    {
        Display.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        SvgTexture.Density = Math.Max(1, (int)MathF.Round((float)Display.Height / Display.DefaultHeight + 0.1f));
    }

    // Anti-aliasing must be chosen before there is a context to ask, and is too slow without a card.
    internal static bool HasGraphicsCard() =>
        !OperatingSystem.IsLinux()
        || Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is null
        && (Path.Exists("/dev/dri/renderD128") || Path.Exists("/dev/nvidia0") || Path.Exists("/dev/dxg"));

    private static unsafe PixelBuffer ReadPixels()
    {
        var pixels = Rlgl.ReadScreenPixels(Display.Width, Display.Height);
        var bytes = new ReadOnlySpan<byte>(pixels, Display.Width * Display.Height * 4).ToArray();
        Raylib.MemFree(pixels);
        return new PixelBuffer(Display.Width, Display.Height, bytes);
    }

    private void Draw()
    {
        if (SkipsDrawing && capture is null)
            return;

        // The window system gives a window of a new size its new buffers only at a swap: until then the parts of a frame
        // would go to buffers of the old size, which the server refuses, and the window would show nothing new. So one
        // frame is swapped whole, and the next is drawn whole into the new back buffer.
        if ((Display.Width, Display.Height) != shownSize)
        {
            shownSize = (Display.Width, Display.Height);
            wholeFramesLeft = 2;
        }

        if (capture is not null || wholeFramesLeft > 0)
            renderer.DrawAllNext();
        Raylib.BeginDrawing();
        Log.Guard(Stage.DrawFrame);
        if (!renderer.Drew && Stopwatch.GetElapsedTime(lastShown) < StillPictureShownAgain)
        {
            // Nothing to show; the input that ending the frame would have read is read all the same.
            Raylib.PollInputEvents();
            return;
        }

        if (!renderer.Drew && !renderer.ShowAgain())
        {
            renderer.DrawAllNext();
            Log.Guard(Stage.DrawFrame);
        }

        (var receive, capture) = (capture, null);
        receive?.Invoke(ReadPixels());
        if (parts is null || wholeFramesLeft == 2)
        {
            Raylib.EndDrawing();
            wholeFramesLeft = Math.Max(0, wholeFramesLeft - 1);
        }
        else
        {
            // The back buffer is never swapped, so what was not copied to it stays as it was. The window keeps what it
            // was shown only as long as nothing covers it, and parts alone would never mend it.
            if (Stopwatch.GetElapsedTime(lastWhole) >= StillPictureShownAgain && renderer.ShowAgain())
                lastWhole = Stopwatch.GetTimestamp();
            Rlgl.DrawRenderBatchActive();
            foreach (var (x, y, width, height) in renderer.Shown)
                parts.Show(x, y, width, height);
            Raylib.PollInputEvents();
            wholeFramesLeft = 0;
        }

        lastShown = Stopwatch.GetTimestamp();
    }
}
