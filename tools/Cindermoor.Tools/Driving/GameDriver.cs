using System.Diagnostics;
using System.Runtime.CompilerServices;
using Cindermoor.Desktop;

namespace Cindermoor.Tools;

/// <summary>Plays the real game on a virtual clock. Every wait is in game time and costs only the frames' work.</summary>
public sealed partial class GameDriver : IDisposable
{
    public const float DefaultPatience = 60;

    private const int FramesBetweenTextChecks = 15;
    private const int FramesToSharpenText = 6;
    private static readonly TimeSpan RedrawInterval = TimeSpan.FromMilliseconds(200);

    /// <summary>The clock runs on while a frame no longer waits for a job, so a slow machine must not end the wait early.</summary>
    private static readonly TimeSpan JobPatience = TimeSpan.FromMinutes(2);

    private readonly DriverOptions options;
    private readonly DirectoryInfo? temporaryFolder;
    private readonly GameWindow? window;
    private readonly Stopwatch sinceDrawn = Stopwatch.StartNew();

    private GameDriver(DriverOptions options)
    {
        this.options = options;
        temporaryFolder = options.DataFolder is null ? Directory.CreateTempSubdirectory("cindermoor-play-") : null;
        Application.IsHeadless = Jobs.Deterministic = true;
        Jobs.Patience = JobPatience;
        Application.SystemLanguage = "English";
        Time.UtcNow = options.Clock;
        Display.Resize(options.Size.X, options.Size.Y);
        Composition = new GameComposition(options.DataFolder ?? temporaryFolder!.FullName, configFile: null, options.Seed, options.Dev, tutorialDone: !options.NewPlayer);
        window = options.Window ? new GameWindow(options.Size.X, options.Size.Y, verticalSync: false) : null;
    }

    public GameComposition Composition { get; }

    /// <summary>The pictures that the window holds on the graphics card, as it counts them, or none without a window.</summary>
    public (int Count, long Bytes, int Kept, long KeptBytes) PicturesHeld => window?.PicturesHeld ?? default;

    /// <summary>The meshes that the window holds on the graphics card, or none without a window.</summary>
    public (int Count, long Bytes, int Kept, long KeptBytes) MeshesHeld => window?.MeshesHeld ?? default;

    internal FaultWatch Faults { get; } = new();

    /// <summary>Heard after each frame, as a player sees every one of them, however the journey waits between its steps.</summary>
    public event Action? FrameEnded;

    /// <summary>Runs a game for the length of a body, prints what went wrong, and returns the exit code.</summary>
    public static int Drive(DriverOptions options, Action<GameDriver> body)
    {
        try
        {
            using var game = new GameDriver(options);
            return game.Run(body);
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>Starts the game as the program does.</summary>
    public void Boot() => Composition.Start();

    /// <summary>Lets the next exception that the game logs pass, if it is of this type.</summary>
    public void Expect<TException>() where TException : Exception => Faults.Expected = typeof(TException);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(HeadlessHost.FrameSeconds);
    }

    public void Wait(float seconds) => Step((int)Math.Ceiling(seconds / HeadlessHost.FrameSeconds));

    /// <summary>
    /// Waits with every frame drawn, as the window draws them at its own pace, where a wait draws one every few tenths of
    /// a second of real time. What the window lets go of after a number of drawn frames then goes as it would for a player.
    /// </summary>
    public void WaitDrawn(float seconds)
    {
        for (var i = 0; i < (int)Math.Ceiling(seconds / HeadlessHost.FrameSeconds); i++)
            RunFrame(HeadlessHost.FrameSeconds, mustDraw: true);
    }

    /// <summary>Moves the clock of client and server on in a single frame.</summary>
    public void Advance(TimeSpan time)
    {
        RunFrame(time.TotalSeconds);
        Step();
    }

    public void WaitUntil(
        Func<bool> condition, float seconds = DefaultPatience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw new JourneyException($"Waited {seconds} seconds in vain for {what}.");
    }

    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (var end = Time.PreciseUnscaledNow + seconds; !condition(); Step())
        {
            if (Time.PreciseUnscaledNow > end)
                return false;
        }

        return true;
    }

