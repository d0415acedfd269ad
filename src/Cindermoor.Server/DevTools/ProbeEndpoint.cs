using Microsoft.AspNetCore.Http;

namespace Cindermoor.Server;

/// <summary>
/// Answers a plain GET of /test with a short text, so that a developer can see a round trip to the server and what comes
/// back with it. It is there only while the server takes cheats, and says nothing about players or sessions.
/// </summary>
internal static class ProbeEndpoint
{
    public const string Path = "/test";
    public const string Text = "ok";

    public static bool Serves(HttpRequest request, ServerOptions options) =>
        options.Cheats && HttpMethods.IsGet(request.Method) && request.Path.Value == Path;

    public static Task Answer(HttpContext http)
    {
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = "text/plain; charset=utf-8";
        return http.Response.WriteAsync(Text);
    }
}
