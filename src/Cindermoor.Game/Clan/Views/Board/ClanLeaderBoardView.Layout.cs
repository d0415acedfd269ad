/*
 * Builds the node trees of the leaderboard and of one of its rows, and fills the fields that the
 * other halves of both classes work with. The board's tree takes the row's layout as a prototype
 * and keeps it in rowTemplate, from which UpdateData shows the list.
 */
namespace Vexhollow.Devevez;

public sealed partial class ClanLeaderBoardView
{
    /// <summary>
    /// The local tab goes into two fields: localTab for its on state, and localText because
    /// OnEnable rewrites its caption with the region's name.
    /// </summary>
    internal static Node Layout(ClanLeaderBoardView view) =>
        Kit.Column(
                Kit.Tabs(
                    Kit.Tab<Tab>("Global", "!!GLOBAL").Into(out view.globalTab),
                    Kit.Tab<Tab>("Local", "!!LOCAL").Into(out view.localTab).Into(out view.localText)),
                Kit.Stack(
                        Kit.Recycler("Clans", Axis.Vertical, Node.Prototype<ClanLeaderBoardCellView>(ClanLeaderBoardCellView.Layout)
                            .Into(out view.rowTemplate)).Into(out view.simpleController).Fill(),
                        Kit.Pill(Kit.Icon(Icons.Reload, 32), Kit.Caption("!!LOADING")).Named("Loading").At(Anchor.Top, 0, -8)
                            .Inactive().Into(out view.loadingAnimation))
                    .Grow())
            .Named("ClanLeaderBoard").Gap(12).Grow().With(view);
}

public sealed partial class ClanLeaderBoardCellView
{
    public const float RowHeight = 88;

    /// <summary>
    /// The glow starts inactive, and SetData switches it for each clan the row is given.
    /// </summary>
    internal static Node Layout(ClanLeaderBoardCellView view) =>
        Kit.Stack(
                Kit.Highlight().Named("Glow").Inactive().Into(out view.glow),
                Kit.Strip(
                        Node.Of<RankFlagView>(RankFlagView.Layout).Into(out view.rankFlagView),
                        LoadODLImage.Picture("Banner").Size(64).Into(out view.clanBanner),
                        Kit.Title("", 24).Named("Name").Literal().Align(Anchor.Left).Width(420).Into(out view.clanName),
                        Kit.Icon(null, 32).Named("Flag").Into(out view.flag),
                        Kit.Spacer(),
                        Kit.Amount(Icons.Trophy, size: 24).Named("Trophies").Width(160).Into(out view.trophies))
                    .Named("Row").Gap(16).Fill())
            .Named("ClanRow").Height(RowHeight);
}
