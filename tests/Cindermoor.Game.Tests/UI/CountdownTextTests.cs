/*
 * Checks that a countdown keeps its last text and calls the builder it is given only when the
 * shown fields change. The tests pass in builders that leave a trace, either a count of calls or a
 * word in the text, and so tell a kept text from a new one.
 */
using System.Globalization;

namespace Cindermoor.Game.Tests;

public sealed class CountdownTextTests
{
    /// <summary>
    /// Counts the builder calls of one case; xUnit makes a new instance of the class for each case,
    /// so it starts at zero.
    /// </summary>
    private int builds;

    /// <summary>
    /// Only the two largest units count. With days these are days and hours, so 05:00:00 to
    /// 05:59:59 on the same day builds once, while 06:00:00 builds again. Fractions of a second are
    /// not shown, so 42.1 and 42.9 share one text.
    /// </summary>
    [Theory]
    [InlineData("2.05:00:00", "2.05:59:59", 1)]
    [InlineData("2.05:59:59", "2.06:00:00", 2)]
    [InlineData("05:07:00", "05:07:59", 1)]
    [InlineData("05:07:59", "05:08:00", 2)]
    [InlineData("00:07:05", "00:07:06", 2)]
    [InlineData("00:00:42.1", "00:00:42.9", 1)]
    public void TheTextIsBuiltAgainOnlyWhenTheFieldsShownChange(string first, string second, int expected)
    {
        var countdown = new CountdownText();

        var before = countdown.TwoUnits(TimeSpan.Parse(first, CultureInfo.InvariantCulture), Build);
        var after = countdown.TwoUnits(TimeSpan.Parse(second, CultureInfo.InvariantCulture), Build);

        Assert.Equal(expected, builds);
        Assert.Equal(Text(TimeSpan.Parse(second, CultureInfo.InvariantCulture)), after);
        // When nothing was rebuilt, the very same string object has to come back, not just an
        // equal one.
        Assert.Equal(expected == 1, ReferenceEquals(before, after));
    }

    [Fact]
    public void NewTextsOfALanguageBuildTheSameTimeAgain()
    {
        var countdown = new CountdownText();
        var span = TimeSpan.FromMinutes(90);
        var word = "in";
        string Build(TimeSpan left) => $"{word} {Text(left)}";

        var first = countdown.TwoUnits(span, Build);
        word = "trong";
        var unchanged = countdown.TwoUnits(span, Build);
        // Changing the word alone leaves the old text in place; this static call makes the
        // existing countdown build the same span again.
        CountdownText.TextsChanged();
        var translated = countdown.TwoUnits(span, Build);

        Assert.Equal(["in 01h 30m", "in 01h 30m", "trong 01h 30m"], [first, unchanged, translated]);
    }

    [Fact]
    public void SecondsAreBuiltOncePerSecondShown()
    {
        var countdown = new CountdownText();
        // The number before the colon is the count of builds, so three calls with 4 all give
        // "2:4".
        string Seconds(long left) => $"{++builds}:{left}";

        var texts = new[] { 5L, 5, 4, 4, 4, 3 }.Select(left => countdown.Seconds(left, Seconds)).ToArray();

        Assert.Equal(["1:5", "1:5", "2:4", "2:4", "2:4", "3:3"], texts);
    }

    private static string Text(TimeSpan left) => DurationText.TwoUnits(left, useColon: false, space: true, DurationText.LowerLetters);

    private string Build(TimeSpan left)
    {
        builds++;
        return Text(left);
    }
}
