/*
 * Adds up the reward bonuses of the running boosts by currency and kind, applies them to amounts,
 * and uses that to find an item's rarity. Running fills a new table from the boosts active at that
 * moment, so a later change of boosts needs a new table. RarityOf puts the plain amounts of the
 * pool rows through Apply, so that a row of 100 under a bonus of 10 percent is recognised in an
 * item of 110.
 */
namespace Vexhollow.Devevez;

/// <summary>By currency, what the player's running boosts add to the rewards of a chest.</summary>
internal sealed class ChestRewardBonuses
{
    /// <summary>
    /// The order in which kinds were first added is kept: it decides which one First returns and
    /// the order of the steps in Apply.
    /// </summary>
    private readonly Dictionary<string, OrderedDictionary<ValueType, float>> bonuses = [];

    public static ChestRewardBonuses Running()
    {
        var table = new ChestRewardBonuses();
        foreach (var id in ServiceLocator.Get<BoostManager>().CurrentBoosts.Keys)
        {
            if (ServiceLocator.Get<BoostDataBase>().TryGetValue(id, out var boost))
                table.Add(boost);
            else
                Log.Error($"BoostData id {id} not found");
        }

        return table;
    }

    public void Add(string currency, ValueType type, float value)
    {
        bonuses.TryAdd(currency, []);
        // Bonuses of one kind add up, so two of 10 percent make 20.
        bonuses[currency][type] = bonuses[currency].GetValueOrDefault(type) + value;
    }

    /// <summary>The one bonus that is shown for a currency.</summary>
    public (ValueType Type, float Value)? First(string currency) =>
        bonuses.GetValueOrDefault(currency)?.GetAt(0) is var (type, value) ? (type, value) : null;

    public int Apply(string currency, int amount)
    {
        // The result is rounded down after each step, so order counts: 100 with a flat 10 and then
        // 10 percent gives 110 and 121, the other way round 110 and 120.
        foreach (var (type, value) in bonuses.GetValueOrDefault(currency) ?? [])
            amount = (int)MathF.Floor(amount + (type == ValueType.Flat ? value : amount * value * 0.01f));

        return amount;
    }

    /// <summary>The server sends only names and amounts, so an item's rarity is that of the pool row that explains it.</summary>
    public RarityType RarityOf(IResourceItem item, IEnumerable<ChestPool> pools)
    {
        var (name, amount) = (item.GetName(), item.GetValue());
        var match = pools.SelectMany(pool => pool.ChestRewardDatas)
            .FirstOrDefault(reward => reward.rewardData == name && Apply(name, reward.rewardValue) == amount);
        if (match == null)
            Log.Error($"No resource item x{amount} {name} found in chest pool, return default Legendary");

        return match?.rarityType ?? RarityType.Legendary;
    }

    private void Add(BoostData boost)
    {
        // Ids and values are paired by position; one without a partner is left out.
        foreach (var (effectId, value) in boost.BoostEffectId.Zip(boost.BoostEffectValue))
        {
            if (ServiceLocator.Get<BoostEffectDataBase>()[effectId] is { EffectName: BoostEffect.RewardBonus } effect)
                Add(effect.Target, effect.BoostType, value);
        }
    }
}
