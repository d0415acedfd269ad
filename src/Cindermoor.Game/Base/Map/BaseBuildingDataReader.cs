/*
 * Holds the base map and answers questions about its cells. The reading half of the class fills
 * the matrices, area lists and special positions, and the members here look them up. A cell is
 * addressed either by column and row or by a single index, with MapCell converting between the
 * two. Results are meaningful after a reading; until then the fields hold their starting values.
 */
namespace Vexhollow.Devevez;

/// <summary>The map that every base stands on: a table of cell codes without a header.</summary>
[BlueprintReader("PVPMap", isLocal: true)]
public sealed partial class BaseBuildingDataReader : TableBase, ICSVData, IBaseMapLayout
{
    /// <summary>
    /// These constants are compared with different parts of a cell code: 3, 5, 8 and 9 with the
    /// whole code, 6 and 7 with the code divided by 10, and 10 to 13 with the code divided by
    /// 10000.
    /// </summary>
    public const int SUBOBJECTIVE_CENTER_NUMBERCONFIG = 3;
    public const int START_POINT_CONFIG = 5;
    public const int HERO_POINT_CONFIG = 6;
    public const int FOUNTAIN_POINT_CONFIG = 7;
    public const int SUBOBJECTIVE_MANA_NUMBERCONFIG = 8;
    /// <summary>
    /// Equal to the mana value, so a cell of code 8 is filed under mana.
    /// </summary>
    public const int SUBOBJECTIVE_FOOD_NUMBERCONFIG = 8;
    public const int SUBOBJECTIVE_GOLD_NUMBERCONFIG = 9;
    public const int UNREMOVABLE_UNBREAKABLE_NUMBERCONFIG = 10;
    public const int BREAKABLE_NUMBERCONFIG = 11;
    public const int REMOVABLE_NUMBERCONFIG = 12;
    public const int UNREMOVABLE_BREAKABLE_NUMBERCONFIG = 13;

    /// <summary>
    /// The three area lists start with cell (0, 0), so before a reading their first index is that
    /// cell's and not -1. A reading clears this entry.
    /// </summary>
    private readonly List<Vector2Int> subobjectiveManaConfig = [default];
    private readonly List<Vector2Int> subobjectiveCenterConfig = [default];
    private readonly List<Vector2Int> subobjectiveGoldConfig = [default];
    private readonly List<Vector2Int> breakAbleList = [];
    private readonly List<Vector2Int> removableList = [];
    private readonly List<Vector2Int> unRemovableList = [];
    private readonly List<Vector2Int> unRemovableBreakableList = [];
    private readonly int[,] _matrix = new int[MapCell.Columns, MapCell.Rows];
    private readonly int[,] _labelMatrix = new int[MapCell.Columns, MapCell.Rows];
    private Vector2Int bossMatrixPosition;

    public List<int> HeroPositions { get; set; } = [];

    public BaseMapMode BaseMapMode { get; set; }

    public int BossPosition { get; private set; } = -1;

    /// <summary>
    /// Applies until a reading meets a cell of code 5.
    /// </summary>
    public Vector2Int StartPoint { get; set; } = new(0, 25);

    /// <summary>The cell codes by [column, row].</summary>
    public int[,] GetMatrix() => _matrix;

    /// <summary>
    /// The cell must lie on the map; unlike GetLabel, this indexes the matrix unchecked.
    /// </summary>
    public CellCode CodeAt(Vector2Int cell) => CellCode.Split(_matrix[cell.X, cell.Y]);

    /// <summary>
    /// 0 stands for a cell off the map as well as one that the spread from the boss did not reach.
    /// </summary>
    public int GetLabel(int col, int row) => MapCell.IsOnMap(col, row) ? _labelMatrix[col, row] : 0;

    public int GetLabel(int index) => GetLabel(MapCell.At(index).X, MapCell.At(index).Y);

    /// <summary>
    /// The last decimal digit is the direction: 73 gives 3.
    /// </summary>
    public int GetDirection(int index) => _matrix[MapCell.At(index).X, MapCell.At(index).Y] % 10;

    /// <summary>
    /// Just the area's first cell matches, not its other cells. For an empty area the comparison is
    /// with -1.
    /// </summary>
    public bool IsIndexOfManaTower(int position) => position == FirstIndexOf(subobjectiveManaConfig);

    public bool IsIndexOfGoldTower(int position) => position == FirstIndexOf(subobjectiveGoldConfig);

    public bool IsIndexOfCenterTower(int position) => position == FirstIndexOf(subobjectiveCenterConfig);

    public bool isIndexOfSubobjective(int index) =>
        IsIndexOfManaTower(index) || IsIndexOfCenterTower(index) || IsIndexOfGoldTower(index);

    public int GetIndexSubObjective(ResourceType type) => FirstIndexOf(AreaOf(type));

    /// <summary>
    /// The centre is the mean of the area's cells: (4, 5) and (4, 6) give column 4, row 5.5. The
    /// area needs at least one cell, since Average throws on an empty list.
    /// </summary>
    public Vector3 GetPositionOfSubObjective(ResourceType type) =>
        MapCell.PositionOf(AreaOf(type).Average(cell => (float)cell.X), AreaOf(type).Average(cell => (float)cell.Y));

    /// <summary>
    /// This and the list getters below hand out the live lists, which the next reading clears and
    /// refills.
    /// </summary>
    public List<Vector2Int> GetSubobjectiveManaConfigPosition() => subobjectiveManaConfig;

    public List<Vector2Int> GetSubobjectiveCenterConfig() => subobjectiveCenterConfig;

    public List<Vector2Int> GetSubobjectiveGoldConfig() => subobjectiveGoldConfig;

    public List<Vector2Int> GetBreakableConfig() => breakAbleList;

    public List<Vector2Int> GetRemovableConfig() => removableList;

    public List<Vector2Int> GetUnRemovableConfig() => unRemovableList;

    public List<Vector2Int> GetUnRemovableBreakAbleConfig() => unRemovableBreakableList;

    /// <summary>An area's building is recorded under its first cell; -1 for an area that the map lacks.</summary>
    private static int FirstIndexOf(List<Vector2Int> area) => area.Count > 0 ? MapCell.IndexOf(area[0]) : -1;

    private List<Vector2Int> AreaOf(ResourceType type) => type switch
    {
        ResourceType.Gold => subobjectiveGoldConfig,
        ResourceType.Mana or ResourceType.SkillPoint => subobjectiveManaConfig,
        _ => subobjectiveCenterConfig,
    };
}
