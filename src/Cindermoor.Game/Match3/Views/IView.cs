/*
 * Lets board code link, animate and hide a tile's picture without naming TileView, which
 * implements it.
 */
namespace Vexhollow.Match3.View.Interface;

/// <summary>The scene object that shows one tile.</summary>
public interface IView
{
    IBoosterView? BoosterView { get; }
    Transform Transform { get; }
    SceneObject Object { get; }
    SpriteRenderer SpriteRenderer { get; }

    void DestroyAnimation(bool showVFX, Action? onComplete, Action? tileDestroyedFlyToHero);

    void Link(GameEntity entity);

    void Unlink();

    /// <summary>
    /// Children stay visible; TileViewSystem restores the white on the next spawn.
    /// </summary>
    void HideGem() => SpriteRenderer.Color = Color.White.WithAlpha(0);
}
