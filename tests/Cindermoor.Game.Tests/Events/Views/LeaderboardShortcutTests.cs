using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The home screen's tournament panel: its board, the count of the score and the climb of the player's row.</summary>
public sealed class LeaderboardShortcutTests : EventTest
{
    private IEventLeaderboard board = null!;

    private string Me => Master.playerData.PlayerId;

    // Before a climb the list shows the standing the panel last showed, each row with its own rank, on a copy that
    // leaves the board's rows where they are; the five rows around the player show the standing as it is.
    [Fact]
    public void BeforeAClimbTheListShowsTheOldOrderWithEachRowsOwnRankAndTheRowsAroundThePlayerTheNewOne()
    {
        var panel = Shortcut(rank: 2, score: 90, count: 5);
        (board.PreviousScore4, board.PreviousRank4) = (40, 4);
        var rows = board.Players.ToList();

        panel.OnShow();

        Assert.Equal((1, 3), panel.PlayerLeaderboardIndices);
        Assert.Equal(["r1", "r3", "r4", Me, "r5"], panel.ListedRows.Select(row => row.Id));
        Assert.Equal(["1", "3", "4", "2", "5"], Cells(panel).Select(cell => cell.position.Text));
        Assert.Equal(2, panel.PlayerPosition);
        Assert.Equal(Me, panel.playerLeaderBoardItem.Data?.Id);
        Assert.Equal("40", panel.eventScore.Text);
        Assert.Equal(rows, board.Players);
        Assert.True(panel.IsPlayAnimation);
    }

    // From eighth to fifth among rows all on show: the three rows overtaken step down, the player's row rises past its new
    // place by five units, glows, settles, and the list then reads in the new order at the new places.
    [Fact]
    public void AClimbRaisesThePlayersRowPastItsPlaceThenSettlesItThereWithAGlow()
    {
        var panel = Shortcut(rank: 5, score: 500, count: 8);
        (board.PreviousScore4, board.PreviousRank4) = (300, 8);
        panel.OnShow();
        var mine = Cells(panel).Single(cell => cell.Data?.Id == Me);
        var place = Cells(panel).Single(cell => cell.DataIndex == 4).RectTransform.AnchoredPosition.Y;
        var done = false;

        panel.PlayAnimation(() => done = true);
        Host.Advance(0.58);
        var risen = mine.RectTransform.AnchoredPosition.Y;
        var glowsEarly = panel.leaderboardFX.ActiveSelf;
        Host.Advance(0.05);
        var glowing = panel.leaderboardFX.ActiveSelf;
        Host.Advance(0.3);

        Assert.InRange(risen - place, 4f, 5.01f);
        Assert.Equal((false, true), (glowsEarly, glowing));
        Assert.True(done);
        Assert.Equal(board.Players.Select(row => row.Id), panel.ListedRows.Select(row => row.Id));
        Assert.Equal(["4", "5", "6", "7", "8"], Cells(panel).Select(cell => cell.position.Text));
        Assert.Equal(Me, Cells(panel).Single(cell => cell.DataIndex == 4).Data?.Id);
        Assert.Equal((300 < board.PreviousScore4, 5), (true, board.PreviousRank4));
        Host.Advance(1);
        Assert.False(panel.leaderboardFX.ActiveSelf);
        Assert.Equal("500", panel.eventScore.Text);
    }

    // A climb from a place below the rows on show brings a row for it in from below the list.
    [Fact]
    public void AClimbFromBelowTheRowsOnShowRisesIntoView()
    {
        var panel = Shortcut(rank: 2, score: 900, count: 12);
        (board.PreviousScore4, board.PreviousRank4) = (100, 11);
        panel.OnShow();
        Assert.DoesNotContain(Cells(panel), cell => cell.Data?.Id == Me);
        var done = false;

        panel.PlayAnimation(() => done = true);
        Host.Advance(0.3);
        var climber = panel.leaderboardScroller.Container.Children
            .Select(child => child.GetComponent<LeaderboardShortcutItemView>()).Single(cell => cell is { Active: false, Object.ActiveSelf: true });
        var low = climber!.RectTransform.AnchoredPosition.Y;
        Host.Advance(0.7);

        Assert.True(done);
        Assert.True(climber.RectTransform.AnchoredPosition.Y > low || !climber.Exists());
        Assert.Equal(Me, Cells(panel).Single(cell => cell.DataIndex == 1).Data?.Id);
    }

    // With nothing to animate the list still jumps to the player's row, its top at the top of the list as far as the end
    // of the list allows (rows of 26 and gaps of 2), and a board without score is neither listed nor counted.
    [Theory]
    [InlineData(9, 700, 700, 9, 196, "700")]
    [InlineData(3, 700, 700, 3, 54, "700")]
    [InlineData(0, 0, 0, 1000, -1, "0")]
    public void WithNothingToAnimateThePanelShowsTheScoreAndNoActionWaits(int rank, int score, int seen, int seenRank, float scrolled, string shown)
    {
        var panel = Shortcut(rank, score, count: 12);
        (board.PreviousScore4, board.PreviousRank4) = (seen, seenRank);

        panel.OnShow();

        Assert.False(panel.IsPlayAnimation);
        Assert.Equal(shown, panel.eventScore.Text);
        Assert.Equal(scrolled, panel.leaderboardScroller.ActiveCellViews.Count > 0 ? panel.leaderboardScroller.ScrollPosition : -1, 0.01f);
    }

