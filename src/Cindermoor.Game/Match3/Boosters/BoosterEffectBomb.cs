/*
 * Turns a match's root into a bomb with a short squash and stretch, and names the tiles beside a
 * bomb as its reach. The base class filters that reach and supplies the swell.
 */
namespace Vexhollow.Devevez;

/// <summary>Takes its four neighbours.</summary>
public sealed class BoosterEffectBomb : BoosterEffectBase
{
    public override string Type => BoosterDatabase.Bomb;

    public override void RootTilesAnimation(int tileEntityIndex, Vector2Int rootPosition, Action spawnBooster, Action destroyTile)
    {
        var root = Game.GetEntityWithTileIndex(tileEntityIndex)!;
        var transform = root.tileView.Value.Transform;
        var element = root.tileElement.Value;
        // The three scalings end at 0.26 seconds. The effect starts shortly before that, at 0.2,
        // and the combined callback then runs spawnBooster before destroyTile, ahead of the swell.
        var sequence = Tween.Sequence()
            .Append(transform.TweenScale(new Vector3(1.1f, 0.9f, 1), 0.09f).SetEase(Ease.InOutQuart))
            .Append(transform.TweenScale(new Vector3(0.9f, 1.1f, 1), 0.1f).SetEase(Ease.InOutQuart))
            .Append(transform.TweenScale(1, 0.07f).SetEase(Ease.InOutQuart))
            .InsertCallback(0.2f, () => Effects.BombSpawnVFX(element, rootPosition))
            .AppendCallback(spawnBooster + destroyTile);
        AppendSwell(sequence, root, fadeSeconds: 0.18f).SetTarget(transform);
    }

    /// <summary>
    /// OfType drops nulls, so a direction without a tile adds nothing.
    /// </summary>
    protected override IEnumerable<GameEntity> InReach(GameEntity boosterTile) =>
        Tiles.Directions.Select(direction => Game.TileAt(boosterTile.tileBoardPos.Value + direction)).OfType<GameEntity>();
}
