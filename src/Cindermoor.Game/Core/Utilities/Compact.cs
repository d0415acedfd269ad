namespace Vexhollow.Devevez;

/// <summary>Base64 with the URL-safe alphabet and no padding (RFC 4648, section 5).</summary>
public static class Base64Url
{
    public static string Encode(byte[] input) => System.Buffers.Text.Base64Url.EncodeToString(input);

    public static byte[] Decode(string input)
    {
        var padding = (input.Length % 4) switch
        {
            0 => "",
            2 => "==",
            3 => "=",
            _ => throw new ArgumentException("Illegal base64url string!", nameof(input)),
        };
        return Convert.FromBase64String(input.Replace('-', '+').Replace('_', '/') + padding);
    }
}

/// <summary>The compact form of a token: base64url parts joined by dots (RFC 7515).</summary>
public static class Compact
{
    public static string Serialize(params byte[][] parts) => string.Join('.', parts.Select(Base64Url.Encode));

    public static byte[][] Parse(string token) => Array.ConvertAll(token.Split('.'), Base64Url.Decode);
}
