/*
 * Gives one graphic of a tab its on or off look. Tab calls Apply when it is enabled and whenever
 * it is switched. Each flag governs one property, and a property whose flag is off is left alone.
 */
namespace Vexhollow.Devevez;

/// <summary>How one graphic of a tab differs between on and off.</summary>
public sealed class TabTransition
{
    /// <summary>
    /// Without a target nothing is applied, not even TextHighlight. With ChangeSprite it must be an
    /// Image, or the cast in Apply throws.
    /// </summary>
    public Graphic? Target;
    public bool ChangeSprite;
    public Sprite? ActiveSprite;
    public Sprite? InactiveSprite;
    public bool ChangeColor;
    public Color ActiveColor;
    public Color InactiveColor;
    public bool ChangeSizeX;
    public float ActiveSizeX;
    public float InactiveSizeX;
    public bool ChangeSizeY;
    public float ActiveSizeY;
    public float InactiveSizeY;
    public bool HightLightText;
    public SceneObject? TextHighlight;

    public void Apply(bool isActive)
    {
        if (Target is null)
        {
            return;
        }

        if (ChangeSprite)
        {
            ((Image)Target).Sprite = isActive ? ActiveSprite : InactiveSprite;
        }

        if (ChangeColor)
        {
            // The colour goes to the label found from the target, not to the target itself;
            // without a label nothing is coloured.
            Target.GetComponentInChildren<Label>()?.Color = isActive ? ActiveColor : InactiveColor;
        }

        if (ChangeSizeX)
        {
            Resize(Target.RectTransform, Axis.Horizontal, isActive ? ActiveSizeX : InactiveSizeX);
        }

        if (ChangeSizeY)
        {
            Resize(Target.RectTransform, Axis.Vertical, isActive ? ActiveSizeY : InactiveSizeY);
        }

        if (HightLightText)
        {
            TextHighlight?.SetActive(isActive);
        }
    }

    private static void Resize(RectTransform rect, Axis axis, float size) => rect.SizeDelta = rect.SizeDelta.With(axis, size);
}
