/*
 * Tests the base debug panel through Probe, a small tool with three groups, rather than through
 * the game's own actions. The panel opens by five quick presses of the up key or by Open, is built
 * once, and later openings refresh its live values. Step moves the time on, which the gesture, the
 * slides and the layout depend on. Sizes follow from the display, so the layout tests resize it
 * before Init or Open builds anything.
 */
using System.Globalization;

namespace Cindermoor.Game.Tests;

/// <summary>How the debug panel opens, builds once and folds its groups.</summary>
public sealed class DebugPanelTests : UITest
{
    private readonly Probe tool;

    public DebugPanelTests()
    {
        ServiceLocator.Set(new ServicesConfig { Dev = true });
        tool = new SceneObject("Tool", new RectTransform()).AddComponent<Probe>();
    }

    /// <summary>
    /// The gaps lie between presses, so four of them make five presses. Three gaps are one press
    /// short, and a pause of 0.3 breaks the run. After a leading pause the five presses that follow
    /// still count, so a stale first press does no harm.
    /// </summary>
    [Theory]
    [InlineData("0.1 0.1 0.1 0.1", true)]
    [InlineData("0.1 0.1 0.1", false)]
    [InlineData("0.1 0.1 0.3 0.1", false)]
    [InlineData("0.3 0.1 0.1 0.1 0.1", true)]
    public void FiveQuickUpPressesOpenThePanel(string gaps, bool opens)
    {
        Press();
        foreach (var gap in gaps.Split(' '))
        {
            Step(double.Parse(gap, CultureInfo.InvariantCulture));
            Press();
        }

        Assert.Equal(opens, tool.isOpening.Value);
    }

    [Fact]
    public void TheGestureIsNotCountedUntilTheSlideOutEnds()
    {
        tool.Open();
        Step(1);
        tool.Close();
        // These presses fall within the slide-out. They must neither reopen the panel nor be saved
        // up, so a full five are needed again once it has ended.
        for (var press = 0; press < 5; press++)
            Press();
        Step(1);

        Assert.False(tool.isOpening.Value);
        for (var press = 0; press < 5; press++)
            Press();
        Assert.True(tool.isOpening.Value);
    }

    [Fact]
    public void ALaterOpeningKeepsTheBuiltPanelAndReadsTheInfoAnew()
    {
        tool.Open();
        // A group starts folded, so this call unfolds it; that it is still unfolded after
        // reopening shows that the panel was not rebuilt.
        tool.CollapseGroup(0);
        tool.CloseImmediately();
        tool.Counter = 7;
        tool.Open();

        Assert.True(tool.IsExpanded(0));
        // Top has priority 5 and goes before Main, though it is declared later; Main and Pick have
        // none and keep their order.
        Assert.Equal(["Top", "Main", "Pick"], tool.Groups);
        Assert.Contains(Texts(), text => text == "Count: 7");
    }

    [Fact]
    public void AGroupIndexOutOfRangeChangesNothing()
    {
        tool.Open();
        tool.CollapseGroup(2);
        // No group has this index, so the call must pass without throwing and leave the first two
        // groups folded.
        tool.CollapseGroup(-1);

        Assert.False(tool.IsExpanded(0));
        Assert.False(tool.IsExpanded(1));
    }

    [Fact]
    public void AWholeNumberFieldTakesAnyTextAndPassesZeroForOneThatIsNoNumber()
    {
        tool.Open();
        // The field is named after the method's parameter and the button after its action, so
        // renaming either in Probe breaks these lookups.
        var field = tool.GetComponentsInChildren<InputField>(includeInactive: true).Single(input => input.Name == "value");
        var run = tool.GetComponentsInChildren<Button>(includeInactive: true).Single(button => button.Name == "Button First");
        field.Text = "12";
        run.Clicked.Dispatch();
        Assert.Equal(12, tool.Counter);

        field.Text = "12a";
        run.Clicked.Dispatch();
        Assert.Equal("12a", field.Text);
        // The 12 from the first run is overwritten: text that does not parse is passed as 0 and
        // the action still runs, while the field keeps what was typed.
        Assert.Equal(0, tool.Counter);
    }

    /// <summary>
    /// The key stays down for one frame so that the panel sees the press, which adds that frame to
    /// the gaps given in a test.
    /// </summary>
    private void Press()
    {
        InputFeed.PressKey(InputKey.Up);
        Step();
        InputFeed.ReleaseKey(InputKey.Up);
    }

    private IEnumerable<string> Texts() =>
        tool.GetComponentsInChildren<Label>(includeInactive: true).Select(label => label.Text);

