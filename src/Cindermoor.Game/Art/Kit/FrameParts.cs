namespace Vexhollow.Devevez;

/// <summary>The pieces that the kit made for a dialog or a screen.</summary>
public sealed class FrameParts : Component
{
    /// <summary>The dimmer of a dialog, or the backdrop of a screen.</summary>
    internal Image dimmer = null!;

    /// <summary>Everything in front of the dimmer. It has a canvas group.</summary>
    internal RectTransform frame = null!;

    /// <summary>The column that holds the content.</summary>
    internal RectTransform content = null!;

    internal Label? title;
}
