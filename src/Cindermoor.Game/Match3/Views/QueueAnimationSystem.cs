namespace Vexhollow.Devevez;

/// <summary>A queue of tile animations that the board does not play yet.</summary>
public sealed class QueueAnimationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => throw new NotImplementedException();

    protected override bool Filter(GameEntity entity) => throw new NotImplementedException();

    protected override void Execute(List<GameEntity> entities) => throw new NotImplementedException();
}
