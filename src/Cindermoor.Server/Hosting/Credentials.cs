/*
 * Issues tokens of the form header.payload.seal and checks requests in two steps. The token's seal
 * is recomputed with a secret held by the instance, then the request's signature is checked under
 * a key that ends in the session id from that token. A signature therefore holds only for the
 * session it was made in.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Cindermoor.Server;

/// <summary>What a session token says about its bearer.</summary>
/// <param name="Device">The device id that the login named.</param>
internal sealed record SessionClaims(string Session, string User, string Version, string Device = "")
{
    /// <summary>
    /// Decodes the middle part without checking the seal, so Open compares the seal before calling
    /// this.
    /// </summary>
    public static SessionClaims Of(string token) =>
        JsonSerializer.Deserialize<SessionClaims>(Base64Url.DecodeFromChars(token.Split('.')[1]), JsonSerializerOptions.Web)!;
}

/// <summary>Issues session tokens, and checks them and the signatures of requests.</summary>
internal sealed class Credentials(string signingKey)
{
    private static readonly string TokenHeader = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);

    /// <summary>
    /// Drawn anew for each instance, so tokens issued by another instance, or before a restart, are
    /// refused.
    /// </summary>
    private readonly byte[] tokenSecret = RandomNumberGenerator.GetBytes(32);

    /// <summary>
    /// Signs a copy with Sign emptied, so signer and checker hash the same bytes and the caller's
    /// request stays unchanged.
    /// </summary>
    public static byte[] SignatureOf(BaseRequestProto request, string key) =>
        HMACMD5.HashData(Encoding.ASCII.GetBytes(key), new BaseRequestProto(request) { Sign = ByteString.Empty }.ToByteArray());

    public string IssueToken(string playerId, string clientVersion, string device)
    {
        var claims = new SessionClaims(RandomNumberGenerator.GetHexString(32), playerId, clientVersion, device);
        var payload = JsonSerializer.SerializeToUtf8Bytes(claims, JsonSerializerOptions.Web);
        return Seal($"{TokenHeader}.{Base64Url.EncodeToString(payload)}");
    }

    /// <summary>Refuses a forged token or signature. Returns the session, or null for a request without a token.</summary>
    public SessionClaims? Authenticate(BaseRequestProto request, string? token)
    {
        var claims = token is null ? null : Open(token);
        // Without a token the session adds nothing, and the key is signingKey alone, as for a
        // login.
        if (!CryptographicOperations.FixedTimeEquals(request.Sign.Span, SignatureOf(request, signingKey + claims?.Session)))
            throw new Refusal(ErrorCode.Unauthorised, "The signature is wrong.");
        return claims;
    }

    private string Seal(string content) =>
        $"{content}.{Base64Url.EncodeToString(HMACSHA256.HashData(tokenSecret, Encoding.UTF8.GetBytes(content)))}";

    private SessionClaims Open(string token)
    {
        // Seals again all that precedes the last dot; Math.Max keeps the slice valid when there is
        // no dot.
        var genuine = Seal(token[..Math.Max(token.LastIndexOf('.'), 0)]);
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(token), Encoding.UTF8.GetBytes(genuine))
            ? SessionClaims.Of(token)
            : throw new Refusal(ErrorCode.Unauthorised, "The token is not ours.");
    }
}
