using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// How a battle scored for the tournament: each hero's part, the squad's, then one by one each bonus and extra rule;
/// then the tournament score and rank moving on, the band, and five rows of the board around the player.
/// </summary>
public sealed partial class PopupTournamentBattleStats : BasePopupView, IRecyclingListSource
{
    public const int SCROLL_ENABLE = 3;
    public const float ANIMATION_DURATION = 1;
    public const string HERO_SCORE_TRACK = "ScoreHero{0}";
    public const string TOTAL_SCORE_TRACK = "TotalScore";
    internal const string ROW_HERO_SCORE_TRACK = "ScoreRowHero{0}";
    public const string TOURNAMENT_SCORE_TRACK = "TournamentScore";
    public const string RANK_TRACK = "Rank";
    public const string YOUR_SCORE_TRACK = "YourScore";
    public const string BONUS_SCORE_TRACK = "BonusScore";
    public const string SKIP_JOIN_NEW_TOURNAMENT_TRACK = "SkipJoinNewTournament";
    public const string TOURNAMENT_SCORE_FX = "TournamentScoreFx";
    public const string HIGHSCORE_FX = "HighscoreFx";
    public const string BONUS_HIGHSCORE_FX = "NewHighscoreFx";
    public const string BONUS_HIGHONLY_FX = "HighscoreOnlyFx";

    internal BattleStatsScoreItem totalScoreItem = null!;
    internal RecyclingList scoreScrollView = null!;
    internal BattleStatsScoreItem scoreItemPrefabs = null!;
    internal Label title = null!;
    internal Label eventName = null!;
    internal CharacterCardView[] heroItems = [];
    internal Label textTournamentScore = null!;
    internal Label textRank = null!;
    internal Label textTier = null!;
    internal Label textYourScore = null!;
    internal Label textBonusScore = null!;
    internal Label textBonus = null!;
    internal Slider progressBar = null!;
    internal SceneObject joinNewTournamentStamp = null!;
    internal SceneObject loadingOverlay = null!;
    internal LoadODLImage bannerImage = null!;
    internal TimelinePlayer newHighScoreAnimation = null!;
    internal TimelinePlayer bonusScoreAnimation = null!;
    internal ILeaderboardItemView[] leaderboardItems = [];
    internal ILeaderboardItemView playerLeaderBoardItem = null!;
    internal Image smallFlag = null!;
    internal SceneObject leaderboardArea = null!;
    internal TournamentTriggeredView triggerView = null!;
    internal SceneObject textFullTriggerNoti = null!;

    private IBattleEventScore? battleEventScore;
    private CompetitiveEvent? competitiveEvent;
    private IEventLeaderboard? leaderboard;
    private TournamentScoring scoring = new();
    private List<(IRuleSetScore Rule, BattleStatsScoreItem.ScoreType Kind)> rules = [];
    private IDisposable? updateListener;
    private bool isAnimationPlayed;
    private int currentBonusExtraIndex;
    private float currentYourScore;
    private Routine? updatePreviousLeaderboardCoroutine;
    private bool hidesResult;

    public TournamentScoring Scoring => scoring;

    /// <summary>What follows once the popup has gone, such as the result of the battle.</summary>
    public Action? AfterClose { get; set; }

    /// <summary>Whether the battle scored for a tournament, or the player already has a score in it.</summary>
    public static bool HasScore() => ServiceLocator.Find<IBattleEventScore>() is { CompetitiveEvent: { } tournament } score
        && (score.ScoreValue.Value > 0 || tournament.Leaderboard.Score.Value > 0);

    /// <summary>
    /// The statistics in place of the plain ones of a result popup, when the battle counted for a tournament. The
    /// battle's end view steps aside while they show, and comes back when they go.
    /// </summary>
    public static bool ShowInsteadOfBattleStats()
    {
        if (!HasScore())
            return false;

        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupTournamentBattleStats>(1, onPopupLoaded: popup => popup.hidesResult = true);
        ServiceLocator.Find<BattleResultStatViewActive>()?.Dispatch(true);
        return true;
    }

