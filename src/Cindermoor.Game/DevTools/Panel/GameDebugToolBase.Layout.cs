/*
 * Builds the debug panel of a tool from the attributes on its public members. Init reads the
 * catalogue, sets up the canvas, measures the screen and only then builds the tree, because the
 * cell builders use the measured sizes. Each group gets a title that calls CollapseGroup, a row
 * for each action with parameters and one grid for those without. In a row, the parameter cells
 * write into an array of slots that the row's button hands to Run. Group also fills parallel lists
 * that share one index per group.
 */
using System.Reflection;

namespace Vexhollow.Devevez;

public abstract partial class GameDebugToolBase
{
    /// <summary>
    /// Draws over the stat overlays, which sit at 500, and under the log console at 29001.
    /// </summary>
    private const int SortingOrder = 1000;
    private const float ReferenceWidth = 1920;
    private const float ReferenceHeight = 1080;
    /// <summary>
    /// Used both as the padding of the scroll panel and in MeasureFromScreen, so the button widths
    /// follow when it changes.
    /// </summary>
    private const float ScrollMargin = 20;
    private const float TitleIndent = 40;
    private const string BuiltInFont = "Arial.ttf";
    private const float TextInset = 10;

    /// <summary>Builds the panel from the tool's descriptors and leaves it closed.</summary>
    public void Init()
    {
        // GetType gives the concrete tool, so the actions and infos declared in the derived class
        // are the ones listed.
        var catalogue = new DebugCatalogue(GetType());
        // Infos makes one label for each entry, so this must be filled before the tree is built.
        properties.AddRange(catalogue.Infos);
        var font = Font.BuiltIn(BuiltInFont) ?? Font.Medium;
        dropdowns.Clear();
        (pressCount, timeCount) = (0, 0);
        Object.Layer = Layers.UI;
        canvas = Object.GetOrAddComponent<Canvas>();
        (canvas.RenderMode, canvas.SortingOrder) = (RenderMode.Overlay, SortingOrder);
        canvasScaler = Object.GetOrAddComponent<CanvasScaler>();
        // Sizes are already worked out in screen pixels, so the canvas must not scale them a
        // second time.
        canvasScaler.UiScaleMode = ScaleMode.ConstantPixelSize;
        (canvasScaler.MatchWidthOrHeight, canvasScaler.ReferenceSize) = (0, new Vector2(ReferenceWidth, ReferenceHeight));
        graphicRaycaster = Object.GetOrAddComponent<GraphicRaycaster>();
        rectTransform = (RectTransform)Transform;
        // Has to run before the tree is built, since the cells copy these sizes as they are made.
        MeasureFromScreen();
        Kit.Tint("MainPanel", new Color(0, 0, 0, 0.4f)).Catching().Fill().Into(out parentPanel).Children(
                Kit.Tint("Panel", new Color(0, 0, 0, 0.5f)).Children(
                        Kit.Scroller("ScrollView", Axis.Vertical,
                                Kit.Column([Infos(), Kit.Spacer(INFO_SPACING), .. catalogue.Groups.Select(Group)])
                                    .Gap(0).Align(Anchor.TopLeft))
                            .Fill().Into(out mainScrollView))
                    .Fill(new Padding(ScrollMargin, ScrollMargin)),
                CloseButton())
            .Spawn(rectTransform);
        // MeasureFromScreen allows only for the scroll margins; padding here would take width that
        // the button columns count on.
        mainScrollView.Content!.GetComponent<LayoutGroup>()?.Padding = new Padding(0, 0, 0, 0);
        if (mainScrollView.VerticalScrollbar is { } scrollbar)
        {
            // The reference is cleared along with the object, so the scroll view does not hold on
            // to a destroyed scrollbar.
            Destroy(scrollbar.Object);
            mainScrollView.VerticalScrollbar = null;
        }

        // The rows of every group are still inactive at this point, so a search of active labels
        // alone would leave them in another font.
        foreach (var label in parentPanel.GetComponentsInChildren<Label>(includeInactive: true))
            label.Font = font;
        init = true;
        CloseImmediately();
    }

