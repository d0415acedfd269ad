namespace Cindermoor.Server;

/// <summary>
/// Turns away a request that a session has seen before: one whose id came already, or whose stamp is older than all
/// that the session still remembers. A client sends a retry under a new id with the stamp of the first send, so a retry
/// passes, and the runner answers it from what it kept. A stamp outside the session's window is turned away too: one
/// later than the server's clock by more than <see cref="AllowedSkew"/>, since it would outlast all that the session
/// remembers, and one earlier than the session's opening by as much, since no request of the session was sent then.
/// A login, which has no session yet, is held to the window around the server's clock, and its id to those of the latest
/// logins, so that a login caught on the way opens no session and makes no player when it is sent again.
/// </summary>
internal sealed class ReplayGuard(Func<DateTime> clock)
{
    public const int SessionsKept = 256;
    public const int RequestsKept = 256;

    /// <summary>How many logins are remembered at most, however many came within the window.</summary>
    public const int LoginsKept = 4096;

    /// <summary>How far the client's clock may run ahead of the server's.</summary>
    public static readonly TimeSpan AllowedSkew = TimeSpan.FromMinutes(5);

    private readonly Lock gate = new();
    private readonly Dictionary<string, SessionLedger> ledgers = [];
    private readonly LoginLedger logins = new();
    private long uses;

    /// <summary>Begins to remember a session that a login has just opened, forgetting the one unused for longest.</summary>
    public void Open(string session)
    {
        lock (gate)
        {
            if (ledgers.Count >= SessionsKept && !ledgers.ContainsKey(session))
                ledgers.Remove(ledgers.MinBy(ledger => ledger.Value.LastUse).Key);
            ledgers.TryAdd(session, new SessionLedger(clock().ToFileTimeUtc() - AllowedSkew.Ticks));
            ledgers[session].LastUse = ++uses;
        }
    }

    /// <summary>
    /// Throws a <see cref="Refusal"/> unless the request is new to its session or repeats the stamp of one, and its stamp
    /// lies within the session's window.
    /// </summary>
    public void Admit(string session, BaseRequestProto request)
    {
        lock (gate)
        {
            // Sessions come from logins in this run only, so a session without a ledger is one forgotten, not a new one.
            Refusal.Unless(ledgers.TryGetValue(session, out var ledger), "The session has ended.", ErrorCode.Unauthorised);
            ledger.LastUse = ++uses;
            ledger.Admit(request.Id, request.Time, clock().ToFileTimeUtc() + AllowedSkew.Ticks);
        }
    }

    /// <summary>
    /// Throws a <see cref="Refusal"/> unless a request without a session is new and stamped within the skew of the
    /// server's clock either way. A client that lost a login's answer logs in again under a new id and stamp.
    /// </summary>
    public void AdmitLogin(BaseRequestProto request)
    {
        lock (gate)
        {
            var now = clock().ToFileTimeUtc();
            logins.Admit(request.Id, request.Time, now - AllowedSkew.Ticks, now + AllowedSkew.Ticks);
        }
    }
}

/// <summary>The ids and stamps of the latest logins, of which those that the window has left behind are let go.</summary>
internal sealed class LoginLedger
{
    private readonly Queue<(ulong Id, long Stamp)> latest = new();
    private readonly HashSet<ulong> ids = [];

    /// <summary>The newest stamp of a login forgotten while still within the window, for want of room.</summary>
    private long forgottenUpTo;

    public void Admit(string id, long stamp, long earliestAllowed, long latestAllowed)
    {
        var key = ClientIds.Digest(id);
        Refusal.Unless(stamp > 0, "The request has no stamp.");
        Refusal.Unless(stamp <= latestAllowed, "The stamp is later than the server's clock allows.", ErrorCode.InconsistentData);
        Refusal.Unless(stamp >= earliestAllowed, "The stamp is older than the server's clock allows.", ErrorCode.InconsistentData);
        Refusal.Unless(!ids.Contains(key), "The request id came before.", ErrorCode.InconsistentData);
        Refusal.Unless(stamp > forgottenUpTo, "The stamp is older than what the server remembers.", ErrorCode.InconsistentData);

        // A login that the window has left behind is refused by its stamp, so its id need not be kept.
        while (latest.TryPeek(out var oldest) && oldest.Stamp < earliestAllowed)
            ids.Remove(latest.Dequeue().Id);
        if (latest.Count >= ReplayGuard.LoginsKept)
        {
            var forgotten = latest.Dequeue();
            ids.Remove(forgotten.Id);
            forgottenUpTo = Math.Max(forgottenUpTo, forgotten.Stamp);
        }

        latest.Enqueue((key, stamp));
        ids.Add(key);
    }
}

/// <summary>The ids and stamps of a session's latest requests.</summary>
/// <param name="earliestAllowed">The earliest stamp that a request of the session may carry.</param>
internal sealed class SessionLedger(long earliestAllowed)
{
    private readonly Queue<(ulong Id, long Stamp)> latest = new();
    private readonly HashSet<ulong> ids = [];
    private readonly Dictionary<long, int> stamps = [];

    /// <summary>The newest stamp of a request that has been forgotten; anything as old is no longer known.</summary>
    private long forgottenUpTo;

    public long LastUse { get; set; }

    /// <param name="latestAllowed">The latest stamp that the server's clock allows.</param>
    public void Admit(string id, long stamp, long latestAllowed)
    {
        var key = ClientIds.Digest(id);
        Refusal.Unless(stamp > 0, "The request has no stamp.");
        Refusal.Unless(stamp <= latestAllowed, "The stamp is later than the server's clock allows.", ErrorCode.InconsistentData);
        Refusal.Unless(stamp >= earliestAllowed, "The stamp is older than the session.", ErrorCode.InconsistentData);
        Refusal.Unless(!ids.Contains(key), "The request id came before.", ErrorCode.InconsistentData);
        Refusal.Unless(
            stamp > forgottenUpTo || stamps.ContainsKey(stamp),
            "The stamp is older than what the session remembers.",
            ErrorCode.InconsistentData);

        latest.Enqueue((key, stamp));
        ids.Add(key);
        stamps[stamp] = stamps.GetValueOrDefault(stamp) + 1;
        if (latest.Count > ReplayGuard.RequestsKept)
            Forget(latest.Dequeue());
    }

    private void Forget((ulong Id, long Stamp) request)
    {
        ids.Remove(request.Id);
        if (--stamps[request.Stamp] == 0)
            stamps.Remove(request.Stamp);
        forgottenUpTo = Math.Max(forgottenUpTo, request.Stamp);
    }
}
