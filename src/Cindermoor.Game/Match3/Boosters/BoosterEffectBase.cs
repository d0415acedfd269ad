/*
 * Picks the tiles that a booster takes and animates a match gathering into the root tile that
 * becomes one. Subclasses supply the reach and the root's own animation; Affect filters that
 * reach, and AppendSwell adds the closing swell to a root's sequence. The isTileAnimating flag
 * ties the two halves together: while a tile slides into a root, Affect passes over it.
 */
namespace Vexhollow.Devevez;

public abstract class BoosterEffectBase : IBoosterEffect
{
    private const float SwellSeconds = 0.25f;

    public abstract string Type { get; }

    protected static GameContext Game => Contexts.sharedInstance.game;

    protected static IVFXService Effects => ServiceLocator.Get<IVFXService>();

    /// <summary>
    /// Builds a new list, so callers may keep or change it without touching the board.
    /// </summary>
    public List<GameEntity> Affect(GameEntity boosterTile) =>
        [.. InReach(boosterTile).Where(tile => tile != boosterTile && !tile.IsLeaving() && !tile.isTileAnimating)];

    public abstract void RootTilesAnimation(
        int tileEntityIndex, Vector2Int rootPosition, Action spawnBooster, Action destroyTile);

    public void OtherTilesAnimation(int tileEntityIndex, Vector2Int rootPosition)
    {
        var tile = Game.GetEntityWithTileIndex(tileEntityIndex)!;
        var view = tile.tileView.Value;
        Tween.Sequence()
            .Append(view.Transform.TweenScale(new Vector3(0.95f, 1.05f, 1), 0.08f).SetEase(Ease.OutQuart))
            .Append(view.Transform.TweenScale(new Vector3(1.1f, 0.9f, 1), 0.14f).SetEase(Ease.OutQuart))
            .SetTarget(view.Transform);
        // Runs beside the squash above, which ends at 0.22 seconds, just before the slide does at
        // 0.25.
        Tween.To(() => tile.tileViewPos.Value, tile.ReplaceTileViewPos, (Vector2)rootPosition, 0.25f)
            .SetEase(Ease.InBack)
            .SetTarget(view.Transform)
            .OnStart(() => tile.isTileAnimating = true)
            .OnComplete(() =>
            {
                tile.ReplaceTileViewPos(rootPosition);
                tile.isTileAnimating = false;
                view.HideGem();
            });
    }

    protected abstract IEnumerable<GameEntity> InReach(GameEntity boosterTile);

    /// <summary>The root's gem swells and fades. A root that is itself a booster is going off, and is left to that.</summary>
    protected static Sequence AppendSwell(Sequence sequence, GameEntity root, float fadeSeconds)
    {
        var view = root.tileView.Value;
        // Both branches add 0.25 seconds, so whatever follows the swell comes at the same moment
        // for either kind of root.
        return root.hasTileBooster
            ? sequence.AppendInterval(SwellSeconds)
            : sequence
                .Append(view.Transform.TweenScale(2, SwellSeconds).SetEase(Ease.InCubic))
                .Join(view.SpriteRenderer.TweenFade(0, fadeSeconds).SetEase(Ease.InCubic));
    }
}
