namespace Vexhollow.Devevez;

/// <summary>
/// The plus beside a counter: a currency with a refill offers its refill, gems lead to the gem shop, and anything else
/// to the market.
/// </summary>
public sealed class RefillCurrencyUI : Component
{
    internal Button refillButton = null!;
    internal string currencyName = "";

    public void ShowRefillPopup()
    {
        if (ServiceLocator.Find<RefillableCurrenciesDatabase>()?.GetDataByName(currencyName) != null)
        {
            PopupRefillCurrency.Show(currencyName, 1);
            return;
        }

        // A currency without a refill would get a refill at no price that the server refuses.

        ShopView.Show(currencyName == CurrencyData.GEM ? ShopTab.Gems : ShopTab.Market);
    }

    internal static Node Layout(RefillCurrencyUI view, string currency)
    {
        view.currencyName = currency;
        return Kit.RoundButton("TopUp", Icons.Plus, Tone.Confirm, 32).Into(out view.refillButton);
    }

    protected override void OnStart() => refillButton.Clicked.AddListener(ShowRefillPopup);

    protected override void OnDestroy() => refillButton.Clicked.RemoveListener(ShowRefillPopup);
}