    /// <summary>
    /// Before the result of a dungeon battle that scored for a tournament, and of the player's first player battle that
    /// scored in it, the statistics come first and the result follows them.
    /// </summary>
    public static bool ShowBeforeResult(BattleMode mode, Action result)
    {
        var first = mode == BattleMode.PVP && ServiceLocator.Find<IBattleEventScore>()?.CompetitiveEvent?.Leaderboard.PreviousScore3 < 1;
        if (!(mode == BattleMode.DUNGEON || first) || !HasScore())
            return false;

        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupTournamentBattleStats>(1, onPopupLoaded: popup => popup.AfterClose = result);
        return true;
    }

    public override void FillData(object data)
    {
        updateListener?.Dispose();
        if (ServiceLocator.Find<IBattleEventScore>() is not { } score)
            return;

        battleEventScore = score;
        competitiveEvent = score.CompetitiveEvent;
        var scoreType = competitiveEvent?.Tasks.FirstOrDefault()?.StaticData.ScoreType ?? EventTaskScoreType.NORMAL;
        title.Text = UIText.Get($"!!{scoreType}_TOURNAMENT");
        rules =
        [
            .. score.ScoreRules.Select(rule => (rule, BattleStatsScoreItem.ScoreType.Score)),
            .. score.BonusRules.Select(rule => (rule, BattleStatsScoreItem.ScoreType.Bonus)),
            .. score.ExtraRules.Select(rule => (rule, BattleStatsScoreItem.ScoreType.Extra)),
        ];
        if (competitiveEvent is not { } tournament || rules.Count == 0)
        {
            Log.Error("No score rule ???");
            return;
        }

        leaderboard = tournament.Leaderboard;
        bannerImage.LoadImage(tournament.StaticData.BannerUrl);
        eventName.Text = tournament.StaticData.Name;
        scoring = TournamentScoring.Of(score.ScoreRules, score.BonusRules, score.ExtraRules);
        ShowHeroes();
        totalScoreItem.SetData(scoring.HeroScores, scoring.SortedId, scoring.SharedScore, isAnimationPlayed);
        scoreScrollView.Delegate = this;
        scoreScrollView.ReloadData();
        scoreScrollView.ScrollView.Enabled = rules.Count > SCROLL_ENABLE;
        newHighScoreAnimation.SetTMPUICounter(TOTAL_SCORE_TRACK, 0, scoring.TotalHeroSharedScore);
        joinNewTournamentStamp.SetActive(leaderboard.PreviousScore3 < 1);
        newHighScoreAnimation.MuteTrack(SKIP_JOIN_NEW_TOURNAMENT_TRACK, leaderboard.PreviousScore3 < 1);

        var live = leaderboard.Updating.Value || isAnimationPlayed;
        textTournamentScore.Text = FormatNumberHelper.ConvertToCurrencyNumber(live ? leaderboard.Score.Value : leaderboard.PreviousScore3);
        textYourScore.Text = FormatNumberHelper.ConvertToCurrencyNumber(
            isAnimationPlayed ? scoring.Total : scoring.TotalHeroSharedScore);
        currentYourScore = scoring.TotalHeroSharedScore;
        if (!isAnimationPlayed)
            MarkHighScore(tournament);
        textRank.Text = FormatNumberHelper.ConvertToCurrencyNumber(live ? leaderboard.Rank : leaderboard.PreviousRank3);
        SaveTopTen();
        textTier.Text = TierText(live ? leaderboard.Reward : leaderboard.PreviousReward3);
        if (live)
            leaderboardArea.SetActive(true);
        if (leaderboard.Updating.Value)
        {
            loadingOverlay.SetActive(true);
            updateListener = leaderboard.Updating.Where(updating => !updating).Take(1).Subscribe(_ => UpdateLeaderboard());
        }
        else
        {
            UpdateLeaderboard();
        }

        UpdateTriggerTime(tournament);
    }

    public override void Open()
    {
        base.Open();
        if (!isAnimationPlayed)
        {
            currentBonusExtraIndex = 0;
            newHighScoreAnimation.Play(0);
            isAnimationPlayed = true;
        }
        else
        {
            newHighScoreAnimation.End();
            bonusScoreAnimation.End();
        }
    }

