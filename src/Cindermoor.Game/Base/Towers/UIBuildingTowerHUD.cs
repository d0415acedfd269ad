/*
 * Offers the towers and the troop that can go on the selected cell. Open lays out the ring and has
 * ShowTowers fill the buttons once the icon atlas is there. A tap runs CallTower, where
 * GetBuildingData checks the price and SaveData sends the request, records the tower and takes the
 * cost, before TowerRequests.Build gets the result. The cost is taken as soon as the request is
 * out, so the handler's error signal leads to RollBackData, which pays it back. Buttons, tower ids
 * and price views are matched by position alone.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>What may go up on an empty tower cell: a button for each kind of tower with its price, and one for a troop.</summary>
public sealed class UIBuildingTowerHUD : BasePopupView
{
    internal Button troopButton = null!;

    /// <summary>The price views of the tower buttons in their order, <see cref="sizeOfOneCurrencies"/> to each.</summary>
    internal readonly List<CurrencyView> _txtTowerCost = [];

    /// <summary>
    /// Button i owns the price views from i * 2 on, so button 2 has views 4 and 5. TowerButton adds
    /// two views to each button, and the two numbers have to change together.
    /// </summary>
    internal int sizeOfOneCurrencies = 2;

    /// <summary>
    /// The tower id for each button by position: ButtonBuildTower0 offers id 1. The order has to
    /// follow the sorted names of the buttons.
    /// </summary>
    public int[] currentGroundSideIds = [1, 2, 3, 4];

    /// <summary>The tower buttons in their order on the panel, which the build tip points at.</summary>
    public Button[] ButtonBuildTower => field ??= [.. GetComponentsInChildren<Button>(true)
        .Where(button => button.Object.Name.StartsWith(nameof(ButtonBuildTower), StringComparison.Ordinal))
        .OrderBy(button => button.Object.Name, StringComparer.Ordinal)];

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>The radial layouts that place the buttons around the cell.</summary>
    internal readonly List<CustomRadialLayout> radialLayouts = [];

    /// <summary>
    /// Counted up in ShowTowers and read by Open to choose the start angle of the ring.
    /// </summary>
    private int unlockedCount;

    /// <summary>
    /// Nothing is taken from the caller, since the cell is read from the selection at the moment of
    /// the tap.
    /// </summary>
    public override void FillData(object data)
    {
    }

    public override void Open()
    {
        UISound.Play("sfx_drvk_circle_towers_menu");
        UISound.Play("sfx_drvk_tap_select_empty_position");
        // ShowTowers adds a listener at each opening, so without this a tap after the second
        // opening would build twice.
        foreach (var button in ButtonBuildTower)
            button.Clicked.RemoveAllListeners();

        var league = Player.MaxLeague.Value;
        unlockedCount = 0;
        Log.Info("Max Tower : " + ButtonBuildTower.Length.ToString(CultureInfo.InvariantCulture));
        SpriteAtlases.Load(SpriteAtlases.BUILDING_ICON_ATLAS, ShowTowers);

        // An atlas that is still on its way has counted nothing yet, and the ring is laid for more than three.
        foreach (var layout in radialLayouts)
            layout.StartAngle = unlockedCount == 3 ? 45 : 90;

        troopButton.Clicked.RemoveAllListeners();
        troopButton.Clicked.AddListener(OnTroopClick);
        base.Open();

        void ShowTowers(SpriteAtlas atlas)
        {
            for (var i = 0; i < ButtonBuildTower.Length; i++)
            {
                var button = ButtonBuildTower[i];
                var id = currentGroundSideIds.ElementAtOrDefault(i);
                var kind = ServiceLocator.Get<BuildingStatDatabase>().GetDataById(id);

                // A kind the table lacks has neither costs nor an icon, and reading them would throw.
                var shown = kind != null && CheckUnLockTower(id, league);
                button.Object.SetActive(shown);
                if (!shown)
                    continue;

                unlockedCount++;
                // The price of building is the cost of level 1. Without data for that level the
                // list is empty and both price views are hidden.
                var costs = kind!.GetLevelData(1)?.levelUpCosts ?? [];
                // For button 3 this walks views 6 and 7; a kind with a single cost fills view 6
                // and hides view 7.
                for (var c = 0; c < sizeOfOneCurrencies && i * sizeOfOneCurrencies + c < _txtTowerCost.Count; c++)
                {
                    var view = _txtTowerCost[i * sizeOfOneCurrencies + c];
                    view.Object.SetActive(c < costs.Count);
                    if (c < costs.Count)
                    {
                        view.UpdateCurrency(costs[c].Name);
                        view.UpdateValue(costs[c].Value);
                    }
                }

                // An image named exactly "Icon" has to exist under the button, active or not, as
                // First throws without one.
                button.GetComponentsInChildren<Image>(true).First(image => image.Object.Name == "Icon").Sprite =
                    atlas.GetSprite(kind.IconName);
                // The id is declared inside the loop, so each listener keeps its own; capturing i
                // would give them all its final value.
                button.Clicked.AddListener(() => CallTower(id));
            }
        }
    }

    public void CallTower(int id)
    {
        // The menu closes even when the price or the cell then stops the build. GetBuildingData
        // reads the selection after this, so closing must leave it in place.
        CloseMe();
        if (GetBuildingData(id) is not { } data)
            return;

        TowerRequests.Build(data);
        ShowBuildingTutorialInfo(id);
        UISound.Play("sfx_drvk_build_success");
    }

    /// <summary>
    /// The service takes the league before the id, the reverse of this method. Both are integers,
    /// so a swap would compile unnoticed.
    /// </summary>
    public static bool CheckUnLockTower(int id, int maxLeague) => ServiceLocator.Get<CheckUnLockService>().CheckUnlockTower(maxLeague, id, 1);

    public static void ShowBuildingTutorialInfo(int id)
    {
        // Without a tutorial manager the comparison with true fails and no popup opens.
        if (ServiceLocator.Find<TutorialManager>()?.IsFirstTimeMeetBuilding(id) == true)
            ServiceLocator.Get<IGamePopupManager>().ShowPopupImmediately<PopupBuildingTutorialInfo>(id);
    }

    /// <summary>
    /// Carries out the purchase as well as describing it: a result means the request is sent,
    /// recorded and paid, and null means nothing was charged.
    /// </summary>
    public BuildingData? GetBuildingData(int id)
    {
        var kind = ServiceLocator.Get<BuildingStatDatabase>()[id];
        var costs = kind.GetLevelData(1)?.levelUpCosts ?? [];
        // One resource that falls short refuses the build: costs of 100 and 50 against 100 and 49
        // in hand fail, while the exact price passes.
        if (costs.Any(cost => Player.GetResourceValue(cost.Name) < cost.Value))
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_RESOURCE", true);
            return null;
        }

        if (BaseCells.UnderSelection() is not { } cell)
            return null;

        var index = BaseCells.IndexOf(cell);
        // An old record on the cell goes first, so that SaveData adds the new one to a free index.
        if (TowerRequests.Records.HasIndex(index))
            TowerRequests.Records.RemoveBuilding(index);

        var data = new BuildingData { id = id, parentTransform = cell.Transform, position = cell.Transform.Position };
        return SaveData(cell, id) ? data : null;
    }

    public void RollBackData(int id, int index)
    {
        // The refund is read from the same level 1 costs that SaveData charged, so the two have to
        // stay in step.
        Player.AddResources(ServiceLocator.Get<BuildingStatDatabase>()[id].GetLevelData(1)?.levelUpCosts ?? [], isForce: true);
        TowerRequests.EntityOn(index)?.ReplaceDestroyed(DestroyType.Die);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Held until the view is destroyed rather than closed, because CallTower closes the menu
        // before a build error can arrive.
        Handler.BuildErrorErrorTowerSignal.AddListener(RollBackData);
    }

    protected override void OnDestroy()
    {
        // Asks only for an existing handler, so that tearing down does not create one just to
        // unsubscribe from it.
        ServiceLocatorLazy.Instance.Resolve<BuildingContructAPIHandler>(onlyExisting: true)?.BuildErrorErrorTowerSignal
            .RemoveListener(RollBackData);
        base.OnDestroy();
    }

    private static BuildingContructAPIHandler Handler => ServiceLocatorLazy.Instance.Resolve<BuildingContructAPIHandler>();

    public bool SaveData(SceneObject cell, int id)
    {
        var index = BaseCells.IndexOf(cell);
        var costs = ServiceLocator.Get<BuildingStatDatabase>()[id].GetLevelData(1)?.levelUpCosts ?? [];
        // Without a handler nothing went out, so nothing is recorded or charged.
        if (Handler.SendRaw(id, index) is null)
            return false;

        TowerRequests.Records.AddBuilding(index, new BaseBuildingData(1, id, index, BaseBuildingObjectType.Tower, costs));
        Player.MinusResources(costs);
        return true;
    }

    public void OnTroopClick()
    {
        var records = TowerRequests.Records;
        // Reaching the limit already counts as full: with a limit of 10, the tenth defender can be
        // added but not an eleventh.
        if (records.GetTotalDefender() >= records.PopulationLimit.Value)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!OVERLOADED_POPULATION", true);
            ServiceLocator.Find<PopulationUpdateView>()?.ShowPopulationTip();
            return;
        }

        if (BaseCells.UnderSelection() is not { } cell)
            return;

        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        // The array is read by position. The -1 stands where UIInfoTowerHUD passes the id of the
        // unit already on the cell.
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupSelectingDefender>(new object[]
        {
            -1, master.listDefender, DefenderPopupType.DEFENDER,
            ServiceLocatorLazy.Instance.Resolve<BuildingDefenderAPIHandler>(), BaseCells.IndexOf(cell),
        });
    }

    [Popup]
    internal static Node Layout(UIBuildingTowerHUD view) =>
        TowerHud.Panel(view, BaseCells.UnderSelection, new Vector2(400, 400),
            Kit.Rect("TowerRing", [.. Enumerable.Range(0, 4).Select(index => TowerButton(index, view._txtTowerCost))])
                .Size(400, 400)
                .With<CustomRadialLayout>(ring => (ring.fDistance, ring.MinAngle, ring.MaxAngle, ring.StartAngle) = (130, 0, 270, 90))
                .Into(view.radialLayouts),
            Kit.Button("Troop", Tone.Neutral, Kit.Column(Kit.Icon(Icons.People, 56), Kit.ButtonCaption("!!TROOP")).Gap(4))
                .Size(144, 168).At(Anchor.Right, 164, 0).Into(out view.troopButton),
            Node.Of<TapMenuBuildingTip>(tip => TapMenuBuildingTip.Layout(tip, view)))
            .ScreenId("Base:BuildTower");

    /// <summary>
    /// The index in the name sets the order of ButtonBuildTower. The sort is ordinal, so an
    /// eleventh button, "ButtonBuildTower10", would come before "ButtonBuildTower2" and no longer
    /// match its prices.
    /// </summary>
    private static Node TowerButton(int index, List<CurrencyView> prices) =>
        Kit.Button($"ButtonBuildTower{index}", Tone.Confirm,
                Kit.Column(Kit.Icon(null, 48), CurrencyView.Price(18).Into(prices), CurrencyView.Price(18).Into(prices)).Gap(0))
            .Size(120, 132);

    [Gallery("hud-build-tower", Boot = true)]
    private static void Sample() => UIGallery.Popup<UIBuildingTowerHUD>(new[] { 1, 2, 3, 4 });
}
