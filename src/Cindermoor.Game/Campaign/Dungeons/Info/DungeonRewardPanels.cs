/*
 * Shows which currencies a dungeon can give, as tiles that carry a name and no amount. A panel's
 * Layout puts a tile in each place of its view arrays, so it must run before SetData, which
 * gathers the names from the dungeon's levels through Names and passes them to Show. Tiles left
 * without a name are hidden.
 */
namespace Vexhollow.Devevez;

public abstract class DungeonRewardPanel : Component
{
    protected const int TilesInRow = 7;

    internal readonly CurrencyView[] featureRewardView = new CurrencyView[TilesInRow];

    public abstract void SetData(int dungeonId);

    /// <summary>A tile that names a reward without an amount.</summary>
    internal static Node NameTile() => CurrencyView.Tile().Configure<CurrencyView>(tile => tile.hideTextWhenZeroValue = true);

    protected static Node Section(string title, CurrencyView[] tiles) =>
        Kit.Well(Kit.Title(title, 24), Kit.Row(FixedViews.Fill(tiles, NameTile)).Gap(12)).Gap(8);

    /// <summary>
    /// Joins the names of the levels and drops repeats, in order of first appearance: levels with
    /// A, B and B, C give A, B, C.
    /// </summary>
    protected static List<string> Names(int dungeonId, Func<DungeonLevelData, IEnumerable<string>> ofLevel) =>
        [.. ServiceLocator.Get<DungeonsDatabase>()[dungeonId].DungeonLevelDatas.SelectMany(ofLevel).Distinct()];

    protected static void Show(CurrencyView[] tiles, IEnumerable<string> names) =>
        tiles.ShowEach(names, (tile, name) => tile.UpdateView(0, name));
}

public sealed class NormalDungeonReward : DungeonRewardPanel
{
    internal readonly CurrencyView[] otherRewardView = new CurrencyView[TilesInRow];

    public override void SetData(int dungeonId)
    {
        var featured = Names(dungeonId, level => level.FeatureCurrencyName);
        Show(featureRewardView, featured);
        // A name featured on one level is left out here even if another level lists it as
        // possible, so no currency stands in both rows.
        Show(otherRewardView, Names(dungeonId, level => level.PossibleCurrencyName).Except(featured));
    }

    internal static Node Layout(NormalDungeonReward view) =>
        Kit.Column(
                Section("!!DUNGEON_FEATURED_REWARDS", view.featureRewardView).Named("Featured"),
                Section("!!DUNGEON_OTHER_REWARDS", view.otherRewardView).Named("Other"))
            .Named("Repeatable").GrowX();
}

public sealed class OneTimeDungeonReward : DungeonRewardPanel
{
    /// <summary>
    /// There is a single row here, so the possible names go into the tiles that the normal panel
    /// keeps for featured ones.
    /// </summary>
    public override void SetData(int dungeonId) => Show(featureRewardView, Names(dungeonId, level => level.PossibleCurrencyName));

    internal static Node Layout(OneTimeDungeonReward view) =>
        Section("!!DUNGEON_ONE_TIME_REWARDS", view.featureRewardView).Named("OneTime");
}
