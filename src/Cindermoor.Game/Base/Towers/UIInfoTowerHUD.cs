/*
 * Shows the actions for whatever stands on one cell and passes each on to an API handler or a
 * popup. FillData takes the index of the cell, caches its record, its tower data and its next
 * level, and decides which holders are visible. The click methods for upgrading, info, selling,
 * swapping and choosing work from that cache, so FillData has to run before them. Cells named "6"
 * or "7" are spots for a hero or a boss; FillTowerCell handles the others. A successful level-up
 * of the same cell fills the open menu again.
 */
namespace Vexhollow.Devevez;

/// <summary>What can be done with what stands on a cell: level it up or tier it up, move it, sell it, or change who stands there.</summary>
public sealed class UIInfoTowerHUD : BasePopupView
{
    /// <summary>
    /// This and the other controls below are assigned by Layout, and FillData relies on them being
    /// there.
    /// </summary>
    internal Label txtLevelUp = null!;
    internal Image levelUpIcon = null!;
    internal CurrencyView lblUpgradeCost = null!;
    /// <summary>
    /// Holds the tier-up button. FillTowerCell shows it in place of bottomLevelUp when a tower has
    /// no next level but has towers to turn into.
    /// </summary>
    internal SceneObject upgradeHolder = null!;
    internal SceneObject moveHolder = null!;
    internal SceneObject infoHolder = null!;
    internal SceneObject sellHolder = null!;
    internal SceneObject swapHolder = null!;
    internal SceneObject chooseHolder = null!;
    /// <summary>
    /// Lit when the player can pay for the next level.
    /// </summary>
    internal SceneObject badge = null!;
    internal SceneObject destroyHolder = null!;
    /// <summary>
    /// Holds the level-up button with its price, for a tower that has a next level.
    /// </summary>
    internal SceneObject bottomLevelUp = null!;
    internal SceneObject upgradeSlot = null!;
    internal Label txtInfo = null!;
    internal Image infoIcon = null!;
    internal BaseBuildingButtonChangeColor upgradeColor = null!;

    /// <summary>
    /// Index of the cell the menu belongs to, -1 before the first FillData. Layout reads it through
    /// a lambda, so the ring moves over when it changes.
    /// </summary>
    private int currentIndex = -1;
    /// <summary>
    /// Name of the cell's object: "7" is the boss spot and "6" the hero spot. A cell that is not
    /// found counts as "6".
    /// </summary>
    private string tileName = "6";
    /// <summary>
    /// Null for an empty cell and after Close, which the click methods have to allow for.
    /// </summary>
    private BaseBuildingData? _buildingData;
    /// <summary>
    /// Set for towers alone; a unit on the cell leaves it null, and the next level with it.
    /// </summary>
    private BuildingStatData? _buildingStatData;
    /// <summary>
    /// Null when the tower's table has no row above its present level, which turns the upgrade into
    /// a tier-up or a notice.
    /// </summary>
    private BuildingStatLevelData? _buildingNextLevelData;

    private static BuildingLevelUpAPIHandler LevelUps => ServiceLocatorLazy.Instance.Resolve<BuildingLevelUpAPIHandler>();

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    public override void FillData(object data)
    {
        UISound.Play("sfx_drvk_select_building");
        // Taken before the field is overwritten, to tell a refill of the same cell from a new one.
        var previous = _buildingData;
        // The caller has to pass a boxed int; anything else throws here.
        currentIndex = (int)data;
        tileName = TowerRequests.Cells?.GetObjWithIndex(currentIndex)?.Name ?? "6";
        _buildingData = TowerRequests.Records.GetBuildingData(currentIndex);
        _buildingStatData = _buildingData?.objectType == BaseBuildingObjectType.Tower ? _buildingData.StaticData : null;
        // A tower at level 2 looks up level 3. The record cannot be null here, since tower data is
        // only found through it.
        _buildingNextLevelData = _buildingStatData?.GetLevelData(_buildingData!.level + 1);
        var isSpot = tileName is "6" or "7";

        // Filled again for the same cell, as after a level-up, the menu keeps its buttons where they were.
        if (_buildingData == null || previous?.position != _buildingData.position)
        {
            // Close clears the record, so reopening on the same cell also counts as new and brings
            // both buttons back.
            moveHolder.SetActive(_buildingData != null);
            infoHolder.SetActive(_buildingData != null);
        }

        // Off unless FillTowerCell finds a level-up that can be paid for.
        badge.SetActive(false);
        if (!isSpot)
            FillTowerCell();
        else
        {
            // Overrides what was set above: a character on a spot can be looked up or replaced,
            // but neither moved nor sold from here.
            moveHolder.SetActive(false);
            upgradeHolder.SetActive(false);
            sellHolder.SetActive(false);
            swapHolder.SetActive(false);
            chooseHolder.SetActive(true);

            // Left as the last tower had it, a spot would show that tower's level-up and price, a button that does nothing here.
            bottomLevelUp.SetActive(false);
        }

        // Has to come last, as it reads the state that the branches above gave both buttons. With
        // neither showing, their shared slot goes too.
        upgradeSlot.SetActive(upgradeHolder.ActiveSelf || bottomLevelUp.ActiveSelf);
    }

