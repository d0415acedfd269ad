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

/// <summary>What can befall an answer between the server and the client.</summary>
public enum ReplyFault
{
    /// <summary>The call is carried out, and the connection closes before any answer.</summary>
    Dropped,

    /// <summary>The call is carried out and answered some seconds late.</summary>
    Delayed,

    /// <summary>The call is carried out, and the connection closes halfway through the answer.</summary>
    Truncated,

    /// <summary>The call is carried out, and its answer arrives whole but scrambled.</summary>
    Garbled,

    /// <summary>The call is carried out, and its answer goes on without end, of unstated length.</summary>
    Endless,

    /// <summary>HTTP 500 from a server that failed before it carried out the call.</summary>
    ServerError,

    /// <summary>HTTP 502 from a gateway that could not reach the server.</summary>
    BadGateway,

    /// <summary>HTTP 503 from a gateway, without the server's notice of maintenance.</summary>
    Unavailable,

    /// <summary>HTTP 426 for out-of-date tables.</summary>
    UpgradeRequired,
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

    /// <summary>Lets the bots of the global rooms say their lines when their time comes; off, only a test's own lines are said.</summary>
    public bool BotsSpeak { get; set; } = true;

    /// <summary>
    /// Asked once for each call that comes in while <see cref="SpoilsAnswers"/> holds, by api code: the fault to give
    /// its answer, or null for none.
    /// </summary>
    public Func<string, ReplyFault?>? Spoiler { get; set; }

    /// <summary>Lets <see cref="Spoiler"/> act, so that a check beside the game can pause it.</summary>
    public bool SpoilsAnswers { get; set; } = true;

    /// <summary>Each answer that was spoiled, by api code and fault, oldest first.</summary>
    public ConcurrentQueue<(string ApiCode, ReplyFault Fault)> Spoiled { get; } = new();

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

    internal ReplyFault? TakeFault(string apiCode)
    {
        if (!SpoilsAnswers || Spoiler?.Invoke(apiCode) is not { } fault)
            return null;

        Spoiled.Enqueue((apiCode, fault));
        return fault;
    }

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
