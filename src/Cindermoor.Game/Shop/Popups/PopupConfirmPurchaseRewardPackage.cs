/*
 * Adds a buy button to the reward popup. FillData passes the rewards to the base class and keeps
 * the price and the action; Buy, hooked up in OnCreate, first asks whether the player can use that
 * amount, then runs the action and closes. When the answer is no, the popup stays open.
 */
namespace Vexhollow.Devevez;

/// <summary>A reward package with a price: buys back a missed day of a login calendar.</summary>
public sealed class PopupConfirmPurchaseRewardPackage : PopupRewardPackageInfo
{
    internal CurrencyView purchaseCostView = null!;
    internal Button btnPurchase = null!;

    private Action? purchase;
    private Cost price;

    /// <summary>Takes the rewards, the price, and what buying does.</summary>
    public override void FillData(object data)
    {
        // Data of another shape, such as an array of two, is dropped before any field changes, so
        // earlier rewards, price and action stay.
        if (data is not object[] { Length: >= 3 } parts)
        {
            return;
        }

        base.FillData(parts[0]);
        price = (Cost)parts[1];
        purchase = parts[2] as Action;
        purchaseCostView.UpdateView(price);
    }

    public void Buy()
    {
        // One copy serves both the check and the call, so refilling the popup meanwhile cannot
        // swap the action.
        var buy = purchase;
        if (ServiceLocator.Get<PlayerGameDataMaster>().playerData.IsAbleToUseCurrency(
                price.Name, price.Value, showUpSell: true, showNotEnoughMessage: true, onSold: buy))
        {
            buy?.Invoke();
            CloseMe();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnPurchase.Clicked.AddListener(Buy);
    }

    [Popup]
    private static Node Layout(PopupConfirmPurchaseRewardPackage view) =>
        Frame(view,
                Kit.Button("Purchase", Tone.Main, Kit.ButtonText("!!BUY", 26), CurrencyView.PricePlate().Into(out view.purchaseCostView))
                    .Size(280, 72).Into(out view.btnPurchase))
            .ScreenId("Base:BuyRewardPackage");

    [Gallery("popup-buy-reward-package", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupConfirmPurchaseRewardPackage>(
        new object[] { new List<Cost> { new(500, "Gold") }, new Cost(10, "Gem"), (Action)(() => { }) });
}
