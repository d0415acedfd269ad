namespace Vexhollow.Devevez;

/// <summary>The plus beside the counter of a currency with a refill, such as food: it offers the refill.</summary>
public sealed class RefillCurrencyUI : Component
{
    internal Button refillButton = null!;
    internal string currencyName = "";

    public void ShowRefillPopup() => PopupRefillCurrency.Show(currencyName, 1);

    internal static Node Layout(RefillCurrencyUI view, string currency)
    {
        view.currencyName = currency;
        return Kit.RoundButton("TopUp", Icons.Plus, Tone.Confirm, 32).Into(out view.refillButton);
    }

    protected override void OnStart() => refillButton.Clicked.AddListener(ShowRefillPopup);

    protected override void OnDestroy() => refillButton.Clicked.RemoveListener(ShowRefillPopup);
}
