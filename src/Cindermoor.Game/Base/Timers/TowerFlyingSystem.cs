namespace Vexhollow.Devevez;

/// <summary>The home screen takes no taps while a tower is lifted, and takes them again when it lands.</summary>
public sealed class TowerFlyingSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Flying.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (ServiceLocator.Find<ThroneRoomScreen>()?.GetComponent<CanvasGroup>() is { } screen)
            screen.Interactable = !entities[^1].isFlying;
    }
}
