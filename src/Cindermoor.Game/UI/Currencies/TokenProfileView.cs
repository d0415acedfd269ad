/*
 * Creates one counter for each token named in a comma-separated setting and counts it to every new
 * amount. OnCreate reads the names, and OnStart turns them into views through AddToken. Each
 * view's subscription remembers the amount last received, which is where the next count begins.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>A counter for each token currency that the tuning table lists.</summary>
public sealed class TokenProfileView : Component
{
    public List<CurrencyView> CurrencyViews = [];

    internal CurrencyView TokenPrefabs = null!;
    internal float maxTime = 1.5f;
    internal float minValue = 1;

    private string[] tokens = [];

    /// <summary>
    /// Division drops the remainder: 1,999,999 gives 1M and 2,500,000,000 gives 2B. The bounds are
    /// exclusive, so exactly 1,000,000 is written out in full.
    /// </summary>
    public static string ConvertGameNumberFormat(long value) => value switch
    {
        > 1_000_000_000 => Grouped(value / 1_000_000_000) + "B",
        > 1_000_000 => Grouped(value / 1_000_000) + "M",
        _ => Grouped(value),
    };

    public IEnumerator Count(Label text, long oldValue, long newValue, Image icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        return CurrencyCount.WithIcon(text, icon, oldValue, newValue, maxTime, minValue);
    }

    internal static Node Layout(TokenProfileView view) =>
        Kit.Row(Node.Prototype<CurrencyView>(token => CurrencyView.Layout(token).Catching())
            .Inactive().Into(out view.TokenPrefabs))
            .Named("Tokens");

    protected override void OnCreate() =>
        tokens = MiscParams.Get("CurrenciesTokenKey").Split(',', StringSplitOptions.RemoveEmptyEntries);

    protected override void OnStart() => CurrencyViews = [.. tokens.Select(AddToken)];

    private static string Grouped(long value) => value.ToString("n0", CultureInfo.CurrentCulture);

    private CurrencyView AddToken(string token)
    {
        var view = Instantiate(TokenPrefabs, Transform);
        view.Object.SetActive(true);
        view.UpdateCurrency(token);
        // Captured by the handler below and moved on with each amount: after 100, 150 and 180 the
        // second count runs from 150 to 180.
        var shown = view.PlayerData.GetResourceValue(token);
        view.PlayerData.SubscribeResource(token, amount =>
        {
            // The count is a routine on this object, so while the object is inactive the amount is
            // set at once instead.
            if (Object.ActiveInHierarchy)
            {
                StartRoutine(Count(view.GetTextValue(), shown, amount, view.Icon));
            }
            else
            {
                view.UpdateValue(amount);
            }

            shown = amount;
        })?.AddTo(this);
        ToolTipHelper.SetUITipComponent(view.Object, token);
        return view;
    }
}
