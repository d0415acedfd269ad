namespace Vexhollow.Devevez;

/// <summary>The names of the rewards in one of a dungeon's pools.</summary>
public sealed class RewardPoolSpecial(string id)
{
    public readonly string id = id;
    public readonly HashSet<string> currenciesContained = [];
    public readonly HashSet<string> currenciesFeature = [];
}
