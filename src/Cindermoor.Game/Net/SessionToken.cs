using System.Text.Json;

namespace Vexhollow.Devevez;

/// <summary>Reads the payload of a session token. Checking its signature is the server's business.</summary>
internal static class SessionToken
{
    /// <summary>Whether the token can be read and names a session and a user. The token itself is never logged.</summary>
    public static bool IsUsable(string token)
    {
        try
        {
            var claims = ReadClaims(token);
            return claims.ContainsKey("session") && claims.ContainsKey("user");
        }
        catch (Exception error) when (error is FormatException or JsonException or InvalidOperationException or ArgumentException)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    public static Dictionary<string, string> ReadClaims(string token)
    {
        var parts = token.Split('.');
        if (parts.Length != 3)
        {
            throw new FormatException(
                parts.Length > 3 ? "Getting payload for encrypted tokens is not supported." : "The session token is malformed.");
        }

        using var payload = JsonDocument.Parse(Base64Url.Decode(parts[1]));
        return payload.RootElement.EnumerateObject().ToDictionary(claim => claim.Name, claim => claim.Value.ToString());
    }
}
