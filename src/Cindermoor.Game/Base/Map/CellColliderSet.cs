namespace Vexhollow.Devevez;

/// <summary>One flat collider for each cell that can hold something, named after the cell's type.</summary>
public abstract class CellColliderSet : Component
{
    public const string GroundLayer = "BaseBuildingGround";

    protected const float Thickness = 0.001f;

    internal readonly BaseBuildingPathData buildingPathData = [];

    protected Transform normalCollidersCollection => Transform;

    public void GenCollider()
    {
        buildingPathData.Clear();
        foreach (var collider in GetComponentsInChildren<BaseBuildingPathElementIndex>(includeInactive: true))
            DestroyImmediate(collider.Object);
        MakeTiledCollidersForMap();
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

    protected SceneObject Lay(Vector2Int cell, CellCode code, Transform? parent = null, int keyOffset = 0)
    {
        var key = MapCell.IndexOf(cell) + keyOffset;
        return buildingPathData[key] = new Node($"{code.Type}")
            .Position(MapCell.PositionOf(cell)).Rotation(code.Rotation).Layer(GroundLayer)
            .With(new BoxCollider { Size = new Vector3(MapCell.Size, Thickness, MapCell.Size) })
            .With(new BaseBuildingPathElementIndex { index = key })
            .Spawn(parent ?? normalCollidersCollection);
    }
}
