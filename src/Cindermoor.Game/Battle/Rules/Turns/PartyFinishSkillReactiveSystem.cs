namespace Vexhollow.Devevez;

/// <summary>Offers the board to the gem attacks again when a hero comes out of a skill with gems still queued.</summary>
public sealed class PartyFinishSkillReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly Group<BoardEntity> boards = contexts.board.GetGroup(BoardMatcher.Ready);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SkillEntity.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasGemsAttackedQueue && entity.gemsAttackedQueue.value.Count > 0;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var board in boards)
        {
            board.ReplaceReady(false);
            board.ReplaceReady(true);
        }
    }
}
