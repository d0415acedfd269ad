namespace Vexhollow.Devevez;

/// <summary>The waves of one level, with the advice on how to beat them.</summary>
public sealed class DungeonLayoutData(string layoutId, string tipKey, string suggestedHeroIds)
{
    public readonly string name = layoutId;

    /// <summary>0 for a level without a boss.</summary>
    public int BossId { get; set; }

    public string DungeonTip { get; } = tipKey;

    public List<int> HeroSuggestIDs { get; } =
        [.. suggestedHeroIds.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(CsvRow.ParseInt)];

    public List<WaveDungeonData> WaveDungeonDatas { get; } = [];
}

/// <summary>One enemy of a wave.</summary>
public sealed class HeroInDungeonData(int id, int level, int pos, int star, List<int> abilityLevel, float x, float y, float z)
{
    public readonly int id = id;
    public readonly int level = level;
    public readonly int pos = pos;
    public readonly int star = star;
    public readonly List<int> abilityLevel = abilityLevel;
    public readonly Vector3 positionOffset = new(x, y, z);
}

public sealed class WaveDungeonData
{
    public readonly List<HeroInDungeonData> heroDatas = [];
    public float damageMultiplier;
    public float mainStatModifier;
}
