/*
 * Checks how TextWithEvents turns anchors in its markup into plain labels, and how the TextButton
 * made for each target catches the pointer, tints its labels and opens links. Assigning text
 * strips the anchors and records in charsIdForClass where each target's labels stand; Areas holds
 * the matching regions on screen. Tests build a label through LinkText, which centres it on the
 * display, and then find its buttons by name, since a button is named after its target.
 */
using Cindermoor.Engine.UI;

namespace Cindermoor.Game.Tests;

public sealed class LinkTextTests : GameTest
{
    /// <summary>
    /// The opening tag alone, 17 characters long, so a label right after it starts at index 17.
    /// Each use has to add its own closing tag.
    /// </summary>
    private const string Blue = "<color=#0000FFFF>";

    /// <summary>
    /// Ranges are zero-based, include their last character and count the tags left in the shown
    /// text. In the second row "to the shop" has 11 characters from index 3, hence 3-13; in the
    /// third, x has two labels and so two ranges.
    /// </summary>
    [Theory]
    [InlineData("No links here", "No links here", "")]
    [InlineData("Go <a href=game://Base/Shop>to the shop</a> now", "Go to the shop now", "game://Base/Shop:3-13")]
    [InlineData("<a href=x>ab</a>-<a href=y>c</a>-<a href=x>de</a>", "ab-c-de", "x:0-1,5-6;y:3-3")]
    [InlineData(Blue + "<a href=x>link</a></color>", Blue + "link</color>", "x:17-20")]
    [InlineData("<a href=x><b>bold</b></a>!", "<b>bold</b>!", "x:0-10")]
    public void AnchorsBecomeTheirLabelsWithOneButtonAndARangePerLabel(string markup, string shown, string ranges)
    {
        var label = LinkText(markup);

        Assert.Equal(shown, label.Text);
        Assert.Equal(ranges, string.Join(";", label.charsIdForClass.Select(entry =>
            $"{entry.Key}:{string.Join(",", entry.Value.Select(range => $"{range.First}-{range.Last}"))}")));
        // Keys are unique, so a target with several labels must still have exactly one button.
        Assert.Equal(label.charsIdForClass.Keys.Order(), Buttons(label).Select(button => button.Object.Name).Order());
    }

    [Fact]
    public void AButtonCatchesThePointerOnlyOverItsLabelsAndALabelOverTwoLinesHasTwoAreas()
    {
        var label = LinkText($"{Blue}<a href=a>a long link</a></color> {Blue}<a href=b>link</a></color>", 900);
        var (first, second) = (Button(label, "a"), Button(label, "b"));
        var box = label.RectTransform.ScreenRect;

        // Inside the label's box but left of its centred text, so no button may answer.
        Assert.Null(EventSystem.Raycast(new Vector2(box.XMin + 2, Display.Height / 2f)));
        Assert.Equal(first.Object, EventSystem.Raycast(new Vector2(Display.Width / 2f - 30, Display.Height / 2f)));
        Assert.Equal(second.Object, EventSystem.Raycast(new Vector2(Display.Width / 2f + 60, Display.Height / 2f)));

        var wrapped = LinkText("Tap <a href=far>here to go very far away</a>", 160);
        Assert.Equal(2, wrapped.LineCount);
        // Index 0 is the target's only label, and it has one area for each of the two lines it
        // covers.
        Assert.Equal(2, wrapped.Areas["far"][0].Count);
    }

    [Fact]
    public void HoveringTintsOnlyTheLabelUnderThePointerAndDisablingTintsEveryLabelOfTheTarget()
    {
        const string link = Blue + "<a href=same>link</a></color>";
        var label = LinkText($"{link} {link} {link}", 900);
        var button = Button(label, "same");
        (button.normalColor, button.highlightedColor, button.disabledColor) = (Color.White, Color.Red, Color.Green);
        // Cuts the text at each colour tag, drops what stands before the first and keeps the eight
        // hex digits that follow, so the result lists one colour per label in order.
        string[] Tags() => [.. label.Text.Split("<color=#")[1..].Select(run => run[..8])];

        // The centre of the display lies over the middle label. This check also stores that
        // label's index in hoverId, which the highlight below relies on.
        Assert.True(button.IsRaycastLocationValid(Display.Size / 2, null));
        Assert.Equal(1, button.hoverId);
        button.DoStateTransition(TextButton.State.Highlighted, instant: false);
        Assert.Equal(["FFFFFFFF", "FF0000FF", "FFFFFFFF"], Tags());
        Assert.Equal(3, label.Areas["same"].Count);

        button.DoStateTransition(TextButton.State.Disabled, instant: false);
        Assert.Equal(["00FF00FF", "00FF00FF", "00FF00FF"], Tags());
        // A tint leaves the characters in place and sets this flag; reading Areas on the next line
        // clears it, so the order of these checks matters.
        Assert.True(label.onlyColorChanged);
        Assert.Equal(3, label.Areas["same"].Count);
        Assert.False(label.onlyColorChanged);
    }

