using System.Diagnostics;

namespace Cindermoor.Desktop;

/// <summary>Runs the engine in real time, in a window with sound and input.</summary>
public sealed class DesktopHost : IDisposable
{
    private const int UnknownDisplayRate = 60;
    private static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(50);

    // Between frames at the ambient rate the window is asked this often whether the player has done something.
    private const double InputPollSeconds = 0.004;

    private readonly GameWindow window = new(fitsScreen: true);
    private readonly SoundOutput sound = new();
    private readonly WindowEvents events = new(Raylib.PollInputEvents, new WindowInput().Read);

    public DesktopHost() => Audio.Connect(sound);

    /// <summary>Frames a second: the display's, or fewer if the game asks; none for as many as the machine can.</summary>
    private static int FrameRate => Application.TargetFrameRate <= 0
        ? 0
        : Math.Min(Application.TargetFrameRate, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is > 0 and var rate
            ? rate
            : UnknownDisplayRate);

    // A window destroyed from outside is a close that nothing can hold.
    private static bool ShouldStop => Application.QuitRequested || DisplayErrors.IsWindowLost;

    /// <summary>Runs frames until the window is closed or the game quits, then shuts the engine down.</summary>
    public void Run()
    {
        Time.UtcNow = DateTime.UtcNow;
        var lastFrame = Stopwatch.GetTimestamp();
        while (!ShouldStop)
        {
            // The window says that it was closed until its next poll only, so a close that the game holds is not asked again.
            if (Raylib.WindowShouldClose())
            {
                Application.RequestClose();
                if (ShouldStop)
                    break;
            }

            if (Raylib.IsWindowMinimized())
                PauseUntilRestored();
            ReadWindow();

            var now = Stopwatch.GetTimestamp();
            FrameLoop.Step(Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
            lastFrame = now;

            // The frame has polled the window's events as it ended.
            events.Polled();

            // Only now has the clock caught up with the time away, which resuming code will want to read.
            Application.SetPaused(false);
            WaitForNextFrame(now);
        }

        Application.Shutdown();
    }

    public void Dispose()
    {
        sound.Dispose();
        window.Dispose();
    }

    private void PauseUntilRestored()
    {
        Application.SetFocused(false);
        Application.SetPaused(true);
        sound.SetPaused(true);
        while (Raylib.IsWindowMinimized() && !Application.QuitRequested)
        {
            Thread.Sleep(MinimisedNap);
            Raylib.PollInputEvents();
            if (DisplayErrors.IsWindowLost)
                Application.Quit();
            else if (Raylib.WindowShouldClose())
                AskToClose();
        }

        sound.SetPaused(false);
    }

    /// <summary>A close from the taskbar that the game holds brings the window back, so that the player sees why.</summary>
    private static void AskToClose()
    {
        Application.RequestClose();
        if (!Application.QuitRequested)
            Raylib.RestoreWindow();
    }

    /// <summary>
    /// Paces the frames here, since a frame that changed nothing ends without the window library's wait. At the ambient
    /// rate, the time beyond a frame of the full rate is cut short by the player's input, which is answered at once.
    /// </summary>
    private void WaitForNextFrame(long frameStart)
    {
        var rate = FrameRate;
        var interval = FramePace.NextInterval(rate);
        if (rate > 0 && 1.0 / rate - Stopwatch.GetElapsedTime(frameStart).TotalSeconds is > 0 and var left)
            Nap.For(left);
        events.Wait(
            () => Raylib.WindowShouldClose() ? 0 : interval - Stopwatch.GetElapsedTime(frameStart).TotalSeconds, InputPollSeconds,
            Nap.For);
    }

    private void ReadWindow()
    {
        GameWindow.FollowSize();
        events.HandOver();
        if (!Application.IsPaused)
            Application.SetFocused(Raylib.IsWindowFocused());
    }
}
