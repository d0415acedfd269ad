using System.Security.Cryptography;
using System.Text;

namespace Cindermoor.Server;

/// <summary>
/// Checks the tokens of the sign-in provider: an account's id, a dot, and a signature of the id under the provider's
/// key, which the server shares. A forged or foreign token names no account.
/// </summary>
internal static class SignInTokens
{
    public static string? AccountOf(World world, string token)
    {
        var dot = token.LastIndexOf('.');
        if (world.SignInKey == "" || dot < 1)
            return null;

        var account = token[..dot];
        var expected = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(
            HMACSHA256.HashData(Encoding.UTF8.GetBytes(world.SignInKey), Encoding.UTF8.GetBytes(account))));
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(token[(dot + 1)..])) ? account : null;
    }
}