    // Without a featured tournament the panel stays, its texts empty and its rows hidden.
    [Fact]
    public void WithoutATournamentThePanelEmptiesItsTextsAndHidesItsRows()
    {
        var panel = Shortcut(rank: 2, score: 90, count: 5);
        (board.PreviousScore4, board.PreviousRank4) = (90, 2);
        panel.OnShow();
        Pass(TimeSpan.FromDays(5));

        panel.OnShow();

        Assert.True(panel.Object.ActiveSelf);
        Assert.Equal(("", ""), (panel.eventName.Text, panel.eventScore.Text));
        Assert.All(panel.otherPlayersLeaderBoardItems, row => Assert.False(row.Object.ActiveSelf));
    }

    // A count that waits in the queue counts the tournament whose rows the panel shows, even when another has come forward
    // meanwhile, as one does when the first ends.
    [Fact]
    public void AWaitingCountStaysWithItsTournamentWhenAnotherComesForward()
    {
        var panel = Shortcut(rank: 2, score: 90, count: 5);
        (board.PreviousScore4, board.PreviousRank4) = (40, 2);
        panel.OnShow();
        Assert.True(panel.IsPlayAnimation);
        var other = ((CompetitiveEvent)ServiceLocator.Get<EventController>().GetEvent("T_B")!).Leaderboard;
        Pass(TimeSpan.FromHours(13));
        Assert.Same(other, ServiceLocator.Get<EventController>().GetFeaturedCompetitiveEvent()!.Leaderboard);

        panel.OnShow();
        panel.PlayAnimation(null);
        Step(CountSecondsAndABit);

        Assert.Equal((90, "90"), (board.PreviousScore4, panel.eventScore.Text));
        Assert.Equal(Me, panel.playerLeaderBoardItem.Data?.Id);
    }

    // While the count waits, a show of the same tournament puts the glow's backdrop away and asks for rows once they are old,
    // but leaves the rows that the count will climb.
    [Fact]
    public void AWaitingCountOfTheSameTournamentLetsAShowAskForFreshRows()
    {
        var panel = Shortcut(rank: 2, score: 90, count: 5);
        (board.PreviousScore4, board.PreviousRank4) = (40, 4);
        panel.OnShow();
        var listed = panel.ListedRows.ToList();
        Assert.True(panel.bottomGradientOverlay.ActiveSelf);
        var asked = new List<string>();
        ServiceLocator.ReplaceWithoutAutoUnLoad(new EventLeaderboardRequestSignal());
        ServiceLocator.Get<EventLeaderboardRequestSignal>().AddListener((id, _, _, _, _) => asked.Add(id));
        Pass(TimeSpan.FromSeconds(100));

        panel.OnShow();

        Assert.Equal(["T_A"], asked);
        Assert.False(panel.bottomGradientOverlay.ActiveSelf);
        Assert.Equal(listed, panel.ListedRows);
        Assert.True(panel.IsPlayAnimation);
    }

    private const double CountSecondsAndABit = LeaderboardShortcutView.CountSeconds + 0.1;

    // While the lessons hold the count-up back, the panel keeps the score it showed and remembers nothing new, so that a
    // show after the lessons still counts up and climbs.
    [Fact]
    public void WhileTheLessonsHoldTheCountUpBackTheShortcutKeepsTheOldScoreForALaterCount()
    {
        var panel = Shortcut(rank: 2, score: 303, count: 5);
        (board.PreviousScore4, board.PreviousRank4) = (179, 4);
        TutorialManager.IsFTUE = true;

        panel.OnShow();

        Assert.Equal(("179", 179, 4), (panel.eventScore.Text, board.PreviousScore4, board.PreviousRank4));
        Assert.False(panel.IsPlayAnimation);
        TutorialManager.IsFTUE = false;
        panel.OnShow();
        Assert.True(panel.IsPlayAnimation);
        panel.PlayAnimation(null);
        Step(CountSecondsAndABit);
        Assert.Equal(("303", 2), (panel.eventScore.Text, board.PreviousRank4));
    }

    private static List<LeaderboardShortcutItemView> Cells(LeaderboardShortcutView panel) =>
        [.. panel.leaderboardScroller.ActiveCellViews.OfType<LeaderboardShortcutItemView>()];

    // The home screen's panel of a running tournament whose board answered with the player at this rank and score among
    // others called r and their rank, each a point below the one above.
    private LeaderboardShortcutView Shortcut(int rank, int score, int count)
    {
        Tables(tasks: WinTask("T1", 1), competitive: string.Join('\n',
            "T_A,,,,,,,1,False,,T1,2026-01-05 00:00:00,2026-01-06 00:00:00,,,0,0,R,",
            "T_B,,,,,,,1,False,,T1,2026-01-05 00:00:00,2026-01-07 00:00:00,,,0,0,R,"));
        TimerManager.CurrentStamp = Stamp("2026-01-05 12:00:00");
        var events = ServiceLocator.SetAndGet(Context.CreateEventController());
        events.Init([]);
        Register<ScreenCanvasGroupManager>();
        Create<ScreenManager>();
        Register<GameQueueActionServices>();
        Templates.Scan(typeof(View).Assembly);
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        var tournament = (CompetitiveEvent)events.GetEvent("T_A")!;
        board = tournament.Leaderboard;
        var answer = new EventLeaderBoardResponseProto { RankInfo = new() { Rank = rank, Score = score } };
        answer.Leaderboard.Add(Enumerable.Range(1, rank > 0 ? count : 0).Select(at => new EventLeaderBoardResponseProto.Types.BoardRecord
        {
            Id = at == rank ? Me : $"r{at}", Name = "", Rank = at, Score = at == rank ? score : 2000 - at,
        }));
        board.UpdateLeaderboard(answer);
        tournament.LastUpdateTime.Value = TimerManager.CurrentStamp;
        var panel = Kit.Canvas("Home", 0, Node.Of<LeaderboardShortcutView>(LeaderboardShortcutView.Layout)).Spawn()
            .GetComponentInChildren<LeaderboardShortcutView>()!;
        LayoutSystem.Flush();
        return panel;
    }
}
