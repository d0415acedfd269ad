namespace Vexhollow.Devevez;

/// <summary>A grid of the player's heroes by their shards, of which one is selected.</summary>
public sealed class PlayerShardScrollView : BaseRecyclingScrollView<ShardRowItemView, ICollection<Character>, List<Character>>
{
    internal int numShardOnARow = ShardRowItemView.Length;

    private ShardItemView? curSelectedShardView;

    public Character? SelectedShard { get; private set; }

    /// <param name="filterCharacterIndex">A row of the filter table; below 1 shows everyone.</param>
    public void FilterCharacter(int filterCharacterIndex) => FilterCharacter(
        filterCharacterIndex < 1 ? null : ServiceLocator.Get<FilterStatDataBase>()[filterCharacterIndex].CheckCharacter);

    public void FilterCharacter(Func<Character, bool>? filter) =>
        ReloadData([.. ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Where(hero => filter?.Invoke(hero) ?? true)]);

    public void OnSelectedCharacter(ShardItemView item)
    {
        SelectedShard = item.Data;
        curSelectedShardView?.Select(false);
        curSelectedShardView = item;
        item.Select(true);
    }

    internal static Node Layout(PlayerShardScrollView view)
    {
        view.prefabPath = ShardRowItemView.Path;
        return Kit.Recycler("ShardPicker").Into(out view.scroller);
    }

    protected override void OnEnable() => FilterCharacter(null);

    protected override List<List<Character>> ArrangeListCellView(ICollection<Character> rawData) =>
        [.. rawData.Chunk(numShardOnARow).Select(row => row.ToList())];

    protected override void SetCellViewData(ShardRowItemView cellView, List<Character> data)
    {
        cellView.SetData(data, SelectedShard, OnSelectedCharacter);
        // Items stay off until their shard icon arrives: waiting for an active one would open the picker with no hero chosen.
        if (curSelectedShardView == null && cellView.ListShardView.Take(data.Count).FirstOrDefault() is { } first)
            OnSelectedCharacter(first);

        // Rows are recycled, so the selected hero may have come up in another item.
        curSelectedShardView = cellView.ListShardView.Take(data.Count).FirstOrDefault(item => item.Data == SelectedShard)
            ?? curSelectedShardView;
    }

    [Gallery("popup-hero-shard-picker", Boot = true)]
    private static Node Sample() => Kit.Dialog(null, "!!HEROES", Node.Of<PlayerShardScrollView>(Layout).Size(660, 240));
}
