namespace Vexhollow.Devevez;

/// <summary>The rewards of a battle, two to a row, popping in one after the other.</summary>
public sealed class Dungeon2CurrencyViewScrollController : OrderedScrollerController<Dungeon2CurrencyViewItemData>
{
    private const int AnimatedRewards = 8;

    internal string pathPrefabs = Dungeon2CurrencyViewItemView.TemplatePath;
    internal bool isCenterIfShortData;
    internal int shortThreshHold;
    internal int centerOffset;
    internal TimelinePlayer? timeline;

    private Padding? cachedPadding;

    protected override string CellName => "Rewards";

    public void PopulateData(List<IResourceItem> items) =>
        Fill(items, row => new Dungeon2CurrencyViewItemData { prefabPath = pathPrefabs, rawItem = row });

    public void PopulateData(List<Cost> costs) =>
        Fill(costs, row => new Dungeon2CurrencyViewItemData { prefabPath = pathPrefabs, Costs = row });

    public override void UpdateView()
    {
        base.UpdateView();
        if (timeline is not null && _data.Count > 0 && Object.ActiveInHierarchy)
            StartRoutine(PopIn(timeline));
    }

    public void CenterIfShortItemList(int count)
    {
        var padding = cachedPadding ??= _scroller.Padding;
        if (!isCenterIfShortData)
            return;

        _scroller.Padding = count > shortThreshHold ? padding
            : _scroller.Direction == Axis.Vertical ? padding with { Top = centerOffset }
            : padding with { Left = centerOffset };
    }

    /// <summary>Three rewards stand as a pyramid.</summary>
    internal static List<List<T>> InRows<T>(List<T> items) =>
        items.Count == 3 ? [items[..1], items[1..]] : [.. items.Chunk(2).Select(row => row.ToList())];

    /// <summary>Two rows high; a single row stands in the middle.</summary>
    internal static Node Layout(Dungeon2CurrencyViewScrollController view)
    {
        (view.isCenterIfShortData, view.shortThreshHold, view.centerOffset) = (true, 2, 64);
        var tracks = Enumerable.Range(0, AnimatedRewards)
            .Select(index => new AnimationTrack($"Currency{index}").PopIn(index * 0.12f));
        return Kit.Recycler("Rewards").Size(280, 272).Into(out view._scroller).WithTimeline(out view.timeline, tracks)
            .With<DungeonCurrencyViewScroller>();
    }

    private void Fill<T>(List<T> items, Func<List<T>, Dungeon2CurrencyViewItemData> rowOf)
    {
        CenterIfShortItemList(items.Count);

        // Each row is keyed by the position of its first item: 0 and 1 for three items, else 0, 2, 4 and so on.
        Populate(InRows(items).Select(rowOf), (_, row) => items.Count == 3 ? row : 2 * row);
    }

    private IEnumerator PopIn(TimelinePlayer player)
    {
        yield return Wait.Until(() => !_scroller.ReloadOnNextUpdate && _scroller.ActiveCellViews.Count > 0);
        var tiles = _scroller.ActiveCellViews.Cast<Dungeon2CurrencyViewItemView>().SelectMany(cell => cell.costs);
        foreach (var (index, tile) in tiles.Take(AnimatedRewards).Index())
            player.Bind($"Currency{index}", tile);

        player.Play();
    }
}

/// <summary>Marks a list of battle rewards two to a row.</summary>
public sealed class DungeonCurrencyViewScroller : Component;
