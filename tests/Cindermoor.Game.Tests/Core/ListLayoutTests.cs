/*
 * Checks where FlexibleLayoutGroup puts its items and how a recycling grid fills and reloads its
 * rows. The grid tests spawn a viewport, give the grid its list as scroller, call ReloadData and
 * let a frame pass with Step before reading the rows. NumberGrid builds its template in code and
 * can hold each load back through Loads, so that a test chooses when and on which thread it ends.
 */
namespace Cindermoor.Game.Tests;

public sealed class ListLayoutTests : GameTest
{
    /// <summary>
    /// Two 50-wide items and the spacing of 10 need exactly 110, so 109 leaves one item a row.
    /// Centred, the two rows are 20 + 10 + 20 = 50 high and start at 25, with the lone item at (110
    /// - 50) / 2 = 30. BottomRight leaves the first item alone, above the other two.
    /// </summary>
    [Theory]
    [InlineData(Anchor.TopLeft, 110, "0/0 60/0 0/30")]
    [InlineData(Anchor.TopLeft, 109, "0/0 0/30 0/60")]
    [InlineData(Anchor.Center, 110, "0/25 60/25 30/55")]
    [InlineData(Anchor.BottomRight, 110, "60/50 0/80 60/80")]
    public void AFlexibleLayoutWrapsAndAlignsItsRows(Anchor alignment, float width, string expected)
    {
        // The list keeps one set of boxes; a lazy query would make new ones when the corners are
        // read.
        var items = Enumerable.Range(0, 3).Select(_ => Box(50, 20)).ToList();
        var group = Box(width, 100).Children(items)
            .With<FlexibleLayoutGroup>(flow => (flow.Alignment, flow.spacing) = (alignment, 10));

        LayoutSystem.Rebuild(group.Spawn().RectTransform);

        var corners = items.Select(item => item.Object.RectTransform)
            .Select(rect => $"{rect.OffsetMin.X}/{Math.Abs(rect.OffsetMax.Y)}");
        Assert.Equal(expected, string.Join(' ', corners));
    }

    [Fact]
    public void AGridFillsItsRowsAndHidesTheSpareItems()
    {
        var viewport = Box(300, 400).With(out RecyclingList list).With(out NumberGrid grid);
        grid.scroller = list;
        viewport.Spawn();

        grid.ReloadData(Enumerable.Range(1, 7));
        Step();

        Assert.Equal(["1 2 3", "4 5 6", "7"], list.ActiveCellViews.Select(ShownIn));
        Assert.Equal(80, list.ActiveCellViews[0].RectTransform.Size.Y);
        // The last row's spare items stay spawned and are only scaled away, which is why ShownIn
        // filters by scale.
        Assert.All(list.ActiveCellViews.SelectMany(row => row.Transform.Children), item => Assert.True(ObjectPool.IsSpawned(item.Object)));
        grid.ClearScrollView();
        Assert.False(list.TryGetActiveCellView(0, out _));

    }

    [Fact]
    public void EachReloadLoadsTheTemplateAndTheLastLoadToFinishIsShown()
    {
        var viewport = Box(300, 400).With(out RecyclingList list).With(out NumberGrid grid);
        grid.scroller = list;
        viewport.Spawn();
        grid.Loads = [];

        grid.ReloadData([1, 2]);
        grid.ReloadData([3]);
        Assert.Equal(2, grid.Loads.Count);
        // The second request finishes first and the first one last, so the older data, 1 and 2,
        // must be what stays.
        grid.Loads[1].SetResult();
        grid.Loads[0].SetResult();
        Step();

        Assert.Equal(["1 2"], list.ActiveCellViews.Select(ShownIn));
    }

    // Asked for between frames, under a context that is not the engine's, a reload whose template comes from another
    // thread shows its data on the main thread, in the next frame.
    [Fact]
    public void AReloadAskedForBetweenFramesShowsItsDataOnTheMainThread()
    {
        var viewport = Box(300, 400).With(out RecyclingList list).With(out NumberGrid grid);
        grid.scroller = list;
        viewport.Spawn();
        grid.Loads = [];

        HoldingContext.Run(() => grid.ReloadData([1, 2]));
        var loader = new Thread(grid.Loads[0].SetResult);
        loader.Start();
        loader.Join();
        Step();

        Assert.Equal(["1 2"], list.ActiveCellViews.Select(ShownIn));
    }

    private static string ShownIn(RecyclingCell row) =>
        string.Join(' ', row.Transform.Children.Where(item => item.LocalScale == Vector3.One).Select(item => item.Name));

    private static Node Box(float width, float height) =>
        new("Box", new RectTransform { SizeDelta = new Vector2(width, height) });

    private sealed class NumberGrid : BaseRecyclingScrollGridView<HalvaneBehaviour, int>
    {
        /// <summary>When set, each template load waits until its entry is completed.</summary>
        public List<TaskCompletionSource>? Loads { get; set; }

        public HalvaneBehaviour? Item { get; private set; }

        protected override async Task<RecyclingCell?> LoadPrefabTaskAsync()
        {
            if (Loads is { } loads)
            {
                // Its continuation may run on the thread that calls SetResult; OnMainThread brings
                // the rest of the load back before engine objects are made.
                var load = new TaskCompletionSource();
                loads.Add(load);
                await load.Task.OnMainThread();
            }

            Item = Node.Prototype(() => Box(80, 80).With<HalvaneBehaviour>()).Object.GetComponent<HalvaneBehaviour>();
            return SetUpPrefab(Item!.Object);
        }

        protected override void SetItemViewData(HalvaneBehaviour cellView, int data) => cellView.Name = $"{data}";
    }
}
