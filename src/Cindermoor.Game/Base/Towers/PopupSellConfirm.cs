namespace Vexhollow.Devevez;

/// <summary>Asks before a building is sold, with what selling gives back.</summary>
public sealed class PopupSellConfirm : BasePopupView
{
    internal Label txtMessage = null!;
    internal CurrencyView refund0 = null!;
    internal CurrencyView refund1 = null!;

    private int index = -1;

    public override void FillData(object data)
    {
        var arguments = (object[])data;
        var refund = (List<Cost>)arguments[0];
        index = (int)arguments[3];
        txtMessage.Text = UIText.Get("!!SELL_CONFIRM", arguments[1], arguments[2]);
        CurrencyView[] views = [refund0, refund1];
        for (var i = 0; i < views.Length; i++)
        {
            views[i].Object.SetActive(i < refund.Count);
            if (i < refund.Count)
            {
                views[i].UpdateCurrency(refund[i].Name);
                views[i].UpdateValue(refund[i].Value);
            }
        }
    }

    /// <summary>The view goes at once; the record waits for the server.</summary>
    public void OnConfirm()
    {
        if (index < 1)
            return;

        TowerRequests.EntityOn(index)?.ReplaceDestroyed(DestroyType.Die);
        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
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
                    Kit.Button("Confirm", "!!SELL", Tone.Warning).OnClick(view.OnConfirm)).Gap(32))
            .ScreenId("Base:Sell");

    [Gallery("popup-sell-tower", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupSellConfirm>(new object[]
    {
        new List<Cost> { new(270, CurrencyData.GOLD), new(90, CurrencyData.MANA) }, UIText.Get("!!T_SNIPER_DNAME"), 3, 1343,
    });
}