    /// <summary>The layout values for this screen; a unit of the panel's canvas is a screen pixel.</summary>
    private void MeasureFromScreen()
    {
        (screenWidth, screenHeight) = (Display.Width, Display.Height);
        var content = screenWidth - (2 * ScrollMargin);
        BUTTON_SPACING_X = screenWidth * 0.016f;
        BUTTON_SPACING_Y = screenHeight * 0.016f;
        BUTTON_PADDING = (int)MathF.Floor(screenWidth * 0.015f);
        // Solves columns x width + (columns - 1) x spacing + 2 x padding = content for the width.
        // On a screen 1920 wide the content is 1880, the spacing 30.72 and the padding 28; four
        // columns would give 1854.72 / 4 - 30.72 = 432.96 each.
        BUTTON_WIDTH = ((content - (2 * BUTTON_PADDING) + BUTTON_SPACING_X) / BUTTON_COLUMN) - BUTTON_SPACING_X;
        BUTTON_HEIGHT = 0.3f * BUTTON_WIDTH;
    }

    /// <summary>
    /// Rounded down to a whole size: a screen 1920 wide gives 38, where ListFont keeps 38.4.
    /// </summary>
    private float FieldFont => MathF.Floor(screenWidth * 0.02f);

    private float ListFont => screenWidth * 0.02f;

    private Node CloseButton()
    {
        var side = screenWidth * 0.05f;
        return Kit.Tint("Button Close", Color.Red).Configure<Image>(image => image.RaycastTarget = true).Catching().With<Button>().With<UIButtonScale>()
            .OnClick(Close).At(Anchor.Top).Pivot(1, 1).Size(side, side).Into(out buttonClose);
    }

    private Node Infos()
    {
        // The line is taller than its text: at a height of 1080 it is 54 against a font size of
        // 37. The labels join debugInfoTexts in the order of properties, so the same index finds a
        // label and its property.
        var line = MathF.Floor(screenHeight * 0.05f);
        return Kit.Column(properties.Select(property =>
                Kit.Body(size: MathF.Floor(screenHeight * 0.035f)).Literal().Wrap(false).Tinted(Color.White).Align(Anchor.Left)
                    .Configure<Label>(label => (label.FontStyle, label.AutoSize) = (FontStyle.Bold, false))
                    .Named($"Property {property.Label}").Height(line).GrowX().Into(debugInfoTexts)))
            .Named("Infos").Gap(0).Pad(new Padding(30, 0, 0, 0)).Align(Anchor.TopLeft).GrowX().Into(out info);
    }

