/*
 * Puts single interface parts on a canvas and checks their layout and their answers to taps and
 * keys. Each test builds a node, catches the live components through Into, and calls Show, which
 * spawns the canvas and runs frames so that the rectangles are laid out before they are read.
 * Input goes through InputFeed as a player's would, and further frames run before the outcome is
 * checked.
 */
namespace Cindermoor.Game.Tests;

public sealed class KitTests : GameTest
{
    [Fact]
    public void ADialogGrowsAroundItsContentAndTranslatesIt()
    {
        Show(Kit.Dialog(null, "Title", Kit.Body("!!NOT_ENOUGH_GOLD").Into(out Label body),
            Kit.Button("Ok", "Ok").Into(out Button ok)).Into(out FrameParts parts));
        // The leading !! marks a text key, so seeing it on screen would mean that the key was not
        // translated.
        Assert.DoesNotContain("!!", body.ShownText);

        body.Text = string.Join(' ', Enumerable.Repeat("Many words", 30));
        Host.Step();
        var frame = parts.frame.ScreenRect;
        // The long text must make the frame taller, not the letters smaller, while the width stays
        // near 600.
        Assert.Equal(body.FontSize, body.ShownFontSize);
        Assert.InRange(frame.Width, 560, 640);
        // From the lower y upwards come the frame's edge, the button and the body, none
        // overlapping the next.
        Assert.True(frame.YMin < ok.RectTransform.ScreenRect.YMin);
        Assert.True(ok.RectTransform.ScreenRect.YMax < body.RectTransform.ScreenRect.YMin);
    }

    [Theory]
    [InlineData("Title", true)]
    [InlineData("Bạn thích Cindermoor chứ?", true)]
    [InlineData("Bạn có thích chơi Cindermoor không và có muốn nói vì sao? Hãy cho chúng tôi biết điều đó", false)]
    public void ADialogTitleStaysOnTheFrameClearOfTheCloseButton(string title, bool keepsItsSize)
    {
        Show(Kit.Dialog(null, title, Kit.Close().Into(out Button close), Kit.Body("Text")).Into(out FrameParts parts));
        var label = parts.title!;
        var (frame, ribbon) = (parts.frame.ScreenRect, ((RectTransform)label.RectTransform.Parent!).ScreenRect);

        Assert.InRange(ribbon.XMin, frame.XMin, frame.XMax);
        Assert.InRange(ribbon.XMax, frame.XMin, close.RectTransform.ScreenRect.XMin);
        Assert.True(label.RectTransform.ScreenRect.XMax <= ribbon.XMax);
        // Only the longest title may be shrunk to fit; the other two must keep the size they ask
        // for.
        Assert.Equal(keepsItsSize, label.ShownFontSize == label.FontSize);
    }

    [Fact]
    public void ExactlyOneTabStaysOn()
    {
        var chosen = new List<int>();
        Show(Kit.Tabs(Kit.Tab("A", "A").Into(out Toggle first), Kit.Tab("B", "B").Into(out Toggle second))
            .Into(out ToggleGroup tabs));
        tabs.SelectionChanged.AddListener(chosen.Add);

        Tap(second);
        // The second tap on the same tab must neither switch it off nor report again. Setting the
        // first tab by code does report, which makes the list 1, then 0.
        Tap(second);
        Assert.Equal((false, true), (first.IsOn, second.IsOn));
        first.IsOn = true;
        Host.Advance(1);
        Assert.Equal([1, 0], chosen);
        // The second that has passed leaves time for any scaling from the taps to settle back.
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
    }

    [Theory]
    [InlineData(Anchor.Top)]
    [InlineData(Anchor.Bottom)]
    public void ADropdownUnfoldsOnScreenAndTakesAChoice(Anchor place)
    {
        Show(Kit.Dropdown("Sort", "Power", "Level", "Name").At(place).Into(out Dropdown dropdown));
        Tap(dropdown);
        // Options count from 0, so Option2 is the third one, Name.
        Tap(dropdown.Transform.FindDescendant("Option2")!);

        Assert.Equal((2, "Name", false), (dropdown.Value, dropdown.Caption!.Text, dropdown.IsExpanded));
    }

