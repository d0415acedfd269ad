namespace Cindermoor.Server;

/// <summary>A building's rows of the building table: the first names it and holds level 1, each row below adds a level.</summary>
internal sealed class BuildingRows(Row[] rows)
{
    /// <summary>The kinds that a player may put up on a tower cell; the others come with the map.</summary>
    private static readonly string[] Placeable = ["Tower", "Trap", "Wall"];

    public static BuildingRows Of(Tables tables, int id) => new(tables["Building"].Group("Id", id));

    public int Id => rows[0].Int("Id");

    public string Type => rows[0]["Type"];

    public bool IsPlaceable => Placeable.Contains(Type, StringComparer.OrdinalIgnoreCase);

    public int Levels => rows.Length;

    public int[] NextTowers => rows[0].Ints("NextTowerIds");

    /// <summary>The row of a level, or null beyond the table.</summary>
    public Row? Level(int level) => level >= 1 && level <= rows.Length ? rows[level - 1] : null;

    /// <summary>What reaching a level costs; level 1 is the price of building.</summary>
    public Cost[] Price(int level) => Level(level)?.Costs("LevelUpCost")
        ?? throw new Refusal(ErrorCode.InvalidInput, $"Building {Id} has no level {level}.");

    /// <summary>The league from which a level may be built.</summary>
    public int League(int level) => Level(level)?.Int("LeagueLevelUnlock", 1) ?? int.MaxValue;
}
