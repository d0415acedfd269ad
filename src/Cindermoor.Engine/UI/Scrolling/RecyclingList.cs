namespace Cindermoor.Engine.UI;

/// <summary>Fills the scroll view of its object with only those cells of a long list that can be seen.</summary>
public partial class RecyclingList : UIComponent
{
    private readonly List<RecyclingCell> active = [];
    private readonly List<RecyclingCell> parked = [];
    private readonly List<(float Start, float Size)> slots = [];
    private bool isFilling;

    /// <summary>The data source. Setting it asks for a reload.</summary>
    public IRecyclingListSource? Delegate
    {
        get;
        set => (field, ReloadOnNextUpdate) = (value, true);
    }

    public bool ReloadOnNextUpdate { get; set; }

    public Axis Direction { get; set; } = Axis.Vertical;

    public float Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Switches scrolling off while all cells fit.</summary>
    public bool DisableScrollWhenShort { get; set; }

    public ScrollView ScrollView => field ??= Object.GetOrAddComponent<ScrollView>();

    /// <summary>The parent of the cells.</summary>
    public RectTransform Container => ScrollView.Content ??= CreateContainer();

    /// <summary>The cells on show, in list order.</summary>
    public IReadOnlyList<RecyclingCell> ActiveCellViews => active;

    public int NumberOfCells => slots.Count;

    public int StartDataIndex => active.Count > 0 ? active[0].DataIndex : 0;

    public int EndDataIndex => active.Count > 0 ? active[^1].DataIndex : -1;

    public Signal<RecyclingCell> CellVisibilityChanged { get; } = new();

    public Signal<RecyclingCell> CellWillRecycle { get; } = new();

    /// <summary>Raised with the normalised position and the scroll position.</summary>
    public Signal<Vector2, float> Scrolled { get; } = new();

    /// <summary>How far the list is scrolled from its start, in units.</summary>
    public float ScrollPosition
    {
        get => Container.AnchoredPosition.Along(Direction) * Sign;
        set
        {
            Container.AnchoredPosition = Container.AnchoredPosition.With(Direction, Math.Clamp(value, 0, ScrollSize) * Sign);
            LayOutVisibleCells();
        }
    }

    /// <summary>The greatest scroll position.</summary>
    public float ScrollSize => Math.Max(Container.Size.Along(Direction) - WindowSize, 0);

    public float WindowSize => ScrollView.Viewport.Size.Along(Direction);

    /// <summary>Whether the cells out of view exist too.</summary>
    protected virtual bool KeepsAllCells => false;

    /// <summary>Room before the first cell and after the last, besides the padding.</summary>
    protected virtual float EndGap => 0;

    /// <summary>Room after the last cell, besides the padding.</summary>
    protected virtual float TrailingGap => EndGap;

    /// <summary>The position that a scroll change reports.</summary>
    protected virtual float ReportedScrollPosition => ScrollPosition;

    private float Sign => Direction == Axis.Vertical ? 1 : -1;

    /// <summary>Shows a number of copies of one template without a data source of one's own.</summary>
    public void Show<T>(T template, int count, Action<T, int> fill, bool keepPosition = false) where T : RecyclingCell
    {
        Delegate = new UniformSource<T>(template, count, fill);
        ReloadData(0, keepPosition);
    }

    /// <summary>
    /// Asks the source for everything again and shows the result at once. A list that went shows nothing: its cells would
    /// have no container to go in, and would stand alone at the root of the scene, keeping whatever their source gave them.
    /// </summary>
    public virtual void ReloadData(float scrollPositionFactor = 0, bool keepPosition = false)
    {
        if (IsDestroyed)
            return;

        ReloadOnNextUpdate = false;
        RecycleAll();
        slots.Clear();
        LayoutSystem.Flush();
        MeasureSlots();
        if (!keepPosition)
            StopMoving();
        ScrollPosition = keepPosition ? ScrollPosition : scrollPositionFactor * ScrollSize;
    }

    /// <summary>A parked cell of the template's kind, or else a new copy of it.</summary>
    public virtual T GetCellView<T>(T template) where T : RecyclingCell
    {
        var cell = (T?)parked.Find(other => other is T && other.Exists() && IsSameKind(other, template))
            ?? Instantiate(template, Container);
        parked.Remove(cell);
        cell.Template = template;
        cell.Transform.LocalScale = Vector3.One;
        cell.Object.SetActive(true);
        return cell;
    }

    public RecyclingCell? GetCellViewAtDataIndex(int dataIndex) => active.Find(cell => cell.DataIndex == dataIndex);

    public void RefreshActiveCellViews() => Array.ForEach(active.ToArray(), cell => cell.RefreshCellView());

    /// <summary>Takes a cell off the list and keeps it for reuse.</summary>
    public virtual void RecycleCell(RecyclingCell cell)
    {
        if (!active.Remove(cell) || !cell.Exists())
            return;
        CellWillRecycle.Dispatch(cell);
        cell.Active = false;
        cell.Object.SetActive(false);
        parked.Add(cell);
        CellVisibilityChanged.Dispatch(cell);
    }

    /// <summary>Destroys every cell; the list stays empty until the next reload.</summary>
    public virtual void ClearAll()
    {
        RecycleAll();
        parked.ForEach(cell => Destroy(cell.Object));
        parked.Clear();
        slots.Clear();
    }

