namespace Vexhollow.Devevez;

public static partial class Kit
{
    /// <summary>A square picture that lets the pointer through. Without a sprite it is blank until given one.</summary>
    public static Node Icon(Sprite? sprite = null, float size = 48) => Picture("Icon", sprite).Size(size, size);

    /// <summary>A picture at its sprite's size that lets the pointer through.</summary>
    public static Node Picture(string name, Sprite? sprite = null) => Rect(name)
        .With(new Image { Sprite = sprite, NeedsSprite = true, PreserveAspect = true, RaycastTarget = false })
        .Configure<Image>(image => image.SetNativeSize());

    /// <summary>A plain colour that lets the pointer through.</summary>
    public static Node Tint(string name, Color color) => Rect(name).With(new Image { Color = color, RaycastTarget = false });

    /// <summary>Darkens what lies behind it and stops the pointer.</summary>
    /// <summary>Darkens what lies behind; a popup's dimmer also blurs it.</summary>
    public static Node Dimmer() => Rect("Dimmer").With(new Backdrop { Color = Palette.Dimmer }).Fill();

    /// <summary>A soft light behind the siblings that follow it.</summary>
    public static Node Glow(Color color, float size = 240) =>
        Icon(Skins.Glow, size).Named("Glow").Tinted(color).At(Anchor.Center);

    /// <summary>Slowly turning rays behind the siblings that follow them.</summary>
    public static Node Rays(Color color, float size = 400) =>
        Icon(Skins.Rays, size).Named("Rays").Tinted(color).At(Anchor.Center).With<SlowTurn>();

    /// <summary>The bright edge of a selected card.</summary>
    public static Node Highlight() => Picture("Highlight", Skins.Outline).Tinted(Palette.TextGold).Fill(-4);

    /// <summary>An icon followed by a number.</summary>
    public static Node Amount(Sprite? icon, string text = "", float size = 24) =>
        Row(Icon(icon, size * 1.5f), Number(text, size)).Named("Amount").Gap(6);

    /// <summary>A reward tile: an icon over its amount.</summary>
    public static Node Item(Sprite? icon, string amount = "", Tone tone = Tone.Muted) =>
        Card(tone, Icon(icon, 72), Number(amount, 22)).Named("Item").Gap(0).Pad(8).Size(112, 120);

    public static Node Stars(int lit, int count = 3, float size = 32) =>
        Row(Enumerable.Range(0, count).Select(i => Icon(i < lit ? Icons.Star : Icons.StarEmpty, size).Named($"Star{i + 1}")))
            .Named("Stars").Gap(size / 16);

    /// <summary>A red dot with a count, over the top right corner of its parent.</summary>
    public static Node Badge(string text = "!", Tone tone = Tone.Warning) =>
        Icon(Skins.Round(tone), 36).Named("Badge").Children(Number(text, 20).Fill(new Padding(2, 2, 0, 3)))
            .At(Anchor.TopRight, 10, 10);

    /// <summary>A play mark on a green disc, for the corner of a control behind which a video is on offer.</summary>
    public static Node VideoMark(float size = 32) =>
        Icon(Skins.Round(Tone.Confirm), size).Named("Video").Children(Picture("Icon", Icons.Play).Fill(GlyphMargin(size, 0.26f)));

    /// <summary>A progress bar driven through its slider. Children, such as a number, lie over it.</summary>
    public static Node Bar(Tone tone = Tone.Neutral, float value = 0, params IEnumerable<Node?> children) =>
        Bar(out var fill, tone, children)
            .With(new Slider { FillRect = fill.RectTransform, Value = value })
            .With<Slider>(slider => (slider.Interactable, slider.Transition) = (false, Transition.None));

    /// <summary>A progress bar driven through the fill amount of an image.</summary>
    public static Node Bar(out Image fill, Tone tone = Tone.Neutral, params IEnumerable<Node?> children)
    {
        var filling = Picture("Fill", Skins.BarFill).Tinted(Palette.Bright(tone)).Fill(3).Into(out fill);
        fill.FillMethod = FillMethod.Horizontal;
        return Picture("Bar", Skins.BarTrack).Size(240, 28).Children(filling).Children(children);
    }

    /// <summary>A ring that fills clockwise.</summary>
    public static Node Ring(out Image fill, Tone tone = Tone.Main, float size = 96)
    {
        var filling = Picture("Fill", Skins.Ring).Tinted(Palette.Bright(tone)).Fill().Into(out fill);
        fill.FillMethod = FillMethod.Radial;
        return Icon(Skins.Ring, size).Named("Ring").Tinted(Palette.Ink).Children(filling);
    }

    private sealed class SlowTurn : Component
    {
        private const float DegreesPerSecond = -14;

        protected override void OnUpdate() => Transform.Rotate(0, 0, DegreesPerSecond * Time.UnscaledDeltaTime);
    }
}
