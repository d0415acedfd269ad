namespace Vexhollow.Devevez;

/// <summary>
/// Chests that came already opened among other rewards, as a summon's: the opening presents each in turn from what it
/// held, with no request to wait for.
/// </summary>
public sealed class ReceivedChests : IChestAPI
{
    private ReceivedChests(ChestResourceItem chests) => Result = new(chests);

    public ReactiveProperty<ChestResourceItem?> Result { get; }

    /// <summary>Shows the opening of the chests, the first and every chest inside it, then the next and so on.</summary>
    public static void Present(IReadOnlyList<ChestResourceItem> chests)
    {
        if (chests.Count == 0)
            return;

        var first = new ChestResourceItem(chests[0].chestId, chests[0].chestItem);
        first.SubChests.AddRange(chests.Skip(1).SelectMany(chest => chest.SubChests));
        CountUpToPurse(first.SubChests.SelectMany(chest => chest.chestItem));
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<OpenChestView>(new object[] { first.chestId, new ReceivedChests(first) });
    }

    /// <summary>
    /// The items went to the purse with what brought them, before what came after them and before any price was paid, so
    /// what the purse held then is not what it holds as they open: each total ends where the purse now stands, less what
    /// the items still to open of that currency give. Shards that an unlock has spent since keep the moment they came.
    /// </summary>
    private static void CountUpToPurse(IEnumerable<IResourceItem> inOrder)
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        var toCome = new Dictionary<string, int>();
        foreach (var money in inOrder.OfType<CurrencyResourceItem>().Reverse())
        {
            var after = player.GetResourceValue(money.currencyName) - toCome.GetValueOrDefault(money.currencyName);
            toCome[money.currencyName] = toCome.GetValueOrDefault(money.currencyName) + money.amount;
            if (after >= money.amount)
                (money.BeforeAmount, money.AfterAmount) = (after - money.amount, after);
        }
    }
}
