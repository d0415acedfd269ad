namespace Cindermoor.Engine.UI;

/// <summary>Scales its canvas so that the reference size always fits; a screen of another shape gets extra room.</summary>
public sealed class CanvasScaler : UIComponent
{
    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    /// <summary>When set, blends between matching the width (0) and the height (1) instead.</summary>
    public float? MatchWidthOrHeight { get; set; }

    internal float FactorFor(Vector2 pixels)
    {
        var ratio = pixels / ReferenceSize;
        return MatchWidthOrHeight is { } match
            ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match)
            : Math.Min(ratio.X, ratio.Y);
    }
}
