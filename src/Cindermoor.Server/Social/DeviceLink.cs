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

    /// <summary>
    /// Counts a wrong code, and says whether this player may try another now. A window that began later than the clock now
    /// reads, which has moved back, runs from now with the codes counted in it.
    /// </summary>
    public bool MayTry()
    {
        WrongSince = Math.Min(WrongSince, Now);
        if (Now - WrongSince >= WrongCodeWindow)
            (WrongSince, WrongCodes) = (Now, 0);
        return WrongCodes < WrongCodesAllowed;
    }

    public void CountWrong() => WrongCodes++;
}
