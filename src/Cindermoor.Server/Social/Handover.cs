using System.Security.Cryptography;
using System.Text;

namespace Cindermoor.Server;

/// <summary>
/// A ticket with which another device logs in once as this player, in place of the secret, after the player moved the
/// account there or chose it by a sign-in. That login gets a new secret, so that the device that held the old one must
/// ask its player. Only the ticket's hash is kept.
/// </summary>
internal sealed class Handover : PlayerState
{
    public const int TicketSeconds = 600;

    public string TicketHash { get; set; } = "";
    public long ExpiresAt { get; set; }

    /// <summary>The name of the device that the ticket was given to.</summary>
    public string Device { get; set; } = "";

    public string Issue(string device)
    {
        var ticket = RandomNumberGenerator.GetHexString(64, lowercase: true);
        (TicketHash, ExpiresAt, Device) = (HashOf(ticket), Now + TicketSeconds, device);
        return ticket;
    }

    /// <summary>Spends the ticket if it is this player's and still good.</summary>
    public bool Redeem(string ticket)
    {
        var isGood = TicketHash != "" && Now < ExpiresAt
            && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(HashOf(ticket)), Encoding.ASCII.GetBytes(TicketHash));
        if (isGood)
            (TicketHash, ExpiresAt) = ("", 0);
        return isGood;
    }

    private static string HashOf(string ticket) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(ticket)));
}
