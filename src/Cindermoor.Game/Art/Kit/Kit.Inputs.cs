/*
 * Builds the controls that take input, each as a tree of nodes with its component on the root. The
 * visual parts are made first and caught through Into, because the component is then created with
 * references to them. The dropdown also carries two inactive prototypes, one for its list and one
 * for an option.
 */
namespace Vexhollow.Devevez;

public static partial class Kit
{
    /// <summary>A tick box with its text.</summary>
    public static Node Toggle(string name, string text = "", bool isOn = false) =>
        Row(Surface("Box", Skins.Field, Picture("Tick", Icons.Tick).Fill(6).Into(out SceneObject tick)).Size(44, 44),
                text == "" ? null : Body(text).Align(Anchor.Left))
            .Named(name).Gap(12).Catching().With(new Toggle { OnMark = tick, IsOn = isOn }).With<PressFeedback>();

    /// <summary>
    /// Uses the bar overload that hands out its fill image, as the other would nest a second
    /// slider. Travel is inset by 20, close to half of the 44 wide handle.
    /// </summary>
    public static Node Slider(string name, float value = 0, Tone tone = Tone.Neutral) =>
        Rect(name,
                Bar(out var fill, tone).Fill(new Padding(6, 12)),
                Group("Travel", Icon(Skins.Round(Tone.Main), 44).Named("Handle").Into(out RectTransform handle))
                    .Fill(new Padding(20, 0)))
            .Size(320, 48).Catching().With(new Slider { FillRect = fill.RectTransform, HandleRect = handle, Value = value });

    /// <param name="lines">More than one wraps the text.</param>
    public static Node Input(string name, string placeholder = "", int characterLimit = 0, int lines = 1)
    {
        // Shared by text and hint, so that the placeholder stands where typing begins.
        var alignment = lines > 1 ? Anchor.TopLeft : Anchor.Left;
        // Overrides the shrinking and ellipsis that Body sets: typed text keeps its size, runs on
        // under the mask, and shows markup as written.
        var text = Body().Named("Text").Align(alignment).Fill().Into(out Label label)
            .Children(
                Tint("Selection", Palette.TextGold.WithAlpha(0.35f)).Size(0, 28).Into(out Graphic selection),
                Tint("Caret", Palette.TextGold).Size(2, 28).Into(out Graphic caret));
        (label.Wrap, label.AutoSize, label.Overflow, label.IsRichText) = (lines > 1, false, TextOverflow.Overflow, false);
        // Size 22 matches Body's default, not Caption's usual 18.
        var hint = Caption(placeholder, 22).Named("Placeholder").Align(alignment).Fill().Into(out Label hintLabel);
        // One line makes the field 56 high, three make it 108.
        return Surface(name, Skins.Field, Group("Area", text, hint).Fill(new Padding(Gap, 12)).With(new Mask { Padding = -4 }))
            .Size(400, 30 + 26 * lines)
            .With(new InputField
            {
                TextLabel = label, Placeholder = hintLabel, Caret = caret, Selection = selection, CharacterLimit = characterLimit,
            });
    }

    /// <summary>
    /// Options are added last, once the dropdown has its caption and templates.
    /// </summary>
    public static Node Dropdown(string name, params IEnumerable<string> options) =>
        Surface(name, Skins.Field,
                Body().Named("Caption").Align(Anchor.Left).Fill(new Padding(Gap, 48, 8, 8)).Into(out Label caption),
                Icon(Icons.ArrowDown, 26).At(Anchor.Right, -14, 0),
                Node.Prototype(DropdownList).Inactive().Into(out RectTransform list),
                Node.Prototype(DropdownItem).Inactive().Into(out Toggle item))
            .Size(256, 56)
            .With(new Dropdown { Caption = caption, ListTemplate = list, ItemTemplate = item })
            .Configure<Dropdown>(dropdown => dropdown.AddOptions(options));

    /// <summary>
    /// The pivot is changed after docking, so that the list hangs below the control instead of
    /// covering it. Its margins leave 304 - 16 = 288, six items of 48.
    /// </summary>
    private static Node DropdownList() =>
        Surface("ListTemplate", Skins.Field, List("Options").Gap(0).Pad(0).Fill(8))
            .Dock(Anchor.Bottom, 304)
            .Configure<RectTransform>(rect => (rect.Pivot, rect.AnchoredPosition) = (new Vector2(0.5f, 1), Vector2.Zero));

    /// <summary>
    /// The mark comes first to lie behind the text. A pressed scale of 1 keeps the row at full
    /// size.
    /// </summary>
    private static Node DropdownItem() =>
        Rect("ItemTemplate",
                Picture("On", Skins.Rounded).Tinted(Palette.Panel).Fill().Into(out SceneObject mark),
                Body().Align(Anchor.Left).Fill(new Padding(8, 4)))
            .Height(48).Catching().With(new Toggle { OnMark = mark }).With(new PressFeedback { PressedScale = 1 });
}
