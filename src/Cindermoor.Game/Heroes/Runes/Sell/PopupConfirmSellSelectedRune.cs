/*
 * Shows what a batch of runes is worth and sells it only on a yes. FillData takes the ids from
 * whoever opens the popup and fills the question and the crystal rows from them. Both buttons go
 * through CloseMe, which switches sell mode off, and only the sell button then sends the kept ids
 * to RuneInventoryController.
 */
namespace Vexhollow.Devevez;

/// <summary>Asks before the chosen runes are sold. Either answer ends selling.</summary>
public sealed class PopupConfirmSellSelectedRune : BasePopupView
{
    internal Label txtDescConfirm = null!;
    internal ListElementCrystalView listCrystalViews = null!;
    internal Button btnSell = null!;
    internal Button btnNo = null!;

    private List<int> listSellSelectedRune = [];

    public override void FillData(object data)
    {
        // The spread makes a new list, so later changes to the caller's collection don't alter
        // which runes are sold.
        listSellSelectedRune = [.. (IEnumerable<int>)data];
        listCrystalViews.RefreshData();
        listCrystalViews.AddCrystals(listSellSelectedRune);
        txtDescConfirm.Text = UIText.Get("!!RUNE_DESC_SELL_CONFIRM", listSellSelectedRune.Count);
    }

    public override void CloseMe()
    {
        base.CloseMe();
        ServiceLocator.Find<RuneInventorySwitchSellModeSignal>()?.Dispatch(false);
    }

    public void OnClickBtnSell()
    {
        // Sell mode is already off when the request goes out; the ids survive because closing here
        // leaves the popup's own list alone.
        CloseMe();
        ServiceLocator.Get<RuneInventoryController>().RequestSellSelectedRune(listSellSelectedRune);
    }

    [Popup]
    internal static Node Layout(PopupConfirmSellSelectedRune view) =>
        Kit.Dialog(view, "!!SELL_RUNES",
            Kit.Body("", 24).Named("Question").Into(out view.txtDescConfirm),
            Kit.Well(Node.Of<ListElementCrystalView>(ListElementCrystalView.Layout).Into(out view.listCrystalViews)).Align(Anchor.Center),
            Kit.Row(
                Kit.Button("No", "!!NO", Tone.Neutral).OnClick(view.CloseMe).Into(out view.btnNo),
                Kit.Button("Sell", "!!SELL", Tone.Warning).OnClick(view.OnClickBtnSell).Into(out view.btnSell)).Gap(32));
}
