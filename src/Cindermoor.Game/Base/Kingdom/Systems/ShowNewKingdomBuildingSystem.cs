/*
 * Plays the entrance when a building entity has both a slot position and a view. The constructor
 * loads and pools the burst ahead of time, and Execute uses that template or loads the effect on
 * demand. Which buildings count as new is decided by listSlotHasNewBuilding, a list shared through
 * KingdomConstructionServices, so a slot must be listed there before its building gets its view.
 */
namespace Vexhollow.Devevez;

/// <summary>The entrance of a slot's first building: a burst on the slot and a bounce of the building.</summary>
public sealed class ShowNewKingdomBuildingSystem : ReactiveSystem<GameEntity>
{
    /// <summary>How long the burst stands on the slot before it goes back to its pool.</summary>
    internal const float BurstSeconds = 3;

    private const int PoolSize = 5;

    private readonly Contexts contexts;
    private SceneObject? buildingEffect;

    public ShowNewKingdomBuildingSystem(Contexts contexts) : base(contexts.game)
    {
        this.contexts = contexts;
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(
            KingdomConstructionServices.COMPLETE_EFFECT_BUNDLE, KingdomConstructionServices.COMPLETE_EFFECT_PATH, false, template =>
            {
                // A failed load leaves buildingEffect unset, which sends Execute down its
                // on-demand path.
                if (template == null)
                    return;

                buildingEffect = template;
                ObjectPool.CreatePool(template, PoolSize);
            });
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.KingdomBuildingSlotPosition, GameMatcher.View));

    protected override bool Filter(GameEntity entity) => entity.hasView && entity.hasKingdomBuildingSlotPosition;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var building in entities)
        {
            var name = building.kingdomBuildingSlotPosition.value;
            // Remove both tests and uses up the mark, so a later change of the same building's
            // view plays nothing. The mark is spent even if the slot turns out to have no view
            // below.
            if (!KingdomConstructionServices.Instance.listSlotHasNewBuilding.Remove(name))
                continue;

            var slot = contexts.game.GetEntityWithKingdomSlotName(name);
            if (slot is not { hasView: true } || slot.view.value.GetComponent<KingdomBuildingSlotObject>() is not { } place)
                continue;

            // The icon stays hidden during the entrance. Both branches of Celebrate must switch it
            // on again, or it would stay off.
            place.SetStatusIconActive(false);
            var view = building.view.value;
            if (buildingEffect.Exists())
                Celebrate(place, view, buildingEffect);
            else
                ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(
                    "kingdom_building", KingdomConstructionServices.COMPLETE_EFFECT_PATH, true, effect => Celebrate(place, view, effect));
        }
    }

    private static void Celebrate(KingdomBuildingSlotObject place, SceneObject building, SceneObject? effect)
    {
        // Without its burst the building still bounces, and the slot's marks come back.
        if (effect == null)
        {
            building.Transform.TweenPunchScale(new Vector3(0.2f, 0.2f, 0.2f), 1, 3, 1).OnComplete(() => place.SetStatusIconActive(true));
            return;
        }

        // The bounce hangs on the effect's onNext callback and the icon on its onComplete, whereas
        // without an effect the end of the bounce itself restores the icon.
        place.SetConstructionEffect(effect, BurstSeconds,
            onNext: () => building.Transform.TweenPunchScale(new Vector3(0.2f, 0.2f, 0.2f), 1, 3, 1),
            onComplete: () => place.SetStatusIconActive(true));
    }
}
