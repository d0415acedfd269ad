using System.Net;

namespace Cindermoor.Server;

/// <summary>
/// A limit on how often one sender (<see cref="Sender"/>) does something in a window of the server's clock, whichever
/// players it does it as. Kept for the run only, and for the <see cref="SendersKept"/> latest senders.
/// </summary>
internal sealed class SenderLimit(int allowed, long windowSeconds)
{
    public const int SendersKept = 1024;

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, (long Since, int Count)> counts = [];

    public bool Admits(IPAddress? address, long now)
    {
        address = Sender.Of(address);
        lock (gate)
        {
            return address is null
                || !counts.TryGetValue(address, out var known)
                || now - known.Since >= windowSeconds
                || known.Count < allowed;
        }
    }

    public void Count(IPAddress? address, long now)
    {
        address = Sender.Of(address);
        if (address is null)
            return;

        lock (gate)
        {
            if (counts.Count >= SendersKept && !counts.ContainsKey(address))
                counts.Remove(counts.MinBy(entry => entry.Value.Since).Key);
            var known = counts.GetValueOrDefault(address);
            counts[address] = now - known.Since >= windowSeconds ? (now, 1) : (known.Since, known.Count + 1);
        }
    }
}
