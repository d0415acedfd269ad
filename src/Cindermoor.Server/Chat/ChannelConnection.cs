using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Cindermoor.Server;

/// <summary>One client of the push channels: the channels it holds, and its frames waiting to go out one at a time.</summary>
internal sealed class ChannelConnection(WebSocket socket, string socketId)
{
    private const int LargestFrame = 64 * 1024;

    private readonly Channel<string> outgoing = Channel.CreateUnbounded<string>(new() { SingleReader = true });
    private readonly HashSet<string> channels = [];
    private readonly CancellationTokenSource cut = new();

    public string SocketId => socketId;

    public bool Holds(string channel)
    {
        lock (channels)
            return channels.Contains(channel);
    }

    public void Join(string channel)
    {
        lock (channels)
            channels.Add(channel);
    }

    public void Leave(string channel)
    {
        lock (channels)
            channels.Remove(channel);
    }

    public void Send(string frame) => outgoing.Writer.TryWrite(frame);

    public async Task RunSends()
    {
        try
        {
            await foreach (var frame in outgoing.Reader.ReadAllAsync(cut.Token))
                await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, cut.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The connection has ended; what was still waiting is dropped with it.
        }
    }

    /// <summary>The next text message; null once the client has closed, or sent something that is not text.</summary>
    public async Task<string?> Receive()
    {
        var buffer = new byte[4096];
        using var message = new MemoryStream();
        while (true)
        {
            var part = await socket.ReceiveAsync(buffer, cut.Token);
            if (part.MessageType != WebSocketMessageType.Text || message.Length + part.Count > LargestFrame)
                return null;

            message.Write(buffer, 0, part.Count);
            if (part.EndOfMessage)
                return Encoding.UTF8.GetString(message.ToArray());
        }
    }

    public async Task Close(int code)
    {
        outgoing.Writer.TryComplete();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        try
        {
            await socket.CloseOutputAsync((WebSocketCloseStatus)code, "", patience.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
        }
    }

    public void Abort()
    {
        outgoing.Writer.TryComplete();
        cut.Cancel();
        socket.Abort();
    }
}
