namespace Vexhollow.Devevez;

/// <summary>One result of a summon, as the pull room reveals it.</summary>
/// <param name="Data">The hero of shards, the currency, the player's rune or the chest.</param>
/// <param name="ReferenceData">The player's hero of shards (null when not owned), the rune, or the chest's contents.</param>
public sealed class GachaResultInfo(
    RewardType type, int amount, object? data, object? referenceData, int star, CurrencyData? rootData, RarityType rarity)
{
    public RewardType Type { get; } = type;

    public object? Data { get; } = data;

    public object? ReferenceData { get; } = referenceData;

    public int Amount { get; set; } = amount;

    public int Star { get; } = star;

    public RarityType Rarity { get; set; } = rarity;

    public string Name { get; } = NameOf(data);

    public CurrencyData? rootData { get; } = rootData;

    /// <summary>What the player held of the currency before this result came, never below 0.</summary>
    public int BeforeAmount { get; set; }

    public int AfterAmount { get; set; }

    /// <summary>
    /// For a hero's shards, where the hero stood when they came. The shards can pay for the hero's unlock at once, so the
    /// hero's later state no longer tells what they were counted towards.
    /// </summary>
    public ShardGoal? Goal { get; init; }

    /// <summary>True for shards that brought a locked hero all that its unlock costs.</summary>
    public bool ReachesUnlock => Goal is { IsUnlocked: false } goal && AfterAmount >= goal.Needed;

    public GachaResultInfo Copy() => new(Type, Amount, Data, ReferenceData, Star, rootData, Rarity)
    {
        BeforeAmount = BeforeAmount,
        AfterAmount = AfterAmount,
        Goal = Goal,
    };

    /// <summary>True for the reward of the pool that this result was drawn from.</summary>
    public bool IsReward(GachaRewardInfo reward) => reward.Type == Type && Equals(reward.Data, Data) && reward.Amount == Amount;

    private static string NameOf(object? data) => data switch
    {
        CharacterStatData hero => UIText.Get(hero.DisplayName),
        Rune rune => rune.DisplayName,
        CurrencyData currency => currency.name,
        ChestData chest => $"Chest {chest.Id}",
        _ => Unnamed(data),
    };

    private static string Unnamed(object? data)
    {
        Log.Error($"Not implemented for type {data?.GetType().Name ?? "null"}");
        return "";
    }
}

/// <summary>Whether a hero was unlocked, and the shards it needed for its unlock or its next star.</summary>
public readonly record struct ShardGoal(bool IsUnlocked, int Needed)
{
    public static ShardGoal Of(Character hero) => new(hero.Unlocked, Math.Max(1, hero.GetNextResource().Value));
}
