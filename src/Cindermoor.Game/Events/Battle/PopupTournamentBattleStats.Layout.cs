namespace Vexhollow.Devevez;

public sealed partial class PopupTournamentBattleStats
{
    private const int HeroCards = 5;
    private const float Step = 0.35f;

    /// <summary>The rules' list; its rows stand inside it by the list's own margin.</summary>
    private const float RulesWidth = 720;

    private const float RulesMargin = 4;

    /// <summary>The board of players: the player's row and the four others round it.</summary>
    private const int LeaderboardRows = 5;

    private const float LeaderboardWidth = 300;

    private const float LeaderboardGap = 4;

    /// <summary>Three rules' rows in sight, as many as the list holds before it scrolls.</summary>
    private const float RulesHeight = (SCROLL_ENABLE * BattleStatsScoreItem.RowHeight) + 14;

    [Popup]
    internal static Node Layout(PopupTournamentBattleStats view)
    {
        var cards = Enumerable.Range(0, HeroCards).Select(card => Node.Of<CharacterCardView>(CharacterCardView.Layout)
            .Named($"Hero{card}").Size(BattleStatsScoreItem.ColumnWidth, 105)
            .Children(Kit.Number("0", 20).Named($"ScoreHero{card + 1}").Dock(Anchor.Bottom, 28, new Padding(0, 0, 0, -30)))).ToArray();
        view.heroItems = [.. cards.Select(card => card.Get<CharacterCardView>())];
        var others = Enumerable.Range(0, 4)
            .Select(row => Node.Of<PopupTournamentBattleStatsLeaderboardItem>(PopupTournamentBattleStatsLeaderboardItem.Layout).Named($"LeaderBoard{row + 1}"))
            .ToArray();
        view.leaderboardItems = [.. others.Select(row => (ILeaderboardItemView)row.Get<PopupTournamentBattleStatsLeaderboardItem>())];
        var root = Kit.Dialog(view, "!!TOURNAMENT_STATS",
            Kit.Close().OnClick(view.CloseMe),
            Kit.Row(
                    Kit.Column(
                            Kit.Row(LoadODLImage.Picture("Banner").Size(120, 56).Into(out view.bannerImage),
                                Kit.Column(Kit.Title("", 24).Into(out view.title), Kit.Caption("", 18).Into(out view.eventName)).Gap(0))
                                .Named("Heading"),
                            // Each card stands over its column of the rows below, so a number is read under its hero.
                            Kit.Row(cards.Prepend(Kit.Rect("Indent").Width(RulesMargin + BattleStatsScoreItem.ColumnsIndent - BattleStatsScoreItem.ColumnGap)))
                                .Named("Heroes").Gap(BattleStatsScoreItem.ColumnGap).Align(Anchor.Left).Width(RulesWidth).Height(136),
                            Kit.Recycler("Rules", Axis.Vertical,
                                    Node.Prototype<BattleStatsScoreItem>(BattleStatsScoreItem.Layout).Into(out view.scoreItemPrefabs))
                                .Size(RulesWidth, RulesHeight).Into(out view.scoreScrollView),
                            Node.Of<BattleStatsScoreItem>(BattleStatsScoreItem.Layout).Named("TotalRow").Width(RulesWidth - (2 * RulesMargin))
                                .Into(out view.totalScoreItem),
                            // A rule's words begin with a line break, so the row stands on its last line.
                            Kit.Row(Kit.Caption("!!YOUR_SCORE"), Kit.Number("0", 28).Named("YourScore").Into(out view.textYourScore),
                                    Kit.Number("", 22).Named("BonusScore").Tinted(Palette.TextGood).Into(out view.textBonusScore),
                                    Kit.Body("", 18).Named("Bonus").Inactive().Into(out view.textBonus))
                                .Named("ThisBattle").Gap(12).Align(Anchor.Bottom))
                        .Named("Scores").Gap(4),
                    Kit.Well(
                            Kit.Row(Kit.Caption("!!TOURNAMENT_SCORE"), Kit.Number("0", 26).Named("TournamentScore").Into(out view.textTournamentScore))
                                .Gap(8),

                            // The news of a tournament just joined stands with its score, clear of the board of players below.
                            Kit.Pill(Kit.Caption("!!JOIN_NEW_TOURNAMENT").Tinted(Palette.TextGood)).Named("Joined").Inactive()
                                .Into(out view.joinNewTournamentStamp),
                            Kit.Row(Kit.Icon(null, 32).Named("SmallFlag").Inactive().Into(out view.smallFlag), Kit.Caption("!!RANK"),
                                Kit.Number("0", 26).Named("Rank").Into(out view.textRank)).Gap(8),
                            Kit.Title("", 20).Named("Tier").Into(out view.textTier),
                            Kit.Bar(Tone.Main).Size(260, 20).Into(out view.progressBar),
                            // The board of players keeps its room while it waits for the server, so that the panel stands at
                            // its full size from the first frame and nothing laid over it has to move when the board comes.
                            Kit.Rect("Leaderboard",
                                    Kit.Column(others.Take(1).Append(Node.Of<PopupTournamentBattleStatsLeaderboardItem>(PopupTournamentBattleStatsLeaderboardItem.Layout)
                                                .Named("PlayerRow").Into(out PopupTournamentBattleStatsLeaderboardItem player)).Concat(others.Skip(1)))
                                        .Gap(LeaderboardGap).Width(LeaderboardWidth).Named("Players").At(Anchor.Top).Inactive().Into(out view.leaderboardArea))
                                .Size(LeaderboardWidth, (LeaderboardRows * PopupTournamentBattleStatsLeaderboardItem.RowHeight) + ((LeaderboardRows - 1) * LeaderboardGap)),
                            Node.Of<TournamentTriggeredView>(TournamentTriggeredView.Layout).Into(out view.triggerView),
                            Kit.Caption("!!TOURNAMENT_HIT_THE_LIMIT", 16).Inactive().Into(out view.textFullTriggerNoti))
                        .Width(320).Gap(6))
                .Gap(16),
            Kit.Tint("Loading", Palette.Dimmer).Fill().Inactive().Into(out view.loadingOverlay));
        view.playerLeaderBoardItem = player;
        return root.OverPrevious()
            .WithTimeline(out view.newHighScoreAnimation, MainTracks(view, cards.Length))
            .Children(Kit.Group("BonusSequence").WithTimeline(out view.bonusScoreAnimation,
                new TMPUITextCounterTrack(BONUS_SCORE_TRACK).Count(0, 0.6).On(() => view.textBonusScore),
                new TMPUITextCounterTrack(YOUR_SCORE_TRACK).Count(0, 0.6).On(() => view.textYourScore),
                new ControlTrack(BONUS_HIGHSCORE_FX), new ControlTrack(BONUS_HIGHONLY_FX)));
    }

