using System.Text;
using Microsoft.AspNetCore.Http;
using MaintenanceErrorProto = Vexhollow.Platform.Network.Proto.MaintenanceErrorProto;

namespace Cindermoor.Server;

/// <summary>Turns an HTTP request for /{api code} into a call, and the call's outcome into the response.</summary>
internal sealed class CallEndpoint(CallRunner runner, Credentials credentials, ServerSwitches switches, ServerOptions options)
{
    public const int LargestBody = 1 << 20;

    /// <summary>Where an answer sent without end ends after all, so that a test of it ends even with a client that keeps all.</summary>
    private const long LargestEndlessAnswer = 1L << 30;

    private const int ShownCodeLength = 16;
    private static readonly TimeSpan AnnouncedMaintenance = TimeSpan.FromHours(1);
    private static readonly TimeSpan DelayedAnswer = TimeSpan.FromSeconds(2);

    private readonly ReplayGuard replays = new(options.Clock);

    public async Task Answer(HttpContext http)
    {
        var apiCode = http.Request.Path.ToString().TrimStart('/');
        var body = await ReadBody(http.Request);
        var fault = switches.TakeFault(apiCode);
        if (Unanswered(fault, body) is { } refusal)
        {
            (http.Response.StatusCode, var notice) = refusal;
            http.Response.ContentLength = notice.Length;
            await http.Response.Body.WriteAsync(notice);
            return;
        }

        (http.Response.StatusCode, var answer) = Respond(http, apiCode, body);
        if (switches.TakeLostAnswer(apiCode))
        {
            // Promising more than is sent breaks the transfer in a way that no HTTP client mends by sending again.
            http.Response.ContentLength = answer.Length + 1;
            await http.Response.Body.WriteAsync(answer);
            return;
        }

        await Deliver(http, answer, fault);
    }

    /// <summary>What a failing server or a gateway in front of it sends back in place of carrying out the call.</summary>
    private static (int Status, byte[] Body)? Unanswered(ReplyFault? fault, Body body) => fault switch
    {
        ReplyFault.ServerError => (
            StatusCodes.Status500InternalServerError,
            new BaseResponseProto { Id = IdOf(body.Start), Code = ErrorCode.ServerFault }.ToByteArray()),
        ReplyFault.BadGateway => (StatusCodes.Status502BadGateway, "Bad Gateway"u8.ToArray()),
        ReplyFault.Unavailable => (StatusCodes.Status503ServiceUnavailable, "Service Unavailable"u8.ToArray()),
        ReplyFault.UpgradeRequired => (StatusCodes.Status426UpgradeRequired, "blueprint"u8.ToArray()),
        _ => null,
    };

    private static async Task Deliver(HttpContext http, byte[] answer, ReplyFault? fault)
    {
        switch (fault)
        {
            case ReplyFault.Dropped:
                http.Abort();
                return;
            case ReplyFault.Delayed:
                await Task.Delay(DelayedAnswer);
                break;
            case ReplyFault.Garbled:
                answer = [.. answer.Select((_, index) => (byte)(index * 89 + 7))];
                break;
            case ReplyFault.Endless:
                await SendEndlessly(http, answer);
                return;
        }

        http.Response.ContentLength = answer.Length;
        if (fault != ReplyFault.Truncated)
        {
            await http.Response.Body.WriteAsync(answer);
            return;
        }

        await http.Response.Body.WriteAsync(answer.AsMemory(0, answer.Length / 2));
        await http.Response.Body.FlushAsync();
        http.Abort();
    }

    /// <summary>The answer, then zeros until the client lets go, or at most <see cref="LargestEndlessAnswer"/> bytes.</summary>
    private static async Task SendEndlessly(HttpContext http, byte[] answer)
    {
        var zeros = new byte[64 * 1024];
        try
        {
            await http.Response.Body.WriteAsync(answer, http.RequestAborted);
            for (long sent = answer.Length; sent < LargestEndlessAnswer; sent += zeros.Length)
                await http.Response.Body.WriteAsync(zeros, http.RequestAborted);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // The client has let go, as it should.
        }
    }

