/*
 * Creates the board entity on start and fills it with tiles when StartGenerateBoard is raised.
 * Initialize also sets the destroy counter and the pending list on the game context. Execute needs
 * the board data to be present, as Filter demands; it creates a tile for each cell above its
 * place, lets it fall, and marks the board ready.
 */
namespace Vexhollow.Devevez;

/// <summary>Makes the board entity and, when asked, drops the starting tiles in, from the middle column outwards.</summary>
public sealed class BoardGenerationSystem(BoardContext context) : ReactiveSystem<BoardEntity>(context), IInitializeSystem
{
    private const float DROP_DURATION = 0.7f;
    private const float DELAY_DURATION = 0.5f;
    private const int DropHeight = 5;

    /// <summary>
    /// Seconds by column: column 3 starts first at 0.5 and columns 0 and 6 last at 0.8. Columns
    /// from 7 on use DELAY_DURATION.
    /// </summary>
    private static readonly float[] ColumnDelays = [0.8f, 0.7f, 0.6f, 0.5f, 0.6f, 0.7f, 0.8f];

    private readonly EntityServices _entityServices = ServiceLocator.Get<EntityServices>();
    private readonly GameContext gameContext = Contexts.sharedInstance.game;

    public void Initialize()
    {
        _entityServices.CreateBoardEntity();
        gameContext.SetTileDestroyAnimationCount(0);
        gameContext.SetTilePendingDestroyed([]);
    }

    protected override Collector<BoardEntity> GetTrigger(Context<BoardEntity> context) =>
        context.CreateCollector(BoardMatcher.StartGenerateBoard);

    protected override bool Filter(BoardEntity entity) => entity.hasBoardData;

    protected override void Execute(List<BoardEntity> entities)
    {
        var board = entities[0];
        var data = board.boardData.Value;
        foreach (var cell in data.Cells)
        {
            // The tile for cell (2, 1) starts at (2, 6), waits 0.6 s and falls for 0.7 s, landing
            // after 1.3 s.
            var tile = _entityServices.CreateTileEntity(data.Grids[cell.X, cell.Y], cell, cell + DropHeight * Vector2Int.Up);
            var delay = cell.X < ColumnDelays.Length ? ColumnDelays[cell.X] : DELAY_DURATION;
            gameContext.MoveToCell(tile, DROP_DURATION, AnimationConfig.Current.FallTween, delay, detectMatch: false);
        }

        ServiceLocator.Find<OpponentNameIntroSignal>()?.Dispatch();
        // Set while the tiles are still falling; the outer columns land 1.5 s after this.
        board.AddReady(true);
        board.isStartGenerateBoard = false;
    }
}
