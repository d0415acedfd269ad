/*
 * Builds tweens from a getter and a setter over one property of a sprite, material or camera. Each
 * names the object it changes as its target, so that tweens can be found and ended through that
 * object.
 */
using Cindermoor.Engine.Rendering;

namespace Cindermoor.Engine.Tweens;

/// <summary>Tweens of sprites, materials and cameras, which become their target.</summary>
public static class RendererTweens
{
    public static ValueTween<Color> TweenColor(this SpriteRenderer sprite, Color end, float duration) =>
        Tween.To(() => sprite.Color, color => sprite.Color = color, end, duration).SetTarget(sprite);

    /// <summary>
    /// The colour is read afresh at each write and only its alpha replaced, so red, green and blue
    /// set meanwhile survive. TweenColor writes alpha too, so when both run, the later write wins.
    /// </summary>
    public static ValueTween<float> TweenFade(this SpriteRenderer sprite, float alpha, float duration) =>
        Tween.To(() => sprite.Color.A, value => sprite.Color = sprite.Color.WithAlpha(value), alpha, duration).SetTarget(sprite);

    public static ValueTween<Color> TweenColor(
        this Material material, Color end, float duration, string key = Material.ColorKey) =>
        Tween.To(() => material.GetColor(key, Color.White), color => material.SetColor(key, color), end, duration)
            .SetTarget(material);

    /// <summary>
    /// Tweens of different keys share the material as target, so ending by target does not tell
    /// them apart.
    /// </summary>
    public static ValueTween<float> TweenFloat(this Material material, float end, float duration, string key) =>
        Tween.To(() => material.GetFloat(key), value => material.SetFloat(key, value), end, duration).SetTarget(material);

    public static ValueTween<float> TweenFade(this Material material, float alpha, float duration) =>
        Tween.To(() => material.Alpha, value => material.Alpha = value, alpha, duration).SetTarget(material);

    public static ValueTween<float> TweenFieldOfView(this Camera camera, float end, float duration) =>
        Tween.To(() => camera.FieldOfView, value => camera.FieldOfView = value, end, duration).SetTarget(camera);

    public static ValueTween<float> TweenOrthographicSize(this Camera camera, float end, float duration) =>
        Tween.To(() => camera.OrthographicSize, value => camera.OrthographicSize = value, end, duration).SetTarget(camera);
}