    /// <summary>Plays the next bonus or extra rule, and lets the main sequence go on after the last.</summary>
    public void ShowBonusAndExtraScores()
    {
        if (battleEventScore is not { } score)
            return;

        var total = score.BonusRules.Count + score.ExtraRules.Count;
        if (total == 0 || scoring.Steps.Count < total)
            return;

        if (currentBonusExtraIndex >= total)
        {
            bonusScoreAnimation.Stopped -= OnBonusStopped;
            newHighScoreAnimation.Resume();
            return;
        }

        newHighScoreAnimation.Pause();

        // Gains of the rule's sum times the rows' whole points would add up to another score than the one the tournament adds.
        var added = scoring.Steps[currentBonusExtraIndex] - currentYourScore;
        if (currentBonusExtraIndex < score.BonusRules.Count)
        {
            var bonus = score.BonusRules[currentBonusExtraIndex];
            var part = bonus.DetailedScore.Values.Where(entry => !entry.Excluded).Sum(entry => entry.Score);
            var text = UIText.Get("!!BONUS_RULE_" + bonus.Type.ToString().ToUpperInvariant(),
                [.. bonus.DisplayValue, "x" + FormatNumberHelper.ConvertToStatNumber(part + 1)]);
            textBonus.Text = "\n" + UpperCaseFirstCharacter(text);
            Log.Info(
                $"Show bonus {currentBonusExtraIndex} {bonus.Type} bonusPercent={part} currentYourScore={currentYourScore} " +
                $"addedAmount={added} string_params={string.Join(",", bonus.DisplayValue)}\n{text}");
        }
        else
        {
            var extra = score.ExtraRules[currentBonusExtraIndex - score.BonusRules.Count];
            textBonus.Text = "\n" + extra.Description;
            Log.Info($"Show extra {extra.Type} currentYourScore={currentYourScore} {added}\n{extra.Description}");
        }

        textBonusScore.Text = "+0";
        textBonus.Object.SetActive(true);
        bonusScoreAnimation.SetTMPUICounter(BONUS_SCORE_TRACK, 0, (int)added, "+{0}");
        bonusScoreAnimation.SetTMPUICounter(YOUR_SCORE_TRACK, (int)currentYourScore, (int)(currentYourScore + added));
        currentYourScore += added;
        bonusScoreAnimation.Play(0);
        currentBonusExtraIndex++;
    }

    /// <summary>Moves the band's bar from what the statistics showed last to the current standing, and remembers it.</summary>
    public void ProgressBarAnimation()
    {
        if (leaderboard is not { } board)
            return;

        EventController.GetProgressBarAnimationParameters(
            board.Reward, board.PreviousReward3, board.Score.Value, board.PreviousScore3, board.FloorScore, board.PreviousFloorScore3,
            board.CeilingScore, board.PreviousCeilingScore3, out var from, out var to, out var ceilings, out var floors);
        var reward = board.Reward;
        board.PreviousReward3 = reward;
        var sequence = new Sequence();
        var seconds = ANIMATION_DURATION / from.Count;
        for (var segment = 0; segment < from.Count; segment++)
        {
            var (start, end, floor, ceiling) = (from[segment], to[segment], floors[segment], ceilings[segment]);
            var first = segment == 0;
            sequence.AppendCallback(() => progressBar.Value = Fill(start, floor, ceiling));
            sequence.Append(Tween.To(() => start, value => progressBar.Value = Fill(value, floor, ceiling), end, seconds)
                .OnComplete(() =>
                {
                    if (first)
                        ShowNewTier(reward);
                }));
            if (first && start == end)
                ShowNewTier(reward);
        }

        var runner = ServiceLocator.Get<IRoutineRunner>();
        if (updatePreviousLeaderboardCoroutine is not null)
            runner.StopCoroutine(updatePreviousLeaderboardCoroutine);
        updatePreviousLeaderboardCoroutine = runner.StartCoroutine(StoreSeen(board, board.Rank, reward, board.Score.Value, board.FloorScore, board.CeilingScore));
    }

    /// <summary>Holds the main sequence while the board is on its way.</summary>
    public void PauseAndWaitForServerResponse()
    {
        if (leaderboard is not { Updating.Value: true } board)
            return;

        newHighScoreAnimation.Pause();
        updateListener?.Dispose();
        updateListener = board.Updating.Where(updating => !updating).Take(1).Subscribe(_ =>
        {
            UpdateLeaderboard();
            newHighScoreAnimation.Resume();
        });
    }

    /// <summary>
    /// The flag of the rank counted to, and the board around the player, which waits for the count: shown while the
    /// score and rank above it still read what the statistics showed last, its rows would disagree with them.
    /// </summary>
    public void UpdateSmallFlag()
    {
        UpdateSmallFlag(leaderboard?.Rank ?? 0);
        leaderboardArea.SetActive(true);
    }

