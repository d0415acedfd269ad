using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Cindermoor.Server;

/// <summary>One client of the push channels: the channels it holds, and its frames waiting to go out one at a time.</summary>
internal sealed class ChannelConnection(WebSocket socket, string socketId)
{
    private const int LargestFrame = 64 * 1024;

    /// <summary>How long the end of a connection waits for its last frames to go and its close to be answered.</summary>
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(1);

    private readonly Channel<string> outgoing = Channel.CreateUnbounded<string>(new() { SingleReader = true });
    private readonly HashSet<string> channels = [];
    private readonly CancellationTokenSource cut = new();
    private Task sending = Task.CompletedTask;

    public string SocketId => socketId;

    /// <summary>
    /// Why the reading ended, once <see cref="Receive"/> has returned null: the client's own close, or a message that
    /// the channels do not take.
    /// </summary>
    public WebSocketCloseStatus EndOfReading { get; private set; } = WebSocketCloseStatus.NormalClosure;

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

    /// <summary>Sends the frames handed to <see cref="Send"/> until the connection closes; call once.</summary>
    public void StartSending() => sending = RunSends();

    /// <summary>
    /// The next text message; null once the client has closed, or sent something that the channels do not take, which
    /// <see cref="EndOfReading"/> then names.
    /// </summary>
    public async Task<string?> Receive()
    {
        var buffer = new byte[4096];
        using var message = new MemoryStream();
        while (true)
        {
            var part = await socket.ReceiveAsync(buffer, cut.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                return End(WebSocketCloseStatus.NormalClosure);
            if (part.MessageType != WebSocketMessageType.Text)
                return End(WebSocketCloseStatus.InvalidMessageType);
            if (message.Length + part.Count > LargestFrame)
                return End(WebSocketCloseStatus.MessageTooBig);

            message.Write(buffer, 0, part.Count);
            if (part.EndOfMessage)
                return Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
        }
    }

    /// <summary>
    /// Sends what is still waiting, then closes with the code: an answer to the client's own close, or the first word of
    /// a close that the server begins, whose answer it waits for a moment.
    /// </summary>
    public async Task Close(int code)
    {
        outgoing.Writer.TryComplete();
        using var patience = new CancellationTokenSource(ClosingPatience);
        try
        {
            await sending.WaitAsync(patience.Token);
            if (socket.State == WebSocketState.CloseReceived)
                await socket.CloseOutputAsync((WebSocketCloseStatus)code, "", patience.Token);
            else if (socket.State == WebSocketState.Open)
                await socket.CloseAsync((WebSocketCloseStatus)code, "", patience.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or TimeoutException)
        {
            // A client that does not answer the close is cut off by the abort that follows.
        }
    }

    public void Abort()
    {
        outgoing.Writer.TryComplete();
        cut.Cancel();
        socket.Abort();
    }

    private string? End(WebSocketCloseStatus why)
    {
        EndOfReading = why;
        return null;
    }

    private async Task RunSends()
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
}
