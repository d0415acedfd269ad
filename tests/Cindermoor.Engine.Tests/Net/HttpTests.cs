/*
 * Runs the HTTP client against a bare TCP listener on the loopback, which lets each test decide
 * byte by byte what the server says, or that it says nothing. Listen opens the port, and Serve or
 * ServeBody answers one connection on another task, because accepting blocks. Calls made with Send
 * or Get are finished by Host.Step, while SendAndWait blocks its caller and needs no frame.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Cindermoor.Engine.Tests;

public sealed class HttpTests : HostedTest
{
    [Fact]
    public void AnAnswerArrivesInTheNextFrameWithItsStatusHeadersAndBody()
    {
        using var listener = Listen(out var url);
        var request = Task.Run(() => Serve(listener, "HTTP/1.1 503 Busy\r\nAuth: abc\r\nContent-Length: 4\r\n\r\nwait"));

        var call = new HttpCall(url, "POST") { Body = [.. "hello"u8], Headers = { ["Token"] = "t 1" } };
        Http.Send(call, _ => Note("done"));
        // Even if the answer is already in, a call is not done before a frame has run. The test
        // has no wait of its own, so it relies on the single step to last until the exchange is
        // over.
        Assert.False(call.IsDone);
        Host.Step();

        Assert.Equal((503, "abc", "wait", "done"), (call.StatusCode, call.GetResponseHeader("auth"), call.Text, TakeTrace()));
        Assert.True(call.IsHttpError && !call.IsNetworkError);
        // The request text is handed over in a later frame, so without the step after this line
        // the check would not run.
        Jobs.Track(request, text => Assert.Contains("Token: t 1\r\n", text));
        Host.Step();
    }

    [Fact]
    public void SilenceAndBadAddressesAreNetworkErrors()
    {
        using var listener = Listen(out var url);
        // The listener is never asked to accept: the connection opens, but no answer comes and the
        // 50 ms run out.
        var silent = Http.Send(new HttpCall(url) { Timeout = TimeSpan.FromMilliseconds(50) });
        var malformed = Http.Get("not an address");
        Host.Step();

        Assert.True(silent is { IsNetworkError: true, TimedOut: true });
        Assert.True(malformed is { IsNetworkError: true, TimedOut: false });
    }

    [Fact]
    public void EndingTheHostCutsDownloadsShortAndWaitsForWhatTheyWrite()
    {
        using var listener = Listen(out var url);
        var file = Path.Combine(Application.CacheFolder, "download");
        var download = Jobs.Run(() =>
        {
            Http.SendAndWait(new HttpCall(url));
            SafeFile.Write(file, [1]);
            Note("written");
        });
        // Accepting here makes sure the request is under way before the host ends; the socket then
        // stays silent, so only the host's end can release the job.
        using var stalled = listener.AcceptSocket();

        Host.Dispose();

        // The note follows the write, so finding it right after Dispose shows that Dispose waited
        // for the job. The job is still not done, as no frame followed to finish it, and the file
        // is gone again.
        Assert.Equal("written", TakeTrace());
        Assert.False(download.IsDone);
        Assert.False(File.Exists(file));
    }

    [Theory]
    [InlineData("stated, over the limit")]
    [InlineData("unstated, without end")]
    [InlineData("stated, at the limit")]
    public async Task AnAnswerLargerThanTheLimitIsDroppedUnreadBeyondIt(string body)
    {
        const int limit = 100_000;
        using var listener = Listen(out var url);
        // The first length is 2 to the power of 31, one more than an int holds. The second states
        // no length, so the excess shows only while reading: ten chunks of 10,000 reach the limit
        // and the next one passes it.
        var head = body switch
        {
            "stated, over the limit" => "Content-Length: 2147483648",
            "unstated, without end" => "Transfer-Encoding: chunked",
            _ => $"Content-Length: {limit}",
        };
        var serving = Task.Run(() => ServeBody(listener, head, body.StartsWith("unstated", StringComparison.Ordinal)));

        var call = Http.SendAndWait(new HttpCall(url) { LargestAnswer = limit, Timeout = TimeSpan.FromSeconds(20) });

        var isTaken = body == "stated, at the limit";
        // A cut answer keeps its status 200 but is no success and has no data. The limit itself is
        // still allowed.
        Assert.Equal((200, !isTaken, isTaken, isTaken ? limit : 0), (call.StatusCode, call.IsCut, call.IsSuccess, call.Data.Length));
        Assert.False(call.TimedOut);
        await Task.WhenAny(serving, Task.Delay(TimeSpan.FromSeconds(20)));
    }

    /// <summary>Sends zeros after the head, chunked or not, until the client lets go or a megabyte has gone.</summary>
    private static void ServeBody(TcpListener listener, string head, bool isChunked)
    {
        using var socket = listener.AcceptSocket();
        var (request, buffer) = ("", new byte[4096]);
        while (!request.Contains("\r\n\r\n", StringComparison.Ordinal) && socket.Receive(buffer) is > 0 and var count)
            request += Encoding.ASCII.GetString(buffer, 0, count);
        socket.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{head}\r\n\r\n"));
        var zeros = new byte[10_000];
        // A chunk is its length in hex, here 2710 for 10,000, a line break, the data and another
        // line break. No closing chunk of length zero is ever sent, so the body has no end.
        var chunk = isChunked ? [.. Encoding.ASCII.GetBytes($"{zeros.Length:x}\r\n"), .. zeros, .. "\r\n"u8] : zeros;
        try
        {
            for (var sent = 0; sent < 1_000_000; sent += zeros.Length)
                socket.Send(chunk);
        }
        catch (SocketException)
        {
            // The client has let go.
        }
    }

    private static TcpListener Listen(out string url)
    {
        // Port 0 lets the system pick a free one. The listener must be started before its endpoint
        // is read, or the address would still say 0.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        url = $"http://{listener.LocalEndpoint}/";
        return listener;
    }

    private static string Serve(TcpListener listener, string response)
    {
        using var socket = listener.AcceptSocket();
        var (request, buffer) = ("", new byte[4096]);
        // The body may arrive apart from the headers, so reading goes on to its last word. A count
        // of 0 means that the client has closed, and ends the loop.
        while (!request.EndsWith("hello") && socket.Receive(buffer) is > 0 and var count)
            request += Encoding.ASCII.GetString(buffer, 0, count);
        socket.Send(Encoding.ASCII.GetBytes(response));
        return request;
    }
}