    /// <summary>Saves the screen as a PNG. Without a window it only runs the same few frames, so timing is alike.</summary>
    public void Shot(string file)
    {
        var path = Path.Combine(options.ShotFolder, file.EndsWith(".png", StringComparison.Ordinal) ? file : $"{file}.png");
        for (var i = 0; i < FramesToSharpenText; i++)
            RunFrame(HeadlessHost.FrameSeconds, mustDraw: true);
        window?.CaptureNextFrame(pixels => ImageFiles.SavePng(pixels, path));
        Step();
    }

    /// <summary>
    /// Draws frames in the window, each a second time whole where it was drawn from the picture of what stood still, and
    /// fails when one differs, on the canvas or in the back buffer, or when none was drawn from the picture.
    /// </summary>
    public void CheckStillPicture(int frames)
    {
        if (window is null)
            throw new JourneyException("Only a window draws from a still picture.");

        window.ChecksStillPicture = true;
        var (compared, differed) = window.StillPictureChecks;
        for (var i = 0; i < frames; i++)
            RunFrame(HeadlessHost.FrameSeconds, mustDraw: true);
        window.ChecksStillPicture = false;
        var (checks, differences) = (window.StillPictureChecks.Compared - compared, window.StillPictureChecks.Differed - differed);
        if (checks == 0 || differences > 0)
            throw new JourneyException($"Of {checks} frames drawn from the still picture, {differences} differed from a whole drawing, on the canvas or in the window's back buffer.");
    }

    public void Dispose()
    {
        window?.Dispose();
        Composition.Dispose();
        Faults.Dispose();
        temporaryFolder?.Delete(recursive: true);
    }

    /// <summary>Runs a frame, drawn if there is a window, without the driver's checks. Returns its milliseconds.</summary>
    internal double TimeFrame()
    {
        window?.SkipsDrawing = false;
        var start = Stopwatch.GetTimestamp();
        FrameLoop.Step(HeadlessHost.FrameSeconds);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private int Run(Action<GameDriver> body)
    {
        try
        {
            using var mainThread = MainThread.Enter();
            body(this);
            Faults.CheckAssets();
            Application.Shutdown();
        }
        catch (Exception error)
        {
            Console.Error.WriteLine(error is JourneyException ? error.Message + LastCaller(error) : error);
            Faults.Print();
            Console.Error.WriteLine($"Controls on screen: {string.Join(", ", ReachableControls())}");
            ShootFailure();
            return 1;
        }

        return Faults.Print() ? 1 : 0;
    }

    private static string LastCaller(Exception error) =>
        new StackTrace(error, fNeedFileInfo: true).GetFrames()
            .Where(frame => frame.GetMethod()?.Module != typeof(GameDriver).Module && frame.GetFileName() is not null)
            .Select(frame => $" ({Path.GetFileName(frame.GetFileName())}:{frame.GetFileLineNumber()})")
            .FirstOrDefault("");

    private void ShootFailure()
    {
        if (window is null)
            return;

        var folder = options.ShotFolder == "" ? Path.GetTempPath() : options.ShotFolder;
        var path = Path.Combine(folder, $"failure-{Environment.ProcessId}.png");
        window.CaptureNextFrame(pixels => ImageFiles.SavePng(pixels, path));
        FrameLoop.Step(HeadlessHost.FrameSeconds);
        Console.Error.WriteLine($"The last frame is in {path}");
    }

    private void RunFrame(double seconds, bool mustDraw = false)
    {
        var isDrawn = mustDraw || sinceDrawn.Elapsed > RedrawInterval;
        window?.SkipsDrawing = !isDrawn;
        FrameLoop.Step(seconds);
        FrameEnded?.Invoke();
        if (isDrawn)
            sinceDrawn.Restart();
        if (Time.FrameCount % FramesBetweenTextChecks == 0)
            Faults.CheckTexts();
        if (options.StopsAtFault && Faults.Any)
            throw new JourneyException("The game went wrong.");
    }
}
