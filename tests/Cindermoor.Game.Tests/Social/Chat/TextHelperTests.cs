using Vexhollow.ChatServices;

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

/// <summary>The home chat line shortened in its real box, where names and words must show exactly as typed.</summary>
public sealed class ChatLineTruncationTests : GameTest
{
    // As a view does during a frame, so that the cut, made a moment later, comes back to the frames.
    private static void Truncate(Label box, string line)
    {
        using (MainThread.Enter())
            TextHelper.TruncateWithEllipsis(box, line);
    }

    [Theory]
    [InlineData("[<b>Wren</b>]", 40)]
    [InlineData("<i>W<i>W<i>W<i>W<i>W<i>W<i>W<i>W<i>W<i>W<i>W<i>W<i>W<i>W<i>W<i>W<i>W<i>W<i>W", 0)]
    [InlineData("", 60)]
    public void ALongLineIsCutWhereItReadsAndNeverInsideAnEscape(string typed, int padding)
    {
        Node.Of<GlobalChatBarView>(GlobalChatBarView.Layout).Into(out GlobalChatBarView bar).Spawn();
        var words = typed + new string('x', padding) + " <color=red>and</color> some words that go on and on well past the end of the bar";
        var line = GlobalChatBarView.Line("p2", "Wren", words);

        Truncate(bar.chatMessage, line);

        // The box holds the whole line until it has been laid out, and is cut a moment later.
        Assert.Equal(line, bar.chatMessage.Text);
        Step(0.02);
        Assert.Equal(line, bar.chatMessage.Text);
        Step(0.05);

        // The line reads as far as the box allows and ends in the ellipsis, which the box shows whole; no letter of the
        // rest follows it, only the rest's tags, so that those still close.
        var full = RichText.Strip(line);
        var shown = RichText.Strip(bar.chatMessage.Text);
        Assert.True(shown.Length > 10 + TextHelper.Ellipsis.Length, shown);
        Assert.EndsWith(TextHelper.Ellipsis, shown);
        Assert.StartsWith(shown[..^TextHelper.Ellipsis.Length], full);
        var cut = bar.chatMessage.Text.LastIndexOf(TextHelper.Ellipsis, StringComparison.Ordinal);
        Assert.EndsWith(bar.chatMessage.Text[(cut + TextHelper.Ellipsis.Length)..], line);
        Assert.True(bar.chatMessage.ShownCharacterCount >= shown.TrimEnd().Length, $"{bar.chatMessage.ShownCharacterCount} of {shown}");
    }

    // A cut inside a coloured span keeps the span's closing tag, and a later span's tags, after the ellipsis.
    [Fact]
    public void ACutInsideASpanKeepsItsClosingTagAfterTheEllipsis()
    {
        Node.Of<GlobalChatBarView>(GlobalChatBarView.Layout).Into(out GlobalChatBarView bar).Spawn();
        var line = "<color=#f00>" + string.Join(' ', Enumerable.Repeat("ember", 40)) + "</color> <b>end</b>";

        Truncate(bar.chatMessage, line);
        Step(0.1);

        Assert.EndsWith(TextHelper.Ellipsis + "</color><b></b>", bar.chatMessage.Text);
        Assert.StartsWith("<color=#f00>ember ember", bar.chatMessage.Text);
    }

    [Fact]
    public void ALineSetAgainWhileTheFirstWaitsIsTheOneThatStays()
    {
        Node.Of<GlobalChatBarView>(GlobalChatBarView.Layout).Into(out GlobalChatBarView bar).Spawn();
        var older = GlobalChatBarView.Line("p2", "Wren", new string('a', 200));
        var newer = GlobalChatBarView.Line("p3", "Moss", "short");

        Truncate(bar.chatMessage, older);
        Step(0.02);
        Truncate(bar.chatMessage, newer);
        Step(0.1);

        Assert.Equal(newer, bar.chatMessage.Text);
    }

    // A link text is cut as it is drawn, its anchors already made plain labels with buttons over them.
    [Fact]
    public void ALinkTextIsCutAsItIsDrawn()
    {
        Kit.Canvas("Canvas", 0, Kit.Rect("Text").With(out TextWithEvents links).Size(240, 40).At(Anchor.Center)).Spawn();
        (links.Wrap, links.Overflow) = (false, TextOverflow.Truncate);
        Step();

        Truncate(links, "<a href=shop>The shop</a> has new offers for every hero of the moor, today and all week long");
        Step(0.1);

        Assert.StartsWith("The shop has", links.Text);
        Assert.EndsWith(TextHelper.Ellipsis, links.Text);
    }

    [Theory]
    [InlineData("", TextOverflow.Truncate)]
    [InlineData("words that go on and on well past the end of the bar and further still, past all of it", TextOverflow.Overflow)]
    public void AnEmptyLineOrAnOverflowingBoxLeavesTheBoxAsItWas(string line, TextOverflow overflow)
    {
        Node.Of<GlobalChatBarView>(GlobalChatBarView.Layout).Into(out GlobalChatBarView bar).Spawn();
        (bar.chatMessage.Text, bar.chatMessage.Overflow) = ("earlier", overflow);

        Truncate(bar.chatMessage, line);
        Step(0.1);

        Assert.Equal("earlier", bar.chatMessage.Text);
    }
}
