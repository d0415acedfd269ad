namespace Vexhollow.Devevez;

public sealed partial class LeaguesInfoPopupListView
{
    [Popup]
    internal static Node Layout(LeaguesInfoPopupListView view) =>
        Kit.Screen(view, "!!LEAGUES",
                Kit.Back().OnClick(view.CloseMe),
                Kit.Recycler("Leagues", Axis.Horizontal,
                        Node.Prototype<LeagueInfoItemView>(LeagueInfoItemView.Layout).Into(out view.LeagueItemViewPrefab))
                    .Grow().Into(out view.LeagueScrollView))
            .ScreenId("Base:Leagues");

    [Gallery("popup-leagues", Boot = true, Seconds = 1.5f)]
    private static void Sample() => UIGallery.Popup<LeaguesInfoPopupListView>();

    [Gallery("popup-leagues-new", Boot = true, Seconds = 2.5f)]
    private static void NewLeague() => UIGallery.Popup<LeaguesInfoPopupListView>(2);
}
