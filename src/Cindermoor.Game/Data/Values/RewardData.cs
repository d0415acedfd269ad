namespace Vexhollow.Devevez;

/// <summary>Rewards as three parallel lists.</summary>
public sealed class RewardData
{
    public List<RewardType> Type = [];
    public List<int> RewardId = [];
    public List<int> RewardAmount = [];
}
