using System.Diagnostics;
using System.Net.WebSockets;
using Cindermoor.Server;

namespace Cindermoor.Tools;

/// <summary>
/// Opens and cleanly closes thousands of connections to the push channels, as a game that reconnects after every cut does
/// over a long evening, while one more stays open, and weighs what the server still keeps of them.
/// </summary>
internal static class ChannelChurnTrial
{
    public const string Kept = "channel_churn_kept";
    public const string Growth = "channel_churn_growth_mb";

    private const int Connections = 3000;
    private const int AtOnce = 50;
    private const int WarmUp = 200;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    public static int Run() => TrialFolder.Run(folder =>
    {
        using var server = new LocalServer(new ServerOptions
        {
            DataFolder = folder,
            ContentFolder = ContentFolder.Root,
            BundleFolder = Path.Combine(folder, "bundles"),
            Clock = () => DateTime.UtcNow,
        });
        server.Start();
        var address = new Uri($"{server.ChannelAddress}/app/{server.ChatKey}?protocol=7");
        using var open = Connect(address).GetAwaiter().GetResult();

        Churn(address, WarmUp);
        var before = GC.GetTotalMemory(forceFullCollection: true);
        Churn(address, Connections);
        var settling = Stopwatch.StartNew();
        while (server.ChannelConnections > 1 && settling.Elapsed < Patience)
            Thread.Sleep(10);
        var after = GC.GetTotalMemory(forceFullCollection: true);

        Figures.Print(Kept, server.ChannelConnections - 1);
        Figures.Print(Growth, Math.Round((after - before) / 1024.0 / 1024.0, 1));
        return 0;
    });

    private static void Churn(Uri address, int count) =>
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, _ =>
        {
            using var socket = Connect(address).GetAwaiter().GetResult();
            using var patience = new CancellationTokenSource(Patience);
            try
            {
                socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", patience.Token).GetAwaiter().GetResult();
            }
            catch (OperationCanceledException)
            {
                // An unanswered close is counted by what the server keeps.
            }
        });

    private static async Task<ClientWebSocket> Connect(Uri address)
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(address, CancellationToken.None);

        // The connection is the server's once it has said so.
        await socket.ReceiveAsync(new byte[4096], CancellationToken.None);
        return socket;
    }
}