    private Node Group(DebugGroup group)
    {
        // The count before this group is added is the index it will get below. The title's click
        // handler captures it, so groups must be built one at a time and each added exactly once.
        var index = debugGroups.Count;
        // Collects what lies under the title, the argument rows and then the button grid, all
        // built inactive.
        var rows = new List<RectTransform>();
        var withArguments = group.Actions.Where(action => action.Parameters.Length > 0);
        var plain = group.Actions.Where(action => action.Parameters.Length == 0);
        var node = Kit.Column(
            [
                Kit.Tint("Title", Color.Clear).Configure<Image>(image => image.RaycastTarget = true).Catching().With<Button>()
                    .OnClick(() => CollapseGroup(index)).Height(TITLE_SIZE).GrowX().Children(
                        Kit.Body(group.Title, MathF.Floor(screenWidth * 0.025f)).Literal().Wrap(false).Tinted(Color.White).Align(Anchor.Left)
                            .Configure<Label>(label => (label.FontStyle, label.AutoSize) = (FontStyle.Bold, false)).Fill(new Padding(TitleIndent, 0, 0, 0))),
                .. withArguments.Select(action => ActionRow(action).Inactive().Into(rows)),
                Kit.Grid(BUTTON_WIDTH, BUTTON_HEIGHT, BUTTON_COLUMN, plain.Select(action => ActionButton(action, () => [])))
                    .Named("Normal Functions").Configure<GridLayout>(grid =>
                    {
                        grid.Spacing = new Vector2(BUTTON_SPACING_X, BUTTON_SPACING_Y);
                        grid.Alignment = Anchor.TopLeft;
                    })
                    .Pad(new Padding(BUTTON_PADDING, BUTTON_PADDING, BUTTON_PADDING, BUTTON_PADDING))
                    .With<LayoutElement>(element =>
                    {
                        if (plain.Any())
                            return;
                        // This is the height of a grid with no rows: n rows take n x height + (n -
                        // 1) x spacing + 2 x padding, which for n = 0 leaves 2 x padding -
                        // spacing. At 1920 by 1080 that is 56 - 17.28 = 38.72.
                        element.MinHeight = element.PreferredHeight = (2 * BUTTON_PADDING) - BUTTON_SPACING_Y;
                    })
                    .Inactive().Into(rows),
            ])
            .Named(group.Title).Gap(0).Align(Anchor.TopLeft).GrowX().Into(out RectTransform container);
        // These four lists are read by the same group index, so they must grow together. The false
        // flag goes with rows that start out inactive.
        debugGroups.Add(group.Title);
        debugGroupsCollapse.Add(false);
        debugGroupsParents.Add(container);
        debugGroupsRectTransform.Add(new ListRectTransform(rows));
        return node;
    }

    private Node ActionRow(DebugAction action)
    {
        // One array for the whole row: the cells write to it and the button reads it at the click.
        // A slot still null becomes the zero value of its type in DebugAction.Arguments, so an
        // untouched int is 0.
        var slots = new object?[action.Parameters.Length];
        return Kit.Row(
            [
                .. action.Parameters.Select((parameter, i) => ParameterCell(action, parameter, slots, i)),
                ActionButton(action, () => slots),
            ])
            .Named($"Fuction {action.Name}").Gap(BUTTON_SPACING_X).Pad(new Padding(BUTTON_PADDING, BUTTON_PADDING, BUTTON_PADDING, BUTTON_PADDING))
            .Align(Anchor.TopLeft);
    }

