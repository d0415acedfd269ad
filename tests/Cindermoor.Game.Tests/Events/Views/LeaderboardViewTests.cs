/*
 * Checks how event leaderboards turn a server's answer into rows and how those rows, their flags
 * and the score bar are drawn. The constructor builds a controller from small tables and keeps its
 * tournament T_A, which the tests of row choice and of clan answers use. The other tests need no
 * answer: they call static helpers such as BarTween.Plan and PositionText, or spawn a row from its
 * layout, give it one hand-made player or clan through SetData and read its texts, colours and
 * pictures.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class LeaderboardViewTests : EventTest
{
    private readonly CompetitiveEvent tournament;

    public LeaderboardViewTests()
    {
        Tables(
            tasks: WinTask("T1", 1),
            competitive: "T_A,,,,,,,1,False,,T1,2026-01-05 00:00:00,2026-01-05 20:00:00,,,0,3600,R,",
            rewards: "R,1,1,,Gem:5\n,2,3,,Gem:2");
        var events = Context.CreateEventController();
        events.Init([]);
        tournament = (CompetitiveEvent)events.GetEvent("T_A")!;
    }

    [Fact]
    public void TheRowsReachAsFarAsThePagesAskedForAndThePlayersOwnRowWhereverItStands()
    {
        var board = tournament.Leaderboard;
        board.Page = 2;
        var answer = new EventLeaderBoardResponseProto { RankInfo = new() { Rank = 340 } };
        answer.Leaderboard.Add(Enumerable.Range(1, 120).Select(rank => Record($"bot{rank}", rank)));
        answer.Leaderboard.Add(Record("me", 340));
        board.UpdateLeaderboard(answer);

        var shown = EventRoomLeaderboardView.RowsToShow(board, "me");
        // Of the 120 bots the pages asked for take ranks 1 to 100; the player's row at 340 is
        // added behind them, which makes 101, and ranks 101 to 120 are left out.
        Assert.Equal(101, shown.Count);
        Assert.Equal((100, "me"), (shown[99].Rank, shown[^1].Id));
    }

    // A clan's row carries its leader's name, which a row from the server leaves empty: the clan is found by its own name.
    [Theory]
    [InlineData(true, "Embers", true)]
    [InlineData(true, "", false)]
    [InlineData(false, "Ash", true)]
    [InlineData(false, "NO CLAN..", false)]
    public void TheOwnRowIsPulsedByTheClansNameInAClanEventAndThePlayersOtherwise(bool clanEvent, string name, bool pulsed)
    {
        IEventLeaderboardPlayer row = clanEvent
            ? new ClanEventLeaderBoardPlayer("c1", "Embers", "", 3, 10, 0)
            : new EventLeaderboardPlayer("p1", "Ash", 3, 10, 0);
        Assert.Equal(pulsed, EventRoomLeaderboardView.IsOwnRow(row, clanEvent, name));
    }

    /// <summary>
    /// Each row gives the arguments of Plan in order, old value before new for band, score, floor
    /// and ceiling, then the pieces expected. A piece holds its start and end score, the floor and
    /// ceiling it is drawn between, its duration and a flag that is true for the first piece alone.
    /// Time is shared by the points each piece covers: the fall covers 300 points in the old band
    /// and 100 in the new, so the old takes three quarters of 0.7. The gap from 1200 to 1000
    /// between the bands costs no time.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, int, int, BarTween[]> Plans => new()
    {
        // Risen from band 3 to band 2: up to the old ceiling in its share of the time, then on from the new floor.
        { 3, 2, 900, 1100, 500, 1000, 1000, 2000, [new(900, 1000, 500, 1000, 0.35f, true), new(1000, 1100, 1000, 2000, 0.35f, false)] },
        { 2, 2, 500, 500, 0, 0, 1000, 1000, [new(500, 500, 0, 1000, 0.7f, true)] },
        // Fallen from band 1 to band 2: down to the old floor, then the new band is entered from its top.
        { 1, 2, 1500, 900, 1200, 500, 2000, 1000, [new(1500, 1200, 1200, 2000, 0.7f * 300 / 400, true), new(1000, 900, 500, 1000, 0.7f - (0.7f * 300 / 400), false)] },
        // Nothing seen yet: the bar runs in the new band alone.
        { 3, 2, 0, 1100, 0, 1000, 0, 2000, [new(1000, 1100, 1000, 2000, 0.7f, true)] },
        // A change of band without a change of score cannot share the time: the old band takes none.
        { 3, 2, 1000, 1000, 500, 1000, 1000, 2000, [new(1000, 1000, 500, 1000, 0, true), new(1000, 1000, 1000, 2000, 0.7f, false)] },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void TheBarRunsBandByBandFromWhatWasSeenToWhatIs(
        int previousBand, int band, int previousScore, int score, int previousFloor, int floor, int previousCeiling, int ceiling,
        BarTween[] expected)
    {
        var plan = BarTween.Plan(previousBand, band, previousScore, score, previousFloor, floor, previousCeiling, ceiling, 0.7f);
        Assert.Equal(expected.Length, plan.Count);
        for (var i = 0; i < plan.Count; i++)
        {
            // Durations are set to zero on both sides because this comparison is exact; the next
            // check allows them a rounding difference, to four decimals.
            Assert.Equal(expected[i] with { Duration = 0 }, plan[i] with { Duration = 0 });
            Assert.Equal(expected[i].Duration, plan[i].Duration, 4);
        }
    }

    /// <summary>
    /// Floor and ceiling are both 100, so a plain share of the band would divide by zero; the fill
    /// is 1 even for a score of 5, below the floor.
    /// </summary>
    [Fact]
    public void ABandWithoutWidthShowsAFullBar() => Assert.Equal(1, new BarTween(5, 5, 100, 100, 0, false).FillOf(5));

    /// <summary>
    /// A rank below 1 gives a dash instead of a number, so a player without a place does not read
    /// as place 0.
    /// </summary>
    [Theory]
    [InlineData(0, "-")]
    [InlineData(-3, "-")]
    [InlineData(12, "12.")]
    public void ARowsPlaceReadsAsANumberWithAFullStop(int rank, string text) =>
        Assert.Equal(text, LeaderboardItemView.PositionText(rank));

    [Theory]
    [InlineData(1, "UI_event_icon_flag_1")]
    [InlineData(3, "UI_event_icon_flag_3")]
    [InlineData(4, null)]
    [InlineData(0, null)]
    public void OnlyThePodiumHasFlags(int rank, string? sprite) => Assert.Equal(sprite, LeaderboardFlag.SpriteOf(rank));

    [Theory]
    [InlineData("", "1 234 567")]
    [InlineData("Score {0}", "Score 1 234 567")]
    public void AScoreIsGroupedByThousandsAndPutInItsFormat(string format, string text) =>
        Assert.Equal(text, LeaderboardItemView.ScoreText(1234567, format));

    [Theory]
    [InlineData(1, "UI_Event_Icon_Red_Flag")]
    [InlineData(2, "UI_Event_Icon_Violet_Flag")]
    [InlineData(3, "UI_Event_Icon_Green_Flag")]
    [InlineData(4, null)]
    public void AShortcutRowFliesThePodiumsPennantsAndNoneBelow(int rank, string? pennant)
    {
        TestBundles.Open();
        var row = Node.Of<LeaderboardShortcutItemView>(LeaderboardShortcutItemView.Layout).Spawn().GetComponent<LeaderboardShortcutItemView>()!;
        row.SetData(new EventLeaderboardPlayer("x", "Ysolde", rank, 1200, 1), isPlayer: false);
        Step(0.1);

        Assert.Equal(pennant is not null, row.positionFlag.Object.ActiveSelf);
        if (pennant is not null)
            Assert.Equal(pennant, row.positionFlag.Sprite?.Name);
        Assert.Equal(("Ysolde", "1 200", false), (row.playerName.Text, row.score.Text, row.glowFrame.ActiveSelf));
    }

    // In the home panel's list the player's own row is picked out by a yellow name and its glow.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShortcutRowNamesThePlayerInYellow(bool isPlayer)
    {
        var row = Node.Of<LeaderboardShortcutItemView>(LeaderboardShortcutItemView.Layout).Spawn().GetComponent<LeaderboardShortcutItemView>()!;
        // The id x is the same in both cases: this row is told by its caller whether it is the
        // player's and does not work it out from the id.
        row.SetData(new EventLeaderboardPlayer("x", "Ysolde", 5, 1200, 1), isPlayer);

        Assert.Equal((isPlayer ? Color.Yellow : Color.White, isPlayer), (row.playerName.Color, row.glowFrame.ActiveSelf));
    }

    [Fact]
    public void AClanBoardKeepsRowsThatItsAnswerRepeatsAndRebuildsThemWhenABannerChanges()
    {
        var clan = new CMClanEventLeaderBoard(tournament);
        var answer = ClanAnswer(banner: 12);
        clan.UpdateLeaderboard(answer);
        var row = Assert.Single(clan.Players);
        Assert.Equal(("c1", "Wolves", "", 12, 4, 900), (row.Id, row.ClanName, row.Name, row.Avatar, row.Rank, row.Score));
        Assert.Equal("ClanEvent: [id=c1 name= rank=4 score=900 avatar=12]", row.ToString());

        // ClanAnswer builds a new message each time, so a repeated answer is recognised by its
        // content; the old row object then stays and the change flag is false.
        clan.UpdateLeaderboard(ClanAnswer(banner: 12));
        Assert.False(clan.LeaderboardChanged);
        Assert.Same(row, clan.Players[0]);

        // Only the banner differs here, so the comparison has to cover it, or the row would go on
        // carrying banner 12.
        clan.UpdateLeaderboard(ClanAnswer(banner: 13));
        Assert.True(clan.LeaderboardChanged);
        Assert.Equal(13, clan.Players[0].Avatar);
        // The answer's NextScore is 0, and the ceiling is then the 900 points the clan has, not 0.
        Assert.Equal(900, clan.CeilingScore);
    }

    // A clan's row shows its banner's picture; a clan without a banner shows none, and a player's row after it its avatar.
    [Theory]
    [InlineData(2, "Banner_2", 0f)]
    [InlineData(0, "", 0f)]
    public void AClanRowLoadsItsBannersPicture(int banner, string picture, float alphaAtOnce)
    {
        TestBundles.Open();
        _ = new ClanBannerDataBase { [2] = new ClanBanner(2, "Banner_2") };
        var cell = Node.Of<LeaderboardItemView>(LeaderboardItemView.Layout).Spawn().GetComponent<LeaderboardItemView>()!;
        var clan = cell.Object.GetComponentInChildren<LeaderBoardItemViewClanInfo>(includeInactive: true)!;

        cell.SetData(new ClanEventLeaderBoardPlayer("c1", "Wolves", "", 4, 900, banner));

        Assert.True(clan.Object.ActiveSelf);
        Assert.Equal(picture, clan.clanBanner.src);
        // No step runs after SetData, so this is the image as it stands before a picture arrives:
        // clear, with alpha 0.
        Assert.Equal(alphaAtOnce, clan.clanBanner.GetImage().Color.A);
    }

    // The player's own row has a yellow clan name and its glow, any other a white one without. A row loads the picture of
    // its avatar from the avatar table into a cleared image; an avatar that the table lacks loads nothing.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void APlayerRowLoadsItsAvatarsPictureAndPicksOutTheOwnRowInYellow(bool own, bool known)
    {
        TestBundles.Open();
        // A known avatar is taken from the loaded table, so the test does not depend on particular
        // ids; int.MaxValue serves as the id that the table lacks.
        var avatar = known ? ServiceLocator.Get<AvatarDatabase>().Values.First().Id : int.MaxValue;
        var cell = Node.Of<LeaderboardItemView>(LeaderboardItemView.Layout).Spawn().GetComponent<LeaderboardItemView>()!;
        var player = cell.Object.GetComponentInChildren<LeaderBoardItemViewPlayerInfo>(includeInactive: true)!;

        // Unlike the shortcut row, this one gets no isPlayer flag: it counts as the player's own
        // when its id is the PlayerId of the player data.
        cell.SetData(new EventLeaderboardPlayer(own ? Master.playerData.PlayerId : "p9", "Ash", 3, 10, avatar));

        Assert.Equal((own ? Color.Yellow : Color.White, own), (player.clanName.Color, player.glowFrame.ActiveSelf));
        Assert.Equal(known ? $"Avatars/AVA_{avatar}" : "", player.clanBanner.src);
        Assert.Equal(0f, player.clanBanner.GetImage().Color.A);
    }

    [Fact]
    public void TwoClanRowsAlikeAreEqualAsRowsButNotAsObjects()
    {
        // Equals for rows compares the values, while Equals for objects goes by identity, so two
        // rows alike are told apart where they are compared as plain objects.
        var (a, b) = (new ClanEventLeaderBoardPlayer("c1", "Wolves", "", 4, 900, 12), new ClanEventLeaderBoardPlayer("c1", "Wolves", "", 4, 900, 12));
        Assert.True(a.Equals((IEventLeaderboardPlayer)b));
        Assert.False(a.Equals((object)b));
    }

    private static ClanRbeLeaderBoardResponseProto ClanAnswer(int banner) => new()
    {
        RankInfo = new() { Rank = 4, Score = 900, NextScore = 0 },
        Leaderboard = { new ClanRbeLeaderBoardResponseProto.Types.BoardRecord { Id = "c1", Name = "Wolves", Banner = banner, Score = 900, Rank = 4 } },
    };

    /// <summary>
    /// Scores fall by one with each rank, 9999 for the first and 9660 for rank 340, so order by
    /// score and order by rank agree.
    /// </summary>
    private static EventLeaderBoardResponseProto.Types.BoardRecord Record(string id, int rank) =>
        new() { Id = id, Name = id, Rank = rank, Score = 10_000 - rank };
}
