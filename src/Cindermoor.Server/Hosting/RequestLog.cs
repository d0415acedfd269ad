using System.Collections;

namespace Cindermoor.Server;

/// <summary>
/// The api codes and bundle paths of the latest requests that the server took in, oldest first. Requests that it turned
/// away are not in it, and it forgets the oldest beyond <see cref="Capacity"/>, so that no stream of requests can fill
/// the memory. The same few hundred codes and paths come again and again, each read from its request as a text of its
/// own, so the log keeps one copy of each for all its entries.
/// </summary>
public sealed class RequestLog : IReadOnlyCollection<string>
{
    public const int Capacity = 50_000;

    /// <summary>Beyond so many different texts, a new one is kept as it came.</summary>
    private const int TextsShared = 4_096;

    private readonly Lock gate = new();
    private readonly Queue<string> kept = new();
    private readonly Dictionary<string, string> texts = [];
    private long total;

    /// <summary>How many requests have been recorded since the server was made, including those forgotten.</summary>
    public long Total
    {
        get
        {
            lock (gate)
                return total;
        }
    }

    public int Count
    {
        get
        {
            lock (gate)
                return kept.Count;
        }
    }

    public void Clear()
    {
        lock (gate)
            kept.Clear();
    }

    /// <summary>A copy, so that a reader never meets a request arriving on a server thread.</summary>
    public IEnumerator<string> GetEnumerator()
    {
        string[] copy;
        lock (gate)
            copy = [.. kept];
        return ((IEnumerable<string>)copy).GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(string request)
    {
        lock (gate)
        {
            if (texts.TryGetValue(request, out var shared))
                request = shared;
            else if (texts.Count < TextsShared)
                texts[request] = request;
            kept.Enqueue(request);
            if (kept.Count > Capacity)
                kept.Dequeue();
            total++;
        }
    }
}
