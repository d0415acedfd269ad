namespace Vexhollow.Devevez;

/// <summary>
/// The featured tournament on the home screen: its name, the player's score and its board, scrolled to the player's row.
/// A score that rose since the panel last showed it counts up, and a rank that rose climbs past the rows it overtook,
/// in the home screen's queue after the league and chest animations.
/// </summary>
public sealed partial class LeaderboardShortcutView : View, IRecyclingListSource
{
    public const string ActionId = "PlayLeaderBoardShortCutAction";
    public const string RowBundle = "qv_bundle";
    internal const float CountSeconds = 1;
    private const int FreshSeconds = 99;

    internal Label eventName = null!;
    internal Label eventScore = null!;
    internal RecyclingList leaderboardScroller = null!;
    internal Button btnTournament = null!;
    internal LeaderboardShortcutItemView playerLeaderBoardItem = null!;
    internal LeaderboardShortcutItemView[] otherPlayersLeaderBoardItems = [];
    internal TimelinePlayer leaderboardTimeline = null!;
    internal SceneObject leaderboardFX = null!;
    internal SceneObject aroundPlayer = null!;
    internal SceneObject bottomGradientOverlay = null!;

    private CompetitiveEvent? curEventData;
    private IEventLeaderboard? leaderboard;
    private IDisposable? leaderboardListener;
    private Tween? tweener;
    private Tween? glowTimer;
    private LeaderboardShortcutItemView? rowTemplate;
    private bool isLoadingTemplate;
    private bool isPlayAnimation;
    private int playerPosition = -1;
    private int playerLeaderboardIndex = -1;
    private int previousPlayerLeaderboardIndex = -1;
    private string playerId = "";

    /// <summary>
    /// The rows that the list shows: the board's, or before a climb a copy with the player's row put back where it stood,
    /// so that the board's own rows, which the event room shows too, are never moved.
    /// </summary>
    private List<IEventLeaderboardPlayer> rows = [];

    /// <summary>While the rows stand in the order before a climb, with the player put back at the old place.</summary>
    private bool showsOldOrder;

    public bool IsPlayAnimation => isPlayAnimation;

    /// <summary>The player's row in the five around the player, from 1, or -1 when the player has no place.</summary>
    public int PlayerPosition => playerPosition;

    /// <summary>Where the player stands in the board's rows now, and where the player stood when the panel last showed it.</summary>
    public (int Now, int Before) PlayerLeaderboardIndices => (playerLeaderboardIndex, previousPlayerLeaderboardIndex);

    /// <summary>The rows of the list, in the order shown.</summary>
    public IReadOnlyList<IEventLeaderboardPlayer> ListedRows => rows;

    public void OnShow()
    {
        var featured = ServiceLocator.Find<EventController>()?.GetFeaturedCompetitiveEvent() as CompetitiveEvent;

        // A new featured tournament taken while the old one's count waits would climb the old rows by new indices, past their end.
        if (isPlayAnimation && curEventData is not null && featured != curEventData)
            return;

        curEventData = featured;
        leaderboardListener?.Dispose();
        leaderboardListener = null;
        bottomGradientOverlay.SetActive(false);
        if (curEventData is not { } tournament)
        {
            leaderboard = null;
            eventName.Text = "";
            eventScore.Text = "";
            foreach (var other in otherPlayersLeaderBoardItems)
                other.Object.SetActive(false);
            FitToPlace(false);
            return;
        }

        var board = leaderboard = tournament.Leaderboard;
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

    /// <summary>The board's rows with the player's row taken from where it stands now and put back where it stood.</summary>
    public static List<IEventLeaderboardPlayer> RowsBeforeClimb(IEventLeaderboard board, int now, int before)
    {
        // Moved in the board's own rows, the player would show at the old place in the event room too while the climb waits.
        var rows = board.Players.ToList();
        if (now < 0 || board.Rank >= board.PreviousRank4)
            return rows;

        var mine = rows[now];
        rows.RemoveAt(now);
        rows.Insert(Math.Min(before, rows.Count), mine);
        return rows;
    }

    /// <summary>The id that the board knows the player by: the clan's in a clan tournament.</summary>
    public string GetMyId() => curEventData is { IsClanEvent: true } ? ServiceLocator.Find<IClan>()?.Id ?? "" : playerId;

    /// <summary>Shows the first league reward waiting for the end of the panel's animation.</summary>
    public void ShowRewardPopupWhenAnimationFinish()
    {
        Log.Debug("ShowRewardPopupWhenAnimationFinish");
        if (ServiceLocator.Find<ShowRewardPopupOnMainCommand>() is { LeagueRewards.Count: > 0 } rewards)
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<LeagueRewardPopupView>(rewards.LeagueRewards.Dequeue());
    }

    public int GetNumberOfCells(RecyclingList list) => leaderboard is null ? 0 : rows.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) =>
        leaderboard is null || rowTemplate is null ? 0 : LayoutSystem.Measure(rowTemplate.RectTransform, Axis.Vertical).Preferred;

    public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        if (rowTemplate is null || dataIndex >= rows.Count)
            return null;