    [Fact]
    public void AFieldEditsAtItsCaretWithinItsLimitAndSubmits()
    {
        string? submitted = null;
        Show(Kit.Input("Name", "Your name", characterLimit: 6).Into(out InputField field));
        field.Submitted.AddListener(text => submitted = text);
        Tap(field);
        // The limit of 6 cuts this to <b>Ald. Left puts the caret before the d and Backspace takes
        // the l, which leaves <b>Ad. A character count of 5 shows that the tag is displayed as
        // plain text and not read as markup.
        InputFeed.Type("<b>Aldara");
        foreach (var key in new[] { InputKey.Left, InputKey.Backspace, InputKey.Enter })
        {
            Host.Step();
            InputFeed.TapKey(key);
        }

        Host.Step(2);
        Assert.Equal(("<b>Ad", 5, false), (submitted, field.TextLabel.CharacterCount, field.IsFocused));
    }

    // Control+A selects the whole text: typing then replaces it, Backspace empties the field, and a move of the caret
    // lets the selection go so that typing inserts again. A quick shortcut may be pressed and let go within one frame.
    [Theory]
    [InlineData("7", "7", false)]
    [InlineData("", "", false)]
    [InlineData("Left", "50070", false)]
    [InlineData("7", "7", true)]
    public void ControlATakesTheWholeTextForWhatComesNext(string next, string left, bool withinAFrame)
    {
        Show(Kit.Input("Amount", "Amount").Into(out InputField field));
        Tap(field);
        InputFeed.Type("5000");
        Host.Step();
        // A window may type the shortcut's letter as well.
        InputFeed.PressKey(InputKey.Control);
        InputFeed.TapKey(InputKey.A);
        InputFeed.Type("a");
        if (!withinAFrame)
            Host.Step();
        InputFeed.ReleaseKey(InputKey.Control);
        Host.Step();
        Assert.Equal("5000", field.Text);
        Assert.True(field.IsAllSelected);
        Assert.True(field.Selection!.Enabled);

        if (next == "Left")
        {
            // The caret goes one place back from the end, so the 7 lands before the last zero:
            // 5000 becomes 50070.
            InputFeed.TapKey(InputKey.Left);
            Host.Step();
            InputFeed.Type("7");
        }
        else if (next == "")
        {
            InputFeed.TapKey(InputKey.Backspace);
        }
        else
        {
            InputFeed.Type(next);
        }

        Host.Step(2);
        Assert.Equal(left, field.Text);
        Assert.False(field.Selection.Enabled);
    }

    [Fact]
    public void ASliderTakesTheValueUnderThePointer()
    {
        Show(Kit.Slider("Volume").Into(out Slider slider));
        (slider.MaxValue, slider.WholeNumbers) = (10, true);
        // The tap hits the middle of the slider, halfway between 0 and 10.
        Tap(slider);

        Assert.Equal(5, slider.Value);
    }

    [Fact]
    public void ARowListIsCentredWhileShortAndStartsAtTheLeftWhenLong()
    {
        Show(Kit.RowList("Cards", Node.Prototype(() => Kit.Item(Icons.Gold)).Into(out RectTransform card))
            .Into(out ScrollView view));
        // A single card sits in the middle of the 1280 wide screen.
        Assert.Equal(640, card.ScreenRect.Center.X, 0.01f);

        // Nine copies make ten cards, more than the view can hold, so the row must begin at its
        // left edge.
        for (var i = 0; i < 9; i++)
            EngineObject.Instantiate(card, view.Content);
        Host.Step(2);
        Assert.InRange(card.ScreenRect.XMin - view.RectTransform.ScreenRect.XMin, 0, 8);
    }

    [Fact]
    public void EveryIconAndSkinHasItsPicture()
    {
        // The properties are static and are read without an instance. The skins that depend on a
        // tone are methods, which GetProperties does not find, so they are added for each tone.
        var sprites = typeof(Icons).GetProperties().Concat(typeof(Skins).GetProperties())
            .Select(property => (Sprite)property.GetValue(null)!)
            .Concat(Enum.GetValues<Tone>().SelectMany(tone =>
                new[] { Skins.Button(tone), Skins.Round(tone), Skins.Card(tone), Skins.Ribbon(tone) }));

        Assert.All(sprites, sprite => Assert.StartsWith(Kit.SpritePrefix, sprite.Name));
    }

    private void Show(Node node)
    {
        Kit.Canvas("Canvas", 0, node).Spawn();
        Host.Step(2);
    }

    private void Tap(Component target)
    {
        // The position is read at the moment of the tap, so the target must already be laid out.
        InputFeed.Tap(target.RectTransform.ScreenRect.Center);
        Host.Step(3);
    }
}
