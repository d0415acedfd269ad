namespace Cindermoor.Engine.Navigation;

/// <summary>
/// Walkable ground baked from a grid of cells: a flat sheet at one height, of one area, on which a cell is either walkable
/// or blocked. Cell (x, y) covers world x from <c>Origin.X + x * CellSize</c> and world z likewise.
/// </summary>
public sealed class NavSurface
{
    private readonly bool[] walkable;

    public NavSurface(int width, int depth, float cellSize, Vector3 origin, int area, Func<int, int, bool> isWalkable)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(depth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        (Width, Depth, CellSize, Origin, Area) = (width, depth, cellSize, origin, area);
        walkable = new bool[width * depth];
        for (var y = 0; y < depth; y++)
        {
            for (var x = 0; x < width; x++)
                walkable[y * width + x] = isWalkable(x, y);
        }
    }

    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    public Vector3 Origin { get; }
    public int Area { get; }
    public float Height => Origin.Y;

    /// <summary>Ground that a unit's feet may stand this far above or below and still be on it.</summary>
    public float VerticalReach { get; init; } = 2f;

    /// <summary>Copies the cells to another height and area, as a second layer of the same map.</summary>
    public NavSurface Raised(Vector3 offset, int area) =>
        new(Width, Depth, CellSize, Origin + offset, area, IsWalkable) { VerticalReach = VerticalReach };

    public bool IsWalkable(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Depth && walkable[y * Width + x];

    public bool IsWalkable(Vector3 point) => IsWalkable(CellX(point.X), CellY(point.Z));

    public int CellX(float worldX) => (int)MathF.Floor((worldX - Origin.X) / CellSize);
    public int CellY(float worldZ) => (int)MathF.Floor((worldZ - Origin.Z) / CellSize);

    public Vector3 CellCenter(int x, int y) =>
        new(Origin.X + (x + 0.5f) * CellSize, Origin.Y, Origin.Z + (y + 0.5f) * CellSize);

    /// <summary>True when the point lies over a walkable cell, within reach of the sheet's height.</summary>
    public bool Holds(Vector3 point) => MathF.Abs(point.Y - Height) <= VerticalReach && IsWalkable(point);

    internal int Index(int x, int y) => y * Width + x;

    /// <summary>The nearest point of walkable ground to <paramref name="point"/>, measured in 3D.</summary>
    public bool Nearest(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = default;
        var flat = point with { Y = Height };
        var dy = point.Y - Height;
        if (MathF.Abs(dy) > maxDistance)
            return false;

        if (IsWalkable(flat))
        {
            nearest = flat;
            return true;
        }

        var best = float.PositiveInfinity;
        var reach = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        var (cx, cy) = (CellX(point.X), CellY(point.Z));
        for (var y = Math.Max(0, cy - reach); y <= Math.Min(Depth - 1, cy + reach); y++)
        {
            for (var x = Math.Max(0, cx - reach); x <= Math.Min(Width - 1, cx + reach); x++)
            {
                if (!walkable[Index(x, y)])
                    continue;
                var min = new Vector2(Origin.X + x * CellSize, Origin.Z + y * CellSize);
                // Just inside the cell, so that the point found is on it and not on the edge it shares with a blocked one.
                var inset = CellSize * 0.001f;
                var onCell = Vector2.Clamp(new Vector2(point.X, point.Z), min + new Vector2(inset), min + new Vector2(CellSize - inset));
                var distance = Vector2.DistanceSquared(onCell, new Vector2(point.X, point.Z)) + dy * dy;
                if (distance < best)
                    (best, nearest) = (distance, new Vector3(onCell.X, Height, onCell.Y));
            }
        }

        return best <= maxDistance * maxDistance;
    }
}
