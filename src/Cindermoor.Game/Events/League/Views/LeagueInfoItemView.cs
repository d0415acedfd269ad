/*
 * Fills one recycled row of the league list and plays its animations. SetData comes first: it
 * stores the league's state, refills the three item pools and records which item stands in each
 * timeline slot. OnShow then clears or dims the row, and the Play methods bind the recorded items
 * to their tracks before starting. Rows whose hero or building list can scroll also listen to the
 * league list's drag event, which turns those lists off during a sideways drag. Pools grow and are
 * hidden, not emptied, between leagues.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// One league in the league list: its badge and number, the player's way through it, its league-up rewards, the heroes
/// and buildings it unlocks and its summon's drop chances. A league above the player's best is grey. The item views are
/// pooled in the row, so a recycled row reuses them.
/// </summary>
public sealed partial class LeagueInfoItemView : RecyclingCell
{
    public const int DefaultBuildingAmount = 9;
    public const int DefaultHeroAmount = 6;
    public const int RewardSlots = 4;
    public const string BUILDING_TRACK = "BuildingItem_{0}";
    public const string HERO_TRACK = "HeroItem_{0}";
    public const string REWARD_TRACK = "RewardItem_{0}";

    internal Label txtLeagueHeader = null!;
    internal Label txtRankPoint = null!;
    internal Label txtUnlockAt = null!;
    internal Image iconTrophy = null!;
    internal Image IconLeagueBadge = null!;
    internal Image imgBlur = null!;
    internal Image leagueProgressFrame = null!;
    internal Image fillAreaProgress = null!;
    internal Slider leagueProgress = null!;
    internal ScrollView ListRewardScroller = null!;
    internal ScrollView ListHeroScroller = null!;
    internal ScrollView ListBuildingScroller = null!;
    internal Label txtHeroesHeading = null!;
    internal Label txtBuildingsHeading = null!;
    internal LeaguesRewardItemView RewardItemPrefab = null!;
    internal LeaguesHeroItemView HeroItemPrefab = null!;
    internal LeaguesBuildingItemView BuildingItemPrefab = null!;
    internal Button btnGotoSummon = null!;
    internal TimelinePlayer showUpTimeline = null!;
    internal TimelinePlayer UnlockTimeline = null!;

    /// <summary>
    /// The position in each array is the track number. The arrays are cleared at every refill, so a
    /// slot left null means no item for that track.
    /// </summary>
    private readonly LeaguesRewardItemView?[] rewardItemViewsInTimeline = new LeaguesRewardItemView?[RewardSlots];
    private readonly LeaguesHeroItemView?[] heroItemViewsInTimeline = new LeaguesHeroItemView?[DefaultHeroAmount];
    private readonly LeaguesBuildingItemView?[] buildingItemViewsInTimeline = new LeaguesBuildingItemView?[DefaultBuildingAmount];
    private readonly List<LeaguesRewardItemView> rewardItemPool = [];
    private readonly List<LeaguesHeroItemView> heroItemPool = [];
    private readonly List<LeaguesBuildingItemView> buildingItemPool = [];
    private int leagueTier;
    /// <summary>
    /// Kept from SetData so that OnShow can set the bar again once the row's dimming has faded.
    /// </summary>
    private float _curRankPercent;
    private bool _isUnLocked;
    /// <summary>
    /// True when the list holds more than its default slots. The drag handler reads these flags to
    /// know which lists it may turn on again.
    /// </summary>
    private bool _enableHeroScroller;
    private bool _enableBuildingScroller;
    /// <summary>
    /// Remembers the one subscription to the static drag event, so that a row filled many times
    /// doesn't subscribe twice and OnDestroy knows to undo it.
    /// </summary>
    private bool followsDrags;

    public int League => leagueTier;

    public bool IsUnlocked => _isUnLocked;

    public bool EnableHeroScroller => _enableHeroScroller;

    public bool EnableBuildingScroller => _enableBuildingScroller;

    public bool IsBlurred => imgBlur.Object.ActiveSelf;

    public IReadOnlyList<LeaguesHeroItemView> Heroes => heroItemPool;

    public IReadOnlyList<LeaguesBuildingItemView> Buildings => buildingItemPool;

    public IReadOnlyList<LeaguesRewardItemView> Rewards => rewardItemPool;

    public void SetData(int leagueId, bool isUnlock)
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        var leagues = ServiceLocator.Get<LeaguesDatabase>();
        var row = leagues[leagueId];
        (leagueTier, _isUnLocked) = (row.leagueNum, isUnlock);
        _curRankPercent = leagues.GetProgressTrophy(leagueId, player.Trophy);

        Object.Name = "League" + leagueTier.ToString(CultureInfo.InvariantCulture);
        txtLeagueHeader.Text = UIText.Get("!!LEAGUE") + " " + leagueTier.ToString(CultureInfo.InvariantCulture);
        leagueProgress.Value = _curRankPercent;
        // A full bar shows neither count nor trophy. Below that, a progress of exactly 0 shows the
        // league's floor, and anything between shows the player's own trophies.
        var below = _curRankPercent < 1;
        txtRankPoint.Object.SetActive(below);
        iconTrophy.Object.SetActive(below);
        // The count at the rise would give each row above the player's the trophies that leave it, not those that enter it.
        if (below)
            txtRankPoint.Text = FormatNumberHelper.ConvertToCurrencyNumber(_curRankPercent == 0 ? row.leaguePointDown : player.Trophy);
        txtUnlockAt.Object.SetActive(!isUnlock);
        // Inactive images are included, and grey is set in both directions, since a recycled row
        // may last have shown a league in the other state.
        foreach (var part in leagueProgressFrame.GetComponentsInChildren<Image>(true).Append(fillAreaProgress).Append(IconLeagueBadge))
            part.Grey = !isUnlock;
        SpriteAtlases.GetSprite(IconLeagueBadge, SpriteAtlases.LEAGUE_BADGES_ATLAS, $"UI_Icon_League_{leagueTier}");

        FillRewards(row.LeagueUpDatas.Rewards);
        _enableBuildingScroller = FillGrid(buildingItemPool, BuildingItemPrefab, ListBuildingScroller, row.listBuildingID,
            DefaultBuildingAmount, buildingItemViewsInTimeline, (view, id) => view.FillData(leagueTier, id, isUnlock), view => view.FillData(true));
        _enableHeroScroller = FillGrid(heroItemPool, HeroItemPrefab, ListHeroScroller, row.listHeroID,
            DefaultHeroAmount, heroItemViewsInTimeline, (view, id) => view.FillData(leagueTier, id, isUnlock), view => view.FillData(true));

        // Clearing first keeps a recycled row from opening the drop chances of the leagues it
        // showed before.
        btnGotoSummon.Clicked.RemoveAllListeners();
        var gacha = row.gachaDataId;
        btnGotoSummon.Clicked.AddListener(() => OnBtnGotoSummonClick(gacha));
        btnGotoSummon.GetComponent<Image>()?.Grey = !isUnlock;
        // Once made, the subscription outlasts later refills. That does no harm to a row with
        // short lists, because the handler checks the flags before turning a list on.
        if ((_enableBuildingScroller || _enableHeroScroller) && !followsDrags)
        {
            ScrollerSnapExtend.OnDragEvent += OnLeaguePopupScroll;
            followsDrags = true;
        }
    }

    /// <summary>The row the list has settled on shows clear with its bar filled; the others stay dimmed.</summary>
    public void OnShow(bool isSnapped)
    {
        // Stops a fade still under way, so that two fades don't pull the same colour in opposite
        // directions when the list settles quickly.
        imgBlur.KillTweens();
        if (isSnapped)
        {
            imgBlur.TweenFade(0, 0.1f).SetTarget(imgBlur).OnComplete(() =>
            {
                imgBlur.Object.SetActive(false);
                FillUpBarEffect(_curRankPercent);
            });
            return;
        }

        // An earlier settling leaves the layer inactive, so it has to be activated before it can
        // be seen fading to 0.3.
        imgBlur.Object.SetActive(true);
        imgBlur.TweenFade(0.3f, 0.1f).SetTarget(imgBlur);
    }

    public void OnBtnGotoSummonClick(int gachaDataId)
    {
        // A locked league only announces the click with its number; the popup is opened for
        // unlocked leagues alone.
        if (!_isUnLocked)
            ServiceLocator.Find<OnClickLockedItemSignal>()?.Dispatch(leagueTier);
        else
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<SummonDropChancePopup>(gachaDataId);
    }

    public void PlayAppearTimeline()
    {
        // Binding comes before playing because a refill may have changed which views fill the
        // slots. Playback starts at 0.5 s, where the first reward's track begins, past the
        // neighbours' tracks at 0 to 0.3 s.
        BindDataToTimeline(showUpTimeline);
        showUpTimeline.Time = 0.5;
        showUpTimeline.Play();
    }

    public void PlayUnlockTimeline()
    {
        BindDataToTimeline(UnlockTimeline);
        UnlockTimeline.Time = 0;
        UnlockTimeline.Play();
    }

    public void BindPreviousLeague(LeagueInfoItemView previousLeague) => BindNeighbour("PreviousLeague", previousLeague);

    public void BindNextLeague(LeagueInfoItemView nextLeague) => BindNeighbour("NextLeague", nextLeague);

    public void StopAllAnimation()
    {
        foreach (var timeline in new[] { showUpTimeline, UnlockTimeline }.Where(timeline => timeline.IsPlaying))
        {
            // Jumping to the end and evaluating there leaves the items in their final pose;
            // stopping alone could leave them half shown.
            timeline.Time = timeline.Duration;
            timeline.Evaluate();
            timeline.Stop();
        }
    }

    /// <summary>Makes the pool's views, initially so many and then as many more as needed, and hides them all.</summary>
    public static void InitObjectPool<T>(List<T> pool, T prefab, Transform parent, int initialSize, int dataSize) where T : Component
    {
        // The initial size counts only while the pool is empty. With an initial size of 6 and 8
        // items, six views are made and then two more; a later call for 3 makes none. Callers must
        // reactivate the views they use, since every one is hidden at the end.
        if (pool.Count == 0)
        {
            for (var made = 0; made < initialSize; made++)
                pool.Add(Instantiate(prefab, parent));
        }

        while (pool.Count < dataSize)
            pool.Add(Instantiate(prefab, parent));
        RefreshPool(pool);
    }

    public static void RefreshPool<T>(List<T> pool) where T : Component
    {
        foreach (var view in pool)
            view.Object.SetActive(false);
    }

    protected override void OnDisable()
    {
        // The click handler is added only by SetData, so a row that was disabled needs filling
        // again before its button responds.
        btnGotoSummon.Clicked.RemoveAllListeners();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        btnGotoSummon.Clicked.RemoveAllListeners();
        // A static event would otherwise keep calling this view, and hold a reference to it, after
        // it is destroyed.
        if (followsDrags)
            ScrollerSnapExtend.OnDragEvent -= OnLeaguePopupScroll;
        base.OnDestroy();
    }

    private void FillUpBarEffect(float endValue) => leagueProgress.Value = endValue;

    /// <summary>A sideways drag of the league list belongs to the list, so the rows' own lists hold still until a drag up or down.</summary>
    private void OnLeaguePopupScroll(ScrollerSnapExtend.DraggedDirection dir)
    {
        if (!this.Exists())
        {
            ScrollerSnapExtend.OnDragEvent -= OnLeaguePopupScroll;
            return;
        }

        var sideways = dir is ScrollerSnapExtend.DraggedDirection.Right or ScrollerSnapExtend.DraggedDirection.Left;
        // Any other direction turns a list back on only if it is longer than its slots, so six
        // heroes or fewer never scroll.
        ListHeroScroller.Enabled = !sideways && _enableHeroScroller;
        ListBuildingScroller.Enabled = !sideways && _enableBuildingScroller;
    }

    private void FillRewards(List<Cost> rewards)
    {
        ListRewardScroller.Enabled = false;
        Array.Clear(rewardItemViewsInTimeline);
        if (rewards.Count == 0)
        {
            RefreshPool(rewardItemPool);
            return;
        }

        // The initial size equals the number of rewards, so rewards get no empty places, unlike
        // heroes and buildings.
        InitObjectPool(rewardItemPool, RewardItemPrefab, ListRewardScroller.Content, rewards.Count, rewards.Count);
        for (var index = 0; index < rewards.Count; index++)
        {
            rewardItemPool[index].FillData(leagueTier, rewards[index], _isUnLocked);
            rewardItemPool[index].Object.SetActive(true);
            // Rewards past the fourth are shown but have no track, so they take no part in the
            // appear timeline.
            if (index < RewardSlots)
                rewardItemViewsInTimeline[index] = rewardItemPool[index];
        }

        ListRewardScroller.Enabled = rewards.Count > RewardSlots;
    }

    /// <summary>A grid of heroes or buildings, filled up with empty places to its default size; it scrolls when longer.</summary>
    private static bool FillGrid<T>(List<T> pool, T template, ScrollView list, int[]? ids, int slots, T?[] inTimeline,
        Action<T, int> fill, Action<T> placeHolder) where T : Component
    {
        list.Enabled = false;
        Array.Clear(inTimeline);
        // Null or empty ids hide the whole pool, with no empty places either, and report that the
        // list doesn't scroll.
        if (ids is not { Length: > 0 })
        {
            RefreshPool(pool);
            return false;
        }

        // Leaves the pool with at least as many views as slots and as ids, so both loops below
        // stay in range. Four heroes in six slots give four filled views and two empty places;
        // eight give eight filled views, of which the first six are animated, and the list
        // scrolls.
        InitObjectPool(pool, template, list.Content, slots, ids.Length);
        for (var index = 0; index < ids.Length; index++)
        {
            fill(pool[index], ids[index]);
            pool[index].Object.SetActive(true);
            if (index < slots)
                inTimeline[index] = pool[index];
        }

        for (var index = ids.Length; index < slots; index++)
        {
            placeHolder(pool[index]);
            pool[index].Object.SetActive(true);
            inTimeline[index] = pool[index];
        }

        list.Enabled = ids.Length > slots;
        return list.Enabled;
    }

    private void BindDataToTimeline(TimelinePlayer timeline)
    {
        // The slot number is counted with the nulls included, so the third hero always lands on
        // HeroItem_2, the name the layout gave its track.
        void Bind(string format, IEnumerable<Component?> views)
        {
            foreach (var (slot, view) in views.Index())
            {
                if (view is null)
                    continue;

                view.Object.GetOrAddComponent<CanvasGroup>();
                timeline.Bind(string.Format(CultureInfo.InvariantCulture, format, slot), view.Object);
            }
        }

        Bind(BUILDING_TRACK, buildingItemViewsInTimeline);
        Bind(HERO_TRACK, heroItemViewsInTimeline);
        Bind(REWARD_TRACK, rewardItemViewsInTimeline);
    }

    /// <summary>
    /// The neighbour's own object is bound to this row's timeline, so playing this row also moves
    /// the rows beside it.
    /// </summary>
    private void BindNeighbour(string track, LeagueInfoItemView neighbour)
    {
        neighbour.Object.GetOrAddComponent<CanvasGroup>();
        showUpTimeline.Bind(track, neighbour.Object);
    }
}
