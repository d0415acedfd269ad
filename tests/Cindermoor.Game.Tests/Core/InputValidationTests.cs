/*
 * Checks that ValidateUsername measures a name without its outer spaces: three spaces count as
 * none and fifteen letters are one too many, while "  abc  " passes with an empty error message.
 */
namespace Cindermoor.Game.Tests;

public sealed class InputValidationTests : GameTest
{
    [Theory]
    [InlineData("ab", "UserName must be 3 to 14 characters long.")]
    [InlineData("   ", "UserName must be 3 to 14 characters long.")]
    [InlineData("Abcdefghijklmno", "UserName must be 3 to 14 characters long.")]
    [InlineData("  abc  ", "")]
    public void ANewNameIsRefusedByItsTrimmedLengthUnderTheFieldsOwnName(string name, string expected)
    {
        SamplePlayer.Load();

        var valid = ValidateInputTextService.Instance.ValidateUsername(name, out var error);

        Assert.Equal((expected.Length == 0, expected), (valid, error));
    }
}
