using League.Model.Dynamic;

namespace Vexhollow.Devevez;

/// <summary>
/// The trophy road: every milestone in a row, the player's marker at the trophies reached, the leader and friends
/// where they stand, and a button to the first reward that waits. A road that rose since it was last seen runs the
/// player's marker on from where it stood.
/// </summary>
public sealed partial class PopupLeagueRoadInfoView : BasePopupView, IRecyclingListSource
{
    public const string LatestLeague = "latest_league";
    private const float SecondsPerMilestone = 2;

    internal RecyclingList scroller = null!;
    internal TrophyMilestoneCellView cellTemplate = null!;
    internal UserMarkerView playerIndicator = null!;
    internal Button buttonClaim = null!;

    private List<TrophyMilestoneDataView> cells = [];
    private int indexOfPlayerIndicator;
    private int lastMaxTrophy;

    public IReadOnlyList<TrophyMilestoneDataView> Cells => cells;

    public int IndexOfPlayerIndicator => indexOfPlayerIndicator;

    private static LeagueSystemController League => ServiceLocator.Get<LeagueSystemController>();

    public override void Open()
    {
        base.Open();
        Refresh();
        SetUpClaimButton();
    }

    public void Refresh()
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        lastMaxTrophy = ServiceLocator.Get<ISaveData>().Get(LatestLeague, 0);
        (cells, indexOfPlayerIndicator) = TrophyRoad.Bind(League.ListTrophyMilestones, player.Trophy, lastMaxTrophy, player.maxTrophy);
        playerIndicator.SetPlayer(lastMaxTrophy < player.maxTrophy ? lastMaxTrophy : player.Trophy);
        scroller.Delegate = this;
        scroller.ReloadData();
        if (cells.Count > 0)
            scroller.JumpToDataIndex(indexOfPlayerIndicator, 0.5f, Math.Max(0, cells[indexOfPlayerIndicator].realProgress));
        PlaceMarker();
    }

    /// <summary>The end of the opening: a road that rose runs the marker on, milestone by milestone.</summary>
    public override void OnIntroAnimationCompleted()
    {
        base.OnIntroAnimationCompleted();
        var best = ServiceLocator.Get<PlayerGameDataMaster>().playerData.maxTrophy;
        if (lastMaxTrophy >= best)
            return;

        ServiceLocator.Get<ISaveData>().Save(best, LatestLeague);
        PlayLeagueProgressAnimation(indexOfPlayerIndicator, SecondsPerMilestone);
    }

    public void PlayLeagueProgressAnimation(int index, float seconds)
    {
        if (Cell(index) is not { Data.UpdateStateByAnimation: true } cell)
            return;

        indexOfPlayerIndicator = index;
        PlaceMarker();
        scroller.JumpToDataIndex(index, 0.5f, Math.Max(0, cell.Data.realProgress), true, Ease.OutQuad, 1);
        cell.RunBar(seconds).OnUpdate(() => MoveMarker(cell)).OnComplete(() => PlayLeagueProgressAnimation(index + 1, seconds));
    }

    public int GetNumberOfCells(RecyclingList list) => cells.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => Math.Max(cells[dataIndex].viewSize, 120);

    public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var cell = list.GetCellView(cellTemplate);
        cell.SetData(cells[dataIndex]);
        return cell;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Find<TrophyMilestoneClaimedSignal>()?.AddListener(OnTrophyMilestoneClaimed);
        ServiceLocator.Find<TrophyMilestoneRefreshUserProgressDoneSignal>()?.AddListener(OnRefreshUserProgressDone);
        ServiceLocator.Find<TrophyMilestoneRefreshUserProgressSignal>()?.Dispatch();
        scroller.CellVisibilityChanged.AddListener(_ => PlaceMarker());
        buttonClaim.Clicked.AddListener(GoToClaimable);
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Find<TrophyMilestoneClaimedSignal>()?.RemoveListener(OnTrophyMilestoneClaimed);
        ServiceLocator.Find<TrophyMilestoneRefreshUserProgressDoneSignal>()?.RemoveListener(OnRefreshUserProgressDone);
        base.OnDestroy();
    }

    private TrophyMilestoneCellView? Cell(int index) =>
        scroller.ActiveCellViews.OfType<TrophyMilestoneCellView>().FirstOrDefault(cell => cell.DataIndex == index);

    private void PlaceMarker()
    {
        if (Cell(indexOfPlayerIndicator) is not { } cell)
        {
            playerIndicator.Object.SetActive(false);
            return;
        }

        playerIndicator.Object.SetActive(true);
        playerIndicator.Transform.SetParent(cell.Markers, worldPositionStays: false);
        MoveMarker(cell);
    }

    private void MoveMarker(TrophyMilestoneCellView cell)
    {
        var data = cell.Data!;
        var along = Math.Max(0, data.UpdateStateByAnimation ? data.fakeProgress : cell.road.Value);
        playerIndicator.RectTransform.AnchoredPosition = new Vector2(data.viewSize * along, 0);
    }

    private void SetUpClaimButton()
    {
        var first = League.ListTrophyMilestones.FindIndex(milestone => milestone.State.Value == TrophyMilestoneState.Claimable);
        buttonClaim.Object.SetActive(first >= 0);
    }

    private void GoToClaimable()
    {
        var first = League.ListTrophyMilestones.FindIndex(milestone => milestone.State.Value == TrophyMilestoneState.Claimable);
        if (first >= 0)
            scroller.JumpToDataIndex(first, 0.5f, 1, true, Ease.OutQuart, 1);
    }

    private void OnTrophyMilestoneClaimed(int trophyRequire, bool isSuccess) => SetUpClaimButton();

    private void OnRefreshUserProgressDone()
    {
        if (cells.Count > 0 && !IsClosed)
            scroller.ReloadData(keepPosition: true);
    }
}
