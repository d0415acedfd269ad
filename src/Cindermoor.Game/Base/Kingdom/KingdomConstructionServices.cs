/*
 * Decides whether a slot may be built on, sends the requests for it, and brings records and
 * entities up to date when a construction ends. TryConstructKingdomBuilding checks and sends;
 * AssignWorkerToSlot marks the slot as under construction; TryFinishContructAtSlot either asks for
 * the finish by request or, for a slot in listSkippedTimeKingdomBuilding, applies it directly
 * through ConstructingFinishAtSlot. Levels come from the player's battle records, where a slot
 * without a building counts as 0, and the rules are asked about the level after it. Changes of
 * player level or league refresh the slots' status.
 */
namespace Vexhollow.Devevez;

/// <summary>The rules for building on the kingdom's slots.</summary>
public sealed partial class KingdomConstructionServices : IDisposable
{
    private readonly CompositeDisposable subscriptions = [];

    public KingdomConstructionServices()
    {
        // Loads ahead with no callback, so no copies are spawned. The static loaders would not do
        // here: they go through Instance, which asks the locator for the very object being made.
        LoadAsyncGameObjectFromResource(TIMER_PROGRESS_PATH, null);
        LoadAsyncGameObjectFromResource(LOCK_STATUS_PATH, null);
        // Level and league are followed only after the user data has arrived, since the refresh
        // compares slots with the player's records.
        ServiceLocator.Get<PlayerGameDataMaster>().IsGetAllUserDataAfterFirstTimeLogin.Where(hasArrived => hasArrived)
            .SelectMany(_ => Player.MaxLeague.Merge(Player.level))
            .Subscribe(_ => OnPlayerUpgrade()).AddTo(subscriptions);
    }

    public static KingdomConstructionServices Instance => ServiceLocator.Get<KingdomConstructionServices>();

    /// <summary>Slots that were finished early, and so need no finish request.</summary>
    public List<string> listSkippedTimeKingdomBuilding { get; set; } = [];

    /// <summary>Slots whose first building has not made its entrance yet.</summary>
    public List<string> listSlotHasNewBuilding { get; set; } = [];

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    private static PlayerBattleData Records => ServiceLocator.Get<PlayerBattleData>();

    private static GameContext Game => Contexts.sharedInstance.game;

    public int GetKingdomBuildingCurLevel(string slotName) => Records.GetKingdomBuilding(slotName)?.Level ?? 0;

    /// <summary>
    /// Takes the level the building has now and asks about the next: a current level of 0 asks
    /// about level 1.
    /// </summary>
    public bool CheckKingdomBuildingUpgradeAble(KingdomBuildingStatData data, int currentLevel, string slotName) =>
        data.CheckUpgradable(currentLevel + 1, slotName);

    /// <summary>True when the player may build the next level and can pay for it; otherwise says what is missing.</summary>
    public bool TryConstructKingdomBuilding(string? slotName)
    {
        if (string.IsNullOrEmpty(slotName))
            return false;

        // The checks run from league to player level to workers to price, and the first that fails
        // decides what the player is told.
        var (data, level) = (StaticDataOf(slotName), GetKingdomBuildingCurLevel(slotName) + 1);
        if (!data.CheckRequiredLeague(level, out var league))
            return Refuse("!!UNLOCK_AT_LEAGUE", league);
        if (!data.CheckRequiredLevel(level, out var playerLevel))
            return Refuse("!!UNLOCK_AT_PLAYER_LEVEL", playerLevel);
        if (Records.listKingdomWorkers.Count == 0)
            return Refuse("!!KD_BUILDING_DESC_NO_BUILDER");

        // Having no workers at all was refused above with a message; here there are some but none
        // is free, which gets a popup for this slot.
        if (Records.GetFreeWorker() == null)
        {
            ServiceLocator.Find<IGamePopupManager>()?.ShowPopup<PopupConstructionWithNoWorker>(slotName);
            return false;
        }

        // True means that the request was sent, not that building has begun, and nothing is
        // deducted here. When the main price cannot be met the answer is false, though the player
        // may still accept the other currency and send the request from the popup.
        var cost = data.GetConstructionCost(level);
        if (Player.GetResourceValue(cost.Name) >= cost.Value)
        {
            Construct(slotName, alternative: false);
            return true;
        }

        OfferAlternative(slotName, data.GetAlterCost(level));
        return false;
    }

