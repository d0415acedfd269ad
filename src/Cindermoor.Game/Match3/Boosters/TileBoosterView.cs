namespace Vexhollow.Devevez;

public interface IBoosterView
{
    SceneObject Object { get; }

    /// <summary>Binds the view to its tile and pops it in.</summary>
    void SetData(GameEntity entity, IView? rootView);

    /// <param name="onComplete">Told whether the affected tiles still have to show their own destruction.</param>
    void Activate(GameEntity tile, List<GameEntity> affectedTiles, Action<bool>? onComplete);
}

public abstract class TileBoosterView : Component, IBoosterView
{
    internal SpriteRenderer spriteRenderer = null!;

    protected GameEntity GameEntity { get; private set; } = null!;

    protected ElementType Element { get; private set; }

    protected static IVFXService Effects => ServiceLocator.Get<IVFXService>();

    protected abstract string SpriteName { get; }

    public virtual void SetData(GameEntity entity, IView? rootView)
    {
        GameEntity = entity;
        StartEffectSpawn(entity.tileElement.Value, null);
    }

    /// <summary>Pops the booster in with an element's picture, and calls the action when it stands.</summary>
    public void StartEffectSpawn(ElementType elementType, Action? action)
    {
        Element = elementType;
        spriteRenderer.KillTweens();
        spriteRenderer.Transform.KillTweens();
        spriteRenderer.Transform.LocalScale = new Vector3(0, 0, 1);
        spriteRenderer.Color = Color.White;
        GameService.Instance.LoadAndSetTileSprite(spriteRenderer, SpriteName);
        PopIn().SetTarget(spriteRenderer.Transform).OnComplete(() => action?.Invoke());
    }

    public abstract void Activate(GameEntity tile, List<GameEntity> affectedTiles, Action<bool>? onComplete);

    protected abstract Sequence PopIn();

    protected Tween ScaleTo(float x, float y, float seconds, Ease ease) =>
        spriteRenderer.Transform.TweenScale(new Vector3(x, y, 1), seconds).SetEase(ease);

    /// <summary>The gem under a booster is switched on again when the booster goes, and must not flash up then.</summary>
    protected void HideGem()
    {
        if (GameEntity.hasTileView)
            GameEntity.tileView.Value.HideGem();
    }
}
