using System.Collections.Concurrent;

namespace Cindermoor.Server;

public enum Maintenance
{
    None,

    /// <summary>The client offers to carry on without the call.</summary>
    Feature,

    /// <summary>The client offers to quit.</summary>
    Global,
}

/// <summary>Ways to make the server misbehave, and a record of what it was asked, for testing the client.</summary>
public sealed class ServerSwitches
{
    private readonly ConcurrentDictionary<string, bool> answersToLose = [];
    private readonly ConcurrentDictionary<string, int> refusals = [];
    private readonly ConcurrentDictionary<string, int> refusalsLeft = [];

    /// <summary>Answers every call with HTTP 503.</summary>
    public Maintenance Maintenance { get; set; }

    /// <summary>Answers every call with HTTP 426 and this name of what is out of date: "client" or "blueprint".</summary>
    public string? Outdated { get; set; }

    /// <summary>Answers every request for a bundle or manifest with HTTP 404.</summary>
    public bool WithholdsBundles { get; set; }

    /// <summary>The api codes and bundle paths of the requests that the server took in.</summary>
    public RequestLog Requests { get; } = new();

    /// <summary>Carries out the next call with this code, but cuts the connection before the answer is through.</summary>
    public void LoseNextAnswer(string apiCode) => answersToLose[apiCode] = true;

    /// <summary>Refuses the next call with this code without carrying it out.</summary>
    public void RefuseNext(string apiCode, int errorCode = ErrorCode.InconsistentData) => RefuseNext(apiCode, errorCode, times: 1);

    /// <summary>Refuses the next calls with this code, retries included, without carrying them out.</summary>
    public void RefuseNext(string apiCode, int errorCode, int times)
    {
        refusals[apiCode] = errorCode;
        refusalsLeft[apiCode] = times;
    }

    internal bool TakeLostAnswer(string apiCode) => answersToLose.TryRemove(apiCode, out _);

    internal bool TakeRefusal(string apiCode, out int errorCode)
    {
        if (!refusals.TryGetValue(apiCode, out errorCode))
            return false;

        if (refusalsLeft.AddOrUpdate(apiCode, 0, (_, left) => left - 1) <= 0)
        {
            refusals.TryRemove(apiCode, out _);
            refusalsLeft.TryRemove(apiCode, out _);
        }

        return true;
    }
}
