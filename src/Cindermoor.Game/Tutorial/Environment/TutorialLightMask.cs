namespace Vexhollow.TutorialSystem;

/// <summary>
/// A spot that the dark mask leaves undimmed and open to touch: over a control wherever it moves, around a point of the
/// screen, or over a part of the screen worked out again each frame. The dark mask stands it where the spot is.
/// </summary>
public sealed class TutorialLightMask : UIComponent
{
    private Vector2? point;
    private Func<Rect>? area;

    /// <summary>The control that the spot is over, when it is over one that still exists.</summary>
    public SceneObject? Control { get; private set; }

    public void Over(SceneObject control) => (Control, point, area) = (control, null, null);

    public void Over(Vector2 screenPoint) => (Control, point, area) = (null, screenPoint, null);

    public void Over(Func<Rect> screenArea) => (Control, point, area) = (null, null, screenArea);

    /// <summary>The spot, in screen pixels, at the canvas scale given; where it last stood once its control is gone.</summary>
    internal Rect Spot(float scale)
    {
        if (Control.Exists() && Control.Transform is RectTransform)
            return TutorialEnvController.ShownWords(Control).Aggregate(Control.RectTransform.ScreenRect, (box, words) => box.Union(words))
                .Inflate(TutorialDimLayer.Margin * scale);
        if (area is { } box)
            return box();
        if (point is { } centre)
            return new Rect(centre, Vector2.Zero).Inflate(TutorialDimLayer.PointSize / 2 * scale);
        return RectTransform.ScreenRect;
    }
}
