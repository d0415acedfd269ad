using System.Diagnostics;

namespace Cindermoor.Tools;

/// <summary>Goes through home, a battle, each room that home leads to and the clan's chat, in the window.</summary>
internal static class WindowTrial
{
    public const string IdleAllocation = "idle_alloc_bytes";
    public const string BattleFrame = "battle_frame_ms";
    public const string PeakMemory = "peak_rss_mb";

    private const int WarmUpFrames = 60;
    private const int IdleFrames = 300;
    private const int BattleFrames = 600;
    private const int SettlingSeconds = 45;

    public static int Run() => TrialFolder.Run(folder => GameDriver.Drive(new DriverOptions { DataFolder = folder, Window = true, Clock = new JourneyOptions().Clock }, game =>
    {
        game.Boot();
        game.WaitForHome();
        Settle(game);
        Figures.Print(IdleAllocation, AllocationPerFrame(game));

        game.StartBattle(new BattleSetup { Auto = true });
        DrawFrames(game, WarmUpFrames);
        Figures.Print(BattleFrame, DrawFrames(game, BattleFrames).Percentile(50));

        game.AwaitResult();
        DrawFrames(game, WarmUpFrames);
        game.LeaveBattle();
        DrawFrames(game, WarmUpFrames);
        RoomTour.Visit(game);
        using var process = Process.GetCurrentProcess();
        Figures.Print(PeakMemory, process.PeakWorkingSet64 >> 20);
    }));

    /// <summary>
    /// Lets the news card show each of its pictures twice, since a picture is loaded when it is first drawn, and leaves the
    /// graphics card a few seconds after it is first turned away, to be kept from its return on. Each frame is drawn, as in
    /// a window that nobody drives, since the renderer counts in drawn frames how long a picture has gone unseen.
    /// </summary>
    private static void Settle(GameDriver game)
    {
        for (var frame = 0; frame < SettlingSeconds / HeadlessHost.FrameSeconds; frame++)
            game.TimeFrame();
    }

    private static double AllocationPerFrame(GameDriver game)
    {
        DrawFrames(game, WarmUpFrames);
        return FrameAllocation(game, IdleFrames);
    }

    /// <summary>
    /// The bytes that a frame allocates on average on the main thread, which runs the whole frame loop: input, routines,
    /// updates, layout, the list of things to draw and the drawing. The local server in the same process stands in for a
    /// remote one, so nothing of its threads counts, nor the web library's once-a-second clock under it (240 B a second).
    /// </summary>
    internal static double FrameAllocation(GameDriver game, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            game.TimeFrame();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    private static double[] DrawFrames(GameDriver game, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => game.TimeFrame())];
}
