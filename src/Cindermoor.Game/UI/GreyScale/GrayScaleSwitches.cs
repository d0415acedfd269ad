/*
 * Greys interface elements and restores them through one interface, where SetGrayScale picks one
 * of the two opposite calls. Some classes only flip a Grey flag, while others replace a colour,
 * gradient or font material and need the old value to put back. That value is taken on creation,
 * at the first greying or at each new greying, which decides whether a change made to the element
 * in between survives.
 */
namespace Vexhollow.Devevez;

public interface IChangeGrayScale
{
    void EnableGrayScale();

    void DisableGrayScale();

    void SetGrayScale(bool isGray);
}

/// <summary>Knows how to grey out one kind of element, and how to undo it.</summary>
public abstract class ChangeGrayScaleBase : Component, IChangeGrayScale
{
    public virtual void SetGrayScale(bool isGray)
    {
        if (isGray)
        {
            EnableGrayScale();
        }
        else
        {
            DisableGrayScale();
        }
    }

    public abstract void EnableGrayScale();

    public abstract void DisableGrayScale();
}

/// <summary>Greys its object and everything below it.</summary>
public sealed class GroupChangeGrayScale : ChangeGrayScaleBase
{
    public override void EnableGrayScale() => Object.GetOrAddComponent<CanvasGroup>().Grey = true;

    /// <summary>
    /// Adds no group, since an object without one has no flag to clear.
    /// </summary>
    public override void DisableGrayScale() => GetComponent<CanvasGroup>()?.Grey = false;
}

public class ImageChangeGrayScale2 : ChangeGrayScaleBase
{
    /// <summary>
    /// Greys the image in OnStart, which overrides a DisableGrayScale call made before it.
    /// </summary>
    internal bool activeOnStart;

    public override void EnableGrayScale() => GetComponent<Image>()?.Grey = true;

    public override void DisableGrayScale() => GetComponent<Image>()?.Grey = false;

    protected override void OnStart()
    {
        if (activeOnStart)
        {
            EnableGrayScale();
        }
    }
}

public sealed class ImageChangeGrayScale : ImageChangeGrayScale2;

/// <summary>Darkens an image with a tint.</summary>
public sealed class ImageChangeColorGrayScale : ChangeGrayScaleBase
{
    /// <summary>
    /// DisableGrayScale writes this even if the image was never greyed, so it must hold the wanted
    /// colour by then.
    /// </summary>
    internal Color originalColor = Color.White;
    internal Color grayStateColor = new(0.25f, 0.25f, 0.25f);
    internal bool readOriginalColorFromImage;

    private Image image => field ??= GetComponent<Image>()!;

    public override void EnableGrayScale() => image.Color = grayStateColor;

    public override void DisableGrayScale() => image.Color = originalColor;

    protected override void OnCreate()
    {
        if (readOriginalColorFromImage)
        {
            originalColor = image.Color;
        }
    }
}

/// <summary>Swaps the colours of an image's gradient, as far as there are grey ones for them.</summary>
public sealed class ImageHasGradienChangeGrayScale : ChangeGrayScaleBase
{
    internal List<Color> listGrayScaleColor = [];

    private ColorFade? backupColors;

    private Image image => field ??= GetComponent<Image>()!;

    public override void EnableGrayScale()
    {
        // Recorded only once, so that greying twice does not store the grey colours as the image's
        // own. A gradient set later is replaced by the recorded one on restoring, and an image
        // without a gradient is left as it is.
        if ((backupColors ??= image.Gradient) is { } own)
        {
            image.Gradient = own with { From = GreyAt(0, own.From), To = GreyAt(1, own.To) };
        }
    }

    public override void DisableGrayScale() => image.Gradient = backupColors ?? image.Gradient;

    /// <summary>
    /// With a single grey in the list, From turns grey and To keeps its own colour.
    /// </summary>
    private Color GreyAt(int index, Color otherwise) => index < listGrayScaleColor.Count ? listGrayScaleColor[index] : otherwise;
}

public sealed class TextChangeGrayScale : ChangeGrayScaleBase
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    private Color cacheColor = Color.White;

    private Label Text => field ??= GetComponent<Label>()!;

    public override void EnableGrayScale()
    {
        // A second greying would otherwise record Grey as the colour to restore.
        if (Text.Color != Grey)
        {
            (cacheColor, Text.Color) = (Text.Color, Grey);
        }
    }

    public override void DisableGrayScale()
    {
        // A colour that was set after the greying is kept.
        if (Text.Color == Grey)
        {
            Text.Color = cacheColor;
        }
    }
}

/// <summary>Greys a text by giving it the grey font material, and gives it back the material it had.</summary>
public sealed class TextHasMaterialChangeGrayScale : ChangeGrayScaleBase
{
    internal Material? fontGrayScaleMaterial = FontMaterials.GreyScale;

    private Material? cacheMaterial;
    private Label? textComponent;

    public override void EnableGrayScale()
    {
        if (textComponent is not null && fontGrayScaleMaterial is not null)
            textComponent.SetSharedMaterial(fontGrayScaleMaterial);
    }

    public override void DisableGrayScale()
    {
        if (textComponent is not null && cacheMaterial is not null)
            textComponent.SetSharedMaterial(cacheMaterial);
    }

    protected override void OnCreate()
    {
        textComponent = GetComponent<Label>();
        // EnableGrayScale does nothing until textComponent is set, so it cannot swap the material
        // before this records it.
        if (textComponent is not null)
            cacheMaterial = textComponent.GetSharedMaterial();
    }
}