    public void UpdateSmallFlag(int rank) => LeaderboardFlag.ShowShortcut(smallFlag, rank);

    public void UpdateTriggerTime(CompetitiveEvent tournament)
    {
        var limit = tournament.CompetitiveData.triggerLimit;
        triggerView.SetData(tournament.triggerTime.Value, limit);
        textFullTriggerNoti.SetActive(limit > 0 && tournament.triggerTime.Value >= limit);
        if (battleEventScore?.HittedMaxTrigger == true)
            textYourScore.Text = "0";
    }

    /// <summary>Fills five rows around the player's and returns the player's row number, or -1 when the player has none.</summary>
    public static int ArrangeSmallLeaderboard(
        IEventLeaderboard leaderboard, ILeaderboardItemView playerItemView, IReadOnlyList<ILeaderboardItemView> otherPlayersItemViews,
        TimelinePlayer? timeline) =>
        ArrangeSmallLeaderboard(leaderboard.Players, MyId(leaderboard.Event), playerItemView, otherPlayersItemViews, timeline);

    /// <summary>The same over rows in an order of the caller's, such as the standing before a climb.</summary>
    public static int ArrangeSmallLeaderboard(
        IReadOnlyList<IEventLeaderboardPlayer> players, string myId, ILeaderboardItemView playerItemView,
        IReadOnlyList<ILeaderboardItemView> otherPlayersItemViews, TimelinePlayer? timeline)
    {
        var index = players.ToList().FindIndex(row => row.Id == myId);
        if (index < 0)
        {
            // A player who has not joined the event has no row, as at every start before the first battle of one.
            Log.Info("Can't find player in the leaderboard???");
            return -1;
        }

        var (start, mine) = TournamentScoring.Window(players.Count, index);
        var next = 0;
        for (var row = 1; row <= 5; row++)
        {
            var at = start + row - 1;
            if (at >= players.Count)
            {
                if (next < otherPlayersItemViews.Count)
                    otherPlayersItemViews[next++].Object.SetActive(false);
            }
            else if (at == index)
            {
                playerItemView.SetData(players[at], true);
            }
            else if (next < otherPlayersItemViews.Count)
            {
                otherPlayersItemViews[next].Object.SetActive(true);
                otherPlayersItemViews[next++].SetData(players[at], false);
            }
        }

        // The rows stand in one column, the player's among the others at its own place.
        playerItemView.Object.Transform.SetSiblingIndex(mine - 1);
        for (var track = 1; track <= 4; track++)
            timeline?.MuteTrack($"LeaderBoard{track}", track != mine);
        return mine;
    }

    /// <summary>The first character in upper case, the rest as it is.</summary>
    public static string UpperCaseFirstCharacter(string text) => text.Length switch
    {
        0 => text,
        1 => text.ToUpperInvariant(),
        _ => char.ToUpperInvariant(text[0]) + text[1..],
    };

    public int GetNumberOfCells(RecyclingList list) => rules.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => BattleStatsScoreItem.RowHeight;

    public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var row = list.GetCellView(scoreItemPrefabs);
        var (rule, kind) = rules[dataIndex];
        // The score rules come first, in the order of their whole points, and the bonus and extra rules last, in the order
        // of their gains.
        var score = kind == BattleStatsScoreItem.ScoreType.Score;
        var gain = score ? (int?)null : scoring.Gains.ElementAtOrDefault(dataIndex - (rules.Count - scoring.Gains.Count));
        row.SetData(rule, scoring.SortedId, kind, scoring.AllRulesAreMaxRule, gain, score ? scoring.Shown.ElementAtOrDefault(dataIndex) : null);
        return row;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (hidesResult)
        {
            hidesResult = false;
            ServiceLocator.Find<BattleResultStatViewActive>()?.Dispatch(false);
        }

