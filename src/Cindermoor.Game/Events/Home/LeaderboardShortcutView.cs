namespace Vexhollow.Devevez;

/// <summary>
/// The featured tournament on the home screen: its name, the player's score and five rows of its board around the
/// player. A score that rose since the panel last showed it counts up, and a rank that rose climbs past the rows it
/// overtook, in the home screen's queue after the league and chest animations.
/// </summary>
public sealed class LeaderboardShortcutView : View
{
    public const string ActionId = "PlayLeaderBoardShortCutAction";
    internal const float CountSeconds = 1;
    private const int FreshSeconds = 99;
    private const float FullHeight = 300;
    private const float CompactHeight = 96;

    internal Label eventName = null!;
    internal Label eventScore = null!;
    internal Button btnTournament = null!;
    internal TournamentStatsLeaderboardItem playerLeaderBoardItem = null!;
    internal TournamentStatsLeaderboardItem[] otherPlayersLeaderBoardItems = [];
    internal TimelinePlayer leaderboardTimeline = null!;
    internal SceneObject leaderboardFX = null!;

    private CompetitiveEvent? curEventData;
    private IDisposable? leaderboardListener;
    private Tween? tweener;
    private bool isPlayAnimation;

    public bool IsPlayAnimation => isPlayAnimation;

    public void OnShow()
    {
        curEventData = ServiceLocator.Find<EventController>()?.GetFeaturedCompetitiveEvent() as CompetitiveEvent;
        leaderboardListener?.Dispose();
        if (curEventData is not { } tournament)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        var board = tournament.Leaderboard;
        eventName.Text = tournament.StaticData.Name;
        if (board.Score.Value > 0 && !board.Updating.Value && TimerManager.CurrentStamp - tournament.LastUpdateTime.Value > FreshSeconds)
        {
            ServiceLocator.Get<EventController>().UpdateCompetitiveEvent(tournament.Id, 3, 3);
            leaderboardListener = tournament.LastUpdateTime.Subscribe(RefreshView);
            return;
        }

        if (!isPlayAnimation)
            Refresh();
    }

    public void RefreshView(long updateTime)
    {
        if (updateTime > 0 && !isPlayAnimation)
            Refresh();
    }

    public void OnClickBtnTournament()
    {
        ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<EventRoomScreen>();
        ServiceLocator.Find<EventRoomScreen>()?.OpenEventList(EventType.Competitive);
    }

    /// <summary>
    /// The rows the panel shows before a climb: a copy of the board with the player's row put back where it stood, so
    /// that the board's own rows, which the event room shows too, are never moved.
    /// </summary>
    public static List<IEventLeaderboardPlayer> RowsBeforeClimb(IEventLeaderboard board, string myId)
    {
        var rows = board.Players.ToList();
        var now = rows.FindIndex(row => row.Id == myId);
        if (now < 0 || board.Rank >= board.PreviousRank4)
            return rows;

        var before = rows.FindIndex(row => row.Rank == board.PreviousRank4);
        var at = before < 0 ? rows.Count - 1 : before;
        var mine = rows[now];
        rows.RemoveAt(now);
        rows.Insert(Math.Min(at, rows.Count), mine);
        return rows;
    }

    /// <summary>Counts the score up and lets the player's row climb; then remembers what was shown.</summary>
    public void PlayAnimation(Action? onComplete)
    {
        if (curEventData is not { } tournament)
        {
            onComplete?.Invoke();
            return;
        }

        var board = tournament.Leaderboard;
        var (from, to) = (board.PreviousScore4, board.Score.Value);
        tweener?.Kill();
        tweener = eventScore.Count(from, to, CountSeconds, () =>
        {
            if (board.Rank < board.PreviousRank4)
                Arrange(board, board.Players.ToList());
            leaderboardFX.SetActive(true);
            Tween.DelayedCall(1, () => leaderboardFX.SetActive(false)).SetTarget(this);
            board.PreviousRank4 = board.Rank;
            onComplete?.Invoke();
        }, currency: true);
        board.PreviousScore4 = to;
    }

