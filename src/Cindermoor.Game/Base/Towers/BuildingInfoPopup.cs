namespace Vexhollow.Devevez;

/// <summary>A tower of the base: what it is, its level of its levels, and the offers to raise it, tier it up or sell it.</summary>
public sealed class BuildingInfoPopup : BasePopupView
{
    internal Label txtName = null!;
    internal Label txtDesc = null!;
    internal Label txtLevel = null!;
    internal Image icon = null!;
    internal Image progress = null!;
    internal StatsListView stats = null!;
    internal SceneObject levelUpHolder = null!;
    internal SceneObject quickUpHolder = null!;
    internal CurrencyView levelUpCost = null!;
    internal CurrencyView quickUpCost = null!;
    internal Label txtQuickUp = null!;
    internal SceneObject tierUpButton = null!;

    private readonly Dictionary<string, int> quickUpValue = [];
    private int currentIndex = -1;
    private int quickUpLevel;
    private BaseBuildingData? buidingData;
    private BuildingStatData? kind;

    private static BuildingLevelUpAPIHandler LevelUps => ServiceLocatorLazy.Instance.Resolve<BuildingLevelUpAPIHandler>();

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    public override void FillData(object data)
    {
        currentIndex = (int)((object[])data)[0];
        SetupData();
        ServiceLocator.Find<ClientEventSignal>()?.Dispatch("CLIENT_CHECK_BUILDING_INFO", null);
    }

    public void OnLevelButtonClick() => RaiseBy(kind?.GetLevelData((buidingData?.level ?? 0) + 1)?.levelUpCosts ?? [], 1);

    public void OnQuickUpClick() =>
        RaiseBy([.. quickUpValue.Select(total => new Cost(total.Value, total.Key))], quickUpLevel - (buidingData?.level ?? 0));

    public void OnTierUpButtonClick()
    {
        if (kind is null || buidingData is null)
            return;

        var belowLast = buidingData.level < kind.levelsData.Count ? 1 : 0;
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupTierUpTower>(new[] { currentIndex, belowLast }.Concat(kind.nextTowerIds).ToArray());
    }

    public void LevelUpBuildingStatus2(int index, bool success)
    {
        if (success && IsOpened)
            FillData(new object[] { currentIndex, false });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelUps.BuildingLevelUpTowerSignal.AddListener(LevelUpBuildingStatus2);
    }

    protected override void OnDestroy()
    {
        ServiceLocatorLazy.Instance.Resolve<BuildingLevelUpAPIHandler>(onlyExisting: true)?.BuildingLevelUpTowerSignal
            .RemoveListener(LevelUpBuildingStatus2);
        base.OnDestroy();
    }

    private void SetupData()
    {
        buidingData = TowerRequests.Records.GetBuildingData(currentIndex);
        kind = buidingData?.StaticData;
        if (buidingData is null || kind is null)
            return;

        var (level, levels) = (buidingData.level, kind.levelsData.Count);
        var isMax = level >= levels;
        progress.FillAmount = (float)level / Math.Max(levels, 1);
        txtLevel.Text = $"{UIText.Get("!!LEVEL")} {level}/{levels}";
        txtName.Text = UIText.Get(kind.DisplayName);
        txtDesc.Text = UIText.Get(kind.Description);
        icon.Sprite = TowerArt.IconOf(kind);
        stats.Object.SetActive(kind.BuildingStats != null);
        stats.SetData(kind, level);
        levelUpHolder.SetActive(!isMax);
        quickUpHolder.SetActive(!isMax);
        tierUpButton.SetActive(kind.nextTowerIds.Length > 0);
        if (isMax)
            return;

        var next = kind.GetLevelData(level + 1)?.levelUpCosts.FirstOrDefault() ?? default;
        levelUpCost.UpdateCurrency(next.Name ?? CurrencyData.GOLD);
        levelUpCost.UpdateValue(next.Value);
        ReadQuickLevelUp(level);
        var total = quickUpValue.FirstOrDefault();
        quickUpCost.UpdateCurrency(total.Key ?? CurrencyData.GOLD);
        quickUpCost.UpdateValue(total.Value);
        txtQuickUp.Text = $"{UIText.Get("!!LEVEL")} {quickUpLevel}";
    }

    /// <summary>As many levels as the player can pay for together, and always at least the next one.</summary>
    private void ReadQuickLevelUp(int level)
    {
        quickUpValue.Clear();
        quickUpLevel = level + 1;
        for (var n = level; n < kind!.levelsData.Count; n++)
        {
            var costs = kind.levelsData[n].levelUpCosts;
            if (!costs.All(cost => Player.GetResourceValue(cost.Name) >= quickUpValue.GetValueOrDefault(cost.Name) + cost.Value))
                break;

            costs.ForEach(cost => DictionaryExtensions.TryAdd(quickUpValue, cost.Name, cost.Value));
            quickUpLevel = n + 1;
        }

        if (quickUpValue.Count == 0)
            kind.levelsData[level].levelUpCosts.ForEach(cost => quickUpValue[cost.Name] = cost.Value);
    }

    private void RaiseBy(List<Cost> costs, int levels)
    {
        foreach (var cost in costs.Where(cost => Player.GetResourceValue(cost.Name) < cost.Value))
        {
            Log.Error($"Miss currency: {cost.Name} Value {cost.Value}");
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_RESOURCE", true);
            return;
        }

        if (!LevelUps.IsWaiting && levels > 0)
            LevelUps.SendRaw(currentIndex, levels);
    }

    [Popup]
    internal static Node Layout(BuildingInfoPopup view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Row(
                        Kit.Well(Kit.Icon(null, 120).Into(out view.icon)).Pad(12),
                        Kit.Column(
                                Kit.Body().Into(out view.txtDesc),
                                Kit.Bar(out view.progress, Tone.Confirm, Kit.Number().Into(out view.txtLevel)),
                                StatsListView.Column(StatsType.HP, StatsType.Attack, StatsType.Defense, StatsType.AttackSpeed)
                                    .Into(out view.stats))
                            .Gap(12).Align(Anchor.Left).Width(520))
                    .Gap(24),
                Kit.Row(
                        Kit.Rect("LevelUpHolder", Kit.Button("LevelUp", Tone.Main, Kit.ButtonCaption("!!LEVEL_UP"),
                                CurrencyView.Price(24).Into(out view.levelUpCost)).OnClick(view.OnLevelButtonClick))
                            .Size(280, 88).Into(out view.levelUpHolder),
                        Kit.Rect("QuickUpHolder", Kit.Button("QuickUp", Tone.Confirm, Kit.ButtonCaption("").Into(out view.txtQuickUp),
                                CurrencyView.Price(24).Into(out view.quickUpCost)).OnClick(view.OnQuickUpClick))
                            .Size(280, 88).Into(out view.quickUpHolder),
                        Kit.Button("TierUp", "!!TIER_UP", Tone.Neutral).OnClick(view.OnTierUpButtonClick).Into(out view.tierUpButton))
                    .Gap(24))
            .TitleInto(out view.txtName).ScreenId("Base:BuildingInfo");

    [Gallery("popup-tower-info", Boot = true)]
    private static void Sample()
    {
        TowerRequests.Records.AddBuilding(1343, new BaseBuildingData(1, 1, 1343, BaseBuildingObjectType.Tower, null));
        UIGallery.Popup<BuildingInfoPopup>(new object[] { 1343, false });
    }
}
