/*
 * Offers shorthands that animate one property of a UI object. Each ends in Tween.To with a getter,
 * a setter, the end value and the duration, and then sets the animated object as the tween's
 * target. The single-axis forms for X and Y go through TweenAnchored.
 */
namespace Cindermoor.Engine.UI;

/// <summary>Tweens of UI components, which become their targets.</summary>
public static class UITweens
{
    /// <summary>
    /// The lambdas capture the graphic, so a tween keeps it referenced for as long as the tween
    /// itself is held.
    /// </summary>
    extension(Graphic graphic)
    {
        public ValueTween<float> TweenFade(float end, float duration) =>
            Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, duration).SetTarget(graphic);

        public ValueTween<Color> TweenColor(Color end, float duration) =>
            Tween.To(() => graphic.Color, value => graphic.Color = value, end, duration).SetTarget(graphic);
    }

    extension(RectTransform rect)
    {
        // Writes both axes each time, so it competes with a single-axis tween running on the same
        // rectangle.
        public ValueTween<Vector2> TweenAnchoredPosition(Vector2 end, float duration) =>
            Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, duration).SetTarget(rect);

        public ValueTween<float> TweenAnchoredX(float end, float duration) => rect.TweenAnchored(Axis.Horizontal, end, duration);

        public ValueTween<float> TweenAnchoredY(float end, float duration) => rect.TweenAnchored(Axis.Vertical, end, duration);

        // The setter reads the position afresh and replaces one axis, so X and Y tweens can run
        // side by side. From (10, 50), a horizontal tween to 40 ends at (40, 50) if nothing else
        // moves the rectangle.
        public ValueTween<float> TweenAnchored(Axis axis, float end, float duration) => Tween.To(
            () => rect.AnchoredPosition.Along(axis),
            value => rect.AnchoredPosition = rect.AnchoredPosition.With(axis, value),
            end,
            duration).SetTarget(rect);

        public ValueTween<Vector2> TweenSizeDelta(Vector2 end, float duration) =>
            Tween.To(() => rect.SizeDelta, value => rect.SizeDelta = value, end, duration).SetTarget(rect);

        // Moves this anchor only; shifting both takes TweenAnchorMax as well.
        public ValueTween<Vector2> TweenAnchorMin(Vector2 end, float duration) =>
            Tween.To(() => rect.AnchorMin, value => rect.AnchorMin = value, end, duration).SetTarget(rect);

        public ValueTween<Vector2> TweenAnchorMax(Vector2 end, float duration) =>
            Tween.To(() => rect.AnchorMax, value => rect.AnchorMax = value, end, duration).SetTarget(rect);
    }

    public static ValueTween<float> TweenFade(this CanvasGroup group, float end, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, duration).SetTarget(group);

    public static ValueTween<float> TweenFill(this Image image, float end, float duration) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, duration).SetTarget(image);

    /// <summary>
    /// Writes through the property, so whatever its setter does happens on every step.
    /// </summary>
    public static ValueTween<float> TweenValue(this Slider slider, float end, float duration) =>
        Tween.To(() => slider.Value, value => slider.Value = value, end, duration).SetTarget(slider);

    public static ValueTween<Vector2> TweenNormalizedPosition(this ScrollView view, Vector2 end, float duration) =>
        Tween.To(() => view.NormalizedPosition, value => view.NormalizedPosition = value, end, duration).SetTarget(view);
}
