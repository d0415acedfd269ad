/*
 * Carries out the SwapTile request found on the board entity: it exchanges the cells of both
 * tiles, animates them, and clears the touch and tap that led here. SelectTileSystem and
 * SwipeTileSystem make such requests, and they make no new one while SwapTile is present.
 */
namespace Vexhollow.Devevez;

/// <summary>Exchanges the two tiles of a swap, or of its undoing. Match detection follows when both have arrived.</summary>
public sealed class SwapTileSystem(Contexts contexts) : ReactiveSystem<BoardEntity>(contexts.board)
{
    private readonly GameContext game = contexts.game;

    protected override Collector<BoardEntity> GetTrigger(Context<BoardEntity> context) =>
        context.CreateCollector(BoardMatcher.SwapTile);

    protected override bool Filter(BoardEntity entity) => entity.hasSwapTile;

    protected override void Execute(List<BoardEntity> entities)
    {
        var board = entities[0];
        var swap = board.swapTile.Swap;
        if (game.TileAt(swap.firstTile) is not { } first || game.TileAt(swap.secondTile) is not { } second)
            return;

        // Cells change before the animation starts, since MoveToCell is passed no target cell.
        Tiles.ExchangeCells(first, second);
        var config = AnimationConfig.Current;
        // Only the first tile carries the callbacks, so the sound and the end of the swap each
        // come once.
        game.MoveToCell(first, config.SwapDuration, config.SwapTween, onStart: PlaySound, onComplete: EndSwapBack);
        game.MoveToCell(second, config.SwapDuration, config.SwapTween);

        if (contexts.input2D.hasPositionSelected)
            contexts.input2D.RemovePositionSelected();
        if (game.hasSelectTile)
            game.RemoveSelectTile();

        static void PlaySound() => UISound.Play("sfx_drvk_match3_gem_swap");

        void EndSwapBack()
        {
            // A forward swap keeps its SwapTile here; only an undone one ends with its animation
            // and lets the next swap in.
            if (board is { hasSwapTile: true, swapTile.isSwapBack: true })
                board.RemoveSwapTile();
        }
    }
}
