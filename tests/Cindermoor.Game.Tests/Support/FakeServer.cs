/*
 * Plays the game's server over real HTTP, so that tests can script replies and inspect what was
 * sent. The constructor starts the listener, points the request layer at it and logs in; after
 * that a test sets Answer, triggers calls and settles. Serve runs as a background task, records
 * each request in Requests and then writes whatever Answer returns, while Settle steps the host's
 * frames so that the game side can send and receive.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed record ReceivedRequest(string Code, string? Auth, BaseRequestProto Envelope);

public sealed record Reply(int Status, byte[] Body)
{
    /// <summary>The connection breaks before the answer is through.</summary>
    public static readonly Reply Dropped = new(0, []);

    public Dictionary<string, string> Headers { get; } = [];

    public static Reply Ok(IMessage? payload = null, params IMessage[] resources) => new(200, Pack(0, payload, resources));

    /// <summary>
    /// The code travels inside the envelope and the status is HTTP's, so Error(3, status: 200) is a
    /// delivered reply with a non-zero code.
    /// </summary>
    public static Reply Error(int code, int status = 400, IMessage? payload = null) => new(status, Pack(code, payload, []));

    public static Reply Text(int status, string body) => new(status, Encoding.UTF8.GetBytes(body));

    public Reply WithHeader(string name, string value)
    {
        // Changes this very reply and returns it, so a header added to a shared instance such as
        // Dropped would stay on it.
        Headers[name] = value;
        return this;
    }

    private static byte[] Pack(int code, IMessage? payload, IMessage[] resources) => new BaseResponseProto
    {
        Code = code,
        Data = payload == null ? null : Any.Pack(payload),
        Resources = { resources.Select(Any.Pack) },
    }.ToByteArray();
}

/// <summary>A scripted server on a loopback port, with the game's request layer logged in to it.</summary>
public sealed class FakeServer : IDisposable
{
    public const string SigningKey = "key";
    public const string SessionId = "session-1";

    public static readonly string Token =
        $"e30.{Base64Url.Encode(Encoding.UTF8.GetBytes($$"""{"session":"{{SessionId}}","user":"player-1","version":1}"""))}.c2ln";

    private readonly HttpListener listener = new();
    private readonly HeadlessHost host;

    public FakeServer(HeadlessHost host)
    {
        this.host = host;
        var url = $"http://127.0.0.1:{FreePort()}";
        listener.Prefixes.Add(url + "/");
        listener.Start();
        Task.Run(Serve);
        SamplePlayer.RegisterSignals();
        ServiceLocatorLazy.Instance.RegisterSingleton<LoadBlueprintDataSignal>();
        ServiceLocatorLazy.Instance.RegisterSingleton<IGameNetworkManager, GameNetworkManager>();
        ServiceLocatorLazy.Instance.Resolve<IGameNetworkManager>().Init(url, SigningKey);
        Settle();
        // Must be in place before the login is sent, because Serve calls it for every request. The
        // login call gets the token in its Auth header; other calls get the sample player's state.
        Answer = request => request.Code == "001002"
            ? Reply.Ok(new CommonLoginResponseProto()).WithHeader("Auth", Token)
            : Reply.Ok(SamplePlayer.State());
        ServiceLocatorLazy.Instance.Resolve<LoginApiHandler>().SendRaw("1.0", "Desktop", "device", "EN", "");
        Settle();
        // The login's traffic is copied aside before the list is cleared, so a test's own requests
        // start at index 0.
        LoginRequests = [.. Requests];
        Requests.Clear();
        Answer = _ => Reply.Ok();
    }

    public Func<ReceivedRequest, Reply> Answer { get; set; }

    public List<ReceivedRequest> LoginRequests { get; }

    public List<ReceivedRequest> Requests { get; } = [];

    /// <summary>Runs enough frames for a request and all its retries.</summary>
    public void Settle() => host.Step(20);

    /// <summary>Settles until a whole settling brings no request, as calls sent one after another need.</summary>
    public void SettleUntilQuiet()
    {
        // If the first settling brings two requests, the count goes from 0 to 2 and another round
        // runs; that one brings none, 2 equals 2, and the loop ends.
        int seen;
        do
        {
            seen = Requests.Count;
            Settle();
        }
        while (Requests.Count != seen);
    }

    public void Dispose() => listener.Close();

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe is closed on return, which releases
        // the port for the listener.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static void Write(Reply reply, HttpListenerResponse response)
    {
        // Record equality also compares the Headers dictionary, by reference, so only the Dropped
        // instance itself matches here.
        if (reply == Reply.Dropped)
        {
            // One byte is promised and none is sent, so the client cannot take the answer as
            // complete.
            response.ContentLength64 = 1;
            response.Abort();
            return;
        }

        response.StatusCode = reply.Status;
        foreach (var (name, value) in reply.Headers)
        {
            response.Headers[name] = value;
        }

        response.Close(reply.Body, willBlock: true);
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            var envelope = BaseRequestProto.Parser.ParseFrom(context.Request.InputStream);
            // The path without its slash is the request code: "/109010" becomes "109010".
            var request = new ReceivedRequest(context.Request.RawUrl![1..], context.Request.Headers["Auth"], envelope);
            Requests.Add(request);
            Write(Answer(request), context.Response);
        }
    }
}
