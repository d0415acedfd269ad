using System.Net;

namespace Cindermoor.Server;

/// <summary>
/// Pauses logins that keep being wrong, for a while on the server's clock: those that name an id after many wrong secrets
/// for it in a row, whoever sends them, and the wrong ones from an address that has just named many unknown ids, whose
/// right logins still pass, since every client of one machine shares its address. The addresses of one IPv6 network of
/// a machine count as one (<see cref="Sender"/>). Tries further apart than <see cref="Pause"/> are not in a row; the
/// counts are forgotten oldest first beyond <see cref="Kept"/>. An id is whatever the client sent, so only its digest
/// is counted.
/// </summary>
internal sealed class LoginTries
{
    public const int TriesInARow = 10;
    public const int Kept = 1024;
    public static readonly TimeSpan Pause = TimeSpan.FromMinutes(1);
    private static readonly long PauseSeconds = (long)Pause.TotalSeconds;

    private readonly Lock gate = new();
    private readonly Dictionary<ulong, (int Failed, long Last)> ids = [];
    private readonly Dictionary<IPAddress, (int Failed, long Last)> addresses = [];

    /// <summary>Throws a <see cref="Refusal"/> while logins to the id are paused.</summary>
    public void Admit(string id, long now)
    {
        var key = ClientIds.Digest(id);
        lock (gate)
            Refusal.Unless(!IsPaused(ids, key, now), "Too many logins to the id in a row were wrong.", ErrorCode.TooManyTries);
    }

    /// <summary>Counts a login that named no known player, for its id and its address.</summary>
    public void Unknown(IPAddress? address, string id, long now)
    {
        var key = ClientIds.Digest(id);
        lock (gate)
        {
            Count(ids, key, now);
            if (Sender.Of(address) is { } sender)
                Count(addresses, sender, now);
        }
    }

    /// <summary>Counts a login that named a player without their secret.</summary>
    public void Wrong(string id, long now)
    {
        var key = ClientIds.Digest(id);
        lock (gate)
            Count(ids, key, now);
    }

    /// <summary>Whether the address's wrong logins are paused.</summary>
    public bool IsPaused(IPAddress? address, long now)
    {
        lock (gate)
            return Sender.Of(address) is { } sender && IsPaused(addresses, sender, now);
    }

    public void Succeeded(string id)
    {
        var key = ClientIds.Digest(id);
        lock (gate)
            ids.Remove(key);
    }

    private static bool IsPaused<TKey>(Dictionary<TKey, (int Failed, long Last)> counts, TKey key, long now)
        where TKey : notnull =>
        counts.TryGetValue(key, out var known) && known.Failed >= TriesInARow && now < known.Last + PauseSeconds;

    private static void Count<TKey>(Dictionary<TKey, (int Failed, long Last)> counts, TKey key, long now)
        where TKey : notnull
    {
        if (counts.Count >= Kept && !counts.ContainsKey(key))
            counts.Remove(counts.MinBy(entry => entry.Value.Last).Key);
        var (failed, last) = counts.GetValueOrDefault(key);
        counts[key] = (now < last + PauseSeconds ? failed + 1 : 1, now);
    }
}
