namespace Vexhollow.Devevez;

/// <summary>A slanted band of light that sweeps a bar's fill from its left end to its right, over and over.</summary>
public sealed class BarShine
{
    /// <summary>The band across the fill, as a share of the bar's width, its slant and the seconds of one sweep.</summary>
    private const float Width = 0.2f;
    private const float Rotation = 135;
    private const float Seconds = 0.5f;

    private Tween? sweep;
    private RectTransform? band;

    /// <summary>Whether the band sweeps the fill.</summary>
    public bool IsOn => band is { Object.ActiveSelf: true };

    /// <summary>Stops the sweep, then starts it again over the fill when asked; the tween belongs to the owner.</summary>
    public void Set(Image fill, bool isOn, object owner)
    {
        sweep?.Kill();
        band?.Object.SetActive(isOn);
        if (!isOn)
            return;

        LayoutSystem.Flush();
        var size = fill.RectTransform.Size;
        if (band == null)
        {
            fill.Object.GetOrAddComponent<Mask>();
            band = Kit.Tint("Shine", Color.White.WithAlpha(0.35f)).At(Anchor.Left).Rotation(0, 0, Rotation)
                .Spawn(fill.Transform).GetComponent<RectTransform>()!;
        }

        var width = Width * size.X;
        band.Size = new Vector2(width, size.Y * 3);
        band.AnchoredPosition = new Vector2(-width, 0);
        sweep = band.TweenAnchoredPosition(new Vector2(size.X + width, 0), Seconds).SetEase(Ease.Linear).SetLoops(-1)
            .SetTarget(owner);
    }
}
