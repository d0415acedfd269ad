namespace Vexhollow.Devevez;

/// <summary>Offers the board to the gem attacks again when a hero comes out of a skill with gems still queued.</summary>
public sealed class PartyFinishSkillReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly Group<BoardEntity> boards = contexts.board.GetGroup(BoardMatcher.Ready);

    private readonly Group<GameEntity> leavingTiles = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Tile).AnyOf(GameMatcher.TileDestroying, GameMatcher.TileDestroyed));

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SkillEntity.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasGemsAttackedQueue && entity.gemsAttackedQueue.value.Count > 0;

    protected override void Execute(List<GameEntity> entities)
    {
        // Toggled while moving, the board took input early and kept a move whose tiles fell away, so the turn never ended.
        foreach (var board in boards.Where(IsAtRest).ToList())
        {
            board.ReplaceReady(false);
            board.ReplaceReady(true);
        }
    }

    private bool IsAtRest(BoardEntity board) =>
        board is { ready.value: true, hasSwapTile: false } && !contexts.input2D.isDisableInput && leavingTiles.Count == 0;
}
