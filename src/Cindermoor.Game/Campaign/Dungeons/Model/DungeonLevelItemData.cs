namespace Vexhollow.Devevez;

/// <summary>A cell of a dungeon's level list.</summary>
public sealed class DungeonLevelItemData : IData
{
    public string prefabPath { get; set; } = "";
    public float height { get; set; }
    public int DungeonId { get; set; }
    public int Level { get; set; }
    public int Power { get; set; }
    public List<Cost> OneTimeReward { get; set; } = [];
    public List<Cost> EntryCost { get; set; } = [];
    public string DungeonScene { get; set; } = "";
    public bool IsUnLocked { get; set; }
    public bool IsEnd { get; set; }

    /// <summary>A one-time level whose reward has been taken.</summary>
    public bool IsCompleteted { get; set; }

    public int DungeonRank { get; set; }
    public bool IsCleared { get; init; }
}
