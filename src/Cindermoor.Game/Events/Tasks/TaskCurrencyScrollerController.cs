namespace Vexhollow.Devevez;

/// <summary>The rewards under a task, one cell for each currency, ticked once the task is claimed.</summary>
public sealed class TaskCurrencyScrollerController : Component
{
    internal RecyclingList scroller = null!;
    internal TaskCurrencyItemView template = null!;

    private readonly List<TaskCurrencyData> cells = [];

    public IReadOnlyList<TaskCurrencyData> Cells => cells;

    /// <summary>One cell for each currency: a second reward of the same currency is left out.</summary>
    public void PopulateData(IEnumerable<Cost> costs, bool isCollected)
    {
        cells.Clear();
        foreach (var cost in costs)
        {
            if (cells.Exists(cell => cell.cost.Name == cost.Name))
                Log.Error($"The reward {cost.Name} is listed twice");
            else
                cells.Add(new TaskCurrencyData(cost, isCollected));
        }

        scroller.Show(template, cells.Count, (cell, index) => cell.SetData(cells[index], null));
    }

    /// <summary>The spark of the reward cell at a position, or none when there are fewer cells.</summary>
    public SceneObject? SparkOf(int position) =>
        scroller.ActiveCellViews.OfType<TaskCurrencyItemView>().FirstOrDefault(cell => cell.DataIndex == position)?.sparkEffect;

    internal static Node Layout(TaskCurrencyScrollerController view) =>
        Kit.Recycler("Rewards", Axis.Horizontal, Node.Prototype<TaskCurrencyItemView>(TaskCurrencyItemView.Layout).Into(out view.template))
            .Size(272, 96).Into(out view.scroller);
}

/// <summary>One reward of a task.</summary>
public sealed class TaskCurrencyData(Cost cost, bool isCollected) : IData
{
    public Cost cost = cost;
    public bool isCollected = isCollected;

    public string prefabPath { get; set; } = "Prefabs/UI/Events/TaskCurrencyItem";

    public float height { get; set; } = 88;
}

/// <summary>A reward of a task: its currency and amount, and a tick once claimed.</summary>
public sealed class TaskCurrencyItemView : CellView
{
    internal CurrencyView currencyView = null!;
    internal SceneObject sparkEffect = null!;
    internal SceneObject claimed = null!;

    public override void SetData(IData data, IData? nextData)
    {
        this.data = data;
        var reward = (TaskCurrencyData)data;
        currencyView.UpdateView(reward.cost);
        claimed.SetActive(reward.isCollected);
    }

    [Template("Prefabs/UI/Events/TaskCurrencyItem", "qv_bundle")]
    internal static Node Layout(TaskCurrencyItemView view) =>
        Kit.Rect("TaskCurrencyItem",
                CurrencyView.SmallTile().Fill().Into(out view.currencyView),
                Kit.Group("Spark", Fx.Sparkle(Palette.TextGold, 80).OnCanvas()).Inactive().Into(out view.sparkEffect),
                // In the corner above the amount, which stays readable beside it.
                Kit.Icon(Icons.Tick, 32).Named("Tick").At(Anchor.TopRight, 8, 8).Inactive().Into(out view.claimed))
            .Size(84, 88);

    [Gallery("task-rewards-claimed", Boot = true)]
    private static void Sample()
    {
        var tiles = UIGallery.View<View>(_ => Kit.Row(
                Node.Of<TaskCurrencyItemView>(Layout), Node.Of<TaskCurrencyItemView>(Layout), Node.Of<TaskCurrencyItemView>(Layout))
            .Named("Rewards").Gap(16).At(Anchor.Center));
        var costs = new[] { new Cost(50, "Gem"), new Cost(12_500, "Gold"), new Cost(300, "Mana") };
        foreach (var (tile, cost) in tiles.GetComponentsInChildren<TaskCurrencyItemView>().Zip(costs))
            tile.SetData(new TaskCurrencyData(cost, isCollected: true), null);
    }
}
