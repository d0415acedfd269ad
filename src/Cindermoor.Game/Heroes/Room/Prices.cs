namespace Vexhollow.Devevez;

internal static class Prices
{
    /// <summary>A price on a plate, showing a currency's icon from the start, before it is given its amount.</summary>
    public static Node Plate(string currency) =>
        CurrencyView.PricePlate().Configure<CurrencyView>(view => view.currencyName = currency);

    /// <summary>An amount with its icon, likewise.</summary>
    public static Node Amount(string currency) =>
        CurrencyView.Amount().Configure<CurrencyView>(view => view.currencyName = currency);
}