    /// <summary>Brings the cells into line with the scroll position now, rather than at the end of the frame.</summary>
    public void LayOutVisibleCells()
    {
        if (isFilling)
            return;
        isFilling = true;
        try
        {
            FillWindow();
        }
        finally
        {
            isFilling = false;
        }
    }

    protected override void OnCreate()
    {
        (ScrollView.Horizontal, ScrollView.Vertical) = (Direction == Axis.Horizontal, Direction == Axis.Vertical);
        ScrollView.ValueChanged.AddListener(OnScrolled);
    }

    protected override void OnUpdate()
    {
        if (ReloadOnNextUpdate)
            ReloadData();
        if (DisableScrollWhenShort)
            ScrollView.Enabled = ScrollSize > 0;
        SnapWhenSlow();
    }

    protected override void OnLateUpdate() => LayOutVisibleCells();

    private static bool IsSameKind(RecyclingCell cell, RecyclingCell template) =>
        template.CellIdentifier == "" ? cell.Template == template : cell.CellIdentifier == template.CellIdentifier;

    private RectTransform CreateContainer()
    {
        var container = new RectTransform();
        new SceneObject("Container", container, scene: null).Transform.SetParent(ScrollView.Viewport, worldPositionStays: false);
        AlignToStart(container);
        return container;
    }

    /// <summary>Stretches a rectangle across the list and hangs it from the list's start.</summary>
    private void AlignToStart(RectTransform rect)
    {
        var vertical = Direction == Axis.Vertical;
        rect.AnchorMin = vertical ? Vector2.UnitY : Vector2.Zero;
        rect.AnchorMax = vertical ? Vector2.One : Vector2.UnitY;
        rect.HugsContent = false;
        if (rect.Parent == ScrollView.Viewport)
            rect.Pivot = Vector2.UnitY;
    }

    private void MeasureSlots()
    {
        var position = Padding.Leading(Direction) + EndGap;
        for (int i = 0, count = Delegate?.GetNumberOfCells(this) ?? 0; i < count; i++)
        {
            slots.Add((position, Delegate!.GetCellViewSize(this, i)));
            position += slots[i].Size + (i < count - 1 ? Spacing : TrailingGap);
        }

        AlignToStart(Container);
        Container.SizeDelta = Vector2.Zero.With(Direction, position + Padding.Total(Direction) - Padding.Leading(Direction));

        // The list scrolls along one axis only: an offset left across it by a list that ran the other way is dropped.
        Container.AnchoredPosition = Vector2.Zero.With(Direction, Container.AnchoredPosition.Along(Direction));
    }

    private void FillWindow()
    {
        // Data that is waiting to be reloaded no longer matches the slots.
        if (slots.Count == 0 || ReloadOnNextUpdate || Delegate == null)
            return;

        var (first, last) = KeepsAllCells
            ? (0, slots.Count - 1)
            : (IndexAt(ScrollPosition), IndexAt(ScrollPosition + WindowSize - 0.01f));
        for (var i = active.Count - 1; i >= 0; i--)
        {
            if (active[i].DataIndex < first || active[i].DataIndex > last)
                RecycleCell(active[i]);
        }

        var place = 0;
        for (var index = first; index <= last && index < slots.Count; index++)
        {
            if ((place < active.Count && active[place].DataIndex == index) || TryAddCell(index, place))
                place++;
        }
    }

    private bool TryAddCell(int index, int place)
    {
        if (index >= Delegate!.GetNumberOfCells(this) || Delegate.GetCellView(this, index, index) is not { } cell)
            return false;

        (cell.DataIndex, cell.CellIndex, cell.Active) = (index, index, true);
        var (start, size) = slots[index];
        AlignToStart(cell.RectTransform);
        if (Direction == Axis.Vertical)
            cell.RectTransform.SetOffsets(new Vector2(Padding.Left, -start - size), new Vector2(-Padding.Right, -start));
        else
            cell.RectTransform.SetOffsets(new Vector2(start, Padding.Bottom), new Vector2(start + size, -Padding.Top));

        active.Insert(place, cell);
        for (var i = place; i < active.Count; i++)
            active[i].Transform.SetAsLastSibling();
        CellVisibilityChanged.Dispatch(cell);
        return true;
    }

    /// <summary>The last cell that starts at or before a position.</summary>
    private int IndexAt(float position)
    {
        var (low, high) = (0, slots.Count - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            (low, high) = slots[middle].Start <= position ? (middle, high) : (low, middle - 1);
        }

        return low;
    }

    private void RecycleAll()
    {
        while (active is [.., var last])
            RecycleCell(last);
    }

    private void OnScrolled(Vector2 normalized)
    {
        if (Enabled)
            LayOutVisibleCells();
        Scrolled.Dispatch(normalized, ReportedScrollPosition);
    }

    private sealed class UniformSource<T>(T template, int count, Action<T, int> fill) : IRecyclingListSource
        where T : RecyclingCell
    {
        public int GetNumberOfCells(RecyclingList list) => count;

        public float GetCellViewSize(RecyclingList list, int dataIndex) =>
            LayoutSystem.Measure(template.RectTransform, list.Direction).Preferred;

        public RecyclingCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
        {
            var cell = list.GetCellView(template);
            fill(cell, dataIndex);
            return cell;
        }
    }
}
