/*
 * Looks up the tiles under both ends of each swipe and, if they are neighbours, puts a SwapTile
 * request on the board for SwapTileSystem.
 */
namespace Vexhollow.Devevez;

/// <summary>Asks for a swap as soon as a swipe reaches a neighbour of the tile that it began on.</summary>
public sealed class SwipeTileSystem(Contexts contexts) : ReactiveSystem<Input2DEntity>(contexts.input2D)
{
    protected override Collector<Input2DEntity> GetTrigger(Context<Input2DEntity> context) =>
        context.CreateCollector(Input2DMatcher.SwipeInput);

    protected override bool Filter(Input2DEntity entity) => entity.hasSwipeInput;

    protected override void Execute(List<Input2DEntity> entities)
    {
        foreach (var swipe in entities.Select(entity => entity.swipeInput))
        {
            // An end that lies over no tile yields null and stops the test. The board is checked
            // anew for each swipe, so a second one in the same batch finds SwapTile present and is
            // ignored.
            if (contexts.game.TileUnder(swipe.startPosition)?.tileBoardPos.Value is { } from
                && contexts.game.TileUnder(swipe.endPosition)?.tileBoardPos.Value is { } to
                && Tiles.AreNeighbours(from, to)
                && contexts.board.boardEntity is { hasSwapTile: false } board)
            {
                board.AddSwapTile(false, new Swap(from, to));
                contexts.input2D.isDisableInput = true;
            }
        }
    }
}
