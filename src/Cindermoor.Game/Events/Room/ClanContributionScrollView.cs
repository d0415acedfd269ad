/*
 * Shows clan members' contributions in a vertical recycling list, binding each row's data to a
 * leaderboard cell.
 */
namespace Vexhollow.Devevez;

/// <summary>The clan contribution popup's list: one leaderboard row cell for each member's row, as given.</summary>
public sealed class ClanContributionScrollView : BaseRecyclingScrollView<LeaderboardItemView, List<IEventLeaderboardPlayer>, IEventLeaderboardPlayer>
{
    internal const string RowPath = "Prefabs/UI/Room/Event/LeaderboardItemView";

    public RecyclingList Scroller => scroller;

    internal static Node Layout(ClanContributionScrollView view)
    {
        // Tells the base class which prefab to use for the cells.
        view.prefabPath = RowPath;
        return Kit.Recycler("Contributions", Axis.Vertical).Into(out view.scroller);
    }

    /// <summary>
    /// Hands back the same list, so the rows keep the order in which the caller supplies them.
    /// </summary>
    protected override List<IEventLeaderboardPlayer> ArrangeListCellView(List<IEventLeaderboardPlayer> rawData) => rawData;

    protected override void SetCellViewData(LeaderboardItemView cellView, IEventLeaderboardPlayer data) => cellView.SetData(data);
}
