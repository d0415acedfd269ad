namespace Vexhollow.Devevez;

/// <summary>Fires the selected booster when the finger lifts.</summary>
public sealed class TapToBoosterSystem(Contexts contexts) : ReactiveSystem<Input2DEntity>(contexts.input2D)
{
    private readonly BoosterDatabase boosters = ServiceLocator.Get<BoosterDatabase>();
    private readonly GameContext game = contexts.game;
    private readonly Input2DContext input = contexts.input2D;

    protected override Collector<Input2DEntity> GetTrigger(Context<Input2DEntity> context) =>
        context.CreateCollector(Input2DMatcher.HoldInput.Removed());

    protected override void Execute(List<Input2DEntity> entities)
    {
        // A flick can swap and lift in one frame, before the swap has cleared the selection: the booster would swap and fire.
        if (input.isHoldInput || !game.hasTileSelected || contexts.board.boardEntity!.hasSwapTile)
            return;

        var cell = game.tileSelected.position;
        if (game.TileAt(cell) is not { } tile)
            Log.Error($"Can't find tile at {cell}");
        else if (tile.hasTileBooster && boosters.Find(tile.tileBooster.type) != null)
            Fire(tile);
    }

    private void Fire(GameEntity booster)
    {
        game.RemoveTileSelected();
        if (input.hasPositionSelected)
            input.RemovePositionSelected();
        booster.isTileBoosterActivated = true;
        input.isDisableInput = true;
    }
}
