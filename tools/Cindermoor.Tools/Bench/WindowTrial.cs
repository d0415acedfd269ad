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

    public static int Run() => GameDriver.Drive(new DriverOptions { Window = true, Clock = new JourneyOptions().Clock }, game =>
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
    });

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
        var before = GameAllocatedBytes(game);
        for (var i = 0; i < IdleFrames; i++)
            game.TimeFrame();
        return (GameAllocatedBytes(game) - before) / IdleFrames;
    }

    /// <summary>What the whole process has allocated, less what the local server did, which stands in for a remote one.</summary>
    internal static long GameAllocatedBytes(GameDriver game) =>
        GC.GetTotalAllocatedBytes(precise: true) - game.Server.AllocatedBytes;

    private static double[] DrawFrames(GameDriver game, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => game.TimeFrame())];
}
