using Cindermoor.Tools;
using Vexhollow.ChatServices;

namespace Cindermoor.Journeys;

/// <summary>
/// A screen that nobody touches allocates nothing on the main thread from one second to the next. Only what happens once a
/// minute may: the polls of the counters and of pending purchases, and the countdowns that show minutes turning over.
/// </summary>
public sealed class IdleJourneys
{
    // Long enough for the home's pictures to load and the news card to have shown each of them.
    private const float SettlingSeconds = 30;
    private const int MeasuredSeconds = 12;
    private const int SecondsOfMinuteChanges = 3;
    private const int FramesASecond = 60;

    private static int RoomLines => ServiceLocatorLazy.Instance.Resolve<ChannelController>().GetMessageLogByChannel(ChatContext.ChannelGlobalFullName)?.Count ?? 0;

    [Fact]
    public void TheUntouchedHomeAllocatesNothingFromOneSecondToTheNext() => Journey.Run(game =>
    {
        game.WaitForHome();

        // A line said in the global room comes in with the home open, on the schedule of the server's bots, which the headless
        // clock outruns, so that it lands anywhere in the measure; it is something happening, not the home at rest.
        game.Server.Switches.BotsSpeak = false;
        game.Wait(SettlingSeconds);
        var lines = RoomLines;
        var seconds = SecondsOfAllocation(game);
        Assert.Equal(lines, RoomLines);
        AssertQuiet(seconds);
    });

    [Fact]
    public void TheOpenChatAllocatesNothingFromOneSecondToTheNextWhileNobodyTalks() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.WaitUntil(() => ChatContext.ChannelGlobalFullName.StartsWith("global_chat@", StringComparison.Ordinal), what: "a global room");
        game.OpenChat();

        // The room's bots keep to a schedule of the server's, which the headless clock outruns; so they are silenced, and one
        // line is said now, for the measure to begin just after a line has come in and been shown.
        game.Server.Switches.BotsSpeak = false;
        var lines = RoomLines;
        game.Server.BotSays(ChatContext.ChannelGlobalFullName);
        game.WaitForPush(() => RoomLines > lines, what: "a bot's line");
        game.Wait(5);
        lines = RoomLines;
        var seconds = SecondsOfAllocation(game);
        Assert.Equal(lines, RoomLines);
        AssertQuiet(seconds);
    });

    private static void AssertQuiet(long[] seconds) =>
        Assert.True(seconds.Count(bytes => bytes > 0) <= SecondsOfMinuteChanges, $"Bytes allocated in each second: {string.Join(", ", seconds)}");

    /// <summary>Runs bare frames, without the driver's own checks between them, and counts what each second allocates.</summary>
    private static long[] SecondsOfAllocation(GameDriver game)
    {
        var seconds = new long[MeasuredSeconds];
        for (var second = 0; second < seconds.Length; second++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < FramesASecond; frame++)
                game.TimeFrame();
            seconds[second] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return seconds;
    }
}
