/*
 * Loads a badge template and hangs a copy of it over a building or a resource store. A tower that
 * gets its view goes through Execute to InitTierUpAsset, while InitLevelUpAsset is a separate
 * static entry that this system's trigger does not reach. Both hand Load a callback, which places
 * the badge and then tells it which building index to listen to.
 */
namespace Vexhollow.Devevez;

/// <summary>Hangs upgrade badges over the buildings of the base.</summary>
public sealed class AddNotiSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const float HeightWithoutHangPoint = 2.5f;

    public static void InitTierUpAsset(GameEntity entity) => Load(BuildingNotices.MaxLevelPath, template =>
    {
        // Tested in the callback rather than before the load, because the index is read only once
        // the template has arrived.
        if (entity.hasBuildingIndex)
            HangOverBuilding(template, entity).GetComponentInChildren<TierUpBuildingNotification>()?.Listen(entity.buildingIndex.value);
    });

    public static void InitLevelUpAsset(GameEntity entity) => Load(BuildingNotices.LevelUpPath, template =>
    {
        if (entity.hasBuildingIndex)
            Bind(HangOverBuilding(template, entity), entity.buildingIndex.value);
        else if (entity is { hasSubObjective: true, hasResource: true, resource.type: ResourceType.Gold or ResourceType.Mana })
            HangOverStore(template, entity);
    });

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.View, GameMatcher.Tower));

    protected override bool Filter(GameEntity entity) => entity.hasView && entity.hasTowerID;

    protected override void Execute(List<GameEntity> entities) => entities.ForEach(InitTierUpAsset);

    private static void Load(string path, Action<SceneObject> use) =>
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject("qv_bundle", path, true, template =>
        {
            if (template is not null)
                use(template);
        });

    private static SceneObject HangOverBuilding(SceneObject template, GameEntity building)
    {
        var view = building.view.value.Transform;
        var hangPoint = view.Find("HangPoint");
        // A hang point already marks the right height, so the badge gets no offset there;
        // otherwise it floats 2.5 above the view's own position.
        return Hang(template, hangPoint ?? view, hangPoint is null ? HeightWithoutHangPoint : 0);
    }

    private static void HangOverStore(SceneObject template, GameEntity store)
    {
        var isGold = store.resource.type == ResourceType.Gold;
        var badge = Hang(template, store.view.value.Transform, isGold ? 3.5f : 8);
        // This branch is for entities without a building index, so the index is looked up by
        // resource type.
        Bind(badge, ServiceLocator.Get<BaseBuildingDataReader>().GetIndexSubObjective(store.resource.type));

        // The first child is the sign below the bobbing root, so resizing and shifting it leaves
        // the root's own transform alone.
        var icon = badge.Transform.GetChild(0);
        icon.LocalScale *= 2;
        if (isGold)
            icon.LocalPosition -= new Vector3(1.6f, 0, 0);
    }

    private static SceneObject Hang(SceneObject template, Transform anchor, float height)
    {
        var badge = SceneObject.Instantiate(template);
        badge.Transform.Position = anchor.Position;
        badge.Transform.SetParent(anchor);
        // The height goes to the bobbing component and not into the position, which stays at the
        // anchor.
        badge.GetComponent<TransformUpDownY>()?.offset = new Vector3(0, height, 0);
        return badge;
    }

    private static void Bind(SceneObject badge, int index) =>
        badge.GetComponentInChildren<EmptyTextBadgeNotification>()?.Listen(index);
}
