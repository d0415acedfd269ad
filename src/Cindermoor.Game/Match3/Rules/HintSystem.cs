/*
 * Shows the stored possible move after a delay and takes it back when that move changes. Adding or
 * removing PossibleSwap runs Execute, which stops the running delay before it hides the old hint
 * or starts a new wait. ShowHint remembers the highlighted pair in curHintData, from which
 * HideHint clears it.
 */
namespace Vexhollow.Devevez;

/// <summary>Highlights the tiles of the possible move once the player has hesitated for a while.</summary>
public sealed class HintSystem(Contexts contexts) : ReactiveSystem<BoardEntity>(contexts.board)
{
    private const float IdleSeconds = 5;

    private (GameEntity First, GameEntity Second)? curHintData;
    private Routine? curHintCoroutine;

    protected override Collector<BoardEntity> GetTrigger(Context<BoardEntity> context) =>
        context.CreateCollector(BoardMatcher.PossibleSwap.AddedOrRemoved());

    protected override void Execute(List<BoardEntity> entities)
    {
        CancelPendingHint();
        if (contexts.board.boardEntity is not { hasPossibleSwap: true, possibleSwap.Value: var swap })
        {
            HideHint();
        }
        else if (!IsSameHint(swap))
        {
            HideHint();
            curHintCoroutine = GameService.Delay(IdleSeconds, () => ShowHint(swap));
        }
    }

    private void CancelPendingHint()
    {
        if (curHintCoroutine != null)
            ServiceLocator.Find<IRoutineRunner>()?.StopCoroutine(curHintCoroutine);
        curHintCoroutine = null;
    }

    /// <summary>
    /// A hint still on show for the same cells in the same order stays lit without a new wait.
    /// </summary>
    private bool IsSameHint(Swap swap) =>
        curHintData is ({ IsEnabled: true } first, { IsEnabled: true } second)
        && first.tileBoardPos.Value == swap.firstTile && second.tileBoardPos.Value == swap.secondTile;

    private void ShowHint(Swap swap)
    {
        curHintCoroutine = null;
        // Tiles are looked up after the wait, so an emptied cell cancels the hint. For a booster
        // tap both cells are equal and both names hold one tile.
        if (contexts.game.TileAt(swap.firstTile) is not { } first || contexts.game.TileAt(swap.secondTile) is not { } second)
            return;

        curHintData = (first, second);
        first.isTileHighlight = second.isTileHighlight = true;
    }

    private void HideHint()
    {
        if (curHintData is not ({ IsEnabled: true } first, { IsEnabled: true } second))
            return;

        first.isTileHighlight = second.isTileHighlight = false;
        curHintData = null;
    }
}
