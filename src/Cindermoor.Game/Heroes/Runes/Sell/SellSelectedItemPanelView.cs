/*
 * Keeps the set of runes picked for sale in step with the crystals they would give. OpenPanel
 * subscribes to the item-selected signal and loads the first picks; each later tap toggles one
 * rune in both the id list and the crystal display, then RefreshView updates the count. When no
 * crystals are left the panel closes itself, which switches sell mode off and unsubscribes.
 */
namespace Vexhollow.Devevez;

/// <summary>While selling: how many runes are picked and what they are worth, with the button that asks to sell them.</summary>
public sealed class SellSelectedItemPanelView : PanelView
{
    internal Label txtTitle = null!;
    internal Button btnSell = null!;
    internal ListElementCrystalView _listElementCrystal = null!;

    private readonly List<int> _listSellSelectedRune = [];
    private RuneInventoryItemSelectedSignal? _itemSelectedSignal;

    /// <summary>
    /// This is the live list, not a snapshot: it changes with each tap.
    /// </summary>
    public IReadOnlyList<int> ListSellSelectedRune => _listSellSelectedRune;

    public void OpenPanel(ICollection<int> listRuneId)
    {
        // Opening comes before SetData because an empty selection closes the panel at once, and
        // ClosePanel does nothing unless the panel is open.
        OpenPanel();
        _itemSelectedSignal ??= ServiceLocator.Find<RuneInventoryItemSelectedSignal>();
        // Removing first keeps one subscription when the panel is opened again while open; with
        // two, a single tap would add the rune and take it straight out again.
        _itemSelectedSignal?.RemoveListener(OnRequestSelectRune);
        _itemSelectedSignal?.AddListener(OnRequestSelectRune);
        SetData(listRuneId);
    }

    public void SetData(ICollection<int> listRuneId)
    {
        // The argument must not be this panel's own list, since clearing would empty it before it
        // is copied.
        _listSellSelectedRune.Clear();
        _listSellSelectedRune.AddRange(listRuneId);
        _listElementCrystal.RefreshData();
        _listElementCrystal.AddCrystals(_listSellSelectedRune);
        RefreshView();
    }

    /// <summary>Nothing picked, nothing to sell: the panel closes, and selling ends with it.</summary>
    public void RefreshView()
    {
        // The test is on the crystals displayed, not on the number of ids picked.
        if (_listElementCrystal.CrystalCount == 0)
        {
            ClosePanel();
            return;
        }

        txtTitle.Text = UIText.Get("!!RUNE_SELECTED_COUNT", _listSellSelectedRune.Count);
    }

    public void OnRequestSelectRune(RuneInventoryItemView itemView)
    {
        if (itemView.RuneData is not { } rune)
        {
            return;
        }

        // Remove doubles as the test for being picked: with 4 and 7 picked, tapping 7 leaves 4 and
        // subtracts its crystals, while tapping 9 adds it. Both branches must use the same recycle
        // cost, or the total drifts from the picks.
        if (_listSellSelectedRune.Remove(rune.Id))
        {
            _listElementCrystal.SubCrystal(rune.GetRecycleCost());
        }
        else
        {
            _listSellSelectedRune.Add(rune.Id);
            _listElementCrystal.AddCrystals(rune.GetRecycleCost());
        }

        RefreshView();
    }

    /// <summary>The popup gets a list of its own, which the sale's answer needs unchanged.</summary>
    public void OnClickBtnSell() =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupConfirmSellSelectedRune>(_listSellSelectedRune.ToList());

    public override void ClosePanel()
    {
        // The signal goes out only when an open panel closes, so repeated calls don't announce the
        // end of selling again.
        if (!IsOpened)
        {
            return;
        }

        base.ClosePanel();
        ServiceLocator.Find<RuneInventorySwitchSellModeSignal>()?.Dispatch(false);
        _itemSelectedSignal?.RemoveListener(OnRequestSelectRune);
    }

    internal static Node Layout(SellSelectedItemPanelView view) =>
        Kit.Panel(
                Kit.Row(
                        Kit.Column(
                                Kit.Title("", 20).Named("Count").Into(out view.txtTitle),
                                Node.Of<ListElementCrystalView>(ListElementCrystalView.Layout).Into(out view._listElementCrystal))
                            .Gap(4).GrowX(),
                        Kit.Button("ButtonSell", "!!SELL", Tone.Warning).OnClick(view.OnClickBtnSell).Into(out view.btnSell))
                    .Gap(12).GrowX())
            .Named("SellPanel").Pad(16);
}
