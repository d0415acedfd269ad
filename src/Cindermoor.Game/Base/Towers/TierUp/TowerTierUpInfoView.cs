/*
 * Describes one tower and, on its button, orders it for the selected cell. FillData stores the id
 * and flags that a later click relies on. OnBuildClick leads through CallTower to GetBuildingData,
 * which checks price and cell and sends the request through CallAPI. Only if that yields a recipe
 * are the popups closed and the tower's introduction called.
 */
namespace Vexhollow.Devevez;

/// <summary>The chosen card's tower in full, with the button that turns the tapped tower into it.</summary>
public sealed class TowerTierUpInfoView : Component
{
    internal Label txtName = null!;
    internal Label txtDesc = null!;
    internal Button upgradeButton = null!;
    internal readonly List<CurrencyView> costViews = [];

    private string lockedMessage = "";
    private int _buildingId;

    public bool IsLocked { get; private set; }

    public bool IsDisabled { get; private set; }

    public List<Cost> ShownCosts { get; private set; } = [];

    public void FillData(int id, bool isDisable)
    {
        (_buildingId, IsDisabled) = (id, isDisable);
        if (ServiceLocator.Get<BuildingStatDatabase>().GetDataById(id) is { } kind)
        {
            txtName.Text = UIText.Get(kind.DisplayName);
            txtDesc.Text = UIText.Get(kind.Description);
            ShownCosts = TowerCosts.Show(kind, costViews);
            (IsLocked, lockedMessage) = TowerCosts.Lock(id);
        }

        // Grey is only a look here: the button keeps its listener, so a tap can still explain what
        // is missing.
        upgradeButton.GetComponent<GroupChangeGrayScale>()!.SetGrayScale(IsDisabled || IsLocked);
    }

    public void OnBuildClick()
    {
        // The popup passes isDisable as true for locked towers as well, so this one flag covers
        // both cases. The toast then tells them apart: the league to reach if locked, otherwise
        // that the upgrade is not available.
        if (!IsDisabled)
            CallTower(_buildingId);
        else
            ServiceLocator.Get<ToastMessage>().ShowMessage(IsLocked ? lockedMessage : "!!UPGRADE_NOT_AVAILABLE", true);
    }

    public void CallTower(int id)
    {
        // This is more than a lookup, as a non-null result means the request has been sent. On
        // null the popups stay open, so the player can pick another card.
        if (GetBuildingData(id) is null)
            return;

        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
        ShowBuildingTutorialInfo(id);
    }

    /// <summary>The new tower's recipe on the cell under the tap, once its request is on its way; null when it cannot be paid or there is no cell.</summary>
    public BuildingData? GetBuildingData(int id)
    {
        var costs = ServiceLocator.Get<BuildingStatDatabase>().GetDataById(id)?.GetLevelData(1)?.levelUpCosts ?? [];
        // The price is checked first, and Affordable shows its own toast; a missing cell returns
        // null without a message. An empty cost list counts as affordable.
        if (!TowerCosts.Affordable(costs) || BaseCells.UnderSelection() is not { } cell)
            return null;

        var data = new BuildingData { id = id, parentTransform = cell.Transform, position = cell.Transform.Position };
        CallAPI(cell, id);
        return data;
    }

    public void CallAPI(SceneObject cell, int id)
    {
        // The index comes from the cell under the selection, not from the one the popup was filled
        // with.
        var index = BaseCells.IndexOf(cell);
        ServiceLocatorLazy.Instance.Resolve<BuildingTierUpAPIHandler>().SendRaw(id, index);
        // Marks the same index that was sent; without a map in the scene this step is skipped.
        ServiceLocator.Find<DynamicGridBaseMap>()?.MarkTileProcessing(index);
    }

    public void ShowBuildingTutorialInfo(int id) => UIBuildingTowerHUD.ShowBuildingTutorialInfo(id);

    protected override void OnStart() => upgradeButton.Clicked.AddListener(OnBuildClick);

    protected override void OnDestroy() => upgradeButton.Clicked.RemoveAllListeners();

    internal static Node Layout(TowerTierUpInfoView view) =>
        Kit.Column(
                Kit.Title("", 28).Into(out view.txtName),
                Kit.Body().Wrap().Width(640).Into(out view.txtDesc),
                Kit.Button("TierUp", Tone.Main, Kit.ButtonCaption("!!TIER_UP"),
                        Kit.Row(CurrencyView.Price(24).Into(view.costViews), CurrencyView.Price(24).Into(view.costViews)).Gap(8))
                    .With<GroupChangeGrayScale>().Into(out view.upgradeButton))
            .Named("TierUpInfo").Gap(8);
}
