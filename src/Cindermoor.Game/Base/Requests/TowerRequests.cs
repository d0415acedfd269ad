namespace Vexhollow.Devevez;

/// <summary>What the tower requests share: the analytics of a building, and finding what stands on a cell.</summary>
internal static class TowerRequests
{
    public static IBaseBuildingPathData? Cells => ServiceLocator.Find<IBaseBuildingPathData>();

    public static PlayerBattleData Records => ServiceLocator.Get<PlayerBattleData>();

    public static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>The entity of what stands on a cell, which is its first child; null while the base is not on screen.</summary>
    public static GameEntity? EntityOn(int index) =>
        Cells?.GetObjWithIndex(index) is { Transform.ChildCount: > 0 } cell
            ? cell.Transform.GetChild(0).Object.GetLinkedEntity<GameEntity>()
            : null;

    /// <summary>A failing report must not cost the player the rest of the answer.</summary>
    public static void Track(string eventName, BuildingStatData? building, bool onlyWhenRegistered = false)
    {
        if (building is null)
            return;

        try
        {
            var analytics = onlyWhenRegistered ? ServiceLocator.Find<IAnalyticServices>() : ServiceLocator.Get<IAnalyticServices>();
            analytics?.TrackCustomEvent(eventName, new()
            {
                ["building_category"] = building.type.ToString(),
                ["building_name"] = building.codeName,
            });
        }
        catch (Exception error)
        {
            PlatformServices.Crashes.Report(error);
        }
    }

    /// <summary>Builds from a recipe: by its builder's creator when it names one, else by the tower builder.</summary>
    public static void Build(BuildingData data)
    {
        if (data.Data.builderName.Length == 0)
        {
            ServiceLocator.Get<IBuilderController>().GetBuilder("Tower").Build(data);
            return;
        }

        ServiceLocator.Get<EntityServices>().FindCreator(data.Data.builderName)?.Invoke(data, null);
    }

    /// <summary>A recipe for a building on a cell at level 1; null while the base is not on screen.</summary>
    public static BuildingData? RecipeOn(int index, int id) => Cells?.GetObjWithIndex(index) is { } cell
        ? new BuildingData { id = id, currentLevel = 1, parentTransform = cell.Transform, position = cell.Transform.Position }
        : null;
}
