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

    /// <summary>Whether the control of the spot has been lifted above the dim, where it takes its own taps.</summary>
    public bool Held { get; private set; }

    public void Over(SceneObject control) => (Control, point, area, Held) = (control, null, null, false);

    public void Over(Vector2 screenPoint) => (Control, point, area, Held) = (null, screenPoint, null, false);

    public void Over(Func<Rect> screenArea) => (Control, point, area, Held) = (null, null, screenArea, false);

    /// <summary>Keeps the spot where it stands from now on: its control has been lifted into it.</summary>
    public void Hold() => Held = true;

    /// <summary>The spot, in screen pixels, at the canvas scale given; where it last stood once its control is gone.</summary>
    internal Rect Spot(float scale)
    {
        if (Held)
            return RectTransform.ScreenRect;
        if (Control.Exists() && Control.Transform is RectTransform)
            return Around(Control, scale);
        if (area is { } box)
            return box();
        if (point is { } centre)
            return new Rect(centre, Vector2.Zero).Inflate(TutorialDimLayer.PointSize / 2 * scale);
        return RectTransform.ScreenRect;
    }

    private static Rect Around(SceneObject control, float scale) =>
        TutorialEnvController.ShownWords(control).Aggregate(control.RectTransform.ScreenRect, (box, words) => box.Union(words))
            .Inflate(TutorialDimLayer.Margin * scale);
}
