/*
 * Lays out the trophy road screen: a back button, a button to the waiting reward, the sideways
 * road between two fades, the player's marker and a strip of users along the bottom.
 */
namespace Vexhollow.Devevez;

public sealed partial class PopupLeagueRoadInfoView
{
    /// <summary>
    /// The road gets no cell prototype, since GetCellView picks a template for each milestone. Its
    /// left padding is only a start value, which Bind replaces to fit the first rewards. The marker
    /// begins inactive outside the road, and PlaceMarker hands this single one to the cell where
    /// the player stands.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupLeagueRoadInfoView view) =>
        Kit.Screen(view, "!!TROPHY_ROAD",
                Kit.Back().OnClick(view.CloseMe),
                Kit.TitleBarRow(Kit.Button("ButtonGoToReward", "!!REWARD_WAITING", Tone.Main, Icons.Gift).Into(out view.buttonClaim)),
                Kit.Group("RoadArea",
                        Kit.Recycler("Road", Axis.Horizontal)
                            .Configure<RecyclingList>(road => (road.Spacing, road.Padding) = (0, new Padding(4, 240, 4, 4)))
                            .Fill().Into(out view.scroller),
                        Fade("FadeLeft", Anchor.Left, Palette.PanelShade, Palette.PanelShade.WithAlpha(0)),
                        Fade("FadeRight", Anchor.Right, Palette.PanelShade.WithAlpha(0), Palette.PanelShade))
                    .Grow(),
                Node.Of<PlayerTrophyIndicatorView>(PlayerTrophyIndicatorView.Layout).Inactive().Into(out view.playerIndicator),
                Node.Of<UsersProgressScrollView>(UsersProgressScrollView.Layout).At(Anchor.Bottom, 0, 112));

    /// <summary>A fade at one edge of the road, so that the cards there leave softly rather than cut off.</summary>
    private static Node Fade(string name, Anchor edge, Color from, Color to) =>
        Kit.Rect(name).Dock(edge, 64).With(new Image { Color = Color.White, Gradient = new ColorFade(from, to), RaycastTarget = false });
}
