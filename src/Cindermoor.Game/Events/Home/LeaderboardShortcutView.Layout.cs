namespace Vexhollow.Devevez;

public sealed partial class LeaderboardShortcutView
{
    private const float FullWidth = 300;
    private const float FullHeight = 336;
    private const float CompactWidth = 300;
    private const float CompactHeight = 64;
    private const float RowGap = 2;
    private const int RowsInView = 5;
    private const float Inner = FullWidth - (2 * Margin);
    private const float Margin = 10;

    /// <summary>
    /// The panel stands left of the progress banners' corner under the top bar, and so clear of the side buttons and the
    /// quest button's tip below them: each of those comes and goes over home while the panel stays.
    /// </summary>
    internal const float RightOffset = -(SideButtons + EventNotificationView.Width + Margin);

    /// <summary>The room at the right of home that the side buttons' column takes, at whose left edge the banners end.</summary>
    private const float SideButtons = 96;

    internal static Node Layout(LeaderboardShortcutView view)
    {
        var others = Enumerable.Range(0, 4)
            .Select(row => Node.Of<LeaderboardShortcutItemView>(LeaderboardShortcutItemView.Layout).Named($"LeaderBoard{row + 1}"))
            .ToArray();
        view.otherPlayersLeaderBoardItems = [.. others.Select(row => row.Get<LeaderboardShortcutItemView>())];
        var board = Kit.Recycler("Leaderboard").Size(Inner, (RowsInView * LeaderboardShortcutItemView.RowHeight) + ((RowsInView - 1) * RowGap))
            .Configure<RecyclingList>(list => (list.Spacing, list.Padding) = (RowGap, 0)).Into(out view.leaderboardScroller);

        // Under the name and score, the five rows around the player, which the battle statistics share, then the whole board.
        var aroundPlayer = Kit.Column(others.Take(1)
                .Append(Node.Of<LeaderboardShortcutItemView>(LeaderboardShortcutItemView.Layout).Named("PlayerRow")
                    .Into(out view.playerLeaderBoardItem))
                .Concat(others.Skip(1)))
            .Named("AroundPlayer").Gap(RowGap).Width(Inner).Into(out view.aroundPlayer);
        return Kit.Surface("LeaderboardShortcut", Skins.Panel,
                Kit.Column(
                        Kit.Row(Kit.Icon(Icons.Trophy, 24), Kit.Title("", 18).Named("Event").Into(out view.eventName),
                                Kit.Spacer(), Kit.Number("0", 18).Named("Score").Into(out view.eventScore))
                            .Gap(6).Width(Inner).Height(28),
                        aroundPlayer,
                        board)
                    .Gap(6).Pad(Margin),
                Kit.Tint("BottomGradient", Color.White)
                    .Configure<Image>(fade => fade.Gradient = new ColorFade(Palette.Dimmer.WithAlpha(0), Palette.Dimmer, IsVertical: true))
                    .Dock(Anchor.Bottom, 32).Inactive().Into(out view.bottomGradientOverlay),
                Kit.Group("Glow", Fx.Sparkle(Palette.TextGold, 120).OnCanvas()).Inactive().Into(out view.leaderboardFX))
            .Size(FullWidth, FullHeight).Pressable().Into(out view.btnTournament)
            .WithTimeline(out view.leaderboardTimeline,
                [.. Enumerable.Range(1, 4).Select(row => new AnimationTrack($"LeaderBoard{row}").Pulse(0, 0.3f, 1.06f))]);
    }

    // At full height with no place on the board, the empty panel would cover the quest button's tip and take the taps meant for it.
    private void FitToPlace(bool placed)
    {
        leaderboardScroller.Object.SetActive(placed);
        aroundPlayer.SetActive(placed);
        this.RectTransform.SetSize(Axis.Horizontal, placed ? FullWidth : CompactWidth);
        this.RectTransform.SetSize(Axis.Vertical, placed ? FullHeight : CompactHeight);
    }

    /// <summary>Home after a won tournament battle, in the middle of the climb from eighth to fifth place.</summary>
    [Gallery("home-tournament-climb", Boot = true, Seconds = 0.75f)]
    private static IEnumerator Climbing()
    {
        var tournament = (CompetitiveEvent)ServiceLocator.Get<EventController>().GetFeaturedCompetitiveEvent()!;
        yield return Wait.Until(() => !tournament.Leaderboard.Updating.Value);
        var board = tournament.Leaderboard;
        board.UpdateLeaderboard(EventGallery.SampleBoard(ServiceLocator.Get<PlayerGameDataMaster>().playerData));
        (board.PreviousScore4, board.PreviousRank4) = (900, 8);
        ServiceLocator.Get<MainModeView>().leaderboardShortcutView.OnShow();
    }

    /// <summary>Home once the climb has settled: the board from the player's row down, the player's row picked out.</summary>
    [Gallery("home-tournament-board", Boot = true, Seconds = 4)]
    private static IEnumerator Settled() => Climbing();
}
