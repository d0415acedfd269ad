/*
 * Turns movement orders into tweens that write tileViewPos, which TileView then copies to its
 * transform. Execute disables input, starts each order through MoveAnimation, and hands the last
 * one a callback that creates a DetectMatch entity listing the tiles of the whole batch. An order
 * names its tile by index, so the entity that carries it need not be the tile. Nothing here
 * enables input again.
 */
namespace Vexhollow.Devevez;

/// <summary>Plays one frame's movement orders as a batch. Input stops, and the last to be ordered asks for matches.</summary>
public sealed class TileAnimateMovementSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const float SquashLead = 0.1f;
    private const float SettleSeconds = 0.3f;

    public Tween MoveAnimation(TileAnimateMovementComponent animateData, Action? onAllTweenComplete)
    {
        // The order is recycled at the end of this frame, so no callback may read it.
        var (target, onStart, onComplete) = (animateData.targetViewPos, animateData.OnStart, animateData.OnComplete);
        var tile = contexts.game.GetEntityWithTileIndex(animateData.tileEntityIndex)!;
        var start = tile.tileViewPos.Value;
        var view = tile.hasTileView ? tile.tileView.Value : null;
        // A squash from an earlier landing targets this transform and would go on scaling the tile
        // during the new move.
        view?.Transform.KillTweens();

        var movement = Tween.Sequence().Append(Tween.To(() => start, Place, target, animateData.time).SetEase(animateData.Ease));
        // With a time of 0.4, the squash starts at 0.3 and the added interval holds completion
        // back until 0.7. The squash itself lasts 0.46 seconds, so it ends at 0.76.
        if (animateData.elasticEffect)
            movement.InsertCallback(animateData.time - SquashLead, () => Squash(view?.Transform)).AppendInterval(SettleSeconds);
        return movement.SetDelay(animateData.delayTime).SetTarget(view?.Object).OnStart(Begin).OnComplete(Arrive);

        void Place(Vector2 point)
        {
            // The tile can be destroyed while its tween runs, and changing a disabled entity
            // throws.
            if (tile.IsEnabled)
                tile.ReplaceTileViewPos(point);
        }

        void Begin()
        {
            if (tile.IsEnabled)
                tile.isTileAnimating = true;
            onStart?.Invoke();
        }

        void Arrive()
        {
            // Landing exactly on the target matters to FillBoard, which compares positions for
            // equality. The order's own callback then runs before matches are requested, so its
            // changes are in place by then.
            Place(target);
            if (tile.IsEnabled)
                tile.isTileAnimating = false;
            onComplete?.Invoke();
            onAllTweenComplete?.Invoke();
        }
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileAnimateMovement);

    protected override bool Filter(GameEntity entity) => entity.hasTileAnimateMovement;

    protected override void Execute(List<GameEntity> entities)
    {
        contexts.input2D.isDisableInput = true;
        var orders = entities.ConvertAll(entity => entity.tileAnimateMovement);
        // The indices are copied out now because RequestDetection runs after the orders have been
        // recycled.
        var tileIndices = orders.ConvertAll(order => order.tileEntityIndex);
        // Of three orders, only the third one's detectMatch counts, and detection waits for that
        // move to complete.
        foreach (var order in orders)
            MoveAnimation(order, order == orders[^1] && order.detectMatch ? RequestDetection : null);

        void RequestDetection() => contexts.board.CreateEntity().AddDetectMatch(tileIndices);
    }

    private static void Squash(Transform? transform)
    {
        if (transform == null)
            return;

        Tween.Sequence()
            .Append(Step(1.05f, 0.95f, 0.05f))
            .Append(Step(1.1f, 0.9f, 0.05f))
            .Append(Step(0.95f, 1.05f, 0.18f))
            .Append(Step(1, 1, 0.18f))
            .SetTarget(transform);

        Tween Step(float x, float y, float seconds) =>
            transform.TweenScale(new Vector3(x, y, 1), seconds).SetEase(Ease.InOutCubic);
    }
}
