using System.Globalization;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class TournamentStatsTests : EventTest
{
    [Theory]
    [InlineData(10, 0, 0, 1)]
    [InlineData(10, 5, 4, 2)]
    [InlineData(10, 8, 5, 4)]
    [InlineData(10, 9, 6, 4)]
    [InlineData(3, 1, 0, 2)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(10, -1, 0, -1)]
    public void FiveRowsStandAroundThePlayerOneAboveInTheMiddleAndThreeAboveAtTheEnd(int count, int index, int start, int row) =>
        Assert.Equal((start, row), TournamentScoring.Window(count, index));

    // The home's panel asks at every start, and the log said that something went wrong where nothing had.
    [Fact]
    public void APlayerWithoutARowIsPlacedNowhereAndNothingIsWrong()
    {
        var levels = new List<LogLevel>();
        void Hear(LogEntry entry) => levels.Add(entry.Level);
        Log.Written += Hear;
        try
        {
            Assert.Equal(-1, PopupTournamentBattleStats.ArrangeSmallLeaderboard([], "Keeper1", null!, [], null));
        }
        finally
        {
            Log.Written -= Hear;
        }

        Assert.Equal([LogLevel.Info], levels);
    }

    // The rate prompt follows a climb into the top ranks; a board that has no rank for the player yet has none to climb to.
    [Theory]
    [InlineData(9, 12, true)]
    [InlineData(10, 1000, true)]
    [InlineData(5, 8, false)]
    [InlineData(11, 1000, false)]
    [InlineData(0, 1000, false)]
    public void OnlyARankClimbedIntoTheTopOnesAsksForARating(int rank, int previous, bool asks) =>
        Assert.Equal(asks, PopupTournamentBattleStats.ReachesTopRanks(rank, previous, limit: 10));

    [Fact]
    public void AHeroCountsOnlyWhatNoRuleLeftOutAndTheBestComeFirst()
    {
        var first = Rule((0, 50, false), (7, 100, false), (8, 300, true));
        var second = Rule((7, 40, true), (8, 20, true), (9, 90, false));
        var bonus = Rule((0, 0.1f, false), (7, 0.1f, true));
        var extra = Rule((0, 25, false), (9, 5, true));

        var scoring = TournamentScoring.Of([first, second], [bonus], [extra]);

        Assert.Equal([7, 9, 8], scoring.SortedId);
        Assert.Equal((100, false), scoring.HeroScores[7]);
        Assert.Equal((0, true), scoring.HeroScores[8]);
        Assert.Equal((50, 240), (scoring.SharedScore, scoring.TotalHeroSharedScore));
        Assert.Equal(48, scoring.TotalBonusScore);
        Assert.Equal(25, scoring.TotalExtraScore);
        Assert.True(scoring.AllRulesAreMaxRule);
    }

    // Points come in fractions, and the tournament cuts the battle's points to whole ones once. The rows show whole
    // points too: each entry cut, and the points that the cuts left out given back to the entries that lost the most,
    // so that the share and the heroes shown add up to the points cut once, with nothing left for the bonus to take in.
    [Fact]
    public void TheRowsWholePointsAddUpToTheBattlesPointsCutOnce()
    {
        var defeated = Rule((0, 2.5f, false), (1, 10, false), (2, 10, false));
        var heroes = Rule((1, 14.6f, false), (2, 12.7f, false), (3, 9.9f, true));
        var bonus = Rule((0, 0.25f, false));
        var extra = Rule((0, 60, false));

        var scoring = TournamentScoring.Of([defeated, heroes], [bonus], [extra]);

        Assert.Equal(((24, false), (23, false)), (scoring.HeroScores[1], scoring.HeroScores[2]));
        Assert.Equal((13, 9), (scoring.Shown[1][2], scoring.Shown[1][3]));
        Assert.Equal((2, 49, 12, 60), (scoring.SharedScore, scoring.TotalHeroSharedScore, scoring.TotalBonusScore, scoring.TotalExtraScore));
        Assert.Equal((int)((49.8f * 1.25f) + 60), scoring.Total);
        Assert.Equal([13, 60], scoring.Gains);
    }

    // A squad's rule shows its points once, in the first column, rather than a nought under each hero beside a total
    // that no column adds up to; a hero's rule shows each hero and adds up only what counts.
    [Theory]
    [InlineData(new[] { 0, 40 }, "40|-|-", "40")]
    [InlineData(new[] { 0, 0, 7, 100, 8, 60, 9, 30 }, "100|60|30", "190")]
    public void ARuleRowShowsTheSquadsPointsInItsFirstColumnOnlyAndAHerosRuleUnderEachHero(int[] entries, string columns, string total)
    {
        var rule = Rule([.. entries.Chunk(2).Select(pair => (pair[0], (float)pair[1], false))]);
        var row = Node.Of<BattleStatsScoreItem>(BattleStatsScoreItem.Layout).Spawn().GetComponent<BattleStatsScoreItem>()!;

        row.SetData(rule, [7, 8, 9], BattleStatsScoreItem.ScoreType.Score, allRulesAreMaxRule: false);

        Assert.Equal(columns, string.Join("|", row.scoreHero.Take(3).Select(column => column.Object.ActiveSelf ? column.Text : "-")));
        Assert.Equal(total, row.scoreTotal.Text);
    }

    // A rule row's total is what its shown columns add up to, none of an entry for a hero outside the party's columns; a
    // bonus shows each hero's rate as a percentage, rounded, since 0.29 held as a float lies just below it.
    [Theory]
    [InlineData(BattleStatsScoreItem.ScoreType.Score, new[] { 7.6f, 9.5f, 8.9f }, "7|9|8", "26")]
    [InlineData(BattleStatsScoreItem.ScoreType.Bonus, new[] { 0.25f, 0.29f, 0.1f }, "25%|29%|10%", "64%")]
    public void ARuleRowsTotalAddsUpItsShownColumns(BattleStatsScoreItem.ScoreType kind, float[] scores, string columns, string total)
    {
        var rule = Rule((7, scores[0], false), (8, scores[1], false), (9, scores[2], false), (11, 5, false));
        var row = Node.Of<BattleStatsScoreItem>(BattleStatsScoreItem.Layout).Spawn().GetComponent<BattleStatsScoreItem>()!;

        row.SetData(rule, [7, 8, 9], kind, allRulesAreMaxRule: false);

        Assert.Equal((columns, total), (string.Join("|", row.scoreHero.Take(3).Select(column => column.Text)), row.scoreTotal.Text));
    }

    // A hero that a rule leaves out for a better one wears the rule's stamp, unless every rule counts only the best, when
    // the stamp would stand under every such hero and tell nothing.
    [Theory]
    [InlineData(false, "-|Stamp|-")]
    [InlineData(true, "-|-|-")]
    public void ARuleRowStampsTheHeroesItLeavesOutUnlessEveryRuleCountsOnlyTheBest(bool allRulesAreMaxRule, string stamps)
    {
        var rule = Rule((7, 100, false), (8, 60, true), (9, 30, false));
        var row = Node.Of<BattleStatsScoreItem>(BattleStatsScoreItem.Layout).Spawn().GetComponent<BattleStatsScoreItem>()!;

        row.SetData(rule, [7, 8, 9], BattleStatsScoreItem.ScoreType.Score, allRulesAreMaxRule);

        Assert.Equal(stamps, string.Join("|", row.highestScoreOnlyStamp.Take(3).Select(stamp => stamp.ActiveSelf ? "Stamp" : "-")));
        Assert.Equal("130", row.scoreTotal.Text);
    }

    // The totals' row adds the squad's share to its columns. Before the count runs it shows noughts, from which the count
    // starts, and it is titled as the score.
    [Theory]
    [InlineData(true, 15, "120|30", "165")]
    [InlineData(true, 0, "120|30", "150")]
    [InlineData(false, 15, "0|0", "0")]
    public void TheTotalsRowShowsTheScoresOnceCountedAndNoughtsBefore(bool setText, int shared, string columns, string total)
    {
        var heroes = new OrderedDictionary<int, (int Score, bool AllExcluded)> { [7] = (120, false), [8] = (30, false) };
        var row = Node.Of<BattleStatsScoreItem>(BattleStatsScoreItem.Layout).Spawn().GetComponent<BattleStatsScoreItem>()!;

        row.SetData(heroes, [7, 8], shared, setText);

        Assert.Equal("!!SCORE", row.scoreTitle.Text);
        Assert.Equal(columns, string.Join("|", row.scoreHero.Take(2).Select(column => column.Text)));
        Assert.Equal(total, row.scoreTotal.Text);
    }

    // A hero whom every rule left out for a better one adds nothing to the totals. While the squad scored nothing of its
    // own, the row stamps him and shows him in red; beside a share of the squad's he stands in yellow like those who count.
    [Theory]
    [InlineData(0, "30 Stamp Bad|120 - Gold", "120")]
    [InlineData(15, "30 - Gold|120 - Gold", "135")]
    public void TheTotalsRowMarksALeftOutHeroOnlyWhileTheSquadScoredNothingOfItsOwn(int shared, string columns, string total)
    {
        var heroes = new OrderedDictionary<int, (int Score, bool AllExcluded)> { [7] = (30, true), [8] = (120, false) };
        var row = Node.Of<BattleStatsScoreItem>(BattleStatsScoreItem.Layout).Spawn().GetComponent<BattleStatsScoreItem>()!;

        row.SetData(heroes, [7, 8], shared, setText: true);

        Assert.Equal(columns, string.Join("|", Enumerable.Range(0, 2).Select(column => Column(row, column))));
        Assert.Equal(total, row.scoreTotal.Text);
    }

    [Fact]
    public void ARuleRowShowsInRedTheHeroesItLeavesOut()
    {
        var row = Node.Of<BattleStatsScoreItem>(BattleStatsScoreItem.Layout).Spawn().GetComponent<BattleStatsScoreItem>()!;

        row.SetData(Rule((7, 100, false), (8, 60, true)), [7, 8], BattleStatsScoreItem.ScoreType.Score, allRulesAreMaxRule: true);

        Assert.Equal([Color.White, Palette.TextBad], row.scoreHero.Take(2).Select(column => column.Color));
    }

    // The heroes' points count up on their cards and then on the totals' row, which must end on the same points as the
    // cards and add up to the row's own total rather than leave noughts beside it.
    [Fact]
    public void OnceCountedTheTotalsRowShowsEachHerosPointsBesideItsTotal()
    {
        var popup = StatsOfABattle((score, heroes) => score.ScoreRules.Add(Rule((0, 10, false), (heroes[0], 30, false), (heroes[1], 58, false))));

        popup.FillData(1);
        popup.newHighScoreAnimation.Time = popup.newHighScoreAnimation.Duration;
        popup.newHighScoreAnimation.Evaluate();

        Assert.Equal("58|30", string.Join("|", popup.totalScoreItem.scoreHero.Take(2).Select(column => column.Text)));
        Assert.Equal("98", popup.totalScoreItem.scoreTotal.Text);
    }

    // The rows' points are whole ones and the tournament's are not: each bonus and extra rule's gain is the step that it
    // moves the battle's score by, so that the gains add up from the rows' score to the score that the tournament was
    // given, the one that its board shows.
    [Theory]
    [InlineData(0.25f, "+13 64|+60 124")]
    [InlineData(0f, "+0 51|+60 111")]
    public void TheRulesGainsAddUpFromTheRowsScoreToTheScoreTheTournamentWasGiven(float bonus, string steps)
    {
        var popup = StatsOfABattle((score, heroes) =>
        {
            score.ScoreRules.Add(Rule((heroes[0], 38.6f, false), (heroes[1], 12.7f, false)));
            score.BonusRules.Add(Rule((0, bonus, false)));
            score.ExtraRules.Add(Rule((0, 60, false)));
        });

        popup.FillData(1);

        var shown = new List<string>();
        for (var rule = 0; rule < 2; rule++)
        {
            popup.ShowBonusAndExtraScores();
            popup.bonusScoreAnimation.Time = popup.bonusScoreAnimation.Duration;
            popup.bonusScoreAnimation.Evaluate();
            shown.Add($"{popup.textBonusScore.Text} {popup.textYourScore.Text}");
        }

        Assert.Equal(steps, string.Join("|", shown));
        Assert.Equal(popup.Scoring.Total.ToString(CultureInfo.InvariantCulture), popup.textYourScore.Text);
    }

    // Once played, the statistics add up as they stand: the heroes' points, the score's row, then the points that each
    // bonus and extra rule's row adds, make the battle's score, the one the tournament was given, and a bonus of nought
    // adds nought. A bonus keeps its rate in its first column, at nought too, though a battle's bonus of the squad holds
    // a nought for each hero beside its rate.
    [Theory]
    [InlineData(0.25f, "25%", "38 13 = 51 +13 +60 = 124")]
    [InlineData(0f, "0%", "38 13 = 51 +0 +60 = 111")]
    public void OncePlayedTheRowsAddUpToTheBattlesScoreThatTheTournamentWasGiven(float bonus, string rate, string sum)
    {
        var popup = StatsOfABattle((score, heroes) =>
        {
            score.ScoreRules.Add(Rule((heroes[0], 38.6f, false), (heroes[1], 12.7f, false)));
            score.BonusRules.Add(Rule((heroes[0], 0, false), (heroes[1], 0, false), (0, bonus, false)));
            score.ExtraRules.Add(Rule((0, 60, false)));
        });

        popup.FillData(1);
        for (var rule = 0; rule < 2; rule++)
        {
            popup.ShowBonusAndExtraScores();
            popup.bonusScoreAnimation.Time = popup.bonusScoreAnimation.Duration;
            popup.bonusScoreAnimation.Evaluate();
        }

        popup.newHighScoreAnimation.Time = popup.newHighScoreAnimation.Duration;
        popup.newHighScoreAnimation.Evaluate();
        var rows = Enumerable.Range(0, 3).Select(index => (BattleStatsScoreItem)popup.GetCellView(popup.scoreScrollView, index, index)!).ToList();
        var points = rows[0].scoreHero.Take(2).Select(column => column.Text);
        Assert.Equal(sum, $"{string.Join(" ", points)} = {popup.totalScoreItem.scoreTotal.Text} {rows[1].scoreTotal.Text} {rows[2].scoreTotal.Text} = {popup.textYourScore.Text}");
        Assert.Equal(rows[0].scoreTotal.Text, popup.totalScoreItem.scoreTotal.Text);
        Assert.Equal(rate, rows[1].scoreHero[0].Text);
        Assert.Equal(popup.Scoring.Total.ToString(CultureInfo.InvariantCulture), popup.textYourScore.Text);
    }

    // The statistics of a battle that scored 61 and put the player 25th, opened, with the board's answer already in.
    private PopupTournamentBattleStats OpenedStatsOfABattleScoring61AtRank25()
    {
        var popup = StatsOfABattle((score, heroes) => score.ScoreRules.Add(Rule((heroes[0], 61, false))));
        var board = ServiceLocator.Get<IBattleEventScore>().CompetitiveEvent!.Leaderboard;
        var answer = new EventLeaderBoardResponseProto { RankInfo = new() { Rank = 25, Score = 61 } };
        answer.Leaderboard.Add(new[] { ("a", 23, 90), ("b", 24, 70), (Master.playerData.PlayerId, 25, 61) }
            .Select(row => new EventLeaderBoardResponseProto.Types.BoardRecord { Id = row.Item1, Name = row.Item1, Rank = row.Item2, Score = row.Item3 }));
        board.UpdateLeaderboard(answer);

        Register<OpenPopupSignal>();
        Register<ClosePopupSignal>();
        ServiceLocator.Set<IGamePopupManager>(new GamePopupManager(new BuiltInResourcesManager()));
        popup.FillData(1);
        popup.Open();
        return popup;
    }

    // The board around the player waits for the tournament's score and rank to count from what the statistics showed
    // last: shown at once, its rows gave the new standing beside a score of 0 and a rank of 1 000.
    [Fact]
    public void TheBoardAroundThePlayerShowsOnceTheScoreAndRankHaveCounted()
    {
        var popup = OpenedStatsOfABattleScoring61AtRank25();
        var seen = new List<string>();
        for (var frame = 0; frame < 60 * 12 && seen.Count == 0; frame++)
        {
            Host.Step();
            if (popup.leaderboardArea.ActiveInHierarchy)
                seen.Add($"{popup.textTournamentScore.Text} {popup.textRank.Text}");
        }

        Assert.NotEmpty(seen);
        Assert.Equal("61 25", seen[0]);
    }

    // Closed in the frame its bar starts to move, the popup still leaves the standing it showed as the one seen last; lost,
    // the next statistics would count the score up again from what it was before this battle.
    [Fact]
    public void TheStandingShownIsRememberedThoughThePopupClosesAtOnce()
    {
        var popup = OpenedStatsOfABattleScoring61AtRank25();
        var board = ServiceLocator.Get<IBattleEventScore>().CompetitiveEvent!.Leaderboard;

        popup.ProgressBarAnimation();
        popup.Object.SetActive(false);
        Host.Step();

        Assert.Equal((61, 25), (board.PreviousScore3, board.PreviousRank3));
    }

    // The board of players keeps its room in the panel while it waits for the count and the server: the panel stands at its
    // full size from the first frame, and what is laid beside it, as the trainer's words, need not move when the board
    // comes, where they first stood in its empty room and moved some five seconds later.
    [Fact]
    public void TheBoardOfPlayersHoldsItsRoomInThePanelBeforeItComes()
    {
        var popup = OpenedStatsOfABattleScoring61AtRank25();

        // Once the panel has popped in, and while its rows still count up.
        for (var frames = 0; frames < 60; frames++)
            Host.Step();
        LayoutSystem.Flush();
        Assert.False(popup.leaderboardArea.ActiveInHierarchy, "the board came with the panel");
        var parts = popup.GetComponentsInChildren<RectTransform>(includeInactive: true);
        var (room, frame) = (parts.Single(part => part.Name == "Leaderboard"), parts.First(part => part.Name == "Frame"));
        Assert.True(room.Object.ActiveInHierarchy, "the board's room is not kept before the board comes");
        var before = (room.ScreenRect, frame.ScreenRect);
        for (var frames = 0; frames < 60 * 12 && !popup.leaderboardArea.ActiveInHierarchy; frames++)
            Host.Step();
        LayoutSystem.Flush();

        Assert.True(popup.leaderboardArea.ActiveInHierarchy);
        Assert.Equal(before, (room.ScreenRect, frame.ScreenRect));
        Assert.True(popup.playerLeaderBoardItem.Object.RectTransform.ScreenRect.Overlaps(room.ScreenRect), "the player's row stands outside the board's room");
    }

    // A rule's words start on a line of their own, as its text begins with a line break; that line is the one level
    // with the row's caption, where the pair of lines centred on the row left it half a line below.
    [Fact]
    public void ARulesWordsStandLevelWithTheBattlesScore()
    {
        var popup = StatsOfABattle((score, _) => score.ExtraRules.Add(Rule((0, 60, false))));
        popup.FillData(1);

        popup.ShowBonusAndExtraScores();
        LayoutSystem.Flush();

        var words = popup.textBonus.RectTransform.ScreenRect;
        var caption = popup.textYourScore.Transform.Parent!.GetChild(0).GetComponent<Label>()!;
        Assert.Equal(2, popup.textBonus.Text.Split('\n').Length);
        Assert.Equal(caption.FontSize, popup.textBonus.FontSize);
        var lastLine = words.Y + (words.Height / 4);
        Assert.InRange(lastLine - caption.RectTransform.ScreenRect.Center.Y, -2f, 2f);
    }

    // The statistics popup of a battle in a running tournament whose score follows the rules given, over the first two heroes.
    private PopupTournamentBattleStats StatsOfABattle(Action<FixedScore, int[]> rules)
    {
        Tables(tasks: WinTask("T1", 1), competitive: "T_A,,,,,,,1,False,,T1,2026-01-05 00:00:00,2026-01-06 00:00:00,,,0,0,R,");
        TimerManager.CurrentStamp = Stamp("2026-01-05 12:00:00");
        var events = ServiceLocator.SetAndGet(Context.CreateEventController());
        events.Init([]);
        var heroes = Master.listCharacter.Take(2).Select(hero => hero.StaticId).ToArray();
        var score = new FixedScore((CompetitiveEvent)events.GetEvent("T_A")!, events);
        rules(score, heroes);
        ServiceLocator.Set<IBattleEventScore>(score);
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        TestRoutineRunner.Register();
        var popup = Node.Of<PopupTournamentBattleStats>(PopupTournamentBattleStats.Layout).Spawn().GetComponent<PopupTournamentBattleStats>()!;
        return popup;
    }

    private sealed class FixedScore(CompetitiveEvent tournament, EventController events) : IBattleEventScore
    {
        public EventController EventController => events;

        public ReactiveProperty<int> ScoreValue { get; } = new(0);

        public List<IRuleSetScore> ScoreRules { get; } = [];

        public List<IRuleSetScore> BonusRules { get; } = [];

        public List<IRuleSetScore> ExtraRules { get; } = [];

        public List<CompetitiveEvent> AvailableCompetitiveEvents => [tournament];

        public CompetitiveEvent? CompetitiveEvent => tournament;

        public bool HittedMaxTrigger { get; set; }

        public void Init(BattleMode battleMode)
        {
        }

        public void UpdateScore(BattleAchievementData battleAchievementData)
        {
        }
    }

    private static string Column(BattleStatsScoreItem row, int column)
    {
        var label = row.scoreHero[column];
        var colour = label.Color == Palette.TextBad ? "Bad" : label.Color == Palette.TextGold ? "Gold" : "Other";
        return $"{label.Text} {(row.highestScoreOnlyStamp[column].ActiveSelf ? "Stamp" : "-")} {colour}";
    }

    private static IRuleSetScore Rule(params (int Hero, float Score, bool Excluded)[] entries)
    {
        var rule = RuleSetScore.Create(RuleSetScoreType.AMOUNT, [], 1);
        foreach (var (hero, score, excluded) in entries)
            rule.DetailedScore[hero] = (score, excluded);
        return rule;
    }
}
