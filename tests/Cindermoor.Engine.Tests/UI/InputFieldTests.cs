/*
 * Checks how a focused text field takes pasted and typed text, driven through simulated keys and
 * the platform clipboard. Focused builds the field, puts the caret or selection where the start
 * text marks it, and then begins to record changes in heard. Press sends a key, with Control held
 * if asked, and steps the host so that the field handles it. The clipboard has to be filled before
 * Press.
 */
using Cindermoor.Engine.Platform;

namespace Cindermoor.Engine.Tests;

public sealed class InputFieldTests : UITest
{
    private readonly List<string> heard = [];

    /// <param name="start">The text before the paste, with "|" at the caret, or "*" in front while all of it is selected.</param>
    [Theory]
    [InlineData(InputContent.Standard, 6, "|", "Aldara the Bold", "Aldara")]
    [InlineData(InputContent.Standard, 0, "a|b", "one\r\ntwo\tthree\nfour", "aone two three fourb")]
    [InlineData(InputContent.Standard, 0, "*5000", "77", "77")]
    [InlineData(InputContent.Standard, 4, "ab|", "😀😀", "ab😀")]
    [InlineData(InputContent.Integer, 0, "|", "-12a3.4", "-1234")]
    [InlineData(InputContent.Integer, 0, "|-5", "12", "-5")]
    [InlineData(InputContent.Decimal, 0, "1.5|", "2.75", "1.5275")]
    [InlineData(InputContent.Alphanumeric, 0, "|", "Ké-ep 12", "Kep12")]
    public void ControlVPastesWhatTheFieldTakesAtItsCaretUpToItsLimitAsOneChange(
        InputContent content, int limit, string start, string clipboard, string expected)
    {
        // A limit of 0 means none. An emoji counts as two characters, so with "ab" and a limit of
        // 4 one fits and the second is left out. A line break, "\r\n" included, or a tab turns
        // into one space, and digits pasted before the minus of "-5" are refused.
        var field = Focused(content, limit, start);
        PlatformServices.Clipboard.Text = clipboard;

        Press(InputKey.V, withControl: true);

        Assert.Equal(expected, field.Text);
        // A paste of many characters must be heard as one change, and a paste that alters nothing
        // must not be heard at all.
        Assert.Equal(expected == start.TrimStart('*').Replace("|", "", StringComparison.Ordinal) ? [] : [expected], heard);
    }

    [Fact]
    public void APastedTextGoesOnFromItsEndAndThePasteLetsASelectionGo()
    {
        var field = Focused(InputContent.Standard, 0, "*old");
        PlatformServices.Clipboard.Text = "new";

        Press(InputKey.V, withControl: true);
        InputFeed.Type("er");
        Host.Step();

        Assert.Equal(("newer", false), (field.Text, field.IsAllSelected));
    }

    [Fact]
    public void AnEmptyClipboardLeavesTheFieldAndItsSelectionAsTheyWere()
    {
        var field = Focused(InputContent.Integer, 0, "*12");
        // The clipboard does hold text, but an integer field takes none of its letters, so the
        // selected "12" must not be replaced by nothing.
        PlatformServices.Clipboard.Text = "abc";

        Press(InputKey.V, withControl: true);

        Assert.Equal(("12", true), (field.Text, field.IsAllSelected));
        Assert.Empty(heard);
    }

    [Fact]
    public void VWithoutControlPastesNothing()
    {
        var field = Focused(InputContent.Standard, 0, "|");
        PlatformServices.Clipboard.Text = "pasted";

        Press(InputKey.V, withControl: false);

        Assert.Equal("", field.Text);
    }

    // Many characters may come between two frames, as from a quick typist on a slow frame; the field keeps them all in order.
    [Fact]
    public void EverythingTypedWithinAFrameIsKeptInOrderUpToTheLimit()
    {
        var field = Focused(InputContent.Standard, 120, "|");
        var typed = string.Concat(Enumerable.Range(0, 10_000).Select(index => (char)('a' + (index % 26))));

        // Each letter is fed by itself with no step between, so all 10,000 wait for the same
        // frame.
        foreach (var letter in typed)
            InputFeed.Type($"{letter}");
        Host.Step();

        Assert.Equal(typed[..120], field.Text);
    }

    private InputField Focused(InputContent content, int limit, string start)
    {
        Show(Solid("Field", 200, 40, Box("Text", 200, 40).With<Label>().Into(out Label text))
            .With<InputField>(field => (field.TextLabel, field.Content, field.CharacterLimit) = (text, content, limit))
            .Into(out InputField field));
        field.Text = start.TrimStart('*').Replace("|", "", StringComparison.Ordinal);
        Tap(field);
        // The tap may leave the caret anywhere, so End gives a known place to count from.
        InputFeed.TapKey(InputKey.End);
        Host.Step();
        if (start.StartsWith('*'))
        {
            Press(InputKey.A, withControl: true);
        }
        else
        {
            // Counts the characters after the bar: "a|b" gives 3 - 1 - 1 = 1 step left, and "ab|"
            // gives none.
            for (var left = start.Length - start.IndexOf('|', StringComparison.Ordinal) - 1; left > 0; left--)
            {
                InputFeed.TapKey(InputKey.Left);
                Host.Step();
            }
        }

        // Listening starts last, so that setting the start text is not heard as a change.
        field.ValueChanged.AddListener(heard.Add);
        return field;
    }

    private void Press(InputKey key, bool withControl)
    {
        // Control stays down through the step that handles the key and is let go after it;
        // otherwise the key would arrive without it.
        if (withControl)
            InputFeed.PressKey(InputKey.Control);
        InputFeed.TapKey(key);
        Host.Step();
        if (withControl)
            InputFeed.ReleaseKey(InputKey.Control);
        Host.Step();
    }
}
