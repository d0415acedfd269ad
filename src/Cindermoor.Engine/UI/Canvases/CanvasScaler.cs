namespace Cindermoor.Engine.UI;

/// <summary>How a canvas scaler sizes its canvas.</summary>
public enum ScaleMode
{
    /// <summary>The reference size fits the screen.</summary>
    ScaleWithScreenSize,

    /// <summary>A canvas unit is a screen pixel, whatever the screen.</summary>
    ConstantPixelSize,
}

/// <summary>Scales its canvas so that the reference size always fits; a screen of another shape gets extra room.</summary>
public sealed class CanvasScaler : UIComponent
{
    public ScaleMode UiScaleMode { get; set; }

    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    /// <summary>When set, blends between matching the width (0) and the height (1) instead.</summary>
    public float? MatchWidthOrHeight { get; set; }

    internal float FactorFor(Vector2 pixels)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize)
            return 1;

        var ratio = pixels / ReferenceSize;
        return MatchWidthOrHeight is { } match
            ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match)
            : Math.Min(ratio.X, ratio.Y);
    }
}