    /// <summary>
    /// A unit gets info and swap; a tower gets sell and either the level-up or the tier-up. It
    /// reads the fields FillData has just set, so it cannot run ahead of them.
    /// </summary>
    private void FillTowerCell()
    {
        chooseHolder.SetActive(false);
        sellHolder.SetActive(true);
        if (_buildingData is not { } record)
            return;

        if (record.objectType != BaseBuildingObjectType.Tower)
        {
            txtInfo.Text = UIText.Get("!!INFO");
            SpriteAtlases.GetSprite(infoIcon, SpriteAtlases.BASE_BUILDING_ATLAS, "Base_ui_info_icon");
            swapHolder.SetActive(true);
            // Takes back the sell button that was shown above for the cell in general.
            sellHolder.SetActive(false);
            upgradeHolder.SetActive(false);

            // Left as the last tower had it, a unit would show that tower's level-up and price, a button that does nothing here.
            bottomLevelUp.SetActive(false);
            return;
        }

        // Only the tier-up branch below turns this on again.
        upgradeHolder.SetActive(false);
        swapHolder.SetActive(false);
        levelUpIcon.RectTransform.SizeDelta = new Vector2(80, 80);
        SpriteAtlases.GetSprite(levelUpIcon, SpriteAtlases.BASE_BUILDING_ATLAS, "Base_ui_levelup_icon");
        // On a tower the info button carries the level-up caption and icon, yet it still runs
        // OnInfoClick, which opens BuildingInfoPopup.
        txtInfo.Text = UIText.Get("!!LEVEL_UP");
        SpriteAtlases.GetSprite(infoIcon, SpriteAtlases.MAIN_ATLAS, "UI_Icon_LevelUp");
        if (_buildingStatData is not { } kind)
            return;

        if (_buildingNextLevelData is { } next)
        {
            // Only the first cost is shown and compared. An empty list gives a default cost, and
            // its null name is what the checks below look for.
            var cost = next.levelUpCosts.FirstOrDefault();
            if (cost.Name is not null)
            {
                lblUpgradeCost.UpdateCurrency(cost.Name);
                lblUpgradeCost.UpdateValue(cost.Value);
            }

            lblUpgradeCost.Object.SetActive(true);
            txtLevelUp.Text = UIText.Get("!!LEVEL_UP");
            bottomLevelUp.SetActive(true);
            // The exact price is enough: at a cost of 200 the badge lights with 200 in hand and
            // stays dark with 199. OnUpgradeClick draws the same line.
            badge.SetActive(cost.Name is not null && Player.GetResourceValue(cost.Name) >= cost.Value);
        }
        else if (kind.nextTowerIds.Length > 0)
        {
            // Replaces the level-up icon requested above, so it has to come after that request.
            SpriteAtlases.GetSprite(levelUpIcon, SpriteAtlases.BASE_BUILDING_ATLAS, "tier_up");
            txtLevelUp.Text = UIText.Get("!!TIER_UP");
            lblUpgradeCost.Object.SetActive(false);
            upgradeColor.ChangeColor(BaseBuildingButtonColorMode.Green);
            upgradeHolder.SetActive(true);
            bottomLevelUp.SetActive(false);
        }
    }