    public void AssignWorkerToSlot(KingdomBuildingWorker worker)
    {
        var slot = TryGetSlotEntity(worker.ConstructingSlot);
        // The worker is set before the status, so whoever reacts to Constructing finds it on the
        // slot. It also keeps OnRefreshKingdomSlot from marking a built slot as upgradable during
        // the work.
        slot.ReplaceNeedConstructionWorker(worker);
        if (slot.hasKingdomSlotStatus)
            slot.ReplaceKingdomSlotStatus(KingdomSlotStatus.Constructing);
    }

    /// <summary>
    /// Makes the slot's entity when there is none yet, which is why callers here use the result
    /// without a null check. A new entity may have no status, so they test for that.
    /// </summary>
    public GameEntity TryGetSlotEntity(string slotName) =>
        Game.GetEntityWithKingdomSlotName(slotName)
            ?? ServiceLocator.Get<EntityServices>().CreateKingdomSlotEntity(slotName, false);

    public void TryFinishContructAtSlot(string slotName)
    {
        // Remove both tests for the mark and takes it away, so one early finish skips one request
        // and the slot's next construction asks again.
        if (listSkippedTimeKingdomBuilding.Remove(slotName))
            ConstructingFinishAtSlot(slotName);
        else
            ServiceLocatorLazy.Instance.Resolve<KingdomBuildingConstructFinishAPIHandler>().SendRaw(slotName);
    }

    public void ConstructingFinishAtSlot(string slotName)
    {
        Records.listKingdomWorkers.Find(worker => worker.isBusy && worker.ConstructingSlot == slotName)?.Refresh();
        // A first building gets a record and is noted as new, then takes the same upgrade step as
        // an existing one.
        if (Records.GetKingdomBuilding(slotName) is not { } building)
        {
            building = Records.listKingdomBuildings[slotName] = new KingdomBuilding(slotName);
            listSlotHasNewBuilding.Add(slotName);
        }

        // The record is raised before the entity and status are worked out, because both read it:
        // with the record now at level 3, CanRise asks about level 4.
        building.UpgradeBuilding();
        ConstructKingdomBuilding(building);
    }

    public GameEntity ConstructKingdomBuilding(KingdomBuilding building)
    {
        var entity = Game.GetEntityWithKingdomBuildingSlotPosition(building.SlotName);
        if (entity != null)
            building.UpdateComponentForEntity(entity);
        entity ??= ServiceLocator.Get<EntityServices>().CreateBaseKingdomBuildingEntity(building);

        var slot = TryGetSlotEntity(building.SlotName);
        // A slot that is still Constructing keeps that status. Otherwise this may also lower it,
        // from Upgradable to None, when the next level is not allowed.
        if (slot.hasKingdomSlotStatus && slot.kingdomSlotStatus.Value != KingdomSlotStatus.Constructing)
            slot.ReplaceKingdomSlotStatus(CanRise(building.SlotName) ? KingdomSlotStatus.Upgradable : KingdomSlotStatus.None);
        return entity;
    }

    /// <summary>
    /// onSuccess runs at once when the player can pay, or later through onSold after a purchase.
    /// onFailure runs only through the cancel callback.
    /// </summary>
    public void CheckKingdomSlotCanFinishNow(KingdomBuildingWorker worker, Action onSuccess, Action? onFailure = null)
    {
        var price = worker.FinishNowCost;
        if (Player.IsAbleToUseCurrency(price.Name, price.Value, showUpSell: true, onSold: onSuccess, onCancel: onFailure))
            onSuccess();
    }

