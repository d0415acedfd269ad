namespace Vexhollow.Devevez;

/// <summary>A kind of obstacle, and what it takes to clear one.</summary>
public sealed record ObstacleStatData(
    long id, long type, string codeName, string name, string assetName, Cost removeCost, long removeTime = 0);
