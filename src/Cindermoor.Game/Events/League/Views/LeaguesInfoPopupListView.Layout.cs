/*
 * Lays out the league screen: a back button and a sideways list that snaps, with a fade over each
 * end. The list gets a single row prototype, from which GetCellView makes the rows.
 */
namespace Vexhollow.Devevez;

public sealed partial class LeaguesInfoPopupListView
{
    /// <summary>
    /// Snapping has to stay on for the row the list settles on to be reported through Snapped,
    /// which decides the row that stands clear. The fades come after the list, so they lie over it,
    /// and they take no raycasts, so drags reach the rows beneath.
    /// </summary>
    [Popup]
    internal static Node Layout(LeaguesInfoPopupListView view) =>
        Kit.Screen(view, "!!LEAGUES",
                Kit.Back().OnClick(view.CloseMe).Into(out view.OverlayBtnClose),
                Kit.Group("List",
                        Kit.Recycler<ScrollerSnapExtend>("Leagues", Axis.Horizontal,
                                Node.Prototype<LeagueInfoItemView>(LeagueInfoItemView.Layout).Into(out view.LeagueItemViewPrefab))
                            .Configure<ScrollerSnapExtend>(list => list.isSnap = true)
                            .Fill().Into(out view.LeagueScrollView),
                        Border("BorderLeft", Anchor.Left, Palette.PanelShade, Palette.PanelShade.WithAlpha(0)).Into(out view.BorderLeft),
                        Border("BorderRight", Anchor.Right, Palette.PanelShade.WithAlpha(0), Palette.PanelShade).Into(out view.BorderRight))
                    .Grow())
            .ScreenId("Base:Leagues");

    /// <summary>A fade at one edge of the list, telling that more leagues lie that way.</summary>
    private static Node Border(string name, Anchor edge, Color from, Color to) =>
        Kit.Rect(name).Dock(edge, 48).With(new Image { Color = Color.White, Gradient = new ColorFade(from, to), RaycastTarget = false });

    [Gallery("popup-leagues", Boot = true, Seconds = 1.5f)]
    private static void Sample() => UIGallery.Popup<LeaguesInfoPopupListView>();

    /// <summary>
    /// Opened with 2, the list starts on league 1 and slides to league 2.
    /// </summary>
    [Gallery("popup-leagues-new", Boot = true, Seconds = 2.5f)]
    private static void NewLeague() => UIGallery.Popup<LeaguesInfoPopupListView>(2);
}
