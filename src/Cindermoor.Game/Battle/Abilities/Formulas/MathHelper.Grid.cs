namespace Vexhollow.Devevez;

public enum Direction
{
    N = 1,
    E,
    S,
    W,
    NE,
    NW,
    SE,
    SW,
}

// The grid of the base map. Row 0 is the far edge, so world z grows as the row falls.
public static partial class MathHelper
{
    public const int COL = 37;
    public const int ROW = 56;

    /// <summary>The stride of one corner layer in a cell index.</summary>
    public const int MAGIC_NUMBER = 3048;

    public static readonly Vector3 MAP_SIZE_IN_UNIT = new(74, 0.1f, 112);

    private static readonly Vector2 GridOrigin = new(18, 27.5f);

    public static Vector2 GetTiledSize() => new(MAP_SIZE_IN_UNIT.X / COL, MAP_SIZE_IN_UNIT.Z / ROW);

    public static int EnCodeMatrixPositionToIndex(int row, int col, int corner = 0) => col + row * COL + corner * MAGIC_NUMBER;

    public static (int Corner, int Row, int Col) DecodeIndexToConnerRowCol(int index) =>
        (index / MAGIC_NUMBER, index % MAGIC_NUMBER / COL, index % MAGIC_NUMBER % COL);

    public static Vector3 GetTiledPositionByIndex(int index)
    {
        var (_, row, col) = DecodeIndexToConnerRowCol(index);
        return GetPositionByMatrixPosValue(new Vector2(col, row));
    }

    /// <summary>The world position of a column (x) and row (y), which may lie between cells.</summary>
    public static Vector3 GetPositionByMatrixPosValue(Vector2 v)
    {
        var ground = ConvertFormIndexToPosition(v.X, ROW - 1 - v.Y, GridOrigin, GetTiledSize());
        return new Vector3(ground.X, 0, ground.Y);
    }

    public static Vector2 ConvertFormIndexToPosition(float x, float y, Vector2 origin, Vector2 sizeOfUnit) =>
        (new Vector2(x, y) - origin) * sizeOfUnit;

    public static bool CheckIndexIsOnMap(int index) => DecodeIndexToConnerRowCol(index) is (_, >= 0 and < ROW, >= 0 and < COL);

    public static int GetIndexOfNextTileBaseDirection(int index, Direction direction) => index + direction switch
    {
        Direction.N => -COL,
        Direction.E => 1,
        Direction.S => COL,
        Direction.W => -1,
        Direction.NE => -COL + 1,
        Direction.NW => -COL - 1,
        Direction.SE => COL + 1,
        Direction.SW => COL - 1,
        _ => throw new ArgumentOutOfRangeException(nameof(direction)),
    };

    /// <summary>As Euler angles.</summary>
    public static Vector3 GetRorationByDir(Direction dir) => Vector3.UnitY * dir switch
    {
        Direction.E => 90,
        Direction.S => 180,
        Direction.W => -90,
        _ => 0,
    };

    /// <summary>Splits the code of a map cell into its type, id and direction.</summary>
    public static Vector3Int ConvertFromIntToVec3MatrixConfig(int n)
    {
        var (type, id, direction) = CellCode.Split(n);
        return new Vector3Int(type, id, direction);
    }

    /// <summary>The id of the building that keeps a resource.</summary>
    public static int ConverFromSubObjectiveResourceToID(ResourceType t) => t switch
    {
        ResourceType.Gold => 8,
        ResourceType.Food or ResourceType.Mana or ResourceType.SkillPoint => 6,
        _ => 7,
    };

    public static int CaculateMaxUnitDefender(int level)
    {
        var thresholds = MiscParams.Instance.GetMaxUnitDefederDefine() is [_, ..] tuned ? tuned : [5, 15, 25, 35];
        return 1 + thresholds.TakeWhile(threshold => threshold <= level).Count();
    }
}
