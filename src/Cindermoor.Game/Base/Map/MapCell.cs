namespace Vexhollow.Devevez;

/// <summary>The number in a cell of the map table: what stands there, which one of its kind, and which way it faces.</summary>
public readonly record struct CellCode(int Type, int Id, int Direction)
{
    public const int Tower = 1;
    public const int Road = 2;

    public Quaternion Rotation => Direction > 0 ? Quaternion.Euler(0, Direction * 90 - 90, 0) : Quaternion.Identity;

    public static CellCode Split(int code) => code switch
    {
        < 10 => new(code, 0, 0),
        < 1000 => new(code / 10, 0, code % 10),
        _ => new(code / 10000, code / 10 % 1000, code % 10),
    };
}

/// <summary>Cells of the base map as (column, row); row 0 is the northern edge.</summary>
public static class MapCell
{
    public const int Columns = MathHelper.COL;
    public const int Rows = MathHelper.ROW;
    public const int CornerStride = MathHelper.MAGIC_NUMBER;
    public const float Size = 2;

    /// <summary>Every cell, column by column.</summary>
    public static IEnumerable<Vector2Int> All =>
        from col in Enumerable.Range(0, Columns) from row in Enumerable.Range(0, Rows) select new Vector2Int(col, row);

    public static int IndexOf(Vector2Int cell) => MathHelper.EnCodeMatrixPositionToIndex(cell.Y, cell.X);

    public static Vector2Int At(int index) => new(index % CornerStride % Columns, index % CornerStride / Columns);

    public static bool IsOnMap(int col, int row) => col is >= 0 and < Columns && row is >= 0 and < Rows;

    public static Vector3 PositionOf(float col, float row) => MathHelper.GetPositionByMatrixPosValue(new Vector2(col, row));

    public static Vector3 PositionOf(Vector2Int cell) => PositionOf(cell.X, cell.Y);
}