    private Node ParameterCell(DebugAction action, ParameterInfo parameter, object?[] slots, int i)
    {
        var name = parameter.Name ?? "";
        if (parameter.GetCustomAttribute<SelectAttribute>() is { } select)
        {
            return SelectCell(name).Configure<Dropdown>(dropdown =>
            {
                // Keeping the slot for an emptied list would pass the action an option that is no longer listed.
                dropdown.ValueChanged.AddListener(chosen =>
                    slots[i] = chosen >= 0 && chosen < dropdown.Options.Count ? dropdown.Options[chosen] : null);
                // The list must come from a public instance method of the tool without parameters;
                // when there is none by that name, the dropdown stays empty and its slot null.
                if (GetType().GetMethod(select.MethodName, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not { } source)
                    return;

                dropdowns.Add((dropdown, source));
                // Only a List<string> fills the dropdown; a result of another type, such as an
                // array, leaves it without options.
                if (source.Invoke(this, null) is List<string> options)
                    dropdown.AddOptions(options);
                // The listener hears only changes, so the option already showing is stored here.
                // Otherwise running the action without touching the dropdown could pass null for
                // the option on display.
                if (dropdown.Value >= 0 && dropdown.Value < dropdown.Options.Count)
                    slots[i] = dropdown.Options[dropdown.Value];
            });
        }

        return InputCell(name, action.Name).Configure<InputField>(field =>
        {
            field.Content = GetContentType(parameter.ParameterType);
            // The slot goes by reference, so SetParam can store the parsed value straight into the
            // row's array.
            field.ValueChanged.AddListener(text => SetParam(text, parameter.ParameterType, ref slots[i]));
            field.ValueChanged.AddListener(_ =>
            {
                field.Placeholder?.Enabled = false;
                // Detached as well as disabled, so the action's name does not return when the text
                // is cleared, and later changes find nothing to do.
                field.Placeholder = null;
            });
        });
    }

    /// <summary>A white cell whose black, centred text shows the action's name until something is first typed.</summary>
    private Node InputCell(string name, string actionName) =>
        Kit.Tint(name, Color.White).Configure<Image>(image => image.RaycastTarget = true).Size(BUTTON_WIDTH, BUTTON_HEIGHT)
            .Children(
                CellText("Text", "").Fill(new Padding(TextInset, 0, 0, 0)).Into(out Label text).Children(
                    Kit.Tint("Caret", Color.Black).Size(2, FieldFont).Into(out Graphic caret),
                    CellText("Placeholder", actionName).Fill().Into(out Label shown)))
            .With(new InputField { TextLabel = text, Placeholder = shown, Caret = caret, Transition = Transition.None });

    /// <summary>A white cell that unfolds a list of H x 0.4 whose items are H x 0.06 high.</summary>
    private Node SelectCell(string name) =>
        Kit.Tint(name, Color.White).Configure<Image>(image => image.RaycastTarget = true).Size(BUTTON_WIDTH, BUTTON_HEIGHT)
            .Children(
                CellText("Label", "", ListFont).Fill(new Padding(TextInset, 0, 0, 0)).Into(out Label caption),
                Node.Prototype(SelectList).Inactive().Into(out RectTransform list),
                Node.Prototype(SelectItem).Inactive().Into(out Toggle item))
            .With(new Dropdown { Caption = caption, ListTemplate = list, ItemTemplate = item });

    /// <summary>
    /// The pivot lies on the list's top edge and the list is docked at the cell's bottom, so it
    /// hangs below the cell.
    /// </summary>
    private Node SelectList() =>
        Kit.Tint("Template", Color.White).Children(Kit.List("Options").Gap(0).Pad(0).Fill())
            .Dock(Anchor.Bottom, screenHeight * 0.4f)
            .Configure<RectTransform>(rect => (rect.Pivot, rect.AnchoredPosition) = (new Vector2(0.5f, 1), Vector2.Zero));

    /// <summary>
    /// The grey background is the toggle's on mark, so it shows which option is chosen.
    /// </summary>
    private Node SelectItem() =>
        Kit.Rect("Item",
                Kit.Tint("Item Background", new Color(0.8f, 0.8f, 0.8f, 1)).Fill().Into(out SceneObject mark),
                CellText("Item Label", "", ListFont).Fill())
            .Height(screenHeight * 0.06f).Catching().With(new Toggle { OnMark = mark });

    /// <summary>
    /// Without a size the text takes FieldFont. Automatic sizing is off so that the size worked out
    /// from the screen holds.
    /// </summary>
    private Node CellText(string name, string text, float? size = null) =>
        Kit.Body(text, size ?? FieldFont).Literal().Wrap(false).Tinted(Color.Black).Align(Anchor.Center).Named(name)
            .Configure<Label>(label => label.AutoSize = false);

    /// <summary>
    /// The slots come through a function called at the click, so the action gets what the cells
    /// hold then, not what they held when the panel was built. Actions without parameters pass an
    /// empty array.
    /// </summary>
    private Node ActionButton(DebugAction action, Func<object?[]> slots) =>
        Kit.Tint($"Button {action.Name}", Color.White).Configure<Image>(image => image.RaycastTarget = true).Catching().With<Button>().With<UIButtonScale>()
            .Size(BUTTON_WIDTH, BUTTON_HEIGHT)
            .OnClick(() => Run(action, slots()))
            .Children(Kit.Body(action.Name, FieldFont).Literal().Tinted(Color.Black).Named("Text").Fill()
                .Configure<Label>(label => label.AutoSize = false));
}
