using System.Diagnostics;

namespace Cindermoor.Desktop;

/// <summary>Runs the engine in real time, in a window with sound and input.</summary>
public sealed class DesktopHost : IDisposable
{
    private static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(50);

    private readonly GameWindow window = new();
    private readonly SoundOutput sound = new();
    private readonly WindowInput input = new();
    private int frameRate;

    public DesktopHost() => Audio.Connect(sound);

    private static bool ShouldStop => Application.QuitRequested || Raylib.WindowShouldClose();

    /// <summary>Runs frames until the window is closed or the game quits, then shuts the engine down.</summary>
    public void Run()
    {
        Time.UtcNow = DateTime.UtcNow;
        var lastFrame = Stopwatch.GetTimestamp();
        while (!ShouldStop)
        {
            if (Raylib.IsWindowMinimized())
                PauseUntilRestored();
            ReadWindow();

            var now = Stopwatch.GetTimestamp();
            FrameLoop.Step(Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
            lastFrame = now;

            // Only now has the clock caught up with the time away, which resuming code will want to read.
            Application.SetPaused(false);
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
            if (Raylib.WindowShouldClose())
                Application.Quit();
        }

        sound.SetPaused(false);
    }

    private void ReadWindow()
    {
        GameWindow.FollowSize();
        input.Read();
        if (!Application.IsPaused)
            Application.SetFocused(Raylib.IsWindowFocused());
        if (frameRate != Application.TargetFrameRate)
            Raylib.SetTargetFPS(frameRate = Application.TargetFrameRate);
    }
}
