/*
 * Carries out activated boosters in two stages. Execute works out which tiles each booster affects
 * and hands the list to its view; the finish, called back by the view, removes the booster and
 * marks the tiles for destruction. The game's count of destroy animations goes up in the first
 * stage and down in the second. Affected boosters are only flagged, which triggers the collector
 * for a later run.
 */
namespace Vexhollow.Devevez;

/// <summary>Sets boosters off. Those that one of them takes follow a frame later, and leave through their own finish.</summary>
public sealed class ActivateBoosterSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly BoosterDatabase boosters = ServiceLocator.Get<BoosterDatabase>();

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileBoosterActivated);

    protected override bool Filter(GameEntity entity) => entity.hasTileBooster;

    protected override void Execute(List<GameEntity> entities) => entities.ForEach(ActivateBooster);

    private void ActivateBooster(GameEntity tile)
    {
        if (!tile.hasTileBooster || boosters.Find(tile.tileBooster.type)?.BoosterEffect is not { } effect)
            return;

        var affected = effect.Affect(tile);
        // Raised before the view is called, since the finish may run at once, as it does without a
        // view, and lower the count.
        contexts.game.CountDestroyAnimations(+1);
        if (tile is { hasTileView: true, tileView.Value.BoosterView: { } view })
        {
            view.Activate(tile, affected, showVFX => ActivateBooster(tile, affected, showVFX));
        }
        else
        {
            Log.Error("ERROR HERE...");
            ActivateBooster(tile, affected, showVFX: true);
        }

        foreach (var other in affected.Where(other => other.hasTileBooster))
            other.isTileBoosterActivated = true;
    }

    private void ActivateBooster(GameEntity tile, List<GameEntity> affectedTiles, bool showVFX)
    {
        if (!tile.hasTileBooster)
        {
            Log.Error("MIGHT BE AN ERROR HERE?");
            return;
        }

        // Removed before the loop so that the tile, if it is in its own list, counts as a plain
        // one; the call after the loop then sets its showVFX to false.
        tile.RemoveTileBooster();
        foreach (var other in affectedTiles.Where(other => !other.hasTileBooster))
            other.ReplaceTileDestroying(showVFX);
        tile.ReplaceTileDestroying(false);
        contexts.game.CountDestroyAnimations(-1);
    }
}
