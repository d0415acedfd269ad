/*
 * Extends UI components with short calls for building a layout in code, written to be chained. An
 * Add method usually returns the component or child that it made, so the chain moves on to that,
 * while a setter returns the target it was given. The setters make their assignment in the
 * arguments of Set, so the property has changed before Set itself runs. AddDropdown combines these
 * calls into a whole control: it makes the caption, has BuildListTemplate lay out the hidden list,
 * and hands both to the Dropdown.
 */
namespace Vexhollow.Devevez;

public static partial class UIUtilities
{
    public static RectTransform AddChild(this Component parent, string name) =>
        Kit.Rect(name).Spawn(parent.Transform).RectTransform;

    public static Button AddButton(this Component target) => target.Object.AddComponent<Button>();

    /// <summary>
    /// Returns the button, not the added UIButtonScale, so button calls can follow.
    /// </summary>
    public static Button AddScale(this Button button) => Set(button, button.Object.AddComponent<UIButtonScale>());

    public static Button ClearOnClick(this Button button)
    {
        button.Clicked.RemoveAllListeners();
        return button;
    }

    /// <summary>
    /// Without clear the action joins the listeners already there; with it, they are removed first
    /// and the action stands alone.
    /// </summary>
    public static Button AddOnClick(this Button button, Action action, bool clear = false)
    {
        (clear ? button.ClearOnClick() : button).Clicked.AddListener(action);
        return button;
    }

    /// <summary>
    /// Called on a ScrollView, the overload below wins as the closer match, and returns the view
    /// where this one returns the new image.
    /// </summary>
    public static Image AddImage(this Component target) => target.Object.AddComponent<Image>();

    /// <summary>Clear by default: it is there to catch drags.</summary>
    public static ScrollView AddImage(this ScrollView view, Color color = default) =>
        Set(view, view.Object.AddComponent(new Image { Color = color }));

    /// <summary>
    /// Generic so that the caller's own type survives: a Label stays a Label, and label calls can
    /// follow.
    /// </summary>
    public static T SetColor<T>(this T graphic, Color color) where T : Graphic => Set(graphic, graphic.Color = color);

    public static Image SetColor(this Image image, float r, float g, float b, float a = 1) =>
        image.SetColor(new Color(r, g, b, a));

    public static Image SetSprite(this Image image, Sprite? sprite) => Set(image, image.Sprite = sprite);

    public static Image SetPreserveAspect(this Image image, bool value) => Set(image, image.PreserveAspect = value);

    public static Image SetRaycastTarget(this Image image, bool value) => Set(image, image.RaycastTarget = value);

    public static ScrollView AddScrollRect(this RectTransform rect) => rect.Object.AddComponent<ScrollView>();

    /// <summary>
    /// Returns the view, not the mask, so the scroll settings can follow.
    /// </summary>
    public static ScrollView AddMask(this ScrollView view) => Set(view, view.Object.AddComponent<Mask>());

    public static ScrollView SetHorizontal(this ScrollView view, bool value) => Set(view, view.Horizontal = value);

    public static ScrollView SetVertical(this ScrollView view, bool value) => Set(view, view.Vertical = value);

    public static Label AddText(this RectTransform rect) => rect.Object.AddComponent<Label>();

    public static Label SetText(this Label label, string text) => Set(label, label.Text = text);

    public static Label SetFont(this Label label, Font font) => Set(label, label.Font = font);

    /// <summary>
    /// Rounds down to a whole size: 23.9 becomes 23.
    /// </summary>
    public static Label SetFontSize(this Label label, float size) => Set(label, label.FontSize = MathF.Floor(size));

    public static Label SetFontStyle(this Label label, FontStyle style) => Set(label, label.FontStyle = style);

    public static Label SetAlignment(this Label label, Anchor alignment) => Set(label, label.Alignment = alignment);

    public static GridLayout AddGridLayoutGroup(this RectTransform rect) => rect.Object.AddComponent<GridLayout>();

    /// <summary>
    /// Sets both together, as the count has a meaning only under its constraint.
    /// </summary>
    public static GridLayout SetContraint(this GridLayout grid, GridConstraint constraint, int count) =>
        Set(grid, (grid.Constraint, grid.ConstraintCount) = (constraint, count));

    public static GridLayout SetCellSize(this GridLayout grid, float x, float y) => Set(grid, grid.CellSize = new Vector2(x, y));

    public static GridLayout SetSpacing(this GridLayout grid, float x, float y) => Set(grid, grid.Spacing = new Vector2(x, y));

    public static RowLayout AddHorizontalLayoutGroup(this RectTransform rect) => rect.Object.AddComponent<RowLayout>();

    public static RowLayout SetSpacing(this RowLayout row, float spacing) => Set(row, row.Spacing = spacing);

    public static T SetPadding<T>(this T group, float left, float right, float top, float bottom) where T : LayoutGroup =>
        Set(group, group.Padding = new Padding(left, right, top, bottom));

    public static T SetPadding<T>(this T group, float all) where T : LayoutGroup => Set(group, group.Padding = all);

    public static T SetChildAlignment<T>(this T group, Anchor alignment) where T : LayoutGroup =>
        Set(group, group.Alignment = alignment);

    public static LayoutElement AddLayoutElement(this Component target) => target.Object.AddComponent<LayoutElement>();

    public static LayoutElement SetMinWidth(this LayoutElement element, float width) => Set(element, element.MinWidth = width);

