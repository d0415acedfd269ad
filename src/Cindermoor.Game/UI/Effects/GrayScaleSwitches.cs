namespace Vexhollow.Devevez;

/// <summary>Darkens its picture by half.</summary>
public sealed class DarkerImageChangeGrayScale : ChangeGrayScaleBase
{
    private static readonly Color Shade = new(0.5f, 0.5f, 0.5f, 1);

    private Color? ownColour;

    public Graphic Effect => field ??= GetComponent<Graphic>()!;

    public override void EnableGrayScale() => Effect.Color = (ownColour ??= Effect.Color) * Shade;

    public override void DisableGrayScale()
    {
        Effect.Color = ownColour ?? Effect.Color;
        ownColour = null;
    }
}

/// <summary>Its object shows only in the grey state.</summary>
public sealed class GameObjectChangeGrayScale : ChangeGrayScaleBase
{
    public override void EnableGrayScale() => Object.SetActive(true);

    public override void DisableGrayScale() => Object.SetActive(false);
}

/// <summary>Turns the gradient of its image grey.</summary>
public sealed class GradientChangeGrayScale : ChangeGrayScaleBase
{
    internal Color grayColor = new(0.5f, 0.5f, 0.5f, 1);
    internal bool isCustomGray;

    private ColorFade? colours;

    private Image Image => field ??= GetComponent<Image>()!;

    public override void EnableGrayScale()
    {
        if (colours is { } own)
            Image.Gradient = own with { From = GreyOf(own.From), To = GreyOf(own.To) };
    }

    public override void DisableGrayScale() => Image.Gradient = colours ?? Image.Gradient;

    /// <summary>The colours of the moment are those that grey off puts back, whatever is set on the gradient later.</summary>
    protected override void OnCreate() => colours = Image.Gradient;

    private Color GreyOf(Color colour)
    {
        var grey = 0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B;
        return isCustomGray ? grayColor : new Color(grey, grey, grey, grey);
    }
}