        var cell = list.GetCellView(rowTemplate);
        cell.SetData(rows[dataIndex], rows[dataIndex].Id == GetMyId());
        return cell;
    }

    /// <summary>Counts the score up and lets the player's row climb; then remembers what was shown.</summary>
    public void PlayAnimation(Action? onComplete)
    {
        if (leaderboard is not { } board)
        {
            onComplete?.Invoke();
            return;
        }

        // Without the template or an active cell there is no first cell to measure the rows from, and the climb would crash.
        var climbs = board.Rank < board.PreviousRank4 && rowTemplate is not null && leaderboardScroller.ActiveCellViews.Count > 0;
        tweener?.Kill();
        tweener = eventScore.Count(board.PreviousScore4, board.Score.Value, CountSeconds, climbs ? null : onComplete, currency: true);
        board.PreviousScore4 = board.Score.Value;
        if (climbs)
        {
            Climb(onComplete);
        }
        else if (showsOldOrder)
        {
            // A climb with no rows to climb past shows the standing as it is.
            ShowStanding(keepPosition: true);
        }

        board.PreviousRank4 = board.Rank;
    }

    // The panel is ready as it is made, since the home screen may show it before its first frame.
    protected override void OnCreate()
    {
        playerId = ServiceLocator.Find<PlayerGameDataMaster>()?.playerData.PlayerId ?? "";
        leaderboardScroller.Delegate = this;
    }

    protected override void OnStart() => btnTournament.Clicked.AddListener(OnClickBtnTournament);

    protected override void OnDestroy()
    {
        leaderboardListener?.Dispose();
        tweener?.Kill();
        glowTimer?.Kill();
        Tween.KillAll(this);
    }

    private void Refresh()
    {
        if (leaderboard is not { } board)
            return;

        playerPosition = PopupTournamentBattleStats.ArrangeSmallLeaderboard(
            board, playerLeaderBoardItem, otherPlayersLeaderBoardItems, leaderboardTimeline);
        var placed = playerPosition >= 1 && playerPosition <= otherPlayersLeaderBoardItems.Length;
        if (!placed)
        {
            foreach (var other in otherPlayersLeaderBoardItems)
                other.Object.SetActive(false);
        }
        else
        {
            leaderboardFX.Transform.Position = otherPlayersLeaderBoardItems[playerPosition - 1].Transform.Position;
            bottomGradientOverlay.SetActive(true);
        }

        FitToPlace(placed);
        if (board.PreviousScore4 == board.Score.Value)
        {
            tweener?.Kill();
            tweener = null;
            eventScore.Text = FormatNumberHelper.ConvertToCurrencyNumber(board.Score.Value);
        }
        else
        {
            eventScore.Text = FormatNumberHelper.ConvertToCurrencyNumber(board.PreviousScore4);
        }

        if (board.Score.Value < 1)
            return;

        var myId = GetMyId();
        playerLeaderboardIndex = board.Players.FindIndex(row => row.Id == myId);
        var before = board.Players.FindIndex(row => row.Rank == board.PreviousRank4);
        previousPlayerLeaderboardIndex = before < 0 ? board.Players.Count - 1 : before;
        rows = RowsBeforeClimb(board, playerLeaderboardIndex, previousPlayerLeaderboardIndex);
        showsOldOrder = playerLeaderboardIndex >= 0 && board.Rank < board.PreviousRank4;
        WithRowTemplate(JumpToPlayer);
        if (board.PreviousScore4 == board.Score.Value)
            return;

        isPlayAnimation = true;
        if (!MayAnimate())
        {
            isPlayAnimation = false;
            return;
        }

        var action = GameQueueActionContext.AddCommonActionToQueueAction(
                queued => PlayAnimation(queued.Complete), ActionId, ScreenManager.SCREEN_ID_BASE_MAIN, autoHandleComplete: false)
            .SetDependActions(
                LeagueBaseUICard.ActionId, GameQueueActionParam.PLAY_NEW_CHEST_ACTION, GameQueueActionParam.PLAY_NEW_STAR_CHEST_ACTION,
                nameof(TutorialStepName.UnlockTuornament))
            .SetDelay(0.25f);
        action.OnExecute.AddOnce(_ => BringTournamentCardsIntoView());
        action.OnComplete.AddOnce(_ => isPlayAnimation = false);
    }

    /// <summary>During the first-time experience the count-up plays only in the lessons of the tournament.</summary>
    private static bool MayAnimate() => !TutorialManager.IsFTUE || TutorialManager.CheckTaskActivated(TutorialTaskName.UnlockTuornament)
        || TutorialManager.CheckTaskActivated(TutorialTaskName.IntroTournamentScoringRule);

    private static void BringTournamentCardsIntoView()
    {
        if (ServiceLocator.Find<BaseUIScrollView>() is { } cards && !cards.CheckCardAreaActive(BaseUIScrollView.ChildrenIndex.TournamentArea))
            cards.JumpToChildIndex(BaseUIScrollView.ChildrenIndex.ChallengeArea, Ease.OutQuart, 0.25f, offset: -100);
    }

    /// <summary>Runs with the row template, loading it on first need.</summary>
    private void WithRowTemplate(Action then)
    {
        if (rowTemplate is not null)
        {
            then();
            return;
        }

        if (isLoadingTemplate || ServiceLocator.Find<AssetBundlesResourcesManager>() is not { } assets)
            return;

        isLoadingTemplate = true;
        assets.LoadGameObject(RowBundle, LeaderboardShortcutItemView.TemplatePath, false, template =>
        {
            isLoadingTemplate = false;
            if (IsDestroyed || template?.GetComponent<LeaderboardShortcutItemView>() is not { } row)
                return;

            rowTemplate = row;
            JumpToPlayer();
        });
    }

    private void JumpToPlayer()
    {
        leaderboardScroller.ReloadData(0, keepPosition: false);
        leaderboardScroller.JumpToDataIndex(Math.Max(playerLeaderboardIndex, 0), 0, 0, useSpacing: true);
    }

    /// <summary>The rows in the board's order, each at its own place.</summary>
    private void ShowStanding(bool keepPosition)
    {
        rows = leaderboard?.Players.ToList() ?? [];
        showsOldOrder = false;
        leaderboardScroller.ReloadData(0, keepPosition);
    }
}
