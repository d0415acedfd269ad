using System.Net;

namespace Cindermoor.Server;

/// <summary>
/// Turns away logins from an address that has just tried many ids or secrets in a row without one being right, for a
/// while on the server's clock. The addresses of one IPv6 network of a machine count as one (<see cref="Sender"/>). A
/// good login clears its count; the rest are forgotten oldest first, beyond <see cref="AddressesKept"/>.
/// </summary>
internal sealed class LoginTries(Func<DateTime> clock)
{
    public const int TriesInARow = 10;
    public const int AddressesKept = 1024;
    public static readonly TimeSpan Pause = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, (int Failed, DateTime Last)> tries = [];

    /// <summary>Throws a <see cref="Refusal"/> while the address is paused.</summary>
    public void Admit(IPAddress? address)
    {
        address = Sender.Of(address);
        lock (gate)
        {
            var isPaused = address is not null
                && tries.TryGetValue(address, out var known)
                && known.Failed >= TriesInARow
                && clock() < known.Last + Pause;
            Refusal.Unless(!isPaused, "Too many logins in a row were wrong.", ErrorCode.TooManyTries);
        }
    }

    public void Failed(IPAddress? address)
    {
        address = Sender.Of(address);
        if (address is null)
            return;

        lock (gate)
        {
            if (tries.Count >= AddressesKept && !tries.ContainsKey(address))
                tries.Remove(tries.MinBy(entry => entry.Value.Last).Key);
            tries[address] = (tries.GetValueOrDefault(address).Failed + 1, clock());
        }
    }

    public void Succeeded(IPAddress? address)
    {
        address = Sender.Of(address);
        if (address is null)
            return;

        lock (gate)
            tries.Remove(address);
    }
}
