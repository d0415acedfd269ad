using System.Text;
using Microsoft.AspNetCore.Http;
using MaintenanceErrorProto = Vexhollow.Platform.Network.Proto.MaintenanceErrorProto;

namespace Cindermoor.Server;

/// <summary>Turns an HTTP request for /{api code} into a call, and the call's outcome into the response.</summary>
internal sealed class CallEndpoint(CallRunner runner, Credentials credentials, ServerSwitches switches, ServerOptions options)
{
    private static readonly TimeSpan AnnouncedMaintenance = TimeSpan.FromHours(1);

    public async Task Answer(HttpContext http)
    {
        var apiCode = http.Request.Path.ToString().TrimStart('/');
        switches.Requests.Enqueue(apiCode);
        using var request = new MemoryStream();
        await http.Request.Body.CopyToAsync(request);

        (http.Response.StatusCode, var body) = Respond(http, apiCode, request.ToArray());

        // Promising more than is sent breaks the transfer in a way that no HTTP client mends by sending again.
        http.Response.ContentLength = body.Length + (switches.TakeLostAnswer(apiCode) ? 1 : 0);
        await http.Response.Body.WriteAsync(body);
    }

    private (int Status, byte[] Body) Respond(HttpContext http, string apiCode, byte[] body)
    {
        if (switches.Outdated is { } outdated)
            return (StatusCodes.Status426UpgradeRequired, Encoding.UTF8.GetBytes(outdated));

        var request = new BaseRequestProto();
        try
        {
            request.MergeFrom(body);
            var session = credentials.Authenticate(request, http.Request.Headers["Auth"]);
            return switches.Maintenance == Maintenance.None
                ? (StatusCodes.Status200OK, Run(new Exchange(request, session, http, credentials), apiCode))
                : (StatusCodes.Status503ServiceUnavailable, MaintenanceNotice(request));
        }
        catch (Exception error) when (error is Refusal or InvalidProtocolBufferException)
        {
            options.Refused?.Invoke($"The server refused {apiCode}: {error.Message}");
            return (StatusCodes.Status400BadRequest, Failure(request, (error as Refusal)?.Code ?? ErrorCode.InvalidInput));
        }
        catch (Exception error)
        {
            options.Failed?.Invoke(error);
            return (StatusCodes.Status500InternalServerError, Failure(request, ErrorCode.ServerFault));
        }
    }

    private byte[] Run(Exchange exchange, string apiCode) => switches.TakeRefusal(apiCode, out var errorCode)
        ? throw new Refusal(errorCode, "It was told to.")
        : runner.Run(apiCode, exchange);

    private static byte[] Failure(BaseRequestProto request, int code) =>
        new BaseResponseProto { Id = request.Id, Code = code }.ToByteArray();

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
}

/// <summary>An authenticated request and the HTTP exchange that it came in.</summary>
internal sealed record Exchange(BaseRequestProto Request, SessionClaims? Session, HttpContext Http, Credentials Credentials)
{
    public string? PlayerId => Session?.User;
}