    /// <summary>
    /// The body, of which only the first <see cref="LargestBody"/> bytes are kept. The rest is read and dropped, because a
    /// client that is still sending when the connection closes loses the answer.
    /// </summary>
    private static async Task<Body> ReadBody(HttpRequest request)
    {
        using var kept = new MemoryStream();
        var buffer = new byte[64 * 1024];
        var isCut = false;
        while (await request.Body.ReadAsync(buffer) is > 0 and var count)
        {
            isCut |= kept.Length + count > LargestBody;
            if (!isCut)
                kept.Write(buffer, 0, count);
        }

        return new Body(kept.ToArray(), isCut);
    }

    /// <summary>The id of an envelope that is too long to read, which a client puts first.</summary>
    private static string IdOf(byte[] start)
    {
        try
        {
            var input = new CodedInputStream(start);
            return input.ReadTag() == WireFormat.MakeTag(BaseRequestProto.IdFieldNumber, WireFormat.WireType.LengthDelimited)
                ? input.ReadString()
                : "";
        }
        catch (InvalidProtocolBufferException)
        {
            return "";
        }
    }

    private static byte[] Failure(BaseRequestProto request, int code) =>
        new BaseResponseProto { Id = request.Id, Code = code }.ToByteArray();

    // A path is whatever the sender wrote, and an unknown one is not worth more than its start in the log.
    private static string Shown(string apiCode) =>
        apiCode.Length <= ShownCodeLength ? apiCode : $"{apiCode[..ShownCodeLength]}...";

    private (int Status, byte[] Body) Respond(HttpContext http, string apiCode, Body body)
    {
        var request = new BaseRequestProto();
        try
        {
            Open(request, body);
            var session = credentials.Authenticate(request, http.Request.Headers["Auth"]);
            if (session is not null)
                replays.Admit(session.Session, request);
            else
                replays.AdmitLogin(request);
            if (runner.Serves(apiCode))
                switches.Requests.Add(apiCode);

            if (switches.Outdated is { } outdated)
                return (StatusCodes.Status426UpgradeRequired, Encoding.UTF8.GetBytes(outdated));
            if (switches.Maintenance != Maintenance.None)
                return (StatusCodes.Status503ServiceUnavailable, MaintenanceNotice(request));

            var answer = Run(new Exchange(request, session, http, credentials), apiCode);
            return (StatusCodes.Status200OK, answer);
        }
        catch (Exception error) when (error is Refusal or InvalidProtocolBufferException)
        {
            options.Refused?.Invoke($"The server refused {Shown(apiCode)}: {error.Message}");
            var code = (error as Refusal)?.Code ?? ErrorCode.InvalidInput;
            return (code == ErrorCode.NoRoom ? StatusCodes.Status507InsufficientStorage : StatusCodes.Status400BadRequest, Failure(request, code));
        }
        catch (Exception error)
        {
            options.Failed?.Invoke(error);
            return (StatusCodes.Status500InternalServerError, Failure(request, ErrorCode.ServerFault));
        }
    }

    private static void Open(BaseRequestProto request, Body body)
    {
        if (body.IsCut)
        {
            request.Id = IdOf(body.Start);
            throw new Refusal(ErrorCode.InvalidInput, $"The body is longer than {LargestBody} bytes.");
        }

        request.MergeFrom(body.Start);
    }

    private byte[] Run(Exchange exchange, string apiCode)
    {
        if (switches.TakeRefusal(apiCode, out var errorCode))
            throw new Refusal(errorCode, "It was told to.");

        var answer = runner.Run(apiCode, exchange);
        if (exchange.Http.Response.Headers.TryGetValue("Auth", out var issued) && issued is [{ } token])
            replays.Open(SessionClaims.Of(token).Session);
        return answer;
    }

    private byte[] MaintenanceNotice(BaseRequestProto request)
    {
        var now = new DateTimeOffset(options.Clock());
        var notice = new MaintenanceErrorProto
        {
            Global = switches.Maintenance == Maintenance.Global,
            Start = now.ToUnixTimeSeconds(),
            End = (now + AnnouncedMaintenance).ToUnixTimeSeconds(),
        };
        return new BaseResponseProto { Id = request.Id, Data = Any.Pack(notice) }.ToByteArray();
    }

    /// <summary>What was read of a request's body, and whether there was more.</summary>
    private readonly record struct Body(byte[] Start, bool IsCut);
}

/// <summary>An authenticated request and the HTTP exchange that it came in.</summary>
internal sealed record Exchange(BaseRequestProto Request, SessionClaims? Session, HttpContext Http, Credentials Credentials)
{
    public string? PlayerId => Session?.User;
}
