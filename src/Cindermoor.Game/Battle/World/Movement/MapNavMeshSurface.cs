namespace Vexhollow.Devevez;

/// <summary>
/// The walkable ground of the attacked map, baked from its cells: every cell that the map labels as walkable, less the
/// cells marked blocked, and within the shaping quad while one is active. Enemy minions get a copy raised out of reach.
/// </summary>
public sealed class MapNavMeshSurface : Component
{
    public static readonly Vector3 MinionLayerOffset = new(0, 200, 0);

    // Cell (col, row) lies at x = (col - 18) × 2 and z = (27.5 - row) × 2, so the sheet starts a half-cell beyond cell 0.
    private static readonly Vector3 Corner = new(-MapCell.Columns, 0, -MapCell.Rows);

    private readonly List<NavSurface> baked = [];

    /// <summary>Cells that nobody walks although the map has them, such as the tiles that block a path.</summary>
    public HashSet<int> BlockedCells { get; } = [];

    /// <summary>When active, only ground under this transform's footprint is baked.</summary>
    public Transform? Shape { get; set; }

    public IReadOnlyList<NavSurface> Surfaces => baked;

    /// <summary>The map cell that a world position lies on.</summary>
    public static Vector2Int CellOf(Vector3 position) => new(
        (int)MathF.Floor((position.X - Corner.X) / MapCell.Size),
        MapCell.Rows - 1 - (int)MathF.Floor((position.Z - Corner.Z) / MapCell.Size));

    public void BuildNavMesh()
    {
        RemoveData();
        if (!ServiceLocator.IsSet<IBaseMapLayout>())
            return;

        var layout = ServiceLocator.Get<IBaseMapLayout>();
        var ground = new NavSurface(MapCell.Columns, MapCell.Rows, MapCell.Size, Corner, NavAreas.Humanoid,
            (x, y) => IsWalkable(layout, x, MapCell.Rows - 1 - y));
        baked.Add(ground);
        baked.Add(ground.Raised(MinionLayerOffset, NavAreas.Minion));
        baked.ForEach(NavMesh.Add);
    }

    public void RemoveData()
    {
        baked.ForEach(surface => NavMesh.Remove(surface));
        baked.Clear();
    }

    protected override void OnDestroy() => RemoveData();

    private bool IsWalkable(IBaseMapLayout layout, int col, int row)
    {
        if (layout.GetLabel(col, row) <= 0 || BlockedCells.Contains(MapCell.IndexOf(new Vector2Int(col, row))))
            return false;
        if (Shape is not { } shape || !shape.Object.ActiveInHierarchy)
            return true;

        var centre = MapCell.PositionOf(col, row);
        var half = shape.WorldScale * MapCell.Size * 0.5f;
        var local = centre - shape.Position;
        return MathF.Abs(local.X) <= MathF.Abs(half.X) && MathF.Abs(local.Z) <= MathF.Abs(half.Z);
    }
}
