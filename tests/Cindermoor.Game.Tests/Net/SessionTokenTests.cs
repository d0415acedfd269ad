/*
 * Checks which login tokens are accepted, by building three-part tokens around a base64url
 * payload.
 */
namespace Cindermoor.Game.Tests;

public sealed class SessionTokenTests
{
    /// <summary>
    /// The second row's extra dot makes four parts, so it is refused although its payload is the
    /// accepted one.
    /// </summary>
    [Theory]
    [InlineData("""{"session":"s","user":7}""", "signature", true)]
    [InlineData("""{"session":"s","user":7}""", "encrypted.token", false)]
    [InlineData("""{"user":"u"}""", "signature", false)]
    [InlineData("[]", "signature", false)]
    [InlineData("<html>", "signature", false)]
    public void ALoginNeedsAReadableTokenThatNamesSessionAndUser(string payload, string rest, bool isUsable)
    {
        var encoded = System.Buffers.Text.Base64Url.EncodeToString(System.Text.Encoding.UTF8.GetBytes(payload));
        Assert.Equal(isUsable, SessionToken.IsUsable($"header.{encoded}.{rest}"));
    }
}
