/*
 * Turns a match's root into a disco ball with one full spin, and names the tiles of the ball's
 * element as its reach. The ball may be among them, since Affect takes it out.
 */
namespace Vexhollow.Devevez;

/// <summary>Takes every tile of its element.</summary>
public sealed class BoosterEffectDiscoBall : BoosterEffectBase
{
    public override string Type => BoosterDatabase.DiscoBall;

    public override void RootTilesAnimation(int tileEntityIndex, Vector2Int rootPosition, Action spawnBooster, Action destroyTile)
    {
        var root = Game.GetEntityWithTileIndex(tileEntityIndex)!;
        var transform = root.tileView.Value.Transform;
        Effects.DiscoBallSpawnVFX(root.tileElement.Value, rootPosition);
        var sequence = Tween.Sequence()
            .Append(transform.TweenLocalRotate(new Vector3(0, 0, -360), 0.2f, RotateMode.Beyond360).SetEase(Ease.OutQuart))
            .AppendCallback(spawnBooster);
        // Unlike the bomb, the root is destroyed only after the swell: 0.2 seconds of spin and
        // 0.25 of swell put destroyTile at 0.45.
        AppendSwell(sequence, root, fadeSeconds: 0.13f).SetTarget(transform).OnComplete(destroyTile);
    }

    protected override IEnumerable<GameEntity> InReach(GameEntity boosterTile) =>
        Game.GetEntitiesWithTileElement(boosterTile.tileElement.Value);
}