    public override void Close()
    {
        base.Close();
        // Makes the next FillData treat its cell as new, and leaves the clicks that need a record
        // with nothing to act on.
        _buildingData = null;
    }

    public void LevelUpBuildingStatus(int index, bool success)
    {
        // The signal can concern another cell or arrive while the menu is closed, and both are
        // ignored. The refill reads the level from the record, which has to be updated before the
        // signal goes out.
        if (success && index == currentIndex && IsOpened)
            FillData(index);
    }

    public void OnInfoClick()
    {
        // The order matters: towers and defenders are picked out first, and whatever remains is
        // looked up as a character. One that is not found matches no case and the tap does
        // nothing.
        switch (_buildingData)
        {
            case null:
                return;
            case { objectType: BaseBuildingObjectType.Tower }:
                ServiceLocator.Get<IGamePopupManager>().ShowPopup<BuildingInfoPopup>(new object[] { currentIndex, false });
                break;
            case { objectType: BaseBuildingObjectType.Defender } defender:
                ServiceLocator.Get<IGamePopupManager>().ShowPopup<CharacterInfoPopup>(new object[]
                {
                    ServiceLocator.Get<PlayerGameDataMaster>().GetDefenderDataByStaticID(defender.Id)!, true,
                }, Scenes.Find("UI"));
                break;
            // A character the player does not own has no record, and the popup would fail on nothing.
            case { } hero when ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(hero.Id) is { } owned:
                ServiceLocator.Get<IGamePopupManager>().ShowPopup<CharacterInfoPopup>(new object[] { owned, false });
                break;
        }
    }

    /// <summary>
    /// Both the tier-up and the level-up button come here; the cached next level decides which of
    /// the two happens.
    /// </summary>
    public void OnUpgradeClick()
    {
        if (_buildingData is not { objectType: BaseBuildingObjectType.Tower } tower || _buildingStatData is not { } kind)
            return;

        if (_buildingNextLevelData is { } next)
        {
            var cost = next.levelUpCosts.FirstOrDefault();
            if (cost.Name is not null && Player.GetResourceValue(cost.Name) < cost.Value)
            {
                ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_RESOURCE", true);
            }
            else if (!LevelUps.IsWaiting)
            {
                // Nothing is charged or redrawn here; the menu changes when LevelUpBuildingStatus
                // hears of success. A tap while an answer is awaited is dropped, so one level is
                // not requested twice.
                LevelUps.SendRaw(tower.position, 1);
            }

            return;
        }

        // The popup gets the cell, a 0 and then the choices: cell 1343 with next towers 5 and 6
        // gives 1343, 0, 5, 6.
        if (kind.nextTowerIds.Length > 0)
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupTierUpTower>(new[] { currentIndex, 0 }.Concat(kind.nextTowerIds).ToArray());
        else
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!BUILDING_MAX_LEVEL", true);
    }

    public void OnMoveClick()
    {
        if (TowerRequests.Cells?.GetObjWithIndex(currentIndex) is { } cell)
        {
            if (ServiceLocator.Find<PlaneMovePointerObject>() is { } pointer)
            {
                pointer.Show(cell.Transform.Position);

                // An empty cell has no first child, and asking it for one would throw.
                if (cell.Transform.ChildCount > 0)
                    pointer.Transform.SetParent(cell.Transform.GetChild(0));
            }

            // A flying occupant is left alone, and so is an empty cell; the popups close all the
            // same.
            if (BaseCells.Occupant(cell) is { isFlying: false } entity)
            {
                entity.ReplacePrePosition(cell.Transform.Position);
                // The view is moved onto the cell along with the stored position, so the two agree
                // when the move begins.
                if (entity.hasView)
                    entity.view.value.Transform.Position = cell.Transform.Position;
                entity.isWatingForMove = true;
                // The wait is marked on the entity and on the input's tick entity; without a tick
                // entity this assignment is skipped.
                Contexts.sharedInstance.input.tickEntity?.isWaitingAEntityMoveState = true;
            }
        }

        // Clears the menu away so that the next tap can reach the cells.
        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
    }

