using System.Diagnostics;
using Vexhollow.ChatServices;

namespace Cindermoor.Tools;

/// <summary>Keeps the chat open in the window while bots talk in the player's room at 200 messages a minute.</summary>
internal static class ChatTrial
{
    public const string Quiet = "chat_quiet_frame_ms";
    public const string IdleAllocation = "idle_chat_alloc_bytes";
    public const string Frame = "chat_frame_ms";
    public const string Slowest = "chat_frame_p99_ms";
    public const string Delivered = "chat_delivered_percent";

    private const int MessagesAMinute = 200;
    private const int WarmUpFrames = 120;
    private const int IdleFrames = 300;

    // Opening the chat fetches the room's history and lays out its lines, which is over within a few seconds.
    private const float SettlingSeconds = 5;
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(30);

    public static int Run() => TrialFolder.Run(folder => GameDriver.Drive(new DriverOptions { DataFolder = folder, Window = true, Clock = new JourneyOptions().Clock }, game =>
    {
        game.Boot();
        game.WaitForHome();
        game.WaitUntil(() => ChatContext.ChannelGlobalFullName.StartsWith("global_chat@", StringComparison.Ordinal), what: "a global room");
        game.OpenChat();
        game.Wait(SettlingSeconds);
        for (var frame = 0; frame < WarmUpFrames; frame++)
            game.TimeFrame();
        Figures.Print(IdleAllocation, WindowTrial.FrameAllocation(game, IdleFrames));

        var quiet = new double[WarmUpFrames];
        for (var frame = 0; frame < WarmUpFrames; frame++)
            quiet[frame] = game.TimeFrame();
        Figures.Print(Quiet, quiet.Percentile(50));

        var room = ChatContext.ChannelGlobalFullName;
        var every = TimeSpan.FromMinutes(1) / MessagesAMinute;
        var clock = Stopwatch.StartNew();
        var sent = new List<string>();
        var frames = new List<double>();
        var next = TimeSpan.Zero;
        while (clock.Elapsed < Measured)
        {
            if (clock.Elapsed >= next)
            {
                // The server says it on a thread of its own, as its bots do.
                var line = $"Bot line {sent.Count}";
                lock (sent)
                    sent.Add(line);
                _ = Task.Run(() => game.Server.BotSays(room, line));
                next += every;
            }

            frames.Add(game.TimeFrame());
        }

        for (var frame = 0; frame < WarmUpFrames; frame++)
            game.TimeFrame();
        // The room's own bots go on talking meanwhile: their lines take places in the list that these lines cannot have.
        var log = ServiceLocatorLazy.Instance.Resolve<ChannelController>().GetMessageLogByChannel(room) ?? [];
        var shown = log.Count(message => (message.MessageData as IBaseTextMessageData)?.RawMessage?.StartsWith("Bot line ", StringComparison.Ordinal) == true);
        var limit = ServiceLocator.Find<ChatStaticDatabase>()?.GetDataByChannelName(room)?.LimitedNewMessage ?? -1;
        var kept = limit < 0 ? sent.Count : limit - (log.Count - shown);
        Figures.Print(Frame, frames.ToArray().Percentile(50));
        Figures.Print(Slowest, frames.ToArray().Percentile(99));
        Figures.Print(Delivered, Math.Round(100.0 * shown / Math.Min(sent.Count, kept)));
    }));
}
