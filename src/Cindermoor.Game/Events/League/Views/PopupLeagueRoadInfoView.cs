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

    /// <summary>Room before the first rewards, past the fade at the road's left edge.</summary>
    private const float RoadStart = 72;

    internal RecyclingList scroller = null!;
    internal PlayerTrophyIndicatorView playerIndicator = null!;
    internal Button buttonClaim = null!;

    private List<TrophyMilestoneDataView> cells = [];
    private int indexOfPlayerIndicator;
    private int lastMaxTrophy;
    private int shownTrophies;
    private IDisposable? preloading;

    public IReadOnlyList<TrophyMilestoneDataView> Cells => cells;

    public int IndexOfPlayerIndicator => indexOfPlayerIndicator;

    private static LeagueSystemController League => ServiceLocator.Get<LeagueSystemController>();

    public override void Open()
    {
        base.Open();
        Refresh();
        SetUpClaimButton();
    }

    /// <summary>Binds the road once the cells' templates are at hand.</summary>
    public void Refresh()
    {
        preloading?.Dispose();
        EnsureServices();
        preloading = LeagueProgressServices.Instance.isPreLoadDone.Where(done => done).Take(1).Subscribe(_ => Bind());
    }

    /// <summary>The end of the opening: a road that rose runs the marker on, milestone by milestone.</summary>
    public override void OnIntroAnimationCompleted()
    {
        base.OnIntroAnimationCompleted();
        var best = ServiceLocator.Get<PlayerGameDataMaster>().playerData.maxTrophy;
        if (lastMaxTrophy >= best)
            return;

        ServiceLocator.Get<ISaveData>().Save(best, LatestLeague);
        // From the marker's own cell a last visit short of the first milestone starts on cell 0, never marked, and runs nothing.
        var first = cells.FindIndex(indexOfPlayerIndicator, cell => cell.UpdateStateByAnimation);
        if (first >= 0)
            PlayLeagueProgressAnimation(first, SecondsPerMilestone);
    }

    /// <summary>Runs the player's marker through the cells it passed since the last visit, one after the other.</summary>
    public void PlayLeagueProgressAnimation(int index, float seconds)
    {
        if (index >= cells.Count || !cells[index].UpdateStateByAnimation)
            return;

        scroller.LayOutVisibleCells();
        if (Cell(index) is not { Data: not null } cell)
            return;

        var data = cell.Data;
        if (index != indexOfPlayerIndicator)
        {
            Cell(indexOfPlayerIndicator)?.UnSetPlayerIndicator();
            indexOfPlayerIndicator = index;
        }

        PlaceMarker();
        scroller.JumpToDataIndex(index, 0.5f, data.realProgress, true, Ease.OutQuad, 1);
        cell.FillProgressAnimation(data, seconds, () =>
        {
            if (data.realProgress >= 1)
                cell.UnSetPlayerIndicator();
            PlayLeagueProgressAnimation(index + 1, seconds);
        });
    }

    public int GetNumberOfCells(RecyclingList list) => cells.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => cells[dataIndex].viewSize;

    public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        if (cells[dataIndex].prefab.OrNull() is not { } template)
            return null;

        var cell = list.GetCellView(template);
        cell.SetData(cells[dataIndex]);
        return cell;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EnsureServices();
        ServiceLocator.Find<TrophyMilestoneClaimedSignal>()?.AddListener(OnTrophyMilestoneClaimed);
        ServiceLocator.Find<TrophyMilestoneRefreshUserProgressDoneSignal>()?.AddListener(OnRefreshUserProgressDone);
        ServiceLocator.Find<TrophyMilestoneRefreshUserProgressSignal>()?.Dispatch();
        scroller.CellVisibilityChanged.AddListener(OnCellVisibilityChanged);
        buttonClaim.Clicked.AddListener(GoToClaimable);
    }

    protected override void OnDestroy()
    {
        preloading?.Dispose();
        ServiceLocator.Find<TrophyMilestoneClaimedSignal>()?.RemoveListener(OnTrophyMilestoneClaimed);
        ServiceLocator.Find<TrophyMilestoneRefreshUserProgressDoneSignal>()?.RemoveListener(OnRefreshUserProgressDone);
        base.OnDestroy();
    }

    /// <summary>The cells' templates are loaded the first time the road is made, and again after a reload cleared the services.</summary>
    private static void EnsureServices()
    {
        if (!ServiceLocator.IsSet<LeagueProgressServices>())
            ServiceLocator.Set(new LeagueProgressServices());
    }

    private TrophyMilestoneBaseView? Cell(int index) =>
        scroller.ActiveCellViews.OfType<TrophyMilestoneBaseView>().FirstOrDefault(cell => cell.DataIndex == index);

    private void Bind()
    {
        Log.Info("PopupLeagueRoadInfoView - Bind data");
        lastMaxTrophy = ServiceLocator.Get<ISaveData>().Get(LatestLeague, 0);
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        (cells, indexOfPlayerIndicator) = TrophyRoad.Bind(League.ListTrophyMilestones, player.Trophy, lastMaxTrophy, player.maxTrophy);
        foreach (var cell in cells)
            cell.prefab = LeagueProgressServices.GetTrophyMileStonePrefab(cell.originData.StaticData.Type);
        // With no cell marked there is no run to count the marker on, and the last visit's count would stay all visit.
        shownTrophies = cells.Any(cell => cell.UpdateStateByAnimation) ? lastMaxTrophy : player.Trophy;
        playerIndicator.SetValue(shownTrophies);

        // The first milestone's cell has no width and its rewards stand on its end: the road starts far enough in that they show whole.
        if (cells.Count > 0)
            scroller.Padding = scroller.Padding with { Left = (cells[0].originData.GetSizeRewardView() / 2) + RoadStart };
        scroller.Delegate = this;
        scroller.ReloadData();
        if (cells.Count > 0)
            scroller.JumpToDataIndex(indexOfPlayerIndicator, 0.5f, cells[indexOfPlayerIndicator].realProgress);
        PlaceMarker();
    }

    private void OnCellVisibilityChanged(RecyclingCell changed)
    {
        if (changed is TrophyMilestoneBaseView cell && !cell.Active)
            cell.UnSetPlayerIndicator();
        PlaceMarker();
    }

    /// <summary>The player's marker stands in the player's cell where the player stood, or at the last visit's place.</summary>
    private void PlaceMarker()
    {
        if (Cell(indexOfPlayerIndicator) is not { Data: { } data } cell || cell.PlayerIndicator == playerIndicator)
            return;

        var along = data.UpdateStateByAnimation ? data.fakeProgress : data.realProgress;
        cell.SetPlayerIndicator(playerIndicator, data.viewSize * along);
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
        if (cells.Count == 0)
            return;

        TrophyRoad.ArrangeUserProgress(cells, shownTrophies);
        if (!IsClosed)
            scroller.ReloadData(keepPosition: true);
    }
}
