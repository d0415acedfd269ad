namespace Vexhollow.Devevez;

/// <summary>The recipe from which a building's entity and view are made.</summary>
public class BuildingData : IEntityData
{
    public int id;
    public Vector3 position;

    /// <summary>The object of the map cell that the building stands on.</summary>
    public Transform? parentTransform;
    public int currentLevel = 1;

    public BuildingStatData Data => field ??= ServiceLocator.Get<BuildingStatDatabase>()[id];

    public void AddComponentForEntity(GameEntity entity)
    {
        entity.AddLevel(currentLevel);
        entity.AddTowerID(id);
        entity.AddPosition(position);
        if (parentTransform is not null)
        {
            entity.AddRotation(parentTransform.Rotation);
            entity.AddParentTransform(parentTransform);
        }

        Data.AddComponentForEntity(entity);
    }
}
