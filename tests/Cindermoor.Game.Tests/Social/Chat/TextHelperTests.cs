namespace Cindermoor.Game.Tests;

public sealed class TextHelperTests
{
    // A 12-character colour tag, a 5-character name, and its closing tag at index 17.
    private const string Line = "<color=#fff>Alice</color> says something rather long that will not fit in the bar";

    [Theory]
    [InlineData(27, 17)]
    [InlineData(40, -1)]
    [InlineData(20, -1)]
    public void TheCutFallsBeforeAClosingTagThatEndsInTheLastFourShownCharacters(int count, int index) =>
        Assert.Equal(index, TextHelper.GetMatch(Line, count)?.Index ?? -1);

    [Theory]
    [InlineData("<color=#fff>Alice</color> hi", 3, 15)]
    [InlineData("<color=#fff>Alice</color> hi", 5, 17)]
    [InlineData("plain", 2, 2)]
    public void ShownCharactersCountNoMarkup(string text, int shown, int index) =>
        Assert.Equal(index, TextHelper.RawIndexOf(text, shown));
}
