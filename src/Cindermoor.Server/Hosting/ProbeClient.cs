using Login = Vexhollow.Platform.Network.Proto.CommonLoginRequestProto;
using LoginReply = Vexhollow.Platform.Network.Proto.CommonLoginResponseProto;

namespace Cindermoor.Server;

/// <summary>A bare, blocking client, with which tests and tools ask the server what it holds.</summary>
public sealed class ProbeClient(LocalServer server) : IDisposable
{
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private string sessionId = "";
    private long lastStamp;

    public string SigningKey { get; set; } = server.SigningKey;
    public string? Token { get; set; }

    /// <summary>The secrets that the server has handed out to this client, by player id, as a game keeps its own.</summary>
    public Dictionary<string, string> Secrets { get; init; } = [];

    /// <summary>The device id that its logins name.</summary>
    public string Device { get; init; } = "";

    /// <summary>
    /// Opens a session and returns the player's state. Without an id it is a new player's. Without a secret it is the
    /// one that this client was given for the player.
    /// </summary>
    public CommonInitResponseProto LogIn(string playerId = "", string? secret = null)
    {
        var reply = TryLogIn(playerId, secret ?? Secrets.GetValueOrDefault(playerId, ""));
        return reply.Code == 0
            ? Call<CommonInitResponseProto>("001003")
            : throw new HttpRequestException($"The login of \"{playerId}\" was refused with the code {reply.Code}.");
    }

    /// <summary>
    /// Sends a login, with a ticket of a hand-over in place of the secret if there is one, and opens its session if it
    /// succeeds. Returns the envelope of the answer.
    /// </summary>
    public BaseResponseProto TryLogIn(string playerId, string secret, string ticket = "")
    {
        (Token, sessionId) = (null, "");
        using var response = Post("001002", new Login { Id = playerId, Secret = secret, Ticket = ticket, Client = new() { Device = Device } });
        var reply = BaseResponseProto.Parser.ParseFrom(response.Content.ReadAsStream());
        if (!response.IsSuccessStatusCode)
            return reply;

        Token = response.Headers.GetValues("Auth").Single();
        var claims = SessionClaims.Of(Token);
        sessionId = claims.Session;
        if (reply.Data.Unpack<LoginReply>().Secret is { Length: > 0 } issued)
            Secrets[claims.User] = issued;
        return reply;
    }

    /// <summary>The payload of a call that has to succeed.</summary>
    public T Call<T>(string apiCode, IMessage? payload = null) where T : IMessage, new()
    {
        var reply = Send(apiCode, payload);
        return reply.Data is { } data
            ? data.Unpack<T>()
            : throw new InvalidOperationException($"The call {apiCode} gave no payload; its code is {reply.Code}.");
    }

    /// <param name="stamp">
    /// The time of the first send, which a retry repeats; by default the server's time, or one later than any before.
    /// </param>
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
        lastStamp = Math.Max(stamp ?? Math.Max(server.Now.ToFileTimeUtc(), lastStamp + 1), lastStamp);
        var envelope = new BaseRequestProto
        {
            Id = Guid.NewGuid().ToString(), Time = stamp ?? lastStamp, Data = payload is null ? null : Any.Pack(payload),
        };
        envelope.Sign = ByteString.CopyFrom(Credentials.SignatureOf(envelope, SigningKey + sessionId));
        return envelope;
    }

    public void Dispose() => http.Dispose();
}