    /// <summary>
    /// The height is assigned first, then SetMinWidth takes the width and returns the element:
    /// (100, 40) gives a MinWidth of 100 and a MinHeight of 40.
    /// </summary>
    public static LayoutElement SetMinSize(this LayoutElement element, float x, float y) =>
        Set(element, element.MinHeight = y).SetMinWidth(x);

    public static InputField AddInputField(this RectTransform rect) => rect.Object.AddComponent<InputField>();

    public static InputField SetTransition(this InputField input, Transition transition) =>
        Set(input, input.Transition = transition);

    public static InputField SetContentType(this InputField input, InputContent content) => Set(input, input.Content = content);

    public static InputField SetKeyboardType(this InputField input, KeyboardType type) => Set(input, input.KeyboardType = type);

    /// <summary>Replaces all listeners of its changes.</summary>
    public static InputField SetEvent(this InputField input, Action<string> action)
    {
        input.ValueChanged.RemoveAllListeners();
        input.ValueChanged.AddListener(action);
        return input;
    }

    public static Label AddText(this InputField input, string defaultText)
    {
        // The label is handed over before the default text is set, so the field already has it
        // when the text arrives. The chain goes on with the label, not the input.
        input.TextLabel = input.AddChild("Text").SetAnchor(AnchorPreset.StretchFull).SetAnchoredDistanceHorizontal(10, 0)
            .SetSizeY(0).AddText();
        input.Text = defaultText;
        return input.TextLabel;
    }

    /// <summary>
    /// A drop-down on the rectangle: its caption, and an inactive template of the list that unfolds below it, as high as
    /// the area size, with one item of the item size.
    /// </summary>
    public static Dropdown AddDropdown(this RectTransform rect, float fontSize, float areaSize, float itemSize)
    {
        var dropdown = rect.Object.AddComponent<Dropdown>();
        // On stretched anchors the size is an offset from the parent's, so -10 makes the caption
        // ten units narrower than the control.
        dropdown.Caption = rect.AddChild("Label").SetAnchor(AnchorPreset.StretchFull).SetAnchoredPosition(5, 0).SetSize(-10, 0)
            .AddText().Styled(fontSize);

        // The unfolded list is built again from the template, so the template is made by a builder.
        var template = Node.Prototype(() => Kit.Rect("Template").Configure<RectTransform>(built =>
            BuildListTemplate(built, fontSize, areaSize, itemSize))).Inactive().Spawn(rect.Transform).RectTransform;
        dropdown.ListTemplate = template;
        // Found by name in the spawned template, so the name must match the one that
        // BuildListTemplate gives the item, and the item must carry a Toggle.
        dropdown.ItemTemplate = template.Transform.FindDescendant("Item")!.Object.GetComponent<Toggle>()!;
        return dropdown;
    }

    /// <summary>
    /// Builds the nesting that the scroll view needs: template, then viewport, content and item. It
    /// runs inside the prototype's builder, so whatever it needs has to come in through its
    /// arguments.
    /// </summary>
    private static void BuildListTemplate(RectTransform template, float fontSize, float areaSize, float itemSize)
    {
        // Anchored to the control's bottom edge with the pivot at its own top, the list hangs
        // below the control, as wide as it and areaSize high.
        template.SetAnchor(AnchorPreset.BottomStretch).SetPivot(0.5f, 1).SetAnchoredPosition(0, 0).SetSize(new Vector2(0, areaSize));
        template.AddImage();
        var scroll = template.AddScrollRect().SetHorizontal(false).SetVertical(true);

        var viewport = template.AddChild("ViewPort").SetAnchor(AnchorPreset.StretchFull).SetAnchoredPosition(10, 0).SetSize(Vector2.Zero);
        viewport.Object.AddComponent<Mask>();
        scroll.Viewport = viewport;

        // With anchor and pivot at the top, the content grows downwards as choices are added. One
        // item's height is only its starting size, which the fitter below replaces.
        var content = viewport.AddChild("Content").SetAnchor(AnchorPreset.TopStretch).SetAnchoredPosition(0, 0).SetPivot(0.5f, 1)
            .SetSize(new Vector2(0, itemSize));
        scroll.Content = content;

        // The list puts each choice into the content as it is; without a column they would all stand on one another.
        content.Object.AddComponent(new ColumnLayout { ControlHeight = false, ExpandWidth = true });
        // Makes the content as high as its choices, which gives the view its scrolling range: ten
        // choices of 40 without spacing need 400, so an area of 200 shows half of them.
        content.Object.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });

        // Inactive, since the unfolded list holds a copy of it too: shown there, it would be one more, empty, choice.
        Node.Prototype(() => Kit.Rect("Item").Configure<RectTransform>(item =>
        {
            // Takes its width from the content and keeps a fixed height, which the column leaves
            // alone because ControlHeight is off.
            item.SetAnchor(AnchorPreset.MiddleStretch).SetSize(new Vector2(0, itemSize));
            item.Object.AddComponent<Toggle>();
            item.AddChild("Item Label").SetAnchor(AnchorPreset.StretchFull).SetAnchoredPosition(5, 0).SetSize(-10, 0).AddText()
                .Styled(fontSize);
        })).Inactive().Spawn(content.Transform);
    }

    /// <summary>
    /// Shared by the caption and the item label, so that the chosen text looks the same as in the
    /// list. The size passes through SetFontSize and loses its fraction.
    /// </summary>
    private static Label Styled(this Label label, float fontSize) =>
        label.SetColor(Color.Black).SetFont(Font.Medium).SetFontSize(fontSize).SetAlignment(Anchor.Left);
}
