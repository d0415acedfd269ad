using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Cindermoor.Server;

/// <summary>
/// The short code with which the player moves the account to another device. It lives a little longer than the client
/// shows it, and only its hash is kept. A device that enters wrong codes is slowed down.
/// </summary>
internal sealed class DeviceLink : PlayerState
{
    public const int CodeSeconds = 95;
    public const int CodeDigits = 8;
    public const int WrongCodesAllowed = 5;
    public const int WrongCodeWindow = 600;

    /// <summary>Wrong codes from one address, or one IPv6 /64, in the window, whichever players sent them.</summary>
    public const int WrongCodesPerAddress = 20;

    public string CodeHash { get; set; } = "";
    public long CodeExpiresAt { get; set; }

    /// <summary>When this player last entered wrong codes, and how many in that window.</summary>
    public long WrongSince { get; set; }

    public int WrongCodes { get; set; }

    public bool HasLiveCode => CodeHash != "" && Now < CodeExpiresAt;

    public static string HashOf(string code) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(code)));

    public static Player? Holder(World world, string code)
    {
        var hash = HashOf(code);
        return world.PlayersWith<DeviceLink>()
            .FirstOrDefault(player => player.State<DeviceLink>() is { HasLiveCode: true } link && link.CodeHash == hash);
    }

    public void Issue(string code) => (CodeHash, CodeExpiresAt) = (HashOf(code), Now + CodeSeconds);

    public void Cancel(string code)
    {
        if (CodeHash == HashOf(code))
            (CodeHash, CodeExpiresAt) = ("", 0);
    }

    /// <summary>Counts a wrong code, and says whether this player may try another now.</summary>
    public bool MayTry()
    {
        if (Now - WrongSince >= WrongCodeWindow)
            (WrongSince, WrongCodes) = (Now, 0);
        return WrongCodes < WrongCodesAllowed;
    }

    public void CountWrong() => WrongCodes++;
}

/// <summary>
/// Wrong device codes by the address that sent them, in the same window as a player's own count, so that a guesser who
/// makes a new player for every few tries gets no more of them. The addresses of one IPv6 network of a machine count as
/// one (<see cref="Sender"/>). Kept for the run only.
/// </summary>
internal sealed class CodeGuesses
{
    public const int AddressesKept = 1024;

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, (long Since, int Wrong)> wrong = [];

    public bool MayTry(IPAddress? address, long now)
    {
        address = Sender.Of(address);
        lock (gate)
        {
            return address is null
                || !wrong.TryGetValue(address, out var known)
                || now - known.Since >= DeviceLink.WrongCodeWindow
                || known.Wrong < DeviceLink.WrongCodesPerAddress;
        }
    }

    public void CountWrong(IPAddress? address, long now)
    {
        address = Sender.Of(address);
        if (address is null)
            return;

        lock (gate)
        {
            if (wrong.Count >= AddressesKept && !wrong.ContainsKey(address))
                wrong.Remove(wrong.MinBy(entry => entry.Value.Since).Key);
            var known = wrong.GetValueOrDefault(address);
            wrong[address] = now - known.Since >= DeviceLink.WrongCodeWindow ? (now, 1) : (known.Since, known.Wrong + 1);
        }
    }
}
