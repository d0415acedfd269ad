using System.Security.Cryptography;
using System.Text;

namespace Cindermoor.Server;

/// <summary>
/// What lets one connection subscribe to one private channel: the application key, a colon, and the hexadecimal
/// HMAC-SHA256 of "socket id:channel" under the secret. A signature made for one socket is worthless on another.
/// </summary>
internal static class ChannelSignature
{
    public const string PrivatePrefix = "private-";

    public static string Make(string key, string secret, string socketId, string channel) =>
        $"{key}:{Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes($"{socketId}:{channel}")))}";

    public static bool Holds(string key, string secret, string socketId, string channel, string? auth) =>
        auth is not null && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(auth), Encoding.UTF8.GetBytes(Make(key, secret, socketId, channel)));

    public static bool IsPrivate(string channel) => channel.StartsWith(PrivatePrefix, StringComparison.Ordinal);
}