    /// <summary>The heroes count up one by one, then the totals, the bonuses, the wait for the board, the standing and the bar, and the board once counted.</summary>
    private static IEnumerable<Track> MainTracks(PopupTournamentBattleStats view, int heroes)
    {
        for (var hero = 0; hero < heroes; hero++)
        {
            var card = hero;
            yield return new TMPUITextCounterTrack(string.Format(System.Globalization.CultureInfo.InvariantCulture, HERO_SCORE_TRACK, hero + 1))
                .Count(card * Step, Step).On(() => view.heroItems[card].Transform.Find($"ScoreHero{card + 1}")?.GetComponent<Label>());
        }

        // The totals' row counts each hero's column along with its own total, so that the row adds up once counted.
        var at = heroes * Step;
        for (var hero = 0; hero < heroes; hero++)
        {
            var column = hero;
            yield return new TMPUITextCounterTrack(string.Format(System.Globalization.CultureInfo.InvariantCulture, ROW_HERO_SCORE_TRACK, hero + 1))
                .Count(at, Step).On(() => view.totalScoreItem.scoreHero[column]);
        }

        yield return new TMPUITextCounterTrack(TOTAL_SCORE_TRACK).Count(at, Step).On(() => view.totalScoreItem.scoreTotal);
        yield return new Track("Events")
            .At(at + Step, view.ShowBonusAndExtraScores)
            .At(at + (2 * Step), view.PauseAndWaitForServerResponse)
            .At(at + (4 * Step), view.ProgressBarAnimation)
            .At(at + (5 * Step), view.UpdateSmallFlag);
        yield return new TMPUITextCounterTrack(TOURNAMENT_SCORE_TRACK).Count(at + (3 * Step), 2 * Step).On(() => view.textTournamentScore);
        yield return new TMPUITextCounterTrack(RANK_TRACK).Count(at + (3 * Step), 2 * Step).On(() => view.textRank);
        yield return new ControlTrack(TOURNAMENT_SCORE_FX);
        yield return new ControlTrack(HIGHSCORE_FX);
        yield return new ControlTrack(SKIP_JOIN_NEW_TOURNAMENT_TRACK);
        for (var row = 1; row <= 4; row++)
            yield return new AnimationTrack($"LeaderBoard{row}").Pulse((float)(at + (5 * Step)), 0.4f, 1.05f);
    }
}
