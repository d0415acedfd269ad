namespace Vexhollow.Devevez;

public sealed partial class PopupLeagueRoadInfoView
{
    [Popup]
    internal static Node Layout(PopupLeagueRoadInfoView view) =>
        Kit.Screen(view, "!!TROPHY_ROAD",
                Kit.Back().OnClick(view.CloseMe),
                Kit.TitleBarRow(Kit.Button("ButtonGoToReward", "!!REWARD_WAITING", Tone.Main, Icons.Gift).Into(out view.buttonClaim)),
                Kit.Recycler("Road", Axis.Horizontal)
                    .Configure<RecyclingList>(road => (road.Spacing, road.Padding) = (0, new Padding(4, 240, 4, 4)))
                    .Grow().Into(out view.scroller),
                Node.Of<PlayerTrophyIndicatorView>(PlayerTrophyIndicatorView.Layout).Inactive().Into(out view.playerIndicator),
                Node.Of<UsersProgressScrollView>(UsersProgressScrollView.Layout).At(Anchor.Bottom, 0, 112));
}
