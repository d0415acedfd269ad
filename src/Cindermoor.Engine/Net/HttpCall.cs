using System.Text;

namespace Cindermoor.Engine;

/// <summary>An HTTP request and, once it is done, its answer. Failures are reported here, never thrown.</summary>
public class HttpCall(string url, string method = "GET") : Operation, IDisposable
{
    private readonly CancellationTokenSource abort = new();

    public string Url => url;
    public string Method => method;
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public byte[]? Body { get; set; }

    /// <summary>The caller's own name for this request, which comes back with its answer.</summary>
    public string RequestId { get; set; } = "";

    /// <summary>The limit for the whole exchange, in real time.</summary>
    public TimeSpan Timeout { get; set; } = Http.DefaultTimeout;

    /// <summary>The largest body that is taken; a larger one is dropped unread beyond it, and the call is <see cref="IsCut"/>.</summary>
    public long LargestAnswer { get; set; } = Http.LargestAnswer;

    /// <summary>Zero when no answer came.</summary>
    public int StatusCode => Answer.StatusCode;
    public byte[] Data => Answer.Data;
    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');

    /// <summary>What went wrong; null on success.</summary>
    public string? Error => Answer.Error;
    public bool IsSuccess => StatusCode is >= 200 and < 300 && !IsCut;

    /// <summary>An answer came, with a body larger than <see cref="LargestAnswer"/>, of which nothing is kept.</summary>
    public bool IsCut => Answer.IsCut;
    public bool IsHttpError => StatusCode != 0 && !IsSuccess;

    /// <summary>No answer came: no connection, a time-out or an abort.</summary>
    public bool IsNetworkError => IsDone && StatusCode == 0;
    public bool TimedOut => Answer.TimedOut;

    internal HttpAnswer Answer { get; private set; } = new();
    internal CancellationToken Aborted => abort.Token;

    /// <summary>The words that the server gave with its status, such as "OK"; empty when no answer came.</summary>
    public string StatusMessage => Answer.Reason;

    public IReadOnlyDictionary<string, string> ResponseHeaders => Answer.Headers;

    public string? GetResponseHeader(string name) => Answer.Headers.GetValueOrDefault(name);
    public void Abort() => abort.Cancel();
    public void Dispose() => Abort();
    public WaitAwaiter<HttpCall> GetAwaiter() => new(this, () => this);

    internal void Finish(HttpAnswer answer)
    {
        Answer = answer;
        Complete();
    }
}

internal sealed record HttpAnswer(int StatusCode = 0, string? Error = null, bool TimedOut = false, bool IsCut = false)
{
    public byte[] Data { get; init; } = [];
    public string Reason { get; init; } = "";
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
}
