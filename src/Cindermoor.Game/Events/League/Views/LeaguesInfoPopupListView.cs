/*
 * Shows the leagues in a recycling list and plays either the player's own league appearing or the
 * slide to a new one. FillData has to come before Open, because RefreshView, which Open starts,
 * reads _nextLeague to choose between the two. Leagues count from 1 and list indexes from 0, so
 * the code adds or takes off 1 wherever it crosses over. GetCellView records each row under its
 * league, and the dimming and the timelines find rows there.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Every league side by side, centred on the player's. Opened with a league just reached, it shows the league before,
/// then slides on to the new one and plays its unlocking. Nothing opens it yet.
/// </summary>
public sealed partial class LeaguesInfoPopupListView : BasePopupView, IRecyclingListSource
{
    internal ScrollerSnapExtend LeagueScrollView = null!;
    internal LeagueInfoItemView LeagueItemViewPrefab = null!;
    internal SceneObject BorderLeft = null!;
    internal SceneObject BorderRight = null!;
    internal SceneObject OverlayBtnClose = null!;

    /// <summary>
    /// Filled as the list asks for cells, so a league whose cell has not been made has no entry;
    /// lookups therefore use TryGetValue.
    /// </summary>
    private readonly Dictionary<int, LeagueInfoItemView> currentLeagueItemViews = [];
    private PlayerData _playerData = null!;
    private int _currLeague;
    /// <summary>
    /// Below 1 means that no new league waits to be shown. The end of the slide sets it back to -1.
    /// </summary>
    private int _nextLeague = -1;
    /// <summary>
    /// Kept so that a row made later, while scrolling, knows at once whether it is the clear one.
    /// </summary>
    private int snappedLeague;
    /// <summary>
    /// The tutorial step being waited for, or null. It is kept so that closing can stop listening
    /// to it.
    /// </summary>
    private IBaseTutorial? lessonStep;

    public int CurrentLeague => _currLeague;

    public int NextLeague => _nextLeague;

    public IReadOnlyDictionary<int, LeagueInfoItemView> Rows => currentLeagueItemViews;

    public override void FillData(object data) => _nextLeague = data is int league ? league : -1;

    public override void Open()
    {
        base.Open();
        StartRoutine(RefreshView());
    }

    /// <summary>
    /// Stops listening first, so that a lesson finished after the close does not start a slide in a
    /// closed popup.
    /// </summary>
    public override void CloseMe()
    {
        base.CloseMe();
        lessonStep?.RemoveStateChangeListener(OnLessonStep);
        lessonStep = null;
        JumpTo(_currLeague);
        foreach (var row in currentLeagueItemViews.Values)
            row.StopAllAnimation();
    }

    public bool CheckUnlockedLeagueOnView(int league) => _playerData.MaxLeague.Value >= league;

    public int GetNumberOfCells(RecyclingList list) => ServiceLocator.Get<LeaguesDatabase>().Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => LeagueItemViewPrefab.RectTransform.Size.X;

    public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var league = dataIndex + 1;
        var row = list.GetCellView(LeagueItemViewPrefab);
        row.SetData(league, CheckUnlockedLeagueOnView(league));
        row.OnShow(league == snappedLeague);
        currentLeagueItemViews[league] = row;
        return row;
    }

    public void OnClickedLockItem(int league) => ServiceLocator.Get<ToastMessage>().ShowMessage("!!UNLOCK_AT_LEAGUE", true, league);

    protected override void OnCreate()
    {
        base.OnCreate();
        _playerData = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        ServiceLocator.Find<OnClickLockedItemSignal>()?.AddListener(OnClickedLockItem);
        LeagueScrollView.Snapped.AddListener(index => ShowSnapped(index + 1));
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Find<OnClickLockedItemSignal>()?.RemoveListener(OnClickedLockItem);
        base.OnDestroy();
    }

    private IEnumerator RefreshView()
    {
        yield return null;
        LeagueScrollView.Delegate = this;
        // Cleared before ReloadData, which fills it again through GetCellView.
        currentLeagueItemViews.Clear();
        _currLeague = _playerData.League;
        LeagueScrollView.ReloadData();
        if (_nextLeague < 1)
        {
            StartRoutine(DelayedShowCurLeagueAnimation(_currLeague));
        }
        else
        {
            // The first visit's lesson of the leagues speaks first: the new league comes once its step is done, or at once
            // past the lesson or without it.
            _currLeague = _nextLeague - 1;
            if (TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeOpenLeagueScreen))
                SlideToNextLeague();
            else if (TutorialManager.GetAvailableTutorialStep(TutorialStepName.FirstTimeOpenLeagueScreen) is { } step)
                WaitForLesson(step);
            else
                SlideToNextLeague();
        }

        // Runs for both cases. The slide waits half a second before it moves, so this jump to the
        // starting league comes first: for a new league 3 the list stands on league 2, index 1,
        // and then slides to index 2.
        JumpTo(_currLeague);
        ShowSnapped(_currLeague);
    }

    /// <summary>
    /// _currLeague stays the league before until the slide completes, so closing midway jumps back
    /// to that one.
    /// </summary>
    private void SlideToNextLeague() => StartRoutine(ShowUnlockLeagueAnimation(_nextLeague, () =>
    {
        (_currLeague, _nextLeague) = (_nextLeague, -1);
        ShowSnapped(_currLeague);
    }));

    private void WaitForLesson(IBaseTutorial step)
    {
        // Drops a step still being waited for, so that one lesson at most can start the slide.
        lessonStep?.RemoveStateChangeListener(OnLessonStep);
        lessonStep = step;
        step.OnStateChangeListener(OnLessonStep);
    }

    private void OnLessonStep(TutorialStatus status, IBaseTutorial step)
    {
        if (status != TutorialStatus.Complete)
            return;

        // Removed before the slide starts, so that a further state change cannot start it again.
        step.RemoveStateChangeListener(OnLessonStep);
        lessonStep = null;
        SlideToNextLeague();
    }

    /// <summary>The league the list has settled on stands clear, the others dimmed.</summary>
    private void ShowSnapped(int league)
    {
        snappedLeague = league;
        foreach (var (number, row) in currentLeagueItemViews)
            row.OnShow(number == league);
    }

    private IEnumerator DelayedShowCurLeagueAnimation(int curLeague)
    {
        // Waits a frame so that RefreshView's jump is done before the row is looked up; without a
        // row nothing plays. Neighbours are bound only where they exist: league 1 has none before
        // it.
        yield return null;
        if (!currentLeagueItemViews.TryGetValue(curLeague, out var row))
            yield break;

        if (currentLeagueItemViews.TryGetValue(curLeague - 1, out var previous))
            row.BindPreviousLeague(previous);
        if (currentLeagueItemViews.TryGetValue(curLeague + 1, out var next))
            row.BindNextLeague(next);
        row.PlayAppearTimeline();
    }

    private IEnumerator ShowUnlockLeagueAnimation(int nextLeague, Action onComplete)
    {
        yield return Wait.Seconds(0.5f);
        LeagueScrollView.JumpToDataIndex(nextLeague - 1, 0.5f, 0.5f, true, Ease.OutQuart, 0.8f, onComplete);
        // The unlocking plays alongside the slide, not after it, and only if the new league's row
        // has already been made, as it can be when it stands beside the league before.
        if (currentLeagueItemViews.TryGetValue(nextLeague, out var row))
            row.PlayUnlockTimeline();
    }

    /// <summary>
    /// League 0 or less is held at index 0.
    /// </summary>
    private void JumpTo(int league) => LeagueScrollView.JumpToDataIndex(Math.Max(league - 1, 0), 0.5f, 0.5f);
}
