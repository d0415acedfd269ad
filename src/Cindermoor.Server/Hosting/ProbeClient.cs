using Login = Vexhollow.Platform.Network.Proto.CommonLoginRequestProto;

namespace Cindermoor.Server;

/// <summary>A bare, blocking client, with which tests and tools ask the server what it holds.</summary>
public sealed class ProbeClient(LocalServer server) : IDisposable
{
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private string sessionId = "";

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

    /// <param name="stamp">The time of the first send, which a retry repeats; 0 for a request that is never retried.</param>
    public BaseResponseProto Send(string apiCode, IMessage? payload = null, long stamp = 0)
    {
        using var response = Post(apiCode, payload, stamp);
        return BaseResponseProto.Parser.ParseFrom(response.Content.ReadAsStream());
    }

    public HttpResponseMessage Post(string apiCode, IMessage? payload = null, long stamp = 0)
    {
        var envelope = new BaseRequestProto
        {
            Id = Guid.NewGuid().ToString(), Time = stamp, Data = payload is null ? null : Any.Pack(payload),
        };
        envelope.Sign = ByteString.CopyFrom(Credentials.SignatureOf(envelope, SigningKey + sessionId));
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{server.Address}/{apiCode}");
        request.Content = new ByteArrayContent(envelope.ToByteArray());
        if (Token is not null)
            request.Headers.Add("Auth", Token);
        return http.Send(request);
    }

    public void Dispose() => http.Dispose();
}
