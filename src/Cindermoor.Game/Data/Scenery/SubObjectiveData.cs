namespace Vexhollow.Devevez;

/// <summary>A building that the sub-objective builder places on a battle map.</summary>
public sealed class SubObjectiveData : IEntityData
{
    public int id;
    public Vector3 position;
    public Transform? parentTransform;
    public string prefabName = "";
    public bool isCastle;
    public BuildingStatData? data;

    public void AddComponentForEntity(GameEntity entity)
    {
        data ??= ServiceLocator.Get<BuildingStatDatabase>()[id];
        data.AddComponentForEntity(entity);
    }
}