    public void OnSellClick()
    {
        if (_buildingData is not { } record)
            return;

        var name = ServiceLocator.Get<BuildingStatDatabase>().GetDataById(record.Id)?.DisplayName ?? string.Empty;
        // Nothing is sold yet: the confirmation gets the sell value, the name and the level, and
        // an unknown value becomes an empty list.
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupSellConfirm>(new object[]
        {
            MathHelper.GetSellValue(record.position) ?? [], UIText.Get(name), record.level,
        });
    }

    public void OnSwapClick()
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        // The id of the present unit goes along, or -1 when the cell has none, followed by the
        // defenders and the cell to fill.
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupSelectingDefender>(new object[]
        {
            _buildingData?.Id ?? -1, master.listDefender, DefenderPopupType.DEFENDER,
            ServiceLocatorLazy.Instance.Resolve<BuildingDefenderAPIHandler>(), currentIndex,
        });
    }

    /// <summary>Knocks down what stands under the tap in the base's view alone; no request goes with it.</summary>
    public void DestroyLighting()
    {
        // Goes by the selection instead of currentIndex, so the cell has to be selected still.
        if (BaseCells.UnderSelection() is { } cell && BaseCells.Occupant(cell) is { } entity)
            entity.ReplaceDestroyed(DestroyType.Die);
    }

    /// <summary>
    /// The caption lasts until FillTowerCell next writes its own for a tower.
    /// </summary>
    public void SubObjecttiveDefenderOption() => txtLevelUp.Text = UIText.Get("!!HERO");

    public void ObjectiveDefenderOption() => txtLevelUp.Text = UIText.Get("!!BOSS");

    public void OnChooseDefenderClick()
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        // Differs from OnSwapClick in offering characters and using the hero handler, for both the
        // hero and the boss spot.
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupSelectingDefender>(new object[]
        {
            _buildingData?.Id ?? -1, master.listCharacter.ToList(), tileName == "7" ? DefenderPopupType.BOSS : DefenderPopupType.HERO,
            ServiceLocatorLazy.Instance.Resolve<BuildingHeroAPIHandler>(), currentIndex,
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Stays subscribed while the menu is closed, which is why LevelUpBuildingStatus checks
        // IsOpened.
        LevelUps.BuildingLevelUpTowerSignal.AddListener(LevelUpBuildingStatus);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Log.Info("UIInfoTowerHUD start");
    }

    protected override void OnDestroy()
    {
        // Looks for an existing handler only, so that destroying the view does not create one.
        ServiceLocatorLazy.Instance.Resolve<BuildingLevelUpAPIHandler>(onlyExisting: true)?.BuildingLevelUpTowerSignal
            .RemoveListener(LevelUpBuildingStatus);
        base.OnDestroy();
    }

    /// <summary>As wide as the upgrade, so that every caption, "DI CHUYỂN" among them, keeps the same size.</summary>
    private const float ButtonWidth = 150;

    private const float ButtonHeight = 150;

    /// <summary>
    /// The tier-up button, the level-up button and the badge share UpgradeSlot, so they take one
    /// place on the ring between them. The holders, not the buttons inside, are what FillData shows
    /// and hides.
    /// </summary>
    [Popup]
    internal static Node Layout(UIInfoTowerHUD view) =>
        TowerHud.Panel(view, () => TowerRequests.Cells?.GetObjWithIndex(view.currentIndex), new Vector2(560, 560),
                Kit.Rect("Buttons",
                        Kit.Rect("UpgradeSlot",
                                Kit.Rect("UpgradeHolder",
                                        Kit.Button("Upgrade", Tone.Main, Kit.Column(Kit.Icon(null, 48).Named("LevelUpIcon").Into(out view.levelUpIcon),
                                                Kit.ButtonCaption("!!TIER_UP").Into(out view.txtLevelUp)).Gap(2))
                                            .Size(ButtonWidth, ButtonHeight).OnClick(view.OnUpgradeClick)
                                            .With<BaseBuildingButtonChangeColor>()
                                            .Into(out view.upgradeColor))
                                    .Size(ButtonWidth, ButtonHeight).Into(out view.upgradeHolder),
                                Kit.Rect("BottomLevelUp",
                                        Kit.Button("LevelUp", Tone.Main, Kit.Column(Kit.Icon(Icons.Upgrade, 40),
                                                Kit.ButtonCaption("!!LEVEL_UP"), CurrencyView.Price(20).Into(out view.lblUpgradeCost)).Gap(2))
                                            .Size(ButtonWidth, ButtonHeight).OnClick(view.OnUpgradeClick))
                                    .Size(ButtonWidth, ButtonHeight).Into(out view.bottomLevelUp),
                                Kit.Badge().Into(out view.badge))
                            .Size(ButtonWidth, ButtonHeight).Into(out view.upgradeSlot),
                        Hold("InfoHolder", Kit.Button("Info", Tone.Neutral, Kit.Column(Kit.Icon(Icons.Info, 48).Named("InfoIcon").Into(out view.infoIcon),
                                    Kit.ButtonCaption("!!INFO").Into(out view.txtInfo)).Gap(4))
                            .Size(ButtonWidth, ButtonHeight).OnClick(view.OnInfoClick)).Into(out view.infoHolder),
                        Hold("MoveHolder", Kit.Button("Move", Tone.Neutral, Kit.Column(Kit.Icon(Icons.Hand, 48), Kit.ButtonCaption("!!MOVE")).Gap(4))
                            .Size(ButtonWidth, ButtonHeight).OnClick(view.OnMoveClick)).Into(out view.moveHolder),
                        Hold("SwapHolder", Kit.Button("Swap", Tone.Neutral, Kit.Column(Kit.Icon(Icons.Reload, 48), Kit.ButtonCaption("!!SWAP")).Gap(4))
                            .Size(ButtonWidth, ButtonHeight).OnClick(view.OnSwapClick)).Into(out view.swapHolder),
                        Hold("ChooseHolder", Kit.Button("Choose", Tone.Confirm, Kit.Column(Kit.Icon(Icons.Person, 48), Kit.ButtonCaption("!!CHOOSE")).Gap(4))
                            .Size(ButtonWidth, ButtonHeight).OnClick(view.OnChooseDefenderClick)).Into(out view.chooseHolder),
                        Hold("SellHolder", Kit.Button("Sell", Tone.Warning, Kit.Column(Kit.Icon(Icons.Gold, 48), Kit.ButtonCaption("!!SELL")).Gap(4))
                            .Size(ButtonWidth, ButtonHeight).OnClick(view.OnSellClick)).Into(out view.sellHolder),
                        Hold("DestroyHolder", Kit.Button("Destroy", Tone.Warning, Kit.Column(Kit.Icon(Icons.Trash, 48), Kit.ButtonCaption("!!DESTROY")).Gap(4))
                            .Size(ButtonWidth, ButtonHeight).OnClick(view.DestroyLighting)).Into(out view.destroyHolder))
                    .Fill()
                    .With<CustomRadialLayout>(ring => (ring.fDistance, ring.MaxAngle, ring.StartAngle, ring.autoEquallyDivided) = (200, 360, 90, true)))
            .ScreenId("Base:TowerInfo");

    /// <summary>
    /// Wraps a button in a holder of the same size, giving FillData one object to switch.
    /// </summary>
    private static Node Hold(string name, Node button) => Kit.Rect(name, button).Size(ButtonWidth, ButtonHeight);

    [Gallery("hud-tower-info", Boot = true)]
    private static void Sample()
    {
        // The record has to exist before the popup opens, because FillData looks it up by this
        // index.
        TowerRequests.Records.AddBuilding(1343, new BaseBuildingData(2, 1, 1343, BaseBuildingObjectType.Tower, null));
        UIGallery.Popup<UIInfoTowerHUD>(1343);
    }

    [Gallery("hud-tower-info-tier-up", Boot = true)]
    private static void TierUp()
    {
        // At level 3 the tier-up appears only if tower 1 has no level 4 and has next towers.
        TowerRequests.Records.AddBuilding(1343, new BaseBuildingData(3, 1, 1343, BaseBuildingObjectType.Tower, null));
        UIGallery.Popup<UIInfoTowerHUD>(1343);
    }
}