        var next = AfterClose;
        AfterClose = null;
        next?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        bonusScoreAnimation.Stopped += OnBonusStopped;
    }

    protected override void OnDestroy()
    {
        updateListener?.Dispose();
        bonusScoreAnimation.Stopped -= OnBonusStopped;
        base.OnDestroy();
    }

    internal static string MyId(CompetitiveEvent live) =>
        live.IsClanEvent ? ServiceLocator.Find<IClan>()?.Id ?? "" : ServiceLocator.Find<PlayerGameDataMaster>()?.playerData.PlayerId ?? "";

    // Equal bounds would divide by nought and leave the bar at no number at all.
    private static float Fill(int value, int floor, int ceiling) => ceiling == floor ? 1 : (float)(value - floor) / (ceiling - floor);

    private static IEnumerator StoreSeen(IEventLeaderboard board, int rank, int reward, int score, int floor, int ceiling)
    {
        yield return null;
        (board.PreviousRank3, board.PreviousReward3, board.PreviousScore3) = (rank, reward, score);
        (board.PreviousFloorScore3, board.PreviousCeilingScore3) = (floor, ceiling);
    }

    private void ShowNewTier(int band) => textTier.Text = TierText(band, "CAN'T GET REWARD TIER ");

    private string TierText(int band, string missing = "Can't get reward tier ")
    {
        if (RewardBands.Of(competitiveEvent!) is not { } table)
        {
            Log.Error(missing + competitiveEvent!.CompetitiveData.Reward);
            return "-";
        }

        return table.Ranks.GetValueOrDefault(band)?.Description ?? "-";
    }

    private void ShowHeroes()
    {
        for (var card = 0; card < heroItems.Length; card++)
        {
            var shown = card < scoring.SortedId.Length;
            heroItems[card].Object.SetActive(shown);
            if (!shown)
                continue;

            heroItems[card].SetData(HeroBehaviour.OwnedHero(scoring.SortedId[card]));
            heroItems[card].Refresh();
            if (isAnimationPlayed)
                heroItems[card].Transform.LocalScale = Vector3.One;
            var heroScore = scoring.HeroScores[scoring.SortedId[card]].Score;
            newHighScoreAnimation.SetTMPUICounter(string.Format(CultureInfo.InvariantCulture, HERO_SCORE_TRACK, card + 1), 0, heroScore);
            newHighScoreAnimation.SetTMPUICounter(string.Format(CultureInfo.InvariantCulture, ROW_HERO_SCORE_TRACK, card + 1), 0, heroScore);
        }
    }

    private void MarkHighScore(CompetitiveEvent tournament)
    {
        Log.Info($"total_score={scoring.TotalHeroSharedScore} vs high_score={tournament.HighScore}");
        var best = scoring.TotalHeroSharedScore > tournament.HighScore;
        if (best)
            tournament.HighScore = scoring.TotalHeroSharedScore;
        newHighScoreAnimation.MuteTrack(TOURNAMENT_SCORE_FX, !best);
        newHighScoreAnimation.MuteTrack(HIGHSCORE_FX, !best);
        bonusScoreAnimation.MuteTrack(BONUS_HIGHSCORE_FX, !best);
        bonusScoreAnimation.MuteTrack(BONUS_HIGHONLY_FX, best);
    }

    private void SaveTopTen()
    {
        var limit = MiscParams.TryGetInt("RateGameWithTournament", 10);
        var topTen = ReachesTopRanks(leaderboard!.Rank, leaderboard.PreviousRank3, limit) && !TutorialManager.IsFTUE;
        ServiceLocator.Find<ISaveData>()?.Save(topTen, "has_top_ten", true);
    }

    // A rank of 0 is none yet, as after a battle the server could not keep, and would ask a player outside the top to rate the game.
    internal static bool ReachesTopRanks(int rank, int previous, int limit) => rank >= 1 && rank <= limit && previous > limit;

    private void UpdateLeaderboard()
    {
        var board = leaderboard!;
        loadingOverlay.SetActive(false);
        ArrangeSmallLeaderboard(board, playerLeaderBoardItem, leaderboardItems, newHighScoreAnimation);
        Log.Info($"Set track from {board.PreviousScore3} to {board.Score.Value}, newHighScoreAnimation.state={newHighScoreAnimation.State}");
        newHighScoreAnimation.SetTMPUICounter(TOURNAMENT_SCORE_TRACK, board.PreviousScore3, board.Score.Value);
        newHighScoreAnimation.SetTMPUICounter(RANK_TRACK, board.PreviousRank3, board.Rank);
        UpdateSmallFlag(board.PreviousRank3);
        board.PreviousRank3 = board.Rank;
        progressBar.Value = board.PreviousProgress3;
    }

    private void OnBonusStopped(TimelinePlayer player) => ShowBonusAndExtraScores();
}
