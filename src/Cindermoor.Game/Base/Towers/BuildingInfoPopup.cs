/*
 * Shows one placed tower and sends the requests to raise it. FillData takes the tower's index, and
 * SetupData reads its record and kind afresh, refills the widgets and works out the quick level-up
 * that a later click uses. Both raise buttons end in RaiseBy, which checks the player's resources
 * and sends the request through BuildingLevelUpAPIHandler. No level is changed here: the answer
 * comes back on the handler's signal, and a success makes the open popup read its tower again.
 * Tier-up and selling only open further popups with the values gathered here.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>A tower of the base: what it is, its level of its levels, its stats with what the next level adds, and the offers to raise it, tier it up or sell it.</summary>
public sealed partial class BuildingInfoPopup : BasePopupView
{
    private const float BarWidth = 520;

    /// <summary>
    /// ShowTierUp picks among these three for the bar: this one while levels remain, tierUpColor at
    /// the last level with a next tier, maxLevelUpColor when neither is left.
    /// </summary>
    internal static readonly Color levelUpColor = Color.FromBytes(34, 131, 198);
    internal static readonly Color tierUpColor = Color.FromBytes(104, 242, 11);
    internal static readonly Color maxLevelUpColor = Color.FromBytes(198, 127, 35);

    internal Label txtName = null!;
    internal Label txtDesc = null!;
    internal Label txtLevel = null!;
    internal Label txtLevelUpTip = null!;
    internal Image icon = null!;
    internal Image typeIcon = null!;
    internal Image elementIcon = null!;
    internal SceneObject elementHolder = null!;
    internal Image elementBackground = null!;
    internal Image progress = null!;
    internal RectTransform progressBar = null!;
    /// <summary>
    /// Layout fills this list once, and its length caps how many stats ShowStats can display.
    /// </summary>
    internal readonly List<StatsItemView> statRows = [];
    internal SceneObject levelUpHolder = null!;
    internal SceneObject quickUpHolder = null!;
    internal Button levelUpButton = null!;
    internal Button quickUpButton = null!;
    internal readonly List<CurrencyView> levelUpCosts = [];
    internal readonly List<CurrencyView> quickUpCosts = [];
    internal Button tierUpButton = null!;
    internal SceneObject tierUpGlow = null!;

    /// <summary>
    /// Total cost of the quick level-up by resource name, rebuilt by ReadQuickLevelUp.
    /// </summary>
    private readonly Dictionary<string, int> quickUpValue = [];
    private int currentIndex = -1;
    /// <summary>
    /// The level that the quick level-up aims for, not the number of levels it adds.
    /// </summary>
    private int quickUpLevel;
    private bool _isMaxLevel;
    private bool _isMaxMaxTier;
    private BaseBuildingData? buidingData;
    private BuildingStatData? buildingStatData;
    private BuildingStatLevelData? buildingLevelData;
    /// <summary>
    /// Null at the last level, where the table has no further row.
    /// </summary>
    private BuildingStatLevelData? buildingNextLevelData;
    private List<Cost> sellValue = [];
    private Group<GameEntity>? selectedBuilding;
    private GameEntity? buildingEntity;

    public int QuickUpLevel => quickUpLevel;

    public IReadOnlyDictionary<string, int> QuickUpValue => quickUpValue;

    private static BuildingLevelUpAPIHandler LevelUps => ServiceLocatorLazy.Instance.Resolve<BuildingLevelUpAPIHandler>();

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>The tower that the tap chose, when the base's systems run.</summary>
    private GameEntity? Selected => (selectedBuilding ??= Contexts.sharedInstance.game.GetGroup(GameMatcher.Selected)).GetEntities().FirstOrDefault();

    /// <summary>
    /// Expects an object array whose first element is a boxed int, the tower's index; later
    /// elements are not read. The signal goes out after SetupData, so its listeners run when the
    /// popup is already filled.
    /// </summary>
    public override void FillData(object data)
    {
        currentIndex = (int)((object[])data)[0];
        SetupData();
        ServiceLocator.Find<ClientEventSignal>()?.Dispatch("CLIENT_CHECK_BUILDING_INFO", null);
    }

    public void OnLevelButtonClick() => RaiseBy(buildingNextLevelData?.levelUpCosts ?? [], _ => 1);

    /// <summary>
    /// Subtracts the tower's level at the moment of the click. With a target of 6, a tower at level
    /// 4 asks for 2 levels, and one already at 6 asks for 0, which RaiseBy does not send.
    /// </summary>
    public void OnQuickUpClick() =>
        RaiseBy([.. quickUpValue.Select(total => new Cost(total.Value, total.Key))], level => quickUpLevel - level);

    public void OnTierUpButtonClick()
    {
        if (buildingStatData is not { } kind)
            return;

        // The popup gets one flat int array: index, flag, then the next tower ids. A selected
        // tower 1343 at level 2 of 3 with next ids 4 and 7 gives 1343, 1, 4, 7. The flag is 0 at
        // the last level and also when no tower is selected.
        var belowLast = Selected is { hasLevel: true } tower && tower.level.value < kind.levelsData.Count ? 1 : 0;
        Popups.ShowPopup<PopupTierUpTower>(new[] { currentIndex, belowLast }.Concat(kind.nextTowerIds).ToArray());
    }

    public void OnSellButtonClick()
    {
        if (buildingStatData is { } kind && buidingData is { } record)
            Popups.ShowPopup<PopupSellConfirm>(new object[] { sellValue, UIText.Get(kind.DisplayName), record.level });
    }

    public void OnCloseClick() => CloseMe();

    public void LevelUpBuildingStatus2(int index, bool success)
    {
        if (success)
            OnLevelUpBuildingSuccess(index);
        else
            OnLevelUpBuildingFalse(index);
    }

    /// <summary>Whichever tower the answer names, the one on show is read again.</summary>
    public void OnLevelUpBuildingSuccess(int index)
    {
        // The listener stays on the signal until OnDestroy, so an answer may come while the popup
        // is not open; it is then ignored.
        if (IsOpened)
            FillData(new object[] { currentIndex, false });
    }

    /// <summary>The handler reports the refusal itself.</summary>
    public void OnLevelUpBuildingFalse(int index)
    {
    }

    /// <summary>Each stat at this level beside what the next level makes of it.</summary>
    public void UpdateUnMaxLevelStat(BuildingStatData row, int level)
    {
        // The two lists are matched by position, not by stat type, so both levels must list their
        // stats in the same order. A stat with no partner in the next level gets 0.
        var (now, next) = (row.BuildingStats?.StatsList(level) ?? [], row.BuildingStats?.StatsList(level + 1) ?? []);
        ShowStats(now, i => i < next.Count ? next[i].value2 : 0);
    }

    public void UpdateMaxLevelStats(BuildingStatData row, int level) => ShowStats(row.BuildingStats?.StatsList(level) ?? [], _ => 0);

    /// <summary>As many levels as the player can pay for together, and always at least the next one.</summary>
    public void ReadQuickLevelUp(int level, BuildingStatData row)
    {
        // levelsData counts from zero, so levelsData[n] holds the price of reaching level n + 1.
        // From level 2 with 300 gold and prices of 100, 150 and 200, the totals run 100, 250, 450;
        // the third is too much, so the target is 4 and the total 250. The level must be below
        // levelsData.Count, which SetupData ensures by calling this only when levels remain.
        quickUpValue.Clear();
        quickUpLevel = level + 1;
        for (var n = level; n < row.levelsData.Count; n++)
        {
            var costs = row.levelsData[n].levelUpCosts;
            if (!costs.All(cost => Player.GetResourceValue(cost.Name) >= quickUpValue.GetValueOrDefault(cost.Name) + cost.Value))
                break;

            // Called through its class on purpose: written as quickUpValue.TryAdd, the
            // dictionary's own method would be chosen, and that leaves an existing key unchanged,
            // while the check above needs running totals.
            costs.ForEach(cost => DictionaryExtensions.TryAdd(quickUpValue, cost.Name, cost.Value));
            quickUpLevel = n + 1;
        }

        // Nothing was affordable, so the next level's price is shown instead; the target is still
        // level + 1 from the start of the method.
        if (quickUpValue.Count == 0)
            row.levelsData[level].levelUpCosts.ForEach(cost => quickUpValue[cost.Name] = cost.Value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        levelUpButton.Clicked.AddListener(OnLevelButtonClick);
        quickUpButton.Clicked.AddListener(OnQuickUpClick);
        tierUpButton.Clicked.AddListener(OnTierUpButtonClick);
        LevelUps.BuildingLevelUpTowerSignal.AddListener(LevelUpBuildingStatus2);
    }

    protected override void OnDestroy()
    {
        levelUpButton.Clicked.RemoveAllListeners();
        quickUpButton.Clicked.RemoveAllListeners();
        tierUpButton.Clicked.RemoveAllListeners();
        // Looks only for a handler that already exists, and skips the removal when there is none.
        ServiceLocatorLazy.Instance.Resolve<BuildingLevelUpAPIHandler>(onlyExisting: true)?.BuildingLevelUpTowerSignal
            .RemoveListener(LevelUpBuildingStatus2);
        base.OnDestroy();
    }

    private void SetupData()
    {
        // Without a record or a kind the method stops here and the widgets keep what they showed
        // before.
        buidingData = TowerRequests.Records.GetBuildingData(currentIndex);
        buildingStatData = buidingData?.StaticData;
        if (buidingData is null || buildingStatData is not { } kind)
            return;

        var (level, levels) = (buidingData.level, kind.levelsData.Count);
        // Levels count from 1, so level 3 of 3 is the last one.
        _isMaxLevel = level >= levels;
        _isMaxMaxTier = kind.nextTowerIds.Length == 0;
        buildingLevelData = kind.GetLevelData(level);
        buildingNextLevelData = _isMaxLevel ? null : kind.GetLevelData(level + 1);
        // An earlier fill may still be animating after a quick reload, and two tweens would write
        // the same FillAmount. SetTarget below ties the new tween to the image so that this call
        // can find it next time.
        progress.KillTweens();
        // Level 2 of 5 fills the bar to 0.4. The cast keeps the division from rounding down to 0,
        // and Math.Max keeps an empty table from dividing by zero.
        Tween.To(() => progress.FillAmount, value => progress.FillAmount = value, (float)level / Math.Max(levels, 1), 0.5f).SetTarget(progress);
        txtLevel.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}/{1}", level, levels);
        sellValue = MathHelper.GetSellValue(buidingData.position) ?? [];
        txtName.Text = UIText.Get(kind.DisplayName);
        txtDesc.Text = UIText.Get(kind.Description);
        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas =>
            BuildingStaticInfoPopupView.ShowKind(atlas, kind, typeIcon, elementIcon, elementHolder, elementBackground));
        TowerArt.ShowPicture(kind, icon);
        levelUpHolder.SetActive(!_isMaxLevel);
        quickUpHolder.SetActive(!_isMaxLevel);
        if (_isMaxLevel)
        {
            UpdateMaxLevelStats(kind, level);
        }
        else
        {
            // Must run before the quick costs are shown, since it fills quickUpValue.
            ReadQuickLevelUp(level, kind);
            Grey(levelUpButton, !ShowCosts(levelUpCosts, buildingNextLevelData!.levelUpCosts));
            Grey(quickUpButton, !ShowCosts(quickUpCosts, [.. quickUpValue.Select(total => new Cost(total.Value, total.Key))]));
            UpdateUnMaxLevelStat(kind, level);
        }

        ShowTierUp();
    }

    /// <summary>
    /// Relies on the two flags that SetupData has just set. The tip shows only at the last level,
    /// and the glow only when a next tier is open there. Below the last level the button still
    /// shows if the kind has a next tier, but with the blue sprite and no glow.
    /// </summary>
    private void ShowTierUp()
    {
        txtLevelUpTip.Object.SetActive(_isMaxLevel);
        var image = tierUpButton.GetComponent<Image>()!;
        if (_isMaxLevel && _isMaxMaxTier)
        {
            tierUpButton.Object.SetActive(false);
            tierUpGlow.SetActive(false);
            (txtLevelUpTip.Text, txtLevelUpTip.Color, progress.Color) = (UIText.Get("!!TOWER_HIT_MAX_LEVEL"), maxLevelUpColor, maxLevelUpColor);
        }
        else if (_isMaxLevel)
        {
            tierUpButton.Object.SetActive(true);
            SpriteAtlases.GetSprite(image, SpriteAtlases.MAIN_ATLAS, "UI_Btn_OpenNow");
            tierUpGlow.SetActive(true);
            (txtLevelUpTip.Text, txtLevelUpTip.Color, progress.Color) = (UIText.Get("!!UPGRADE_TOWER_TO_LEVELUP"), Color.White, tierUpColor);
        }
        else
        {
            SpriteAtlases.GetSprite(image, SpriteAtlases.MAIN_ATLAS, "UI_Btn_blue");
            tierUpGlow.SetActive(false);
            progress.Color = levelUpColor;
            tierUpButton.Object.SetActive(!_isMaxMaxTier);
        }

        // Comes after the branches because it reads whether they left the button active: 400 wide
        // beside the button, 520 without it. Starting from BarWidth each time keeps repeated fills
        // from shrinking the bar further.
        progressBar.SizeDelta = progressBar.SizeDelta with { X = BarWidth + (tierUpButton.Object.ActiveSelf ? -120 : 0) };
    }

    /// <summary>Shows the costs in the views, hiding the spare ones; false when the player cannot pay one of them.</summary>
    private static bool ShowCosts(List<CurrencyView> views, List<Cost> costs)
    {
        // The &= below does not short-circuit, so each shown view is updated even after an
        // unaffordable cost. An empty cost list counts as affordable.
        var affordable = true;
        for (var i = 0; i < views.Count; i++)
        {
            views[i].Object.SetActive(i < costs.Count);
            if (i < costs.Count)
                affordable &= views[i].UpdateView(costs[i]);
        }

        return affordable;
    }

    private static void Grey(Button button, bool grey) => button.GetComponent<GroupChangeGrayScale>()!.SetGrayScale(grey);

    private void ShowStats(List<ThreeValue<StatsType, float, bool>> stats, Func<int, float> next)
    {
        for (var i = 0; i < statRows.Count; i++)
        {
            statRows[i].Object.SetActive(i < stats.Count);
            if (i < stats.Count)
                statRows[i].GenerateStatView(stats[i].value1, stats[i].value2, next(i), stats[i].value3);
        }
    }

    /// <param name="levels">How many levels the request asks for, from the tower's level.</param>
    private void RaiseBy(List<Cost> costs, Func<int, int> levels)
    {
        // Checks against the resources held at the click, which may differ from those when the
        // popup was filled. The first shortfall shows the toast and ends the call, so nothing is
        // sent.
        foreach (var cost in costs.Where(cost => Player.GetResourceValue(cost.Name) < cost.Value))
        {
            Log.Error($"Miss currency: {cost.Name} Value {cost.Value}");
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_RESOURCE", true);
            return;
        }

        // While an earlier request awaits its answer, further clicks are dropped.
        if (LevelUps.IsWaiting)
            return;

        buildingEntity = Selected;
        // With no tower selected, reading the selected tower's index and level would throw.
        var (index, level) = buildingEntity is { hasBuildingIndex: true, hasLevel: true } tower
            ? (tower.buildingIndex.value, tower.level.value)
            : (currentIndex, buidingData?.level ?? 0);
        // A quick level-up at or past its target would ask the server for no levels, or fewer than none.
        if (levels(level) > 0)
            LevelUps.SendRaw(index, levels(level));
    }
}
