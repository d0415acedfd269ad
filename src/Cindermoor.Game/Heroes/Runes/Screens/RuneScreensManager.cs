/*
 * Every listing of runes goes through ShowInventory, which asks the inventory controller for the
 * filtered runes, opens or reloads the inventory view and remembers the filter. Signals for an
 * equip or unequip, a sale, a change of sell mode and a selected item then lead back to it or to
 * the detail panels, so those panels follow the data without polling. OnCreate has to run before
 * anything else here, because it fetches the controller that the listing and sell-mode methods
 * use. The hero's stat tab and the rune tree are looked up at each use and passed over when
 * absent.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Opens and closes the rune screens of the hero room together: the inventory, the panel of the rune chosen in it, the
/// panel of the rune worn in the chosen slot, and the sell panel. The rune tree drives it.
/// </summary>
public sealed partial class RuneScreensManager : View
{
    internal RuneInventoryView _runeInventoryView = null!;
    internal RuneInfoPanelView _runeInfoPanelView = null!;
    internal RuneInfoPanelView _runeEquipedInfoPanelView = null!;
    internal SellSelectedItemPanelView _sellSelectedItemPanelView = null!;
    internal SceneObject blockBG = null!;

    private readonly SignalListeners listeners = new();
    private RuneInventoryController _runeInventoryController = null!;
    /// <summary>
    /// The filter of the last ShowInventory call, null included. Closing the screens does not clear
    /// it, so a later GroupRuneBySlot starts from it again.
    /// </summary>
    private Func<IRune, bool>? _curRuneFilterState;

    public HeroRoomInfoTabView? RoomInfoTabView => ServiceLocator.Find<HeroRoomInfoTabView>();

    public RuneTreePreviewController? RuneTreePreview => ServiceLocator.Find<RuneTreePreviewController>();

    public RuneInventoryView InventoryView => _runeInventoryView;

    public RuneInfoPanelView InfoPanelView => _runeInfoPanelView;

    public RuneInfoPanelView RuneEquipedInfoPanelView => _runeEquipedInfoPanelView;

    /// <summary>
    /// Read afresh at each call, so a rebuild follows the slot selected at that moment: a slot with
    /// Position 3 gives 3, while no tree or no selected slot gives 0.
    /// </summary>
    private int SlotPriority => RuneTreePreview?.currentSelectedSlot?.Position ?? 0;

    public void ShowInventory(Func<IRune, bool>? filter, int slotPriority)
    {
        var content = _runeInventoryController.GetFilteredRuneListByElement(filter, slotPriority);
        if (_runeInventoryView.IsOpened)
        {
            // An inventory already open keeps its scroll position, so a rebuild after an equip or
            // a sale does not throw the player back to the start.
            _runeInventoryView.ReloadData(content, isKeepPosition: true);
        }
        else
        {
            _runeInventoryView.OpenPanel();
            _runeInventoryView.ReloadData(content, isKeepPosition: false);
            blockBG.SetActive(true);
            RoomInfoTabView?.SetActiveLevelUpBonusStat(false);
        }

        _curRuneFilterState = filter;
    }

    public void ShowFilteredRunes(Func<IRune, bool>? filter) => ShowInventory(filter, SlotPriority);

    /// <summary>
    /// The lambda reads ListNewGainedRune whenever it is run, not when it is made, so a later
    /// rebuild with this remembered filter goes by the list as it stands then.
    /// </summary>
    public void LoadAndShowRunes() => ShowInventory(rune => _runeInventoryController.ListNewGainedRune.Contains(rune.Id), SlotPriority);

    public void GroupRuneBySlot() => ShowInventory(_curRuneFilterState, SlotPriority);

    public void ShowRuneInfoPanelView(Rune data)
    {
        _runeInfoPanelView.OpenPanel(data);
        RoomInfoTabView?.ShowComparisionEntityBonusStatValue(data);
    }

    public void ShowRuneEquipedInfoPanelView(Rune data) => _runeEquipedInfoPanelView.OpenPanel(data);

    public void ShowSellSelectedItemPanelView(ICollection<int> runeIds) => _sellSelectedItemPanelView.OpenPanel(runeIds);

    /// <summary>
    /// Undoes both halves of ShowRuneInfoPanelView. Closing the panel directly would leave the
    /// rune's comparison values standing in the stat tab.
    /// </summary>
    public void HideRuneInfoPanel()
    {
        _runeInfoPanelView.ClosePanel();
        RoomInfoTabView?.ResetEntityBonusStatValue();
    }

    public void HideRuneEquipedInfoPanel() => _runeEquipedInfoPanelView.ClosePanel();

    public void HideSellSelectedItemPanelView() => _sellSelectedItemPanelView.ClosePanel();

    public void HideAllInventoryView()
    {
        // Leaves sell mode first, which also closes the sell panel and unblocks the info panel's
        // buttons; otherwise the next opening would start in sell mode.
        OnRequestSwitchSellMode(false);
        _runeInventoryView.ClosePanel();
        HideRuneInfoPanel();
        _runeEquipedInfoPanelView.ClosePanel();
        RuneTreePreview?.RefreshRuneTree(true);
        blockBG.SetActive(false);
        RoomInfoTabView?.SetActiveLevelUpBonusStat(true);
    }

    public void OnRequestSwitchSellMode(bool isSellMode)
    {
        if (isSellMode)
        {
            _runeInventoryController.ChangeListSelectedRuneToSellMode();
            _runeInfoPanelView.BlockGroupButton(true);
            // The selection is read after the controller has switched mode, and ToList hands the
            // panel a copy of the ids rather than the dictionary's live key view.
            _sellSelectedItemPanelView.OpenPanel(_runeInventoryController.ListSelectedRunes.Keys.ToList());
            _runeEquipedInfoPanelView.ClosePanel();
            return;
        }

        _runeInventoryController.ChangeListSelectedRuneToNormalMode();
        _runeInfoPanelView.BlockGroupButton(false);
        _sellSelectedItemPanelView.ClosePanel();
    }

    /// <summary>
    /// Also runs when a failed request is rolled back: an undone equip arrives with false and
    /// closes the worn rune's panel, an undone unequip arrives with true.
    /// </summary>
    public void OnSwitchEquipRuneSuccess(Rune runeData, bool isEquip)
    {
        if (!_runeInventoryView.IsOpened)
        {
            return;
        }

        ShowInventory(_curRuneFilterState, SlotPriority);
        if (!isEquip)
        {
            _runeEquipedInfoPanelView.ClosePanel();
            return;
        }

        HideRuneInfoPanel();
        // A worn-rune panel that is open and already holds a rune is left as it is.
        if (!_runeEquipedInfoPanelView.IsOpened || _runeEquipedInfoPanelView.CurRuneData == null)
        {
            _runeEquipedInfoPanelView.OpenPanel(runeData);
        }
    }

    /// <summary>
    /// The sale is answered after the inventory may have closed: the runes are gone and paid for by then whatever is
    /// shown, so only an open inventory is rebuilt, and the player is told in any case.
    /// </summary>
    public void OnSellRuneSuccess(ICollection<Cost> listCrystal)
    {
        if (_runeInventoryView.IsOpened)
        {
            ShowInventory(_curRuneFilterState, SlotPriority);
        }

        HideRuneInfoPanel();
        // The list has one price per rune sold, not a sum: three runes give three entries.
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupSellSelectedRuneSuccess>(listCrystal);
    }

    /// <summary>
    /// A deselected item and a selected one without a rune end alike, with the panel closed and the
    /// comparison reset.
    /// </summary>
    public void OnRequestSelectRune(RuneInventoryItemView runeInventoryItem)
    {
        if (runeInventoryItem.IsSelected && runeInventoryItem.RuneData is { } rune)
        {
            ShowRuneInfoPanelView(rune);
        }
        else
        {
            HideRuneInfoPanel();
        }
    }

    protected override void OnCreate()
    {
        ServiceLocator.Replace(this);
        _runeInventoryController = ServiceLocator.Get<RuneInventoryController>();
        blockBG.SetActive(false);
    }

    protected override void OnStart()
    {
        listeners.Add(ServiceLocator.Find<RuneSwitchEquipSuccessSignal>(), OnSwitchEquipRuneSuccess);
        listeners.Add(ServiceLocator.Find<RuneInventorySwitchSellModeSignal>(), OnRequestSwitchSellMode);
        listeners.Add(ServiceLocator.Find<SellSelectedRuneSuccessSignal>(), OnSellRuneSuccess);
        listeners.Add(ServiceLocator.Find<RuneInventoryItemSelectedSignal>(), OnRequestSelectRune);
    }

    protected override void OnDestroy()
    {
        // Without this, a signal that outlives the view would go on calling its handlers.
        listeners.RemoveAll();
        ServiceLocator.Withdraw(this);
    }
}
