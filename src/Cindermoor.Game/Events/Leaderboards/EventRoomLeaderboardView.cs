/*
 * Shows the chosen tournament: its standing, rewards, bands and paged rows. Select takes the event
 * and calls Refresh, which sets the page up for the event's state and subscribes RefreshBoard to
 * its update time. Once the board is no longer updating, FillStanding draws a running event from
 * the board's Previous values; ProgressBarAnimation, called by the timeline, moves the standing on
 * to the current ones, and StoreSeen records those a frame later. Scrolling near the end raises
 * the board's page and asks for an update, whose result returns through the same subscriptions.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// A tournament's page of the event room: the player's standing with the rewards of its band, every band, and the
/// rows page by page. A running event's standing moves from what the page showed last to what it is now.
/// </summary>
public sealed partial class EventRoomLeaderboardView : CanvasGroupView
{
    public const float ANIMATION_DURATION = 0.5f;
    public const float PROGRESS_ANIMATION_DURATION = 0.7f;
    internal const float RowSize = 72;
    internal const float BandSize = 64;

    internal EventRoomScreen eventRoomScreen = null!;
    internal RecyclingList rewardsScroller = null!;
    internal RecyclingList leaderboardScroller = null!;
    internal Button scoringButton = null!;
    internal Button contributorButton = null!;
    internal Button battleButton = null!;
    internal Button rankButton = null!;
    internal Button buttonClaim = null!;
    internal Slider rankProgressBar = null!;
    internal RectTransform rankButtonRect = null!;
    internal RectTransform progressBarRect = null!;
    internal Label myRank = null!;
    internal Label textScoreToNextRank = null!;
    internal Label textNextRank = null!;
    internal Label textCompleted = null!;
    internal Label rankDescription = null!;

    /// <summary>The time and its title on the room's title flag, which this board writes while it shows.</summary>
    internal Label timeTextInFlag = null!;
    internal Label timeTextTitleInFlag = null!;
    internal SceneObject rewardTierBg = null!;
    internal SceneObject paperBg = null!;
    internal RowLayout buttonGroup = null!;
    internal SceneObject claimRewardArea = null!;
    internal SceneObject claimStamp = null!;
    internal SceneObject particleRank = null!;
    internal CurrencyView[] rewardSlots = [];
    internal SceneObject[] rewardTicks = [];
    internal SceneObject loadingOverlay = null!;
    internal TimelinePlayer incompletedTimeline = null!;
    internal TimelinePlayer completedTimeline = null!;
    internal Screen subScreen = null!;
    internal SceneObject rewardOuterGlow = null!;
    internal TournamentTriggeredView TriggeredView = null!;
    internal RectTransform leaderboardScrollerRect = null!;
    /// <summary>
    /// Null until loaded from the bundle; until then the list's delegate returns no cell.
    /// </summary>
    internal LeaderboardItemView? rowTemplate;
    internal LeaderboardRewardView? bandTemplate;

    private const string RowTemplatePath = "Prefabs/UI/Room/Event/LeaderboardItemView";
    private const string BandTemplatePath = "Prefabs/UI/Room/Event/LeaderboardRewardView";

    /// <summary>
    /// A filtered copy of the board's rows. The list's delegate reads it by index, so the list has
    /// to be reloaded after each refill.
    /// </summary>
    private readonly List<IEventLeaderboardPlayer> leaderboardPlayers = [];
    private LeaderboardDelegate leaderboardDelegate = null!;
    private RewardDelegate rewardDelegate = null!;
    private CompetitiveEvent? competitiveEvent;
    private IEventLeaderboard? leaderboardData;
    private ICompetitiveEventRewardData? rewardData;
    /// <summary>
    /// Worked out by Refresh for a running event; while it is true, OnBattle answers with a toast
    /// instead of following the battle link.
    /// </summary>
    private bool isTriggerLimit;
    /// <summary>
    /// False from a page request or reload until ListenToScrollLater sets it, so that movement
    /// caused by the reload does not ask for yet another page.
    /// </summary>
    private bool listeningToScroll;
    private IDisposable? selection;
    private IDisposable? refreshSubscription;
    private IDisposable? endTimer;
    private IDisposable? claimedSubscription;
    private IDisposable? claimableTimer;
    private IDisposable? updatingRefresh;
    private IDisposable? updatingAnimation;
    private Tween? barSequence;
    private Tween? particles;
    /// <summary>
    /// The pending StoreSeen, kept so that a newer standing can stop it.
    /// </summary>
    private Routine? storing;

    public string PlayerId { get; private set; } = "";

    public CompetitiveEvent? CompetitiveEvent => competitiveEvent;

    public IReadOnlyList<IEventLeaderboardPlayer> ShownRows => leaderboardPlayers;

    public RecyclingList Rows => leaderboardScroller;

    private static ToastMessage? Toast => ServiceLocator.Find<ToastMessage>();

    /// <summary>The rows of the board up to the pages asked for, and the player's own wherever it stands.</summary>
    public static List<IEventLeaderboardPlayer> RowsToShow(IEventLeaderboard board, string playerId)
    {
        // Page 2 reaches down to rank 2 × LEADERBOARD_TOP, unless the maximum is lower. The filter
        // goes by rank and not by count, so rows that share a rank within the limit all pass.
        var limit = Math.Min(board.Page * EventController.LEADERBOARD_TOP, EventController.MAX_LEADERBOARD_TOP);
        return [.. board.Players.Where(row => row.Rank <= limit || row.Id == playerId)];
    }

    /// <summary>Scrolls the rows to the player's own, or the clan's, and makes it pulse.</summary>
    public void FindMyRank(float scrollOffset, Action<LeaderboardItemView>? onComplete)
    {
        // The callback runs only after a pulse: without an event, during an update, with no own
        // row or with no matching cell, it is not called.
        if (competitiveEvent is not { } tournament)
            return;

        if (tournament.Leaderboard.Updating.Value)
        {
            Toast?.ShowMessage("!!COMPETITIVE_EVENT_UPDATING", true);
            return;
        }

        var master = ServiceLocator.Find<PlayerGameDataMaster>();
        var clan = ServiceLocator.Find<IClan>();
        var (id, name) = tournament.IsClanEvent
            ? (clan?.Id ?? "", clan?.Name.Value ?? "")
            : (master?.playerData.PlayerId ?? PlayerId, master?.playerData.PlayerName ?? "");
        // The index is taken in the shown rows, the list that the delegate serves, and so can go
        // to the scroller as a data index.
        var index = leaderboardPlayers.FindIndex(row => row.Id == id);
        if (index < 0)
        {
            Toast?.ShowMessage("!!COMPETITIVE_EVENT_NOT_JOINED", true);
            return;
        }

        leaderboardScroller.JumpToDataIndex(index, scrollOffset, 1, true, Ease.OutQuad, 0.4f, () =>
        {
            // Looked up after the jump, because a row far off screen has no cell before the list
            // has scrolled to it.
            var cell = leaderboardScroller.ActiveCellViews.OfType<LeaderboardItemView>()
                .FirstOrDefault(row => row.Data is { } data && IsOwnRow(data, tournament.IsClanEvent, name));
            if (cell is null)
                return;

            var pulse = new Sequence();
            pulse.Append(cell.Transform.TweenScale(1.1f, 0.15f).SetEase(Ease.OutQuad))
                .Append(cell.Transform.TweenScale(1, 0.15f).SetEase(Ease.InQuad))
                .OnComplete(() => onComplete?.Invoke(cell));
        });
    }

    /// <summary>Whether a shown row is the one to pulse: a clan's by the clan's name, a player's by his own.</summary>
    internal static bool IsOwnRow(IEventLeaderboardPlayer row, bool clanEvent, string name) =>
        (clanEvent ? row.ClanName : row.Name) == name;

    /// <summary>Runs the standing from what the page showed last to the current one, and remembers the current one.</summary>
    public void ProgressBarAnimation()
    {
        if (competitiveEvent is not { } tournament || tournament.Ended)
            return;

        var board = tournament.Leaderboard;
        // No update has come in and none is running, so there is no standing to move to.
        if (tournament.LastUpdateTime.Value <= 0 && !board.Updating.Value)
            return;

        updatingAnimation?.Dispose();
        // The subscription outlives the first run, so a later update that ends while the page
        // shows animates the standing again.
        updatingAnimation = board.Updating.Where(updating => !updating).Subscribe(_ => AnimateStanding(tournament, board));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        leaderboardDelegate = new LeaderboardDelegate(this);
        rewardDelegate = new RewardDelegate(this);
        // The visible window, whose height OnRowsScrolled compares with the height of the content.
        leaderboardScrollerRect = leaderboardScroller.ScrollView.Viewport;
        scoringButton.Clicked.AddListener(OpenScoring);
        contributorButton.Clicked.AddListener(OpenContributions);
        battleButton.Clicked.AddListener(OnBattle);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Select leads to the delegates that OnCreate made, so this subscription must not be moved
        // ahead of them.
        selection = eventRoomScreen.CurrentEvent.Subscribe(Select);
        leaderboardScroller.Scrolled.AddListener(OnRowsScrolled);
    }

    /// <summary>
    /// The running event's timeline calls ProgressBarAnimation, so the standing animates when the
    /// page appears; the ended event's track has nothing to do.
    /// </summary>
    protected override void OnEnableWithCanvas()
    {
        if (competitiveEvent is null)
        {
            Log.Error($"competitiveEvent {true}");
            return;
        }

        (competitiveEvent.Ended ? completedTimeline : incompletedTimeline).Play(0);
    }

    protected override void OnDisableWithCanvas()
    {
        TimerManager.EveryOneSecond -= EverySecond;
        // Lets the rows ask for a further page again at the next visit, even if the last request
        // brought nothing new; OnRowsScrolled stops while this is false.
        leaderboardData?.LeaderboardChanged = true;
        EndEventSubscriptions();
        incompletedTimeline.Stop();
        completedTimeline.Stop();
        subScreen.Object.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // The event is static: a handler left on it would keep the destroyed view reachable and go
        // on calling it.
        TimerManager.EveryOneSecond -= EverySecond;
        selection?.Dispose();

        // The tournament outlives the room, and a choice of event while the room was hidden subscribed again.
        EndEventSubscriptions();
        scoringButton.Clicked.RemoveListener(OpenScoring);
        contributorButton.Clicked.RemoveListener(OpenContributions);
        battleButton.Clicked.RemoveListener(OnBattle);
    }

    /// <summary>
    /// The fields keep their disposed objects, so hiding and then destroying the page disposes them
    /// twice, which the contract of IDisposable allows. The selection is left out, so a choice made
    /// while the page is hidden still arrives.
    /// </summary>
    private void EndEventSubscriptions()
    {
        foreach (var subscription in new[] { refreshSubscription, endTimer, claimedSubscription, claimableTimer, updatingRefresh, updatingAnimation })
            subscription?.Dispose();
    }

    private void Select(IEvent[]? events)
    {
        // Only the first event counts, and only if it is a competitive one; null, an empty array
        // or another kind of event leaves the page as it was.
        if (events is not [CompetitiveEvent tournament, ..])
            return;

        competitiveEvent = tournament;
        // Drops the tap handler that belongs to the previous event's rows; ReloadRows adds it
        // again once the new rows are in.
        rankButton.Clicked.RemoveAllListeners();
        Refresh();
        endTimer?.Dispose();
        endTimer = null;
        // Redraws the page when the event ends while on show. The extra frame's time puts the
        // refresh just after the end, since Ended might still be false exactly on it. An end 30
        // hours away gets no timer, one 30 minutes away does.
        if (!tournament.Ended && tournament.TimeToEnd < TimeSpan.FromDays(1))
            endTimer = Observable.Timer(tournament.TimeToEnd + TimeSpan.FromSeconds(Time.DeltaTime), ReactiveClock.Unscaled)
                .Subscribe(_ => Refresh());
        claimedSubscription?.Dispose();
        claimedSubscription = tournament.Claimed.Subscribe(claimed =>
        {
            // The button needs a score above zero as well as an unclaimed reward. After a claim
            // the stamp takes the button's place, and ticks replace the amounts.
            buttonClaim.Object.SetActive(!claimed && tournament.Leaderboard.Score.Value > 0);
            claimStamp.SetActive(claimed);
            Array.ForEach(rewardTicks, tick => tick.SetActive(claimed));
            Array.ForEach(rewardSlots, slot => slot.GetTextValue().Object.SetActive(!claimed));
        });
        EverySecond();
        // Removing before adding leaves one handler however often an event is chosen; removing one
        // that is not there does nothing. The direct call above spares the flag a second with the
        // previous event's time.
        TimerManager.EveryOneSecond -= EverySecond;
        TimerManager.EveryOneSecond += EverySecond;
    }

    private void EverySecond()
    {
        if (competitiveEvent is not { } live)
            return;

        if (!live.Started)
            (timeTextInFlag.Text, timeTextTitleInFlag.Text) = (live.TimeToStart.ToTimeString(space: true), UIText.Get("!!EVENT_START_IN"));
        else if (live.Ended)
            (timeTextInFlag.Text, timeTextTitleInFlag.Text) = ("", UIText.Get("!!EVENT_ENDED"));
        else
            (timeTextInFlag.Text, timeTextTitleInFlag.Text) = (live.TimeToEnd.ToTimeString(space: true), UIText.Get("!!EVENT_END_IN"));
    }

    /// <summary>
    /// Sets up what depends on whether the event is still to start, running or ended. The end timer
    /// calls it again for the same event, so listeners and subscriptions are cleared before new
    /// ones are added. It needs competitiveEvent to be set, which Select does first.
    /// </summary>
    private void Refresh()
    {
        var tournament = competitiveEvent!;
        var ended = tournament.Ended;
        var board = tournament.Leaderboard;
        claimRewardArea.SetActive(ended && board.Score.Value > 0);
        paperBg.SetActive(ended);
        rewardTierBg.SetActive(!ended);
        buttonGroup.Alignment = ended ? Anchor.Right : Anchor.Left;
        textCompleted.Object.SetActive(ended);
        buttonClaim.Clicked.RemoveAllListeners();
        contributorButton.Object.SetActive(tournament.IsClanEvent);
        var running = tournament.Started && !ended;
        battleButton.Object.SetActive(running);
        if (running)
        {
            var limit = tournament.CompetitiveData.triggerLimit;
            // A limit below 1 means no limit: with 0 this stays false, with 5 it turns true when
            // triggerTime reaches 5.
            isTriggerLimit = limit >= 1 && tournament.triggerTime.Value >= limit;
            TriggeredView.SetData(tournament.triggerTime.Value, limit);
            battleButton.GetComponent<ChangeGrayScaleBase>()?.SetGrayScale(isTriggerLimit);
        }

        rewardData = RewardBands.Of(tournament);
        leaderboardData = board;
        // An ended event shows a larger rank, 81 across instead of 50, so its bar ends 120 short
        // of the right edge instead of 22. Both states are written out in full, because the page
        // may go from one event to another in either direction.
        progressBarRect.OffsetMin = progressBarRect.OffsetMin with { X = 25 };
        progressBarRect.OffsetMax = progressBarRect.OffsetMax with { X = ended ? -120 : -22 };
        rankButtonRect.AnchoredPosition = ended ? new Vector2(360, 40) : new Vector2(365, 45);
        rankButtonRect.SizeDelta = ended ? new Vector2(81, 81) : new Vector2(50, 50);
        if (ended)
        {
            rewardsScroller.ClearAll();
            buttonClaim.Clicked.AddListener(Claim);
            DimClaim(tournament);
            claimableTimer?.Dispose();
            claimableTimer = null;
            // Brings the button to full strength when the wait runs out. A wait already over needs
            // no timer, as DimClaim has just run, and one of a day or more gets none.
            if (tournament.TimeToClaim < TimeSpan.FromDays(1) && tournament.TimeToClaim > TimeSpan.Zero)
                claimableTimer = Observable.Timer(tournament.TimeToClaim, ReactiveClock.Unscaled).Subscribe(_ => DimClaim(tournament));
        }
        else
        {
            // The reload waits for the template, without which the delegate gives no cells, and
            // the glow comes last because it looks for its band among those cells.
            WithTemplate(bandTemplate, BandTemplatePath, (LeaderboardRewardView band) => bandTemplate = band, () =>
            {
                rewardsScroller.Delegate = rewardDelegate;
                rewardsScroller.ReloadData();
                PlaceBandGlow(board);
            });
        }

        // Refresh can run twice for one event, and two live subscriptions would fill the board
        // twice for each update.
        refreshSubscription?.Dispose();
        refreshSubscription = tournament.LastUpdateTime.Subscribe(_ => RefreshBoard(tournament, board));
    }

    /// <summary>
    /// Full strength once the time to claim has run down to zero, 0.6 before that. Only the look
    /// changes: a tap on the dim button still reaches Claim, which answers with a toast if the
    /// result is not ready.
    /// </summary>
    private void DimClaim(CompetitiveEvent tournament) =>
        buttonClaim.GetComponent<Graphic>()?.Alpha = tournament.TimeToClaim <= TimeSpan.Zero ? 1 : 0.6f;

    private void Claim()
    {
        var tournament = competitiveEvent!;
        if (!tournament.Ended)
        {
            Log.Info("Event " + tournament.Id + " not ended, can't claim...");
            return;
        }

        // Any other result gives null and no toast; the page's change after a claim comes from the
        // Claimed subscription in Select.
        var message = tournament.Claim() switch
        {
            EventClaimResult.NotEnded => "!!EVENT_NOT_ENDED",
            EventClaimResult.NotJoined => "!!EVENT_NOT_JOINED",
            EventClaimResult.NotClaimable => "!!COMPETITIVE_EVENT_WAIT_FOR_RESULT",
            _ => null,
        };
        if (message is not null)
            Toast?.ShowMessage(message, true);
    }

    private void OnBattle()
    {
        if (isTriggerLimit)
            Toast?.ShowMessage("!!TOURNAMENT_HIT_THE_LIMIT", true);
        else
            ServiceLocator.Get<IDeepLinkService>().DeepLink(CMDeeplinkParam.BATTLE);
    }

    private void OpenContributions()
    {
        if (competitiveEvent is { IsClanEvent: true } live)
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClanContribution>(live.Id);
    }

    private void OpenScoring()
    {
        if (eventRoomScreen.CurrentEvent.Value is [{ } live, ..])
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupEventTaskScore>(live);
    }

    private void RefreshBoard(CompetitiveEvent tournament, IEventLeaderboard board)
    {
        loadingOverlay.SetActive(board.Updating.Value);
        // Read before subscribing, since FillStanding may run from within the subscription and
        // filters the rows by this id.
        PlayerId = ServiceLocator.Find<PlayerGameDataMaster>()?.playerData.PlayerId ?? "";
        updatingRefresh?.Dispose();
        updatingRefresh = board.Updating.Subscribe(updating =>
        {
            loadingOverlay.SetActive(updating);
            if (!updating)
                FillStanding(tournament, board);
        });
    }

    private void FillStanding(CompetitiveEvent tournament, IEventLeaderboard board)
    {
        var ended = tournament.Ended;
        // A running event starts from the Previous values, so that the animation has somewhere to
        // move from; an ended one, which is not animated, shows its final rank.
        myRank.Text = ended ? board.Rank.ToString(CultureInfo.InvariantCulture) : board.PreviousRankText;
        // With nothing missing, as at 0 or below, both the number and its caption are hidden.
        var missing = board.PreviousScoreToNextReward;
        textScoreToNextRank.Text = ended || missing < 1 ? "" : "+" + FormatNumberHelper.ConvertToCurrencyNumber(missing);
        textNextRank.Object.SetActive(!ended && missing > 0);
        rankProgressBar.Value = board.PreviousProgress;
        rankDescription.Text = rewardData?.Ranks.GetValueOrDefault(board.PreviousReward)?.Title ?? "";
        // The rewards follow the current band at once, whereas the title above starts with the
        // previous band's and changes during the animation.
        ShowRewards(rewardData?.Ranks.GetValueOrDefault(board.Reward));
        leaderboardPlayers.Clear();
        leaderboardPlayers.AddRange(RowsToShow(board, PlayerId));
        WithTemplate(rowTemplate, RowTemplatePath, (LeaderboardItemView row) => rowTemplate = row, () => ReloadRows(board));
        subScreen.Object.SetActive(!ended && tournament.Started);
    }

    private void ShowRewards(ICompetitiveEventRewardDataRank? band)
    {
        var currencies = ServiceLocator.Find<CurrenciesDatabase>();
        for (var slot = 0; slot < rewardSlots.Length; slot++)
        {
            // Null without a band or past its last reward, so a band with two rewards hides the
            // third slot. A reward whose currency the database does not know is logged and hidden
            // as well.
            var reward = band is not null && slot < band.Rewards.Count ? band.Rewards[slot] : (Cost?)null;
            var known = reward is { } cost && currencies?.ContainsKey(cost.Name) == true;
            if (reward is { } missing && !known)
                Log.Info("Can't find currency data " + missing.Name);
            rewardSlots[slot].Object.SetActive(known);
            if (known)
            {
                rewardSlots[slot].SetFormatValue("x{0}");
                rewardSlots[slot].UpdateView(reward!.Value);
                rewardSlots[slot].GetTextValue().Object.SetActive(competitiveEvent?.Claimed.Value != true);
            }
        }
    }

    /// <summary>
    /// Shows the refilled rows and unlocks the scroller that OnRowsScrolled locked for its request.
    /// Pages after the first keep the scroll position, so that the rows being read stay put; if
    /// such a page brought nothing new, the list glides to its last row instead.
    /// </summary>
    private void ReloadRows(IEventLeaderboard board)
    {
        (leaderboardScroller.Enabled, leaderboardScroller.ScrollView.Enabled) = (true, true);
        listeningToScroll = false;
        leaderboardScroller.Delegate = leaderboardDelegate;
        Log.Error($"Page={board.Page} LeaderboardChanged={board.LeaderboardChanged} leaderboardPlayers.Count={leaderboardPlayers.Count} {leaderboardScroller.ScrollPosition}");
        if (board.Page > 1 && board.LeaderboardChanged)
        {
            leaderboardScroller.ReloadData(0, keepPosition: true);
        }
        else if (board.Page > 1)
        {
            leaderboardScroller.ReloadData(0, keepPosition: true);
            // The count is checked first, because an empty list would give index -1.
            if (leaderboardPlayers.Count > 0)
                leaderboardScroller.JumpToDataIndex(leaderboardPlayers.Count - 1, 1, 1, true, Ease.Linear, 10 * Time.DeltaTime);
        }
        else
        {
            leaderboardScroller.ReloadData();
        }

        StartRoutine(ListenToScrollLater());

        // One more handler at each page's reload would make a single tap scroll, pulse and toast once per page loaded.
        rankButton.Clicked.RemoveAllListeners();
        rankButton.Clicked.AddListener(() => FindMyRank(1, null));
    }

    /// <summary>
    /// Thirty frames, about half a second at 60 a second, let the reload and the short glide
    /// finish, so that their scrolling is not taken for the player reaching the end.
    /// </summary>
    private IEnumerator ListenToScrollLater()
    {
        for (var frame = 0; frame < 30; frame++)
            yield return null;
        yield return Wait.EndOfFrame;
        listeningToScroll = true;
    }

    /// <summary>Near the end of the rows, asks for the next page, unless the last page brought nothing new.</summary>
    private void OnRowsScrolled(Vector2 normalized, float position)
    {
        if (!listeningToScroll || competitiveEvent is not { } tournament || leaderboardData is not { } board)
            return;
        if (board.Updating.Value || !board.LeaderboardChanged)
            return;

        // Content of 3000 in a window of 800 puts the threshold at 2440, which is 0.7 of a window
        // before the content's end. Content that fits in the window asks for nothing.
        var window = leaderboardScrollerRect.Size.Y;
        var content = leaderboardScroller.Container.Size.Y;
        if (content <= window || leaderboardScroller.ScrollPosition < content - (0.7f * window))
            return;

        // Scrolling stays locked until ReloadRows runs, so that reaching the end once asks for one
        // page and not for one at each scroll event.
        listeningToScroll = false;
        (leaderboardScroller.Enabled, leaderboardScroller.ScrollView.Enabled) = (false, false);
        // RowsToShow reads the page when the update ends, so the new rows pass its limit only if
        // the page has been raised.
        board.Page++;
        Log.Error($"page={board.Page}");
        ServiceLocator.Get<EventController>().UpdateCompetitiveEvent(tournament.Id, 0, 0);
        loadingOverlay.SetActive(board.Updating.Value);
    }

    private void PlaceBandGlow(IEventLeaderboard board)
    {
        var (previous, current) = (board.PreviousReward, board.Reward);
        var cells = rewardsScroller.ActiveCellViews.OfType<LeaderboardRewardView>().ToList();
        // Bands count from 1 and cells from 0: band 3 is the cell with DataIndex 2. If the current
        // band has no cell on screen, there is nothing to outline.
        if (cells.Find(cell => cell.DataIndex + 1 == current) is not { } target)
        {
            rewardOuterGlow.SetActive(false);
            return;
        }

        // Null when the band is unchanged or its old cell is off screen; the glow then goes
        // straight to the current band without a slide.
        var from = previous == current ? null : cells.Find(cell => cell.DataIndex + 1 == previous);
        PutGlow(from ?? target);
        if (from is null)
            return;

        StartRoutine(SlideGlow(target));
    }

    private IEnumerator SlideGlow(LeaderboardRewardView target)
    {
        yield return null;
        yield return Wait.EndOfFrame;
        var glow = rewardOuterGlow.RectTransform;
        // The world position is saved and put back around the change of parent, so the glow does
        // not jump. Its anchored Y is then the distance from the old band, and easing that to 0
        // slides it onto the new one.
        var at = glow.Position;
        glow.SetParent(target.Background, worldPositionStays: false);
        glow.Position = at;
        Tween.To(() => glow.AnchoredPosition.Y, y => glow.AnchoredPosition = glow.AnchoredPosition with { Y = y }, 0, 0.5f)
            .SetEase(Ease.InOutExpo).SetDelay(0.5f).SetTarget(glow);
    }

    /// <summary>Runs at once with a template already loaded, else once it has come from the bundle.</summary>
    private void WithTemplate<T>(T? loaded, string path, Action<T> keep, Action then) where T : RecyclingCell
    {
        if (loaded is not null)
        {
            then();
            return;
        }

        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(GameBundles.Common, path, false, template =>
        {
            // The bundle may arrive after the view is destroyed, or without the wanted component;
            // neither callback runs then.
            if (IsDestroyed || template?.GetComponent<T>() is not { } cell)
                return;

            // Stores the template in the field that the delegates read, so it has to come before
            // the reload in the next call.
            keep(cell);
            then();
        });
    }

    /// <summary>The rows list's source: a row cell for each shown row.</summary>
    public sealed class LeaderboardDelegate(EventRoomLeaderboardView view) : IRecyclingListSource
    {
        public EventRoomLeaderboardView LeaderboardView => view;

        public int GetNumberOfCells(RecyclingList list) => view.leaderboardPlayers.Count;

        public float GetCellViewSize(RecyclingList list, int dataIndex) => RowSize;

        public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
        {
            if (view.rowTemplate is null || list.GetCellView<RecyclingCell>(view.rowTemplate) is not LeaderboardItemView row)
                return null;

            row.SetData(view.leaderboardPlayers[dataIndex]);
            return row;
        }
    }

    /// <summary>The band list's source: a band cell for each band of the event's rewards.</summary>
    public sealed class RewardDelegate(EventRoomLeaderboardView view) : IRecyclingListSource
    {
        public EventRoomLeaderboardView LeaderboardView => view;

        public int GetNumberOfCells(RecyclingList list) => view.rewardData?.Ranks.Count ?? 0;

        public float GetCellViewSize(RecyclingList list, int dataIndex) => BandSize;

        public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
        {
            if (view.bandTemplate is null || view.rewardData is not { } bands)
                return null;

            var band = list.GetCellView(view.bandTemplate);
            band.SetData(bands, dataIndex + 1);
            // PlaceBandGlow searches the active cells by this index right after the reload, so it
            // is set as the cell is handed out.
            band.DataIndex = dataIndex;
            return band;
        }
    }

    /// <summary>
    /// Makes the glow a child of the band's background, reaching 7.5 past each edge. Position and
    /// scale are reset because a change of parent that does not keep the world position carries the
    /// old local values along.
    /// </summary>
    private void PutGlow(LeaderboardRewardView cell)
    {
        rewardOuterGlow.SetActive(true);
        var glow = rewardOuterGlow.RectTransform;
        glow.SetParent(cell.Background, worldPositionStays: false);
        glow.LocalPosition = Vector3.Zero;
        glow.LocalScale = Vector3.One;
        glow.Stretch();
        glow.SetOffsets(new Vector2(-7.5f, -7.5f), new Vector2(7.5f, 7.5f));
    }

    private void AnimateStanding(CompetitiveEvent tournament, IEventLeaderboard board)
    {
        // Copied before anything plays, because StoreSeen overwrites the Previous values a frame
        // later, while the count and the bar are still running.
        var (rp, r) = (board.PreviousRank, board.Rank);
        var (pf, pc, ps) = (board.PreviousFloorScore, board.PreviousCeilingScore, board.PreviousScore);
        var (f, c, s) = (board.FloorScore, board.CeilingScore, board.Score.Value);
        var (pb, b) = (board.PreviousReward, board.Reward);
        Log.Info($"Rank {rp}=>{r}, Reward {pb}=>{b}, {pf}-{ps}-{pc} to {f}-{s}-{c}");
        rankProgressBar.Value = board.PreviousProgress;
        // A rise from band 4 (100 to 200) at 150 to band 3 (200 to 300) at 260 gives two runs: 150
        // to 200 in about 0.32 s, then 200 to 260 in about 0.38 s.
        var plan = BarTween.Plan(pb, b, ps, s, pf, f, pc, c, PROGRESS_ANIMATION_DURATION);
        var title = rewardData?.Ranks.GetValueOrDefault(b)?.Title ?? "";
        foreach (var run in plan)
        {
            Log.Info($"[{run.Floor} {run.From}=>{run.To} {run.Ceiling}]");
            // A run without a change of score has no movement to wait for, so its title is set now
            // and not after the count and the bar.
            if (run.From == run.To && run.SetsTitle)
                rankDescription.Text = title;
        }

        // An older bar would fight over the same slider. The new one starts only when the rank has
        // finished counting, 0.5 s from here.
        barSequence?.Kill();
        myRank.Count(rp, r, ANIMATION_DURATION, () =>
        {
            if (r != rp)
                ShowRankParticles();
            barSequence = PlayBar(plan, title);
        });
        // A store still waiting would record an older standing than the one now being shown.
        if (storing is not null)
            StopRoutine(storing);
        storing = StartRoutine(StoreSeen(board, r, b, s, f, c));
    }

    private Sequence PlayBar(List<BarTween> plan, string title)
    {
        var sequence = new Sequence();
        foreach (var run in plan)
        {
            // Jumps to the start of the run: in a rise, the first run ends with a full bar and the
            // second begins with an empty one.
            sequence.AppendCallback(() => rankProgressBar.Value = run.FillOf(run.From));
            sequence.Append(Tween.To(() => run.From, value =>
            {
                rankProgressBar.Value = run.FillOf(value);
                ShowMissing(value, run.Ceiling);
            }, run.To, run.Duration).SetEase(Ease.Linear));
            sequence.AppendCallback(() => EndRun(run, title));
        }

        return sequence;
    }

    /// <summary>
    /// In a change of band only the first run sets the title, so the name changes as the bar leaves
    /// the old band.
    /// </summary>
    private void EndRun(BarTween run, string title)
    {
        ShowMissing(run.To, run.Ceiling);
        if (run.SetsTitle)
            rankDescription.Text = title;
    }

    private void ShowMissing(int value, int ceiling)
    {
        // Also hidden without an event, since null differs from false. A value of 260 under a
        // ceiling of 300 leaves 40 to show.
        var hidden = value >= ceiling || competitiveEvent?.Ended != false;
        textNextRank.Object.SetActive(!hidden);
        textScoreToNextRank.Text = hidden ? "" : "+" + FormatNumberHelper.ConvertToCurrencyNumber(ceiling - value);
    }

    /// <summary>
    /// Waits a frame because FillStanding listens to the same change of Updating and must still
    /// read the old standing, whichever of the two runs first. The values come as arguments, so
    /// that a board updated in between is not recorded as seen before it was shown.
    /// </summary>
    private IEnumerator StoreSeen(IEventLeaderboard board, int rank, int band, int score, int floor, int ceiling)
    {
        yield return null;
        (board.PreviousRank, board.PreviousReward, board.PreviousScore) = (rank, band, score);
        (board.PreviousFloorScore, board.PreviousCeilingScore) = (floor, ceiling);
    }

    private void ShowRankParticles()
    {
        // Without this, the timer of an earlier change of rank would cut the new particles short
        // of their 3 seconds.
        particles?.Kill();
        particleRank.SetActive(true);
        particles = Tween.DelayedCall(3, () => particleRank.SetActive(false));
    }
}
