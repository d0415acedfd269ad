namespace Vexhollow.Devevez;

/// <summary>The building blocks of every layout, in units of a 1280 by 720 screen. This file has the containers.</summary>
public static partial class Kit
{
    public const float Gap = 16;

    internal const string SpritePrefix = "Kit_";

    static Kit() => Label.InlineSprites = Icons.Find;

    /// <summary>A root canvas over everything that cameras show, scaled to the screen by its shape.</summary>
    public static Node Canvas(string name, int sortingOrder, params IEnumerable<Node?> children) =>
        Group(name, children).With(new Canvas { SortingOrder = sortingOrder }).With<CanvasScaler>().With<ScaleScreenRatio>()
            .Layer(Layers.UI);

    /// <summary>A root canvas that shows only while its camera does.</summary>
    public static Node Canvas(string name, Camera camera, int sortingOrder, params IEnumerable<Node?> children) =>
        Canvas(name, sortingOrder, children)
            .With<Canvas>(canvas => (canvas.RenderMode, canvas.WorldCamera) = (RenderMode.Camera, camera));

    /// <summary>A bare rectangle without a size.</summary>
    public static Node Rect(string name, params IEnumerable<Node?> children) => new(name, new RectTransform(), children);

    /// <summary>A rectangle that covers its parent and leaves its children where they are put.</summary>
    public static Node Group(string name, params IEnumerable<Node?> children) =>
        Rect(name, children).Configure<RectTransform>(rect => rect.Stretch());

    public static Node Row(params IEnumerable<Node?> children) => Rect("Row", children).AsRow();

    public static Node Column(params IEnumerable<Node?> children) => Rect("Column", children).AsColumn();

    /// <summary>Children over one another, as large as the largest.</summary>
    public static Node Stack(params IEnumerable<Node?> children) =>
        Rect("Stack", children).With(new StackLayout { Alignment = Anchor.Center }).Hug();

    /// <param name="columns">Zero for as many as fit.</param>
    public static Node Grid(float cellWidth, float cellHeight, int columns, params IEnumerable<Node?> children) =>
        Rect("Grid", children).Hug().With(new GridLayout
        {
            CellSize = new Vector2(cellWidth, cellHeight),
            Spacing = new Vector2(Gap / 2),
            Alignment = Anchor.Top,
            Constraint = columns > 0 ? GridConstraint.FixedColumnCount : GridConstraint.Flexible,
            ConstraintCount = columns,
        });

    /// <summary>Takes the spare room of a row or column.</summary>
    public static Node Spacer() => Rect("Spacer").With<LayoutSpacer>();

    public static Node Spacer(float size) => Rect("Spacer").Size(size, size);

    public static Node Divider() => Tint("Divider", Color.White.WithAlpha(0.14f)).Height(2).GrowX();

    /// <summary>A raised column, as wide as its layout allows.</summary>
    public static Node Panel(params IEnumerable<Node?> children) =>
        Surface("Panel", Skins.Panel, children).AsColumn().Pad(24).GrowX();

    /// <summary>A sunken column inside a panel, as wide as its layout allows.</summary>
    public static Node Well(params IEnumerable<Node?> children) =>
        Surface("Well", Skins.Well, children).AsColumn(Gap / 2).Pad(Gap).GrowX();

    /// <summary>One line of a list: a raised row that starts at the left.</summary>
    public static Node Strip(params IEnumerable<Node?> children) =>
        Surface("Strip", Skins.Strip, children).AsRow().Align(Anchor.Left).Pad(Gap, 12).GrowX();

    /// <summary>A coloured column.</summary>
    public static Node Card(Tone tone, params IEnumerable<Node?> children) =>
        Surface("Card", Skins.Card(tone), children).AsColumn(4).Pad(12);

    /// <summary>A dark lozenge around a short row.</summary>
    public static Node Pill(params IEnumerable<Node?> children) =>
        Surface("Pill", Skins.Pill, children).AsRow(Gap / 2).Pad(Gap, 4).Height(40);

    /// <summary>A pill in a colour of its own, set by tinting it; its words should be a title or a number.</summary>
    public static Node Tag(params IEnumerable<Node?> children) =>
        Surface("Tag", Skins.Tag, children).AsRow(Gap / 2).Pad(Gap, 4).Height(40);

    /// <summary>A background that stops the pointer and has no layout.</summary>
    public static Node Surface(string name, Sprite sprite, params IEnumerable<Node?> children) =>
        Rect(name, children).With(new Image { Sprite = sprite });

    internal static Sprite Load(string name) => Resources.Load<Sprite>(SpritePrefix + name) ?? new Sprite(Texture.White);

    /// <summary>Flexible along its parent's direction only, so that it does not make a row tall or a column wide.</summary>
    private sealed class LayoutSpacer : UIComponent, ILayoutElement
    {
        public LayoutSize Measure(Axis axis) =>
            new(0, 0, Transform.Parent?.GetComponent<LinearLayout>() is RowLayout == (axis == Axis.Horizontal) ? 1 : 0);
    }
}
