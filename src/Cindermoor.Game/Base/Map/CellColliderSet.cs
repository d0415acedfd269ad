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
    }

    public void SetActive(bool active) => Object.SetActive(active);

    // TODO(realtime): hide NavMeshsRef here, and bake or show the navigation mesh two frames after each build
    protected override void OnCreate()
    {
        ServiceLocator.Set<IBaseBuildingPathData>(buildingPathData);
        GenCollider();
    }

    protected override void OnDestroy() => ServiceLocator.Unset<IBaseBuildingPathData>();

    protected abstract void MakeTiledCollidersForMap();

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
