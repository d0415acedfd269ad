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
    internal LeaderboardShortcutItemView playerLeaderBoardItem = null!;
    internal LeaderboardShortcutItemView[] otherPlayersLeaderBoardItems = [];
    internal TimelinePlayer leaderboardTimeline = null!;
    internal SceneObject leaderboardFX = null!;
    internal SceneObject bottomGradientOverlay = null!;

    private CompetitiveEvent? curEventData;
    private IDisposable? leaderboardListener;
    private Tween? tweener;
    private bool isPlayAnimation;
    private int playerPosition = -1;
    private int playerLeaderboardIndex = -1;
    private int previousPlayerLeaderboardIndex = -1;

    public bool IsPlayAnimation => isPlayAnimation;

    /// <summary>The player's row in the five around the player, from 1, or -1 when the player has no place.</summary>
    public int PlayerPosition => playerPosition;

    /// <summary>Where the player stands in the board's rows now, and where the player stood when the panel last showed it.</summary>
    public (int Now, int Before) PlayerLeaderboardIndices => (playerLeaderboardIndex, previousPlayerLeaderboardIndex);

    public void OnShow()
    {
        curEventData = ServiceLocator.Find<EventController>()?.GetFeaturedCompetitiveEvent() as CompetitiveEvent;
        leaderboardListener?.Dispose();
        bottomGradientOverlay.SetActive(false);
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
    public static List<IEventLeaderboardPlayer> RowsBeforeClimb(IEventLeaderboard board, int now, int before)
    {
        var rows = board.Players.ToList();
        if (now < 0 || board.Rank >= board.PreviousRank4)
            return rows;

        var mine = rows[now];
        rows.RemoveAt(now);
        rows.Insert(Math.Min(before, rows.Count), mine);
        return rows;
    }

    /// <summary>The id that the board knows the player by: the clan's in a clan tournament.</summary>
    public string GetMyId() => curEventData is { } live ? PopupTournamentBattleStats.MyId(live) : "";

    /// <summary>Shows the first league reward waiting for the end of the panel's animation.</summary>
    public void ShowRewardPopupWhenAnimationFinish()
    {
        Log.Info("ShowRewardPopupWhenAnimationFinish");
        if (ServiceLocator.Find<ShowRewardPopupOnMainCommand>() is { LeagueRewards.Count: > 0 } rewards)
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<LeagueRewardPopupView>(rewards.LeagueRewards.Dequeue());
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
                Arrange(board.Players);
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
            .Select(row => Node.Of<LeaderboardShortcutItemView>(LeaderboardShortcutItemView.Layout).Named($"LeaderBoard{row + 1}"))
            .ToArray();
        view.otherPlayersLeaderBoardItems = [.. others.Select(row => row.Get<LeaderboardShortcutItemView>())];
        return Kit.Surface("LeaderboardShortcut", Skins.Panel,
                Kit.Column(
                        Kit.Row(Kit.Icon(Icons.Trophy, 28), Kit.Title("", 20).Named("Event").Into(out view.eventName)).Gap(6),
                        Kit.Number("0", 22).Named("Score").Into(out view.eventScore),
                        Kit.Column(others.Take(1)
                                .Append(Node.Of<LeaderboardShortcutItemView>(LeaderboardShortcutItemView.Layout).Named("PlayerRow")
                                    .Into(out view.playerLeaderBoardItem))
                                .Concat(others.Skip(1)))
                            .Gap(2).Width(280))
                    .Gap(4).Pad(12),
                Kit.Tint("BottomGradient", Color.White)
                    .Configure<Image>(fade => fade.Gradient = new ColorFade(Palette.Dimmer.WithAlpha(0), Palette.Dimmer, IsVertical: true))
                    .Dock(Anchor.Bottom, 40).Inactive().Into(out view.bottomGradientOverlay),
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

    private void Refresh()
    {
        var tournament = curEventData!;
        var board = tournament.Leaderboard;
        var myId = GetMyId();
        if (board.Score.Value > 0 && board.PreviousScore4 != board.Score.Value && !MayAnimate())
        {
            // The lessons hold the count-up back; the panel shows the standing as it is rather than a score behind its
            // own row's, and so the standing is what it last showed.
            board.PreviousScore4 = board.Score.Value;
            board.PreviousRank4 = board.Rank;
        }

        playerLeaderboardIndex = board.Players.FindIndex(row => row.Id == myId);
        var before = board.Players.FindIndex(row => row.Rank == board.PreviousRank4);
        previousPlayerLeaderboardIndex = before < 0 ? board.Players.Count - 1 : before;
        var climbing = board.Score.Value > 0 && board.Rank < board.PreviousRank4;
        if (climbing)
            ArrangeBeforeClimb(board);
        else
            Arrange(board.Players);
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

    /// <summary>During the first-time experience the count-up plays only in the lessons of the tournament.</summary>
    private static bool MayAnimate() => !TutorialManager.IsFTUE || TutorialManager.CheckTaskActivated(TutorialTaskName.UnlockTuornament)
        || TutorialManager.CheckTaskActivated(TutorialTaskName.IntroTournamentScoringRule);

    /// <summary>
    /// The standing before a climb. The places stay where they are and only the names move, so each row shows the place it
    /// stands at, the one that the board's row at that place holds now: the rows that the player overtook one better, the
    /// player's the place that the player left.
    /// </summary>
    private void ArrangeBeforeClimb(IEventLeaderboard board)
    {
        var rows = RowsBeforeClimb(board, playerLeaderboardIndex, previousPlayerLeaderboardIndex);
        Arrange(rows);
        foreach (var item in otherPlayersLeaderBoardItems.Append(playerLeaderBoardItem))
        {
            if (item.Object.ActiveSelf && item.Data is { } row && rows.IndexOf(row) is >= 0 and var at && at < board.Players.Count)
                item.ShowPlace(board.Players[at].Rank);
        }
    }

    /// <summary>
    /// Fills the five rows around the player's from these rows; the glow and the fade under the rows follow the player's
    /// row, and without a place on the board the panel is only as tall as the event's name and score.
    /// </summary>
    private void Arrange(IReadOnlyList<IEventLeaderboardPlayer> rows)
    {
        playerPosition = PopupTournamentBattleStats.ArrangeSmallLeaderboard(
            rows, GetMyId(), playerLeaderBoardItem, otherPlayersLeaderBoardItems, leaderboardTimeline);
        var placed = playerPosition >= 1 && playerPosition <= otherPlayersLeaderBoardItems.Length;
        playerLeaderBoardItem.Object.SetActive(placed);
        if (!placed)
        {
            foreach (var other in otherPlayersLeaderBoardItems)
                other.Object.SetActive(false);
        }
        else
        {
            bottomGradientOverlay.SetActive(true);
        }

        this.RectTransform.SetSize(Axis.Vertical, placed ? FullHeight : CompactHeight);
    }
}
