/*
 * Removes leaving tiles in two stages that share the waiting list tilePendingDestroyed and the
 * counter tileDestroyAnimationCount. The first system lists each tile, raises the counter and
 * starts the tile's animation, whose end lowers it again. Each change of the counter wakes the
 * second system, which marks the listed tiles TileDestroyed once nothing is running.
 * ProcessMatchedSystem holds the same counter up while a booster forms, so these tiles wait for
 * that too.
 */
namespace Vexhollow.Devevez;

/// <summary>Plays the destruction of each leaving tile and puts the tile on the waiting list.</summary>
public sealed class DestroyTileAnimationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileDestroying);

    protected override bool Filter(GameEntity entity) => entity.hasTileDestroying;

    protected override void Execute(List<GameEntity> entities)
    {
        var pending = game.tilePendingDestroyed.tileIds;
        foreach (var tile in entities)
        {
            // Read now and kept as values, so the later callback does not depend on where the tile
            // is by then.
            var (cell, element) = (tile.tileBoardPos.Value, tile.tileElement.Value);
            pending.Add(tile.tileIndex.value);
            game.CountDestroyAnimations(+1);
            tile.tileView.Value.DestroyAnimation(
                tile.tileDestroying.showVFX,
                OnAnimationEnded,
                () => game.CreateEntity().AddTileDestroyedFlyToHero(cell, element));
        }

        game.ReplaceTilePendingDestroyed(pending);
    }

    private void OnAnimationEnded()
    {
        if (game.tileDestroyAnimationCount.value < 1)
            Log.Error($"CHECK ERROR HERE ? tileAnimationCount={game.tileDestroyAnimationCount.value}");
        game.CountDestroyAnimations(-1);
    }
}

/// <summary>Takes all waiting tiles off the board at once, when no destruction or booster is playing any more.</summary>
public sealed class DestroyTileSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileDestroyAnimationCount);

    protected override void Execute(List<GameEntity> entities)
    {
        var pending = game.tilePendingDestroyed.tileIds;
        // The counter wakes this system on the way up as well as down, so most of the work waits
        // for zero.
        if (game.tileDestroyAnimationCount.value > 0 || pending.Count == 0)
            return;

        contexts.board.boardEntity!.flagHasDestroyedTile = true;
        foreach (var index in pending)
        {
            if (game.GetEntityWithTileIndex(index) is { } tile)
                tile.ReplaceTileDestroyed(true);
            else
                Log.Error("MAYBE AN ERROR HERE???");
        }

        // Emptied so that the next return to zero does not mark the same tiles again.
        pending.Clear();
        game.ReplaceTilePendingDestroyed(pending);
    }
}
