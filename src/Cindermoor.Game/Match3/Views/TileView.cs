/*
 * Shows one tile by listening to its entity: position, booster, highlight and destruction each
 * arrive as a callback. TileViewSystem takes the view from the pool and calls Link;
 * OnTileDestroyed unlinks it, stops its tweens and returns it to the pool. Because the same object
 * then serves another tile, whatever an animation changes has to be reset either here or at the
 * next spawn.
 */
namespace Vexhollow.Devevez;

public sealed class TileView : Component, IView, ITileViewPosListener, ITileDestroyedListener, ITileBoosterListener,
    ITileBoosterRemovedListener, ITileHighlightListener, ITileHighlightRemovedListener
{
    internal SpriteRenderer spriteRenderer = null!;
    internal SpriteRenderer glowSprite = null!;
    internal SceneObject destroyVfx = null!;

    private Tween? hightlightTweener;

    public IBoosterView? BoosterView { get; private set; }

    public SpriteRenderer SpriteRenderer => spriteRenderer;

    /// <summary>
    /// Each listener added here needs its removal in Unlink, or a reused view would still hear from
    /// its former tile.
    /// </summary>
    public void Link(GameEntity entity)
    {
        GameEntityService.LinkEntityAndManagement(Object, entity, Contexts.sharedInstance.game);
        entity.AddTileViewPosListener(this);
        entity.AddTileDestroyedListener(this);
        entity.AddTileBoosterListener(this);
        entity.AddTileBoosterRemovedListener(this);
        entity.AddTileHighlightListener(this);
        entity.AddTileHighlightRemovedListener(this);
    }

    public void Unlink()
    {
        // With no link left there is nothing to undo, so OnDestroy may call this again after
        // OnTileDestroyed.
        if (Object.GetLinkedEntity<GameEntity>() is not { } entity)
            return;

        Object.Unlink();

        // A destroyed entity has lost its listener lists, and taking this view off them would throw.
        if (!entity.IsEnabled)
            return;

        entity.RemoveTileViewPosListener(this);
        entity.RemoveTileDestroyedListener(this);
        entity.RemoveTileBoosterListener(this);
        entity.RemoveTileBoosterRemovedListener(this);
        entity.RemoveTileHighlightListener(this);
        entity.RemoveTileHighlightRemovedListener(this);
    }

    public void DestroyAnimation(bool showVFX, Action? onComplete, Action? tileDestroyedFlyToHero)
    {
        if (!showVFX)
        {
            // Without effects, the fly callback comes after 0.1 seconds and completion at 0.2.
            Tween.Timer(0.1f).SetDelay(0.1f).SetTarget(this).OnStart(tileDestroyedFlyToHero).OnComplete(onComplete);
            return;
        }

        glowSprite.Object.SetActive(true);
        // The glow takes 0.2 seconds, after which the burst and the fly callback start. The gem
        // fades and grows for 0.25 more, so onComplete comes at 0.45, and the burst is switched
        // off at 0.7.
        Tween.Sequence()
            .Append(glowSprite.TweenFade(1, 0.1f))
            .Append(glowSprite.TweenFade(0, 0.1f))
            .AppendCallback(() =>
            {
                glowSprite.Object.SetActive(false);
                destroyVfx.SetActive(true);
                tileDestroyedFlyToHero?.Invoke();
            })
            .Append(spriteRenderer.TweenFade(0, 0.25f))
            .Join(Transform.TweenScale(1.5f, 0.25f).SetEase(Ease.Linear))
            .SetTarget(this)
            .OnComplete(() =>
            {
                onComplete?.Invoke();
                Tween.Timer(0.25f).SetTarget(this).OnComplete(() => destroyVfx.SetActive(false));
            });
    }

    public void OnTileViewPos(GameEntity entity, Vector2 value) => Transform.Position = new Vector3(value, 0);

    public void OnTileDestroyed(GameEntity tile, bool showVFX)
    {
        Unlink();

        // Left running, a scale tween would carry on over the next tile that the pooled view is given.
        Transform.KillTweens();

        // Pooled with its burst still on, the view would show the burst again on the next tile that it is given.
        destroyVfx.SetActive(false);
        ObjectPool.Recycle(Object);
    }

    public void OnTileBooster(GameEntity entity, string type, IView? rootView)
    {
        Log.Info($"OnTileBooster {Object.InstanceId} {type} at {entity.tile.Id} - {entity.tileBoardPos.Value}");
        // Only the gem's renderer is disabled: the booster is a child of this object and would
        // vanish if the whole object were made inactive.
        spriteRenderer.Enabled = false;
        BoosterView = ObjectPool.Spawn(GameService.GetTileBoosterPrefabDirectly(type), Transform, new Vector3(0, 0, -0.1f))
            ?.GetComponent<IBoosterView>();
        BoosterView?.SetData(entity, rootView);
    }

    public void OnTileBoosterRemoved(GameEntity entity)
    {
        if (BoosterView == null)
            return;

        ObjectPool.Recycle(BoosterView.Object);
        spriteRenderer.Enabled = true;
    }

    public void OnTileHighlight(GameEntity entity)
    {
        hightlightTweener?.Kill();
        // Four yoyo loops take the scale from 1 to 1.2 and back twice. The even count ends where
        // it began, so the next round starts from normal size. With the delay, a round lasts 1.8
        // seconds, and it repeats until the tween is killed.
        hightlightTweener = Transform.TweenScale(1.2f, 0.2f)
            .SetLoops(4, LoopType.Yoyo)
            .SetDelay(1)
            .OnComplete(() => OnTileHighlight(entity));
    }

    public void OnTileHighlightRemoved(GameEntity entity)
    {
        hightlightTweener?.Kill();
        // A killed tween leaves the scale wherever it was, perhaps at 1.1, so it is put back.
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// A view destroyed without its tile would otherwise stay in the entity's listener lists.
    /// </summary>
    protected override void OnDestroy() => Unlink();
}
