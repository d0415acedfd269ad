namespace Vexhollow.Devevez;

/// <summary>Rewards of which the server draws one when a chest is opened.</summary>
public sealed class ChestPool(int id, string codeName, RarityType poolRarity, List<ChestPool.ChestRewardData> chestRewardDatas)
{
    public int Id { get; } = id;
    public string CodeName { get; } = codeName;
    public RarityType PoolRarity { get; } = poolRarity;
    public List<ChestRewardData> ChestRewardDatas { get; } = chestRewardDatas;

    /// <param name="rewardData">The name of the currency, rune or chest.</param>
    public sealed record ChestRewardData(
        int rewardId,
        RewardType rewardType,
        string rewardData,
        RarityType rarityType,
        int rewardValue,
        int weight,
        int weighModifier);

    /// <summary>One line of a chest's preview.</summary>
    public sealed class ChestItemViewData(string name, int valueMin, int valueMax, RewardType typeItem)
    {
        public string name { get; set; } = name;
        public int valueMin { get; set; } = valueMin;
        public int valueMax { get; set; } = valueMax;
        public RewardType typeItem { get; set; } = typeItem;
    }
}
