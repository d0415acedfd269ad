namespace Vexhollow.Devevez;

/// <summary>The scene objects of the map's cells, by cell index.</summary>
public interface IBaseBuildingPathData : IEnumerable<KeyValuePair<int, SceneObject>>
{
    int TotalObject { get; }

    SceneObject? GetObjWithIndex(int index);

    /// <summary>The object in row <paramref name="x"/> and column <paramref name="y"/>.</summary>
    SceneObject? GetObjWithIndex(int x, int y, int corner);

    SceneObject? GetRandomObject();
}

public abstract class CellObjectTable : Dictionary<int, SceneObject>, IBaseBuildingPathData
{
    public int TotalObject => Count;

    public SceneObject? GetObjWithIndex(int index) => TryGetValue(index, out var found) ? found : null;

    public SceneObject? GetObjWithIndex(int x, int y, int corner) => GetObjWithIndex(MapCell.IndexOf(new Vector2Int(y, x)));

    public SceneObject? GetRandomObject() => Count > 0 ? Values.ElementAt(Rng.Range(0, Count)) : null;
}

/// <summary>The colliders of the cells.</summary>
public sealed class BaseBuildingPathData : CellObjectTable
{
    public const int Col = MathHelper.COL;
    public const int Row = MathHelper.ROW;
}

/// <summary>The tiles of the build grid.</summary>
public sealed class BaseBuildingGridData : CellObjectTable;

/// <summary>Tells which cell a collider belongs to.</summary>
public sealed class BaseBuildingPathElementIndex : Component
{
    public int index;
}

public static class GameTag
{
    public const string KINGDOM_BUILDING_SLOT = "KingdomBuildingSlot";
}