    // Five buttons with their gaps fill the padded width of the content, and the rows and titles take their sizes from it.
    [Fact]
    public void TheButtonsTakeTheirSizesFromTheScreen()
    {
        Display.Resize(1280, 720);
        tool.Init();
        Step(0.1);

        Assert.Equal((19, 1280 * 0.016f, 720 * 0.016f), (tool.BUTTON_PADDING, tool.BUTTON_SPACING_X, tool.BUTTON_SPACING_Y));
        // The content is 1240 wide, less 19 of padding at both ends: 1202. Five buttons with four
        // gaps of 20.48 fill it, so one gap is added before dividing by five and taken off again:
        // 1222.48 / 5 - 20.48 = 224.02.
        Assert.Equal(((1240 - 38 + (1280 * 0.016f)) / 5) - (1280 * 0.016f), tool.BUTTON_WIDTH, 0.01f);
        Assert.Equal(0.3f * tool.BUTTON_WIDTH, tool.BUTTON_HEIGHT, 0.01f);
        // Its group is still folded, so inactive objects have to be searched too.
        var go = tool.parentPanel.Transform.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(rect => rect.Name == "Button Go");
        Assert.Equal(new Vector2(tool.BUTTON_WIDTH, tool.BUTTON_HEIGHT), go.Rect.Size);
        var title = tool.parentPanel.Transform.GetComponentsInChildren<RectTransform>().First(rect => rect.Name == "Title");
        Assert.Equal(GameDebugToolBase.TITLE_SIZE, title.Rect.Height, 0.01f);
    }

    // The panel draws on its own object's canvas, where a unit is a pixel of any screen.
    [Fact]
    public void ThePanelsCanvasIsOnItsOwnObjectAndMeasuresInPixels()
    {
        Display.Resize(1600, 900);
        tool.Init();
        Step(0.1);

        Assert.Same(tool.Object, tool.canvas.Object);
        Assert.Same(tool.Transform, tool.rectTransform);
        Assert.Equal((RenderMode.Overlay, 1000, 1f), (tool.canvas.RenderMode, tool.canvas.SortingOrder, tool.canvas.ScaleFactor));
        // The padding grows with the screen, 24 at a width of 1600 against 19 at 1280, since the
        // canvas itself does not scale.
        Assert.Equal(24, tool.BUTTON_PADDING);
        Assert.Equal(new Vector2(80, 80), tool.buttonClose.GetComponent<RectTransform>()!.Rect.Size);
    }

    // A field shows its action's name, in the panel's text size, until something is first typed; a list unfolds to the screen's sizes.
    [Fact]
    public void AFieldShowsItsActionsNameUntilTypedAndAListTakesItsSizesFromTheScreen()
    {
        Display.Resize(1280, 720);
        tool.Open();
        // The searches below skip inactive objects, so both groups are unfolded by their title
        // buttons and given a second to finish.
        foreach (var group in new[] { "Top", "Pick" })
            tool.GetComponentsInChildren<RectTransform>().Single(rect => rect.Name == group).GetComponentInChildren<Button>()!.Clicked.Dispatch();
        Step(1);
        var field = tool.GetComponentsInChildren<InputField>().Single(input => input.Name == "value");
        Assert.Equal(("", "First", 25f, Color.Black), (field.TextLabel.Text, field.Placeholder?.Text, field.Placeholder?.FontSize, field.Placeholder?.Color));
        var name = field.Placeholder!;
        field.Text = "3";
        Assert.Equal(("3", false), (field.TextLabel.Text, name.Enabled));
        field.Text = "";
        // Clearing the field does not bring the name back: once something has been typed, the
        // placeholder stays off.
        Assert.Equal(("", false), (field.TextLabel.Text, name.Enabled));

        var dropdown = tool.GetComponentsInChildren<Dropdown>().Single();
        Assert.Equal(("b", 1280 * 0.02f), (dropdown.Caption?.Text, dropdown.Caption?.FontSize));
        dropdown.Show();
        Step();
        var list = dropdown.Transform.GetComponentsInChildren<RectTransform>().First(rect => rect.Name == "List");
        var item = list.GetComponentsInChildren<Toggle>().First();
        // The open list takes 0.4 of the screen's height, 288, and a row 0.06 of it, 43.2; the
        // row's wider tolerance allows for rounding in the layout.
        Assert.Equal(720 * 0.4f, list.Rect.Height, 0.01f);
        Assert.Equal(720 * 0.06f, item.RectTransform.Rect.Height, 0.5f);
        dropdown.Hide();
    }

    /// <summary>
    /// A tool whose actions all write Counter, so a test can read from one number what was run and
    /// with which argument.
    /// </summary>
    public sealed class Probe : GameDebugToolBase
    {
        public int Counter { get; set; }

        [DebugInfo("Count")]
        public int Count => Counter;

        [DebugAction("Go", "Main")]
        public void Go() => Counter++;

        [DebugAction("First", "Top", 5)]
        public void First(int value) => Counter = value;

        /// <summary>
        /// The attribute names the method that supplies the choices, so the panel shows a list in
        /// place of a text field.
        /// </summary>
        [DebugAction("Choose", "Pick")]
        public void Choose([Select(nameof(Options))] string option) => Counter = option.Length;

        /// <summary>
        /// Eleven rows of 43.2 need about 475, more than the 288 of the open list, so they do not
        /// all fit at once.
        /// </summary>
        public List<string> Options() => ["b", "c", "d", "e", "f", "g", "h", "i", "j", "k", "l"];
    }
}