    internal static Node Layout(LeaderboardShortcutView view)
    {
        var others = Enumerable.Range(0, 4)
            .Select(row => Node.Of<TournamentStatsLeaderboardItem>(TournamentStatsLeaderboardItem.Layout).Named($"LeaderBoard{row + 1}"))
            .ToArray();
        view.otherPlayersLeaderBoardItems = [.. others.Select(row => row.Get<TournamentStatsLeaderboardItem>())];
        return Kit.Surface("LeaderboardShortcut", Skins.Panel,
                Kit.Column(
                        Kit.Row(Kit.Icon(Icons.Trophy, 28), Kit.Title("", 20).Named("Event").Into(out view.eventName)).Gap(6),
                        Kit.Number("0", 22).Named("Score").Into(out view.eventScore),
                        Kit.Column(others.Take(1)
                                .Append(Node.Of<TournamentStatsLeaderboardItem>(TournamentStatsLeaderboardItem.Layout).Named("PlayerRow")
                                    .Into(out view.playerLeaderBoardItem))
                                .Concat(others.Skip(1)))
                            .Gap(2).Width(280))
                    .Gap(4).Pad(12),
                Kit.Group("Glow", Fx.Sparkle(Palette.TextGold, 160).OnCanvas()).Inactive().Into(out view.leaderboardFX))
            .Size(304, FullHeight).Pressable().Into(out view.btnTournament)
            .WithTimeline(out view.leaderboardTimeline,
                [.. Enumerable.Range(1, 4).Select(row => new AnimationTrack($"LeaderBoard{row}").Pulse(0, 0.3f, 1.06f))]);
    }

    protected override void OnStart() => btnTournament.Clicked.AddListener(OnClickBtnTournament);

    protected override void OnDestroy()
    {
        leaderboardListener?.Dispose();
        tweener?.Kill();
    }

    private static string MyId(CompetitiveEvent live) =>
        live.IsClanEvent ? ServiceLocator.Find<IClan>()?.Id ?? "" : ServiceLocator.Find<PlayerGameDataMaster>()?.playerData.PlayerId ?? "";

    private void Refresh()
    {
        var tournament = curEventData!;
        var board = tournament.Leaderboard;
        var climbing = board.Score.Value > 0 && board.Rank < board.PreviousRank4;
        Arrange(board, climbing ? RowsBeforeClimb(board, MyId(tournament)) : board.Players.ToList());
        if (board.PreviousScore4 == board.Score.Value)
        {
            tweener?.Kill();
            tweener = null;
            eventScore.Text = FormatNumberHelper.ConvertToCurrencyNumber(board.Score.Value);
            return;
        }

        eventScore.Text = FormatNumberHelper.ConvertToCurrencyNumber(board.PreviousScore4);
        if (board.Score.Value < 1)
            return;

        if (TutorialManager.IsFTUE && !TutorialManager.CheckTaskActivated(TutorialTaskName.UnlockTuornament)
            && !TutorialManager.CheckTaskActivated(TutorialTaskName.IntroTournamentScoringRule))
            return;

        isPlayAnimation = true;
        GameQueueActionContext.AddCommonActionToQueueAction(
                action => PlayAnimation(() =>
                {
                    isPlayAnimation = false;
                    action.Complete();
                }),
                ActionId, ScreenManager.SCREEN_ID_BASE_MAIN, autoHandleComplete: false)
            .SetDependActions("PlayFillUpLeagueProgressAction", "PlayNewChestAction", "PlayNewStarChestAction")
            .SetDelay(0.25f);
    }

    /// <summary>Fills the five rows around the player's from these rows.</summary>
    private void Arrange(IEventLeaderboard board, List<IEventLeaderboardPlayer> rows)
    {
        var myId = MyId(board.Event);
        var index = rows.FindIndex(row => row.Id == myId);
        var (start, mine) = TournamentScoring.Window(rows.Count, index);
        var next = 0;
        foreach (var other in otherPlayersLeaderBoardItems)
            other.Object.SetActive(false);
        playerLeaderBoardItem.Object.SetActive(index >= 0);

        // Without a place on the board, the panel is only as tall as the event's name and score.
        this.RectTransform.SetSize(Axis.Vertical, index < 0 ? CompactHeight : FullHeight);
        if (index < 0)
            return;

        for (var row = 0; row < 5; row++)
        {
            var at = start + row;
            if (at >= rows.Count)
                continue;
            if (at == index)
            {
                playerLeaderBoardItem.SetData(rows[at], true);
            }
            else if (next < otherPlayersLeaderBoardItems.Length)
            {
                otherPlayersLeaderBoardItems[next].Object.SetActive(true);
                otherPlayersLeaderBoardItems[next++].SetData(rows[at], false);
            }
        }

        playerLeaderBoardItem.Transform.SetSiblingIndex(mine - 1);
        for (var track = 1; track <= 4; track++)
            leaderboardTimeline.MuteTrack($"LeaderBoard{track}", track != mine);
    }
}
