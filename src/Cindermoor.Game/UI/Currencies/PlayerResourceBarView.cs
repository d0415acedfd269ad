/*
 * Builds a row of counters by cloning one hidden prototype for each listed currency that the
 * player has. Row fills the list and the prototype, which OnStart then reads. Each clone gets its
 * first amount directly and, if isNeedToUpdateValue is set, later ones through a subscription.
 */
namespace Vexhollow.Devevez;

/// <summary>A row with the player's amount of each listed currency that they own.</summary>
public sealed class PlayerResourceBarView : Component
{
    internal Transform root = null!;
    internal CurrencyView currencyViewPrefab = null!;
    internal List<string> resourceNeedToShow = [];
    internal bool isNeedToUpdateValue = true;

    internal static Node Row(params IEnumerable<string> currencies) => Node.Of<PlayerResourceBarView>(view =>
    {
        view.resourceNeedToShow = [.. currencies];
        return Kit.Row(
            Kit.Row().Named("Counters").Gap(8).Into(out view.root),
            Node.Prototype<CurrencyViewWithCapacity>(CurrencyViewWithCapacity.Layout).Inactive()
                .Into(out view.currencyViewPrefab)).Named("ResourceBar");
    });

    protected override void OnStart()
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        root.Clear();
        // Ownership is checked only here, so a currency gained later gets no counter in this row.
        foreach (var name in resourceNeedToShow.Where(player.HasCurrency))
        {
            var view = Instantiate(currencyViewPrefab, root);
            view.Name = name;
            // The prototype is inactive, so its clone has to be switched on.
            view.Object.SetActive(true);
            view.UpdateView(player.GetResourceValue(name), name);
            if (isNeedToUpdateValue)
            {
                // Tied to the row, not to the single counter.
                player.SubscribeResource(name, amount => view.UpdateValue(amount))?.AddTo(this);
            }
        }
    }
}
