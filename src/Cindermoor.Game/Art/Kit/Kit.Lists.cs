namespace Vexhollow.Devevez;

public static partial class Kit
{
    private const float ListPadding = 4;

    /// <summary>A column that scrolls and takes the spare room of its layout. Rows added later go into its content.</summary>
    public static Node List(string name, params IEnumerable<Node?> rows) =>
        Scroller(name, Axis.Vertical,
            Column(rows).Gap(Gap / 2).Align(Anchor.Top).With<ColumnLayout>(column => column.ExpandWidth = true));

    /// <summary>A row that scrolls; it is centred while it is short.</summary>
    public static Node RowList(string name, params IEnumerable<Node?> cards) =>
        Scroller(name, Axis.Horizontal, Row(cards).Gap(12).With<AtLeastParentWidth>());

    /// <summary>A grid that scrolls, with as many columns as fit.</summary>
    public static Node GridList(string name, float cellWidth, float cellHeight, params IEnumerable<Node?> cells) =>
        Scroller(name, Axis.Vertical, Grid(cellWidth, cellHeight, 0, cells));

    /// <summary>A list that makes only the cells in view. Its children are the cell prototypes.</summary>
    public static Node Recycler(string name, Axis direction = Axis.Vertical, params IEnumerable<Node?> prototypes) =>
        Recycler<RecyclingList>(name, direction, prototypes);

    public static Node Recycler<T>(string name, Axis direction = Axis.Vertical, params IEnumerable<Node?> prototypes)
        where T : RecyclingList, new() =>
        Scroller(name, direction, null)
            .With(new T { Direction = direction, Spacing = Gap / 2, Padding = ListPadding })
            .Children(prototypes.Select(prototype => prototype?.Inactive()));

    /// <summary>A masked window onto any content, which must be able to tell its length.</summary>
    public static Node Scroller(string name, Axis direction, Node? content)
    {
        var vertical = direction == Axis.Vertical;
        var view = new ScrollView { Horizontal = !vertical, Vertical = vertical };
        var viewport = Group("Viewport", content).With<Mask>().Catching();
        var root = Rect(name, viewport).With(view).Grow();
        view.Viewport = viewport.Object.RectTransform;
        root.Object.RectTransform.SizeDelta = new Vector2(ReadingWidth, vertical ? 288 : 144);
        root.With<LayoutElement>(element => element.MinWidth = element.MinHeight = 0);
        if (content != null)
        {
            view.Content = content.Named("Content").Dock(vertical ? Anchor.Top : Anchor.Left).Object.RectTransform;
            view.Content.GetComponent<LayoutGroup>()?.Padding = ListPadding;
        }

        return vertical ? root.Children(ScrollIndicator(view)) : root;
    }

    private static Node ScrollIndicator(ScrollView view) =>
        Rect("Scrollbar",
                Surface("Handle", Skins.Rounded).Tinted(Color.White.WithAlpha(0.3f)).Fill().Inactive()
                    .Into(out RectTransform handle))
            .Dock(Anchor.Right, 6, new Padding(0, -7, 6, 6))
            .With(view.VerticalScrollbar = new Scrollbar { HandleRect = handle, Transition = Transition.None });

    /// <summary>Widens short content to its window, so that its layout can centre it.</summary>
    private sealed class AtLeastParentWidth : UIComponent
    {
        protected override void OnUpdate() =>
            Object.GetOrAddComponent<LayoutElement>().MinWidth = Transform.Parent!.RectTransform.Size.X;
    }
}