    [Theory]
    [InlineData("<a href=x>first</a> " + Blue + "<a href=x>second</a></color>")]
    [InlineData("<b><a href=x>bold</a></b> <a href=x>plain</a>")]
    public void ALabelThatDoesNotFollowAColourTagIsNeverTinted(string markup)
    {
        var label = LinkText(markup, 900);
        var button = Button(label, "x");
        var shown = label.Text;

        // Picks the first label directly. In the first row it has no colour tag although another
        // label of the same target has one; in the second a bold tag stands before it.
        button.hoverId = 0;
        button.DoStateTransition(TextButton.State.Pressed, instant: false);

        Assert.Equal(shown, label.Text);
        Assert.False(label.onlyColorChanged);
    }

    [Fact]
    public void InTheDefaultModeAButtonOpensItsTargetAsADeepLinkAndOtherwiseLeavesItsClicksToTheScreen()
    {
        var opened = new List<string>();
        var links = Create<DeepLinkService>();
        links.Handler += link => opened.Add(link.Uri);
        ServiceLocator.Set<IDeepLinkService>(links);

        var label = LinkText("<a href=game://Base/Shop>shop</a> or <a href=game://Main/Mail>mail</a>");
        Button(label, "game://Main/Mail").Clicked.Dispatch();
        Assert.Equal(["game://Main/Mail"], opened);

        // Starts with an empty text and automatic links already off, so the button made by the
        // next assignment never sees the default mode.
        var quiet = LinkText("", configure: text => text.AutoDeeplink = false);
        quiet.text = "<a href=game://Base/Shop>shop</a>";
        Button(quiet, "game://Base/Shop").Clicked.Dispatch();
        Assert.Equal(["game://Main/Mail"], opened);
    }

    [Fact]
    public void AButtonWhoseTargetIsGoneSwitchesItselfOffAtItsFirstTouch()
    {
        var label = LinkText("<a href=old>old</a>");
        var old = Button(label, "old");

        label.text = "<a href=new>new</a>";
        Step(0.1f);

        Assert.True(Button(label, "new").Object.ActiveSelf);
        // The old button outlives the change of text and learns only here that its target is gone:
        // it refuses the pointer and deactivates itself.
        Assert.False(old.IsRaycastLocationValid(Display.Size / 2, null));
        Assert.False(old.Object.ActiveSelf);
    }

    [Fact]
    public void TheSameTextChangesNothingAndAnEmptyTextClearsTheRangesAndAreas()
    {
        var label = LinkText("<a href=x>link</a>");
        // Reads the areas once, so that the check for an empty areaForClass at the end has
        // something to clear.
        _ = label.Areas;

        label.text = label.text;
        Assert.Equal("link", label.Text);
        Assert.Single(label.charsIdForClass);

        label.text = "";
        Assert.Equal("", label.Text);
        Assert.Empty(label.charsIdForClass);
        Assert.Empty(label.areaForClass);
    }

    /// <summary>
    /// Settings go in before the markup so that they apply when the buttons are made, and the
    /// closing Step gives layout and buttons time to settle before a test queries them.
    /// </summary>
    private TextWithEvents LinkText(string markup, float width = 400, Action<TextWithEvents>? configure = null)
    {
        Kit.Canvas("Canvas", 0, Kit.Rect("Text").With(out TextWithEvents label).Size(width, 40).At(Anchor.Center)).Spawn();
        label.Alignment = Anchor.Center;
        configure?.Invoke(label);
        label.text = markup;
        Step(0.1f);
        return label;
    }

    /// <summary>
    /// Passing true includes inactive children, so a button that has switched itself off is still
    /// found.
    /// </summary>
    private static TextButton[] Buttons(TextWithEvents label) => label.GetComponentsInChildren<TextButton>(true);

    private static TextButton Button(TextWithEvents label, string target) =>
        Buttons(label).Single(button => button.Object.Name == target);
}
