/*
 * Shows a slice of a message's rewards in a fixed set of cells, looking each item up in the
 * currency database to get the type and data its cell needs.
 */
namespace Vexhollow.Devevez;

/// <summary>A row of reward cells of a message.</summary>
public sealed class InboxRewardsRow : Component
{
    public const int MostPerRow = 4;

    public const string TemplatePath = "Prefabs/UI/InboxRewardsRow";

    internal readonly List<GachaItemView> items = [];

    /// <summary>Shows at most <paramref name="count"/> rewards of the message, from the one at <paramref name="index"/>.</summary>
    public void SetData(InboxMessage message, int index, int count)
    {
        // With 6 rewards, index 4 and count 4, the first two cells show rewards 4 and 5, and the
        // other two are emptied and hidden.
        foreach (var (i, cell) in items.Index())
        {
            if (i >= count || index + i >= message.Rewards.Count)
            {
                cell.SetNodata();
                cell.Object.SetActive(false);
                continue;
            }

            var reward = message.Rewards[index + i];
            if (ServiceLocator.Get<CurrenciesDatabase>().GetDataById(reward.Item) is not { } currency)
            {
                Log.Error($"Unknown item {reward.Item}");
                continue;
            }

            cell.Object.SetActive(true);
            cell.SetData(new GachaRewardInfo(TypeOf(currency), currency.name, reward.Amount, DataOf(currency), currency, default, 0, 0));
        }
    }

    /// <summary>
    /// The cells are added to items from left to right, so a cell's index is its place in the row.
    /// A count above MostPerRow still shows only four.
    /// </summary>
    [Template(TemplatePath, GameBundles.Common)]
    internal static Node Layout(InboxRewardsRow view) =>
        Kit.Row(Enumerable.Range(1, MostPerRow).Select(i =>
                Node.Of<GachaItemView>(GachaItemView.Layout).Named($"Reward{i}").Into(view.items)))
            .Named("InboxRewardsRow").Gap(10).With(view);

    /// <summary>
    /// Shards are tested first, so an item that is both shards and chest counts as currency. DataOf
    /// must test in the same order, or a cell would get a type and data that don't match.
    /// </summary>
    private static RewardType TypeOf(CurrencyData currency) => currency.categories switch
    {
        var kinds when kinds.Contains(CurrencyCategory.Shards) => RewardType.Currency,
        var kinds when kinds.Contains(CurrencyCategory.Chest) => RewardType.Chest,
        var kinds when kinds.Contains(CurrencyCategory.Rune) => RewardType.Rune,
        _ => RewardType.Currency,
    };

    private static object? DataOf(CurrencyData currency) => currency.categories switch
    {
        var kinds when kinds.Contains(CurrencyCategory.Shards) => currency.CharacterStatData,
        var kinds when kinds.Contains(CurrencyCategory.Chest) => currency.ChestData,
        var kinds when kinds.Contains(CurrencyCategory.Rune) => currency.RuneData,
        _ => null,
    };
}
