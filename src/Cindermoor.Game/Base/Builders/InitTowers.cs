/*
 * Reads a tower layout from CSV text two seconds after the component starts, then stands a tower
 * at each listed spot that has ground when MakeTowers is called. Until the routine has read the
 * layout the list is empty and MakeTowers builds nothing.
 */
namespace Vexhollow.Devevez;

public sealed class TowerConfig
{
    public required TextAsset TowerRawData { get; init; }
}

/// <summary>Stands towers on the ground from a layout text.</summary>
public sealed class InitTowers : Component
{
    internal TowerConfig towerConfig = null!;

    private List<TowerPositionData> towers = [];

    public void MakeTowers()
    {
        foreach (var tower in towers)
        {
            // From a height of 0.5 the ray reaches 1 down, so only ground between 0.5 and -0.5 is
            // hit; a spot with none gets no tower.
            var down = new Ray(new Vector3(tower.x, 0.5f, tower.z), -Vector3.Up);
            if (Physics.Raycast(down, out var hit, 1, Layers.Mask(CellColliderSet.GroundLayer)))
                CreateTower(tower.type, new BuildingData { position = hit.Point, parentTransform = hit.Transform });
            else
                Log.Info("miss hit");
        }
    }

    public SceneObject? CreateTower(string key, BuildingData data)
    {
        Log.Info("Make tower key " + key);
        return ServiceLocator.Get<IBuilderController>().GetBuilder(key).Build(data);
    }

    protected override void OnStart() => StartRoutine(ReadLayout());

    private IEnumerator ReadLayout()
    {
        yield return Wait.Seconds(2);
        var reader = new TowerDataReader();
        reader.DeserializeFromCSV(towerConfig.TowerRawData.Text);
        towers = reader.GetListTower();
    }
}