    /// <summary>
    /// Takes the running progress off the worker's entity, if there is any, and marks the slot so
    /// that TryFinishContructAtSlot sends no request for it.
    /// </summary>
    public void FinishNowConstructing(string slotName)
    {
        if (Game.GetEntityWithKingdomWorkerSlotPosition(slotName) is { hasConstructionProgress: true } worker)
            worker.RemoveConstructionProgress();
        listSkippedTimeKingdomBuilding.Add(slotName);
    }

    /// <summary>Raises the status of every slot whose next level has become allowed. It never lowers one.</summary>
    public void OnRefreshKingdomSlot()
    {
        foreach (var slot in Game.GetGroup(GameMatcher.AllOf(GameMatcher.KingdomSlotName, GameMatcher.KingdomSlotStatus)))
        {
            var name = slot.kingdomSlotName.Value;
            var isBuilt = Records.GetKingdomBuilding(name) != null;
            // A built slot may rise unless a worker is on it. An unbuilt one rises only from
            // Locked to Buildable, so one already Buildable or Constructing is passed over.
            if ((isBuilt ? !slot.hasNeedConstructionWorker : slot.kingdomSlotStatus.Value == KingdomSlotStatus.Locked)
                && CanRise(name))
                slot.ReplaceKingdomSlotStatus(isBuilt ? KingdomSlotStatus.Upgradable : KingdomSlotStatus.Buildable);
        }
    }

    public void Dispose() => subscriptions.Dispose();

    private static void Construct(string slotName, bool alternative) =>
        ServiceLocatorLazy.Instance.Resolve<KingdomBuildingConstructAPIHandler>().SendRaw(slotName, alternative);

    /// <summary>Asks whether the level may be paid in the other currency, over the popup that asked for it.</summary>
    private static void OfferAlternative(string slotName, Cost price)
    {
        var question = new PopupCommonData(
            SubTypePopup.Confirmation, UIText.Get("!!PURCHASE_CONFIRM"),
            UIText.Get("!!KD_BUILDING_DESC_USING_ALTER_CURRENCY", price.Value, UIText.Get($"!!{price.Name.ToUpperInvariant()}")),
            UIText.Get("!!CANCEL"), UIText.Get("!!YES"),
            btnRightAction: () =>
            {
                // The price is checked when the player agrees, not when the question opens, as the
                // balance may have changed in between. Either the check passes and the request
                // goes out now, or onSold sends it after a purchase.
                if (Player.IsAbleToUseCurrency(price.Name, price.Value, showUpSell: true, onSold: () => Construct(slotName, true)))
                    Construct(slotName, alternative: true);
            },
            showBtnClose: true, isCloseByBlurBg: true);
        ServiceLocator.Find<IGamePopupManager>()?.ShowPopup<PopupConfirmSummon>(
            question, onPopupLoaded: popup => popup.ClosedPreviousPopup = false);
    }

    private static KingdomBuildingStatData StaticDataOf(string slotName) =>
        ServiceLocator.Get<KingdomBuildingStatDatabase>()[slotName];

    /// <summary>
    /// The answer is false each time, so a failed check can show its message and return in one
    /// statement.
    /// </summary>
    private static bool Refuse(string message, params object[] values)
    {
        ServiceLocator.Get<ToastMessage>().ShowMessage(message, true, values);
        return false;
    }

    private bool CanRise(string slotName) =>
        CheckKingdomBuildingUpgradeAble(StaticDataOf(slotName), GetKingdomBuildingCurLevel(slotName), slotName);

    /// <summary>
    /// The refresh changes entities, so it is handed to the main thread whichever thread the new
    /// level or league came on.
    /// </summary>
    private void OnPlayerUpgrade() => MainThread.Send(OnRefreshKingdomSlot);
}
