namespace Vexhollow.Devevez;

/// <summary>The entrance of a slot's first building: a burst on the slot and a bounce of the building.</summary>
public sealed class ShowNewKingdomBuildingSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.KingdomBuildingSlotPosition, GameMatcher.View));

    protected override bool Filter(GameEntity entity) => entity.hasView && entity.hasKingdomBuildingSlotPosition;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var building in entities)
        {
            var name = building.kingdomBuildingSlotPosition.value;
            if (!KingdomConstructionServices.Instance.listSlotHasNewBuilding.Remove(name))
                continue;

            var slot = contexts.game.GetEntityWithKingdomSlotName(name);
            var place = slot is { hasView: true } ? slot.view.value.GetComponent<KingdomBuildingSlotObject>() : null;
            place?.SetStatusIconActive(false);
            building.view.value.Transform.TweenPunchScale(new Vector3(0.2f, 0.2f, 0.2f), 1, 3, 1)
                .OnComplete(() => place?.SetStatusIconActive(true));
        }
    }
}
