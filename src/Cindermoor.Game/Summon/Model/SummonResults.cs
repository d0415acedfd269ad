namespace Vexhollow.Devevez;

/// <summary>Turns the items of a summon's answer into the results that the pull room reveals, in the answer's order.</summary>
public static class SummonResults
{
    /// <param name="rewards">The banner's possible rewards, which tell each result's rarity.</param>
    /// <param name="cheatRarity">Unless None, the rarity of every result.</param>
    public static List<GachaResultInfo> Build(
        GachaResourceItem summon, IReadOnlyList<GachaRewardInfo> rewards, RarityType cheatRarity = RarityType.None) =>
        Build(summon.gachaItems, rewards, cheatRarity);

    private static List<GachaResultInfo> Build(
        IReadOnlyList<IResourceItem> items, IReadOnlyList<GachaRewardInfo> rewards, RarityType cheatRarity)
    {
        var results = new List<GachaResultInfo>();
        for (var index = 0; index < items.Count; index++)
        {
            var passed = 0;
            var result = items[index] switch
            {
                ChestResourceItem chest => OfChest(chest, rewards),
                CurrencyResourceItem currency => OfCurrency(currency, rewards),
                RuneResourceItem rune => OfRune(rune, rewards, out passed),
                { type: >= ResourceItemType.boost and <= ResourceItemType.xp } => null,
                var other => Unknown(other),
            };

            index += passed;
            if (result == null)
                continue;
            if (cheatRarity != RarityType.None)
                result.Rarity = cheatRarity;
            results.Add(result);
        }

        return results;
    }

    private static CurrenciesDatabase Currencies => ServiceLocator.Get<CurrenciesDatabase>();

    private static RarityType RarityOf(GachaRewardInfo? reward) => reward?.PoolType.ToRarity() ?? RarityType.Common;

    private static GachaResultInfo OfChest(ChestResourceItem chest, IReadOnlyList<GachaRewardInfo> rewards)
    {
        var reward = rewards.FirstOrDefault(info => info.Data is ChestData data && data.Id == chest.chestId);
        return new GachaResultInfo(RewardType.Chest, 1, ServiceLocator.Get<ChestDatabase>().GetDataById(chest.chestId), chest, 1,
            Currencies.GetDataById($"{CurrencyData.CHEST_PREFIX_2}{chest.chestId}"), RarityOf(reward));
    }

    private static GachaResultInfo? OfCurrency(CurrencyResourceItem item, IReadOnlyList<GachaRewardInfo> rewards)
    {
        if (Currencies.GetDataById(item.currencyName) is not { } currency)
        {
            Log.Error($"Currency data {item.currencyName} not found!");
            return null;
        }

        var hero = currency.categories.Contains(CurrencyCategory.Shards) ? currency.CharacterStatData : null;
        var owned = hero == null ? null : ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(hero.id);
        var reward = rewards.FirstOrDefault(info => info.Name == item.currencyName && info.Amount == item.amount);
        return new GachaResultInfo(RewardType.Currency, item.amount, (object?)hero ?? currency, owned, hero?.baseStar ?? 1,
            currency, RarityOf(reward))
        {
            BeforeAmount = Math.Max(0, item.BeforeAmount),
            AfterAmount = item.AfterAmount,
            Goal = owned == null ? null : item.Goal ?? ShardGoal.Of(owned),
        };
    }

    /// <summary>
    /// The server sends one item for each rune of a reward, so the items after the first of a reward are passed over.
    /// A rune's reward is found by the name of its currency: the player's rune is a record of its own, never the same
    /// object as the outline that the reward holds.
    /// </summary>
    private static GachaResultInfo OfRune(RuneResourceItem item, IReadOnlyList<GachaRewardInfo> rewards, out int passed)
    {
        var name = item.GetName();
        var rune = ServiceLocator.Get<PlayerGameDataMaster>().GetRuneById(item.userRuneId);
        var reward = rewards.FirstOrDefault(info =>
            info.Type == RewardType.Rune && string.Equals(info.rootData.name, name, StringComparison.OrdinalIgnoreCase));
        passed = reward == null ? 0 : Math.Max(0, reward.Amount - 1);
        return new GachaResultInfo(RewardType.Rune, reward?.Amount ?? 1, rune, rune, 0, Currencies.GetDataById(name),
            RarityOf(reward));
    }

    private static GachaResultInfo? Unknown(IResourceItem item)
    {
        Log.Error($"Not implemented for type {item.type}");
        return null;
    }
}
