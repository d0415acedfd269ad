/*
 * Holds a battle's layout as a tree: a layout has waves, and a wave has opponents.
 * DungeonLayoutsDatabase creates a layout first and then fills its lists and BossId row by row, so
 * a layout is complete only once its last row is read.
 */
namespace Vexhollow.Devevez;

/// <summary>The waves of opponents in one dungeon or campaign battle.</summary>
public sealed class DungeonLayoutData(string name, string dungeonTip, string heroSuggestIds)
{
    public readonly string name = name;

    /// <summary>The text key of the strategy tip.</summary>
    public readonly string DungeonTip = dungeonTip;

    /// <summary>
    /// "12,7" gives 12 and 7. Empty text is handled apart, because Split would return one empty
    /// piece to parse.
    /// </summary>
    public readonly List<int> HeroSuggestIDs =
        heroSuggestIds.Length == 0 ? [] : [.. heroSuggestIds.Split(',').Select(CsvRow.ParseInt)];

    /// <summary>
    /// Waves stand in table order, and new opponents join the last one.
    /// </summary>
    public readonly List<WaveDungeonData> WaveDungeonDatas = [];

    /// <summary>0 without a boss.</summary>
    public int BossId;
}

public sealed class WaveDungeonData
{
    public float damageMultiplier;
    public float mainStatModifier;
    public List<HeroInDungeonData> heroDatas = [];
}

public sealed class HeroInDungeonData(int id, int level, int pos, int star, List<int> abilityLevel, float x, float y, float z)
{
    public readonly int id = id;
    public readonly int level = level;
    public readonly int pos = pos;
    public readonly int star = star;
    public readonly List<int> abilityLevel = abilityLevel;
    public readonly Vector3 positionOffset = new(x, y, z);
}
