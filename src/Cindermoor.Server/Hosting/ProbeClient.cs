using Login = Vexhollow.Platform.Network.Proto.CommonLoginRequestProto;

namespace Cindermoor.Server;

/// <summary>A bare, blocking client, with which tests and tools ask the server what it holds.</summary>
public sealed class ProbeClient(LocalServer server) : IDisposable
{
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private string sessionId = "";
    private long lastStamp;

    public string SigningKey { get; set; } = server.SigningKey;
    public string? Token { get; set; }

    /// <summary>Opens a session and returns the player's state. Without an id it is a new player's.</summary>
    public CommonInitResponseProto LogIn(string playerId = "")
    {
        (Token, sessionId) = (null, "");
        using var response = Post("001002", new Login { Id = playerId, Client = new() }).EnsureSuccessStatusCode();
        Token = response.Headers.GetValues("Auth").Single();
        sessionId = SessionClaims.Of(Token).Session;
        return Call<CommonInitResponseProto>("001003");
    }

    /// <summary>The payload of a call that has to succeed.</summary>
    public T Call<T>(string apiCode, IMessage? payload = null) where T : IMessage, new()
    {
        var reply = Send(apiCode, payload);
        return reply.Data is { } data
            ? data.Unpack<T>()
            : throw new InvalidOperationException($"The call {apiCode} gave no payload; its code is {reply.Code}.");
    }

    /// <param name="stamp">The time of the first send, which a retry repeats; by default one later than any before.</param>
    public BaseResponseProto Send(string apiCode, IMessage? payload = null, long? stamp = null) =>
        Deliver(apiCode, Sign(payload, stamp));

    /// <summary>Sends an envelope as it is, as a replay would.</summary>
    public BaseResponseProto Deliver(string apiCode, BaseRequestProto envelope)
    {
        using var response = PostBody(apiCode, envelope.ToByteArray());
        return BaseResponseProto.Parser.ParseFrom(response.Content.ReadAsStream());
    }

    public HttpResponseMessage Post(string apiCode, IMessage? payload = null, long? stamp = null) =>
        PostBody(apiCode, Sign(payload, stamp).ToByteArray());

    public HttpResponseMessage PostBody(string apiCode, byte[] body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{server.Address}/{apiCode}");
        request.Content = new ByteArrayContent(body);
        if (Token is not null)
            request.Headers.Add("Auth", Token);
        return http.Send(request);
    }

    /// <summary>A new envelope under a new id, signed for the current session.</summary>
    public BaseRequestProto Sign(IMessage? payload = null, long? stamp = null)
    {
        lastStamp = Math.Max(stamp ?? lastStamp + 1, lastStamp);
        var envelope = new BaseRequestProto
        {
            Id = Guid.NewGuid().ToString(), Time = stamp ?? lastStamp, Data = payload is null ? null : Any.Pack(payload),
        };
        envelope.Sign = ByteString.CopyFrom(Credentials.SignatureOf(envelope, SigningKey + sessionId));
        return envelope;
    }

    public void Dispose() => http.Dispose();
}
