namespace Vexhollow.Devevez;

/// <summary>One flat collider for each cell that can hold something, named after the cell's type.</summary>
public abstract class CellColliderSet : Component
{
    public static readonly string GroundLayer = GameLayerMask.BaseBuildingGround;

    protected const float Thickness = 0.001f;

    internal readonly BaseBuildingPathData buildingPathData = [];

    /// <summary>The keys and the colliders of the set, in the order they were made.</summary>
    internal readonly List<int> indexList = [];
    internal readonly List<SceneObject> gameObjectList = [];

    protected Transform normalCollidersCollection => Transform;

    public void GenCollider()
    {
        buildingPathData.Clear();
        indexList.Clear();
        gameObjectList.Clear();
        DestroyColliders();
        MakeTiledCollidersForMap();
    }

    /// <summary>Takes down at once the colliders of the last build.</summary>
    protected virtual void DestroyColliders()
    {
        foreach (var collider in GetComponentsInChildren<BaseBuildingPathElementIndex>(includeInactive: true))
            DestroyImmediate(collider.Object);
    }

    /// <summary>Starts again after the map has changed, taking down whatever stood on it.</summary>
    public void ReGenCollider()
    {
        ServiceLocator.Get<PlayerBattleData>().Clear();
        foreach (var cell in buildingPathData.Values.Where(cell => cell.Transform.ChildCount > 0))
        {
            var occupant = cell.Transform.GetChild(0);
            occupant.Object.GetLinkedEntity<GameEntity>()?.ReplaceDestroyed(DestroyType.Die);
            occupant.SetParent(null);
        }

        GenCollider();
        if (needBake)
            StartRoutine(DelayGenNavMesh(2));
    }

    public void SetActive(bool active) => Object.SetActive(active);

    /// <summary>Whether the walkable ground is baked after a build, rather than shown as it was.</summary>
    public bool needBake = true;

    protected override void OnCreate()
    {
        ServiceLocator.Set<IBaseBuildingPathData>(buildingPathData);
        GenCollider();
        ServiceLocator.Find<NavMeshsRef>()?.Hide();
    }

    protected override void OnDestroy() => ServiceLocator.Unset<IBaseBuildingPathData>();

    /// <summary>A position of the grid, counted from an origin, in the units of the collider parent.</summary>
    public static Vector2 GridToLocal(Vector2 position, Vector2 origin) => (position - origin) * MapCell.Size;

    /// <summary>A collider of a corner area, laid from the corner's own origin under its parent; it joins no table.</summary>
    public SceneObject MakeCornerCollider(Vector2Int cell, CellCode code, Transform parent) => new Node($"{code.Type}")
        .Position(new Vector3(cell.X, 0, -cell.Y) * MapCell.Size).Rotation(code.Rotation).Layer(GroundLayer)
        .With(new BoxCollider { Size = new Vector3(MapCell.Size, 1, MapCell.Size) })
        .Spawn(parent);

    protected abstract void MakeTiledCollidersForMap();

    /// <summary>Bakes the ground after the frames, or shows it as it was when no bake is due.</summary>
    protected IEnumerator DelayGenNavMesh(int frames)
    {
        for (var i = 0; i < frames; i++)
            yield return Wait.NextFrame;

        var surface = GetComponent<MapNavMeshSurface>();
        if (needBake)
        {
            surface?.BuildNavMesh();
            yield break;
        }

        surface?.Object.SetActive(true);
        ServiceLocator.Find<NavMeshsRef>()?.Show();
    }

    protected SceneObject Lay(Vector2Int cell, CellCode code, Transform? parent = null, int keyOffset = 0, float height = Thickness)
    {
        var key = MapCell.IndexOf(cell) + keyOffset;
        var collider = buildingPathData[key] = new Node($"{code.Type}")
            .Position(MapCell.PositionOf(cell)).Rotation(code.Rotation).Layer(GroundLayer)
            .With(new BoxCollider { Size = new Vector3(MapCell.Size, height, MapCell.Size) })
            .With(new BaseBuildingPathElementIndex { index = key })
            .Spawn(parent ?? normalCollidersCollection);
        indexList.Add(key);
        gameObjectList.Add(collider);
        return collider;
    }
}
