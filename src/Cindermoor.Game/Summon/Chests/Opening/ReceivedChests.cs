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
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<OpenChestView>(new object[] { first.chestId, new ReceivedChests(first) });
    }
}
