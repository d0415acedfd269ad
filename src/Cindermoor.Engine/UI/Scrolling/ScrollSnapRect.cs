namespace Cindermoor.Engine.UI;

/// <summary>
/// Brings the scroll view of its object to rest with one page, an active child of the content, in the middle of the
/// viewport. A short quick swipe turns one page; a slow drag settles on the nearest page.
/// </summary>
public sealed class ScrollSnapRect : UIComponent, IBeginDragHandler, IEndDragHandler
{
    /// <summary>A swipe shorter than this in seconds turns a page however little it moved...</summary>
    public const float FastSwipeSeconds = 0.3f;

    /// <summary>...as long as it moved this share of the viewport.</summary>
    public const float FastSwipeShare = 0.05f;

    private const float SettleRate = 12;
    private const float SettleDistance = 0.25f;

    private float? settlingAt;
    private float dragStartTime;
    private float dragStartPosition;

    /// <summary>The page that <see cref="Restart"/> shows.</summary>
    public int StartingPage { get; set; }

    public int CurrentPage { get; private set; }

    /// <summary>The way that the pages follow each other.</summary>
    public Axis Direction { get; set; } = Axis.Horizontal;

    /// <summary>Raised with the page that the view settles on, once it is chosen.</summary>
    public Signal<int> PageChanged { get; } = new();

    public ScrollView ScrollView => field ??= Object.GetComponent<ScrollView>()
        ?? throw new InvalidOperationException($"{Object.Name} snaps pages but has no scroll view.");

    public int PageCount => Pages().Count();

    public bool IsSettling => settlingAt != null;


    /// <summary>Shows the starting page at once, after the content has been laid out; also while snapping is off.</summary>
    public void Restart()
    {
        LayoutSystem.Flush();
        SetPage(StartingPage);
    }

    /// <summary>Puts a page in the middle at once, as far as the content's ends allow.</summary>
    public void SetPage(int page)
    {
        if (ChoosePage(page) is not { } target)
            return;
        settlingAt = null;
        ScrollView.StopMovement();
        ScrollView.Content.AnchoredPosition = ScrollView.Content.AnchoredPosition.With(Direction, target);
    }

    /// <summary>Glides a page into the middle.</summary>
    public void LerpToPage(int page)
    {
        settlingAt = ChoosePage(page);
        ScrollView.StopMovement();
    }

    /// <summary>The page whose middle lies nearest the middle of the viewport.</summary>
    public int NearestPage()
    {
        var centre = ViewportCentre();
        var (nearest, distance) = (0, float.MaxValue);
        var index = 0;
        foreach (var page in Pages())
        {
            var away = Math.Abs(CentreOf(page) - centre);
            if (away < distance)
                (nearest, distance) = (index, away);
            index++;
        }

        return nearest;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        settlingAt = null;
        dragStartTime = Time.UnscaledNow;
        dragStartPosition = ScrollView.Content.AnchoredPosition.Along(Direction);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        var moved = ScrollView.Content.AnchoredPosition.Along(Direction) - dragStartPosition;
        var quick = Time.UnscaledNow - dragStartTime < FastSwipeSeconds
            && Math.Abs(moved) > FastSwipeShare * ScrollView.Viewport.Size.Along(Direction);

        // Content dragged left (or down) brings the next page (or the one above) into view.
        var forward = Direction == Axis.Horizontal ? moved < 0 : moved > 0;
        LerpToPage(quick ? CurrentPage + (forward ? 1 : -1) : NearestPage());
    }

    protected override void OnStart() => Restart();

    protected override void OnDisable() => settlingAt = null;

    protected override void OnLateUpdate()
    {
        if (settlingAt is not { } target || ScrollView.IsDragging)
            return;

        var content = ScrollView.Content;
        var now = content.AnchoredPosition.Along(Direction);
        var next = Math.Abs(target - now) < SettleDistance
            ? target
            : now + (target - now) * (1 - MathF.Exp(-SettleRate * Time.UnscaledDeltaTime));
        content.AnchoredPosition = content.AnchoredPosition.With(Direction, next);
        if (next == target)
            settlingAt = null;
    }

    /// <summary>Makes a page, kept within the content, the current one and says where the content must stand for it.</summary>
    private float? ChoosePage(int page)
    {
        var pages = Pages().ToList();
        if (pages.Count == 0 || !ScrollView.Content.Exists())
            return null;

        page = Math.Clamp(page, 0, pages.Count - 1);
        if (page != CurrentPage)
        {
            CurrentPage = page;
            PageChanged.Dispatch(page);
        }

        // Moving the content by d brings the page d nearer the middle, and hides d less of the content before the window.
        var shift = ViewportCentre() - CentreOf(pages[page]);
        var hidden = ScrollView.Hidden.Along(Direction);
        var allowed = Math.Clamp(shift, hidden - ScrollView.Range.Along(Direction), hidden);
        return ScrollView.Content.AnchoredPosition.Along(Direction) + allowed;
    }

    private IEnumerable<RectTransform> Pages() =>
        ScrollView.Content is { } content && content.Exists()
            ? content.Children.OfType<RectTransform>().Where(page => page.Object.ActiveSelf)
            : [];

    private float ViewportCentre() => InViewport(ScrollView.Viewport, ScrollView.Viewport.Rect.Center);

    private float CentreOf(RectTransform page) => InViewport(page, page.Rect.Center);

    private float InViewport(RectTransform rect, Vector2 point)
    {
        var world = rect.TransformPoint(new Vector3(point, 0));
        var local = ScrollView.Viewport.InverseTransformPoint(world);
        return Direction == Axis.Horizontal ? local.X : local.Y;
    }
}
