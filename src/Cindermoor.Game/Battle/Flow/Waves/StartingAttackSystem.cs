namespace Vexhollow.Devevez;

/// <summary>A start-of-attack step of the wave flow that no feature list runs yet.</summary>
public sealed class StartingAttackSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => throw new NotImplementedException();

    protected override bool Filter(GameEntity entity) => throw new NotImplementedException();

    protected override void Execute(List<GameEntity> entities) => throw new NotImplementedException();
}
