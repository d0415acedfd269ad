using System.Net.NetworkInformation;

namespace Cindermoor.Engine;

/// <summary>Sends HTTP requests as jobs, so that their answers arrive on the main thread.</summary>
public static class Http
{
    private static readonly HttpClient Direct = CreateClient(useProxy: false);
    private static readonly HttpClient Proxied = CreateClient(useProxy: true);

    public static TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The largest body that a call takes unless it says otherwise: many times the game's largest answer, the tables
    /// of the login, so that a server gone wrong cannot fill the memory with an endless one.
    /// </summary>
    public static long LargestAnswer { get; set; } = 32 * 1024 * 1024;

    public static HttpCall Get(string url, Action<HttpCall>? done = null) => Send(new HttpCall(url), done);
    public static HttpCall Head(string url, Action<HttpCall>? done = null) => Send(new HttpCall(url, "HEAD"), done);

    public static HttpCall Post(string url, byte[] body, Action<HttpCall>? done = null) =>
        Send(new HttpCall(url, "POST") { Body = body }, done);

    public static HttpCall Send(HttpCall call, Action<HttpCall>? done = null)
    {
        call.Completed += () => done?.Invoke(call);
        Jobs.Track(Task.Run(() => Exchange(call)), call.Finish);
        return call;
    }

    /// <summary>Holds the calling thread until the answer has come.</summary>
    public static HttpCall SendAndWait(HttpCall call)
    {
        call.Finish(Task.Run(() => Exchange(call)).GetAwaiter().GetResult());
        return call;
    }

    /// <summary>Whether there is a network by which to try an address. This machine is always reachable.</summary>
    public static bool IsReachable(string? url) =>
        (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback) || NetworkInterface.GetIsNetworkAvailable();

    internal static async Task<HttpAnswer> Exchange(HttpCall call)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(call.Aborted, Jobs.Abandoned);
        limit.CancelAfter(call.Timeout);
        try
        {
            using var request = BuildRequest(call);
            var client = request.RequestUri!.IsLoopback ? Direct : Proxied;
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            return await Read(response, call, limit.Token);
        }
        catch (OperationCanceledException)
        {
            return call.Aborted.IsCancellationRequested ? new(Error: "Aborted") : new(Error: "Timed out", TimedOut: true);
        }
        catch (Exception failure)
            when (failure is HttpRequestException or IOException or FormatException or NotSupportedException)
        {
            return new(Error: failure.Message);
        }
    }

    private static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private static HttpRequestMessage BuildRequest(HttpCall call)
    {
        var request = new HttpRequestMessage(new HttpMethod(call.Method), new Uri(call.Url));
        if (call.Body != null)
            request.Content = new ByteArrayContent(call.Body);

        foreach (var (name, value) in call.Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break.");
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    private static async Task<HttpAnswer> Read(HttpResponseMessage response, HttpCall call, CancellationToken cancel)
    {
        var status = (int)response.StatusCode;
        // The answer to a HEAD states the length of a body that it does not send.
        var stated = call.Method == "HEAD" ? 0 : response.Content.Headers.ContentLength;
        var data = stated is null || stated <= call.LargestAnswer ? await ReadBody(response, call, stated, cancel) : null;
        var error = data is null ? $"HTTP {status}: the answer is larger than {call.LargestAnswer} bytes"
            : response.IsSuccessStatusCode ? null
            : $"HTTP {status} {response.ReasonPhrase}";
        var answer = new HttpAnswer(status, error, IsCut: data is null) { Data = data ?? [], Reason = response.ReasonPhrase ?? "" };
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            answer.Headers[name] = values.ToString();
        return answer;
    }

    /// <summary>The body, read into an array of its stated length where it has one; null once it grows past the limit.</summary>
    private static async Task<byte[]?> ReadBody(HttpResponseMessage response, HttpCall call, long? stated, CancellationToken cancel)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(cancel);
        using var body = new MemoryStream((int)(stated ?? 0));
        var buffer = new byte[32 * 1024];
        while (await stream.ReadAsync(buffer, cancel) is > 0 and var count)
        {
            if (body.Length + count > call.LargestAnswer)
                return null;
            body.Write(buffer, 0, count);

            // Without a stated length the fraction still has to move, or callers would take the transfer for stalled.
            call.Progress = (float)body.Length / (stated ?? body.Length + 1_000_000);
        }

        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }
}
