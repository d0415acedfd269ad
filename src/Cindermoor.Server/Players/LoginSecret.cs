using System.Security.Cryptography;
using System.Text;

namespace Cindermoor.Server;

/// <summary>
/// What proves that a login comes from the player's own client. Only a hash of the secret is kept, so that a copy of the
/// database lets nobody log in.
/// </summary>
internal sealed class LoginSecret : PlayerState
{
    public string Hash { get; set; } = "";

    /// <summary>False for a player from before secrets, who gets one at the next login.</summary>
    public bool IsIssued => Hash != "";

    /// <summary>Makes a new secret for the client to keep, and returns it. It is not kept here.</summary>
    public string Issue()
    {
        var secret = RandomNumberGenerator.GetHexString(64, lowercase: true);
        Hash = HashOf(secret);
        return secret;
    }

    public bool Admits(string secret) =>
        IsIssued && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(HashOf(secret)), Encoding.ASCII.GetBytes(Hash));

    private static string HashOf(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
