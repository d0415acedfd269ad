/*
 * Answers requests for bundle files, matching the path to a file below the root folder. A path
 * without a file and a withheld bundle both get 404; otherwise the length is set, and only a GET
 * gets the content too.
 */
using Microsoft.AspNetCore.Http;

namespace Cindermoor.Server;

/// <summary>Serves the packed bundles under /bundles/{channel}/, and nothing else on the disk.</summary>
internal sealed class BundleEndpoint(string folder, ServerSwitches switches)
{
    private const string Prefix = "/bundles/";

    /// <summary>
    /// The closing separator makes the prefix test in Find stop at the folder's name: with root
    /// /a/b/, a file in /a/bc does not match.
    /// </summary>
    private readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public static bool Serves(HttpRequest request) => !HttpMethods.IsPost(request.Method);

    public static string AddressOf(HttpContext http, string channel) =>
        $"http://{http.Connection.LocalIpAddress}:{http.Connection.LocalPort}{Prefix}{channel}/";

    public async Task Answer(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "";
        var file = Find(path);

        // A withheld file still counts as asked for; a path that names none is not worth keeping.
        if (file is not null)
            switches.Requests.Add(path);
        if (switches.WithholdsBundles || file is null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        http.Response.ContentLength = file.Length;
        if (HttpMethods.IsGet(http.Request.Method))
            await http.Response.SendFileAsync(file.FullName);
    }

    private FileInfo? Find(string path)
    {
        if (!path.StartsWith(Prefix, StringComparison.Ordinal))
            return null;

        // FullName has any ".." resolved, and Combine drops the root when the second part is
        // itself rooted, so the result is compared with the root again.
        var file = new FileInfo(Path.Combine(root, path[Prefix.Length..]));
        return file.FullName.StartsWith(root, StringComparison.Ordinal) && file.Exists ? file : null;
    }
}
