/*
 * Shows what a sale would give back and, once confirmed, removes the building from the base and
 * asks the server to do the same. FillData only fills the dialog. The building to sell is not
 * among its arguments: Sell reads the selected index from the shared game state when the button is
 * pressed, so the selection has to stand until then.
 */
namespace Vexhollow.Devevez;

/// <summary>Asks before a building is sold, with what selling gives back.</summary>
public sealed class PopupSellConfirm : BasePopupView
{
    internal Label txtMessage = null!;
    internal CurrencyView refund0 = null!;
    internal CurrencyView refund1 = null!;

    /// <param name="data">The refund, the building's name as shown and its level.</param>
    public override void FillData(object data)
    {
        // The order is fixed: refund list, shown name, level. The casts throw if the first entry
        // is not a List<Cost>.
        var arguments = (object[])data;
        var refund = (List<Cost>)arguments[0];
        txtMessage.Text = UIText.Get("!!SELL_CONFIRM", arguments[1], arguments[2]);
        CurrencyView[] views = [refund0, refund1];
        for (var i = 0; i < views.Length; i++)
        {
            // There are two views, so a refund of one cost hides refund1, and a third cost would
            // not be shown.
            views[i].Object.SetActive(i < refund.Count);
            if (i < refund.Count)
            {
                views[i].UpdateCurrency(refund[i].Name);
                views[i].UpdateValue(refund[i].Value);
            }
        }
    }

    /// <summary>Sells the building last selected on the base. The view goes at once; the record waits for the server.</summary>
    public void Sell()
    {
        var state = Contexts.sharedInstance.gameState;
        var index = state.hasSelectedBuildingIndex ? state.selectedBuildingIndex.value : 0;
        // No selection is read as 0, so it stops here along with other indices below 1, before an
        // entity is touched or a request sent.
        if (index < 1)
            return;

        if (TowerRequests.EntityOn(index) is { } tower)
        {
            // SelectedGameObjectSystem puts this throb on a selected tower; it is taken off before
            // the entity is marked as destroyed.
            if (tower.hasView && tower.view.value.GetComponent<PunchScaleObject>() is { } throb)
                EngineObject.DestroyImmediate(throb);
            tower.ReplaceDestroyed(DestroyType.Die);
        }

        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
        // Sent even when no entity was found on the cell, since the index alone identifies the
        // building.
        ServiceLocatorLazy.Instance.Resolve<BuildingDestroyAPIHandler>().SendRaw(index);
    }

    [Popup]
    internal static Node Layout(PopupSellConfirm view) =>
        Kit.Dialog(view, "!!SELL",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Body().Into(out view.txtMessage),
                Kit.Row(Kit.Pill(CurrencyView.Amount(28).Into(out view.refund0)), Kit.Pill(CurrencyView.Amount(28).Into(out view.refund1)))
                    .Gap(16),
                Kit.Row(
                    Kit.Button("Cancel", "!!CANCEL", Tone.Neutral).OnClick(view.CloseMe),
                    Kit.Button("Confirm", "!!SELL", Tone.Warning).OnClick(view.Sell)).Gap(32))
            .ScreenId("Base:Sell");

    [Gallery("popup-sell-tower", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupSellConfirm>(new object[]
    {
        new List<Cost> { new(270, CurrencyData.GOLD), new(90, CurrencyData.MANA) }, UIText.Get("!!T_SNIPER_DNAME"), 3,
    });
}
