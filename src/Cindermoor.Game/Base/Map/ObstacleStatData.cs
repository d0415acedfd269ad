namespace Vexhollow.Devevez;

// TODO(realtime): add ObstacleCollect, which hands the footprint of each box collider below it to the avoidance simulator

/// <summary>A kind of obstacle, and what it takes to clear one.</summary>
public sealed record ObstacleStatData(
    long id, long type, string codeName, string name, string assetName, Cost removeCost, long removeTime = 0);
