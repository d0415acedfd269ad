namespace Vexhollow.Devevez;

/// <summary>A kind of obstacle, and what it takes to clear one. Its constructor records nothing yet.</summary>
public sealed record ObstacleStatData
{
    public long id;
    public long type;
    public string? codeName;
    public string? name;
    public string? assetName;
    public Cost removeCost;
    public long removeTime;

    public ObstacleStatData(long id, long type, string codeName, string name, string assetName, string removeCostName, int removeCostAmount)
    {
    }
}
