namespace Cindermoor.Server;

/// <summary>A tower, trap or wall on a cell, and what has been spent on it.</summary>
internal sealed record PlacedBuilding(int Id, int Level, Dictionary<string, int> Spent, int Resource = 0, long Update = 0)
{
    public PlacedBuilding WithSpent(IEnumerable<Cost> costs)
    {
        var spent = new Dictionary<string, int>(Spent);
        foreach (var (currency, amount) in costs)
            spent[currency] = spent.GetValueOrDefault(currency) + amount;
        return this with { Spent = spent };
    }
}
