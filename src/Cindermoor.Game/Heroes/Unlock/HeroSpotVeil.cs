namespace Vexhollow.Devevez;

/// <summary>
/// Darkens the whole screen evenly behind a celebration but for a soft spot that follows the hero's model, so that the
/// room, its list and its panel recede alike while the hero stays lit wherever the camera has him.
/// </summary>
public sealed class HeroSpotVeil : Component
{
    /// <summary>What lies over everything, the hero too, so that he is lit against the room rather than cut out of it.</summary>
    public static readonly Color Haze = Palette.Dimmer.WithAlpha(0.3f);

    /// <summary>Over the haze, this brings all but the hero's spot to the dimmer of a popup.</summary>
    public static readonly Color Shade = Palette.Dimmer.WithAlpha(1 - ((1 - Palette.Dimmer.A) / (1 - Haze.A)));

    /// <summary>The lit margin beside and above the hero's model, in canvas units.</summary>
    public const float Margin = 24;

    /// <summary>How far beyond the spot the shade fades in: the rim's picture has a border of 32 pixels, drawn this many units each.</summary>
    public const float RimScale = 3;

    private const float Rim = 32 * RimScale;

    internal Image above = null!;
    internal Image below = null!;
    internal Image before = null!;
    internal Image after = null!;
    internal Image rim = null!;

    /// <summary>The model that the spot follows; with none, the shade covers the whole screen.</summary>
    public Func<SceneObject?> Hero { get; set; } = () => null;

    /// <summary>
    /// Controls that stand before the hero, such as the room's list of heroes: the light stops at the top of them, so that
    /// they recede as evenly as the rest, and a hero who stands behind them as a whole gets none.
    /// </summary>
    public Func<RectTransform?> Front { get; set; } = () => null;

    /// <summary>The spot in the veil's own units, with its soft rim, while a hero is lit.</summary>
    public Rect? Spot { get; private set; }

    /// <summary>
    /// The model's box as it first stood, from its feet: measured once, so that the spot keeps still while he swings his
    /// arms and follows only the camera and the model's place.
    /// </summary>
    private (SceneObject Model, Bounds Reach)? measured;

    internal IEnumerable<Image> Pieces => [above, below, before, after, rim];

    internal static Node Layout(HeroSpotVeil veil) =>
        Kit.Group("Veil",
                Kit.Tint("Haze", Haze).Fill(),
                Piece("Above").Into(out veil.above),
                Piece("Below").Into(out veil.below),
                Piece("Before").Into(out veil.before),
                Piece("After").Into(out veil.after),
                Piece("Rim").Configure<Image>(image => (image.Sprite, image.BorderScale) = (Skins.SoftHole, RimScale))
                    .Into(out veil.rim));

    private static Node Piece(string name) => Kit.Tint(name, Shade);

    protected override void OnEnable() => Fit();

    // The model goes with the hall, while the veil is kept for the next celebration: each showing measures it anew.
    protected override void OnDisable() => measured = null;

    protected override void OnLateUpdate() => Fit();

    /// <summary>Puts the spot over the model as the camera shows it now.</summary>
    public void Fit()
    {
        var whole = ((RectTransform)Transform).Rect;
        Spot = Lit(BoxOf(Hero().OrNull()));
        if (Spot is not { } spot)
        {
            Place(above, whole.Min, whole.Max);
            foreach (var piece in new[] { below, before, after, rim })
                Place(piece, whole.Min, whole.Min);
            return;
        }

        var (low, high) = (spot.Min, spot.Max);
        Place(above, new(whole.XMin, high.Y), whole.Max);
        Place(below, whole.Min, new(whole.XMax, low.Y));
        Place(before, new(whole.XMin, low.Y), new(low.X, high.Y));
        Place(after, new(high.X, low.Y), new(whole.XMax, high.Y));
        Place(rim, low, high);
    }

    /// <summary>
    /// The lit part around the hero's box with its rim, which ends at his feet: the floor and whatever stands before him
    /// stay as dark as the rest, while his legs go softly into the shade.
    /// </summary>
    private Rect? Lit(Rect? hero)
    {
        if (hero is not { } box)
            return null;

        var area = (RectTransform)Transform;
        var floor = box.YMin;
        if (Front()?.OrNull() is { Object.ActiveInHierarchy: true } front)
        {
            var screen = front.ScreenRect;
            var (from, to) = (area.ScreenToLocal(screen.Min), area.ScreenToLocal(screen.Max));
            var (near, far) = (Vector2.Min(from, to), Vector2.Max(from, to));
            if (near.X < box.XMax && far.X > box.XMin && near.Y < box.YMax)
                floor = Math.Max(floor, far.Y);
        }

        // Behind the controls from his chest down, he is too little seen to light.
        if (floor > box.Center.Y)
            return null;

        var reach = Margin + Rim;
        return Rect.MinMax(new(box.XMin - reach, floor), new(box.XMax + reach, box.YMax + reach));
    }

    /// <summary>The hero's box as the camera shows it, in the veil's own units; none while no model is shown.</summary>
    private Rect? BoxOf(SceneObject? model)
    {
        if (model is not { ActiveInHierarchy: true } || ServiceLocator.Find<MainEnvCamRef>()?.Camera is not { } camera)
            return null;

        if (measured?.Model != model)
        {
            var parts = model.GetComponentsInChildren<Renderer>().Where(part => part.Object.ActiveInHierarchy).ToList();
            if (parts.Count == 0)
                return null;
            var bounds = parts[0].Bounds;
            parts.Skip(1).ToList().ForEach(part => bounds.Encapsulate(part.Bounds));
            measured = (model, bounds with { Center = bounds.Center - model.Transform.Position });
        }

        // The face of the box through its middle, as a picture of him has it: its front corners would reach below his feet.
        var reach = measured.Value.Reach;
        var (centre, whole) = (model.Transform.Position + reach.Center, ((RectTransform)Transform).Rect);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, 0);
            var point = camera.WorldToViewportPoint(centre + (offset * reach.Size));
            if (point.Z <= 0)
                return null;
            var local = whole.Min + (new Vector2(point.X, point.Y) * whole.Size);
            (min, max) = (Vector2.Min(min, local), Vector2.Max(max, local));
        }

        return Rect.MinMax(min, max);
    }

    private void Place(Image piece, Vector2 min, Vector2 max)
    {
        var rect = piece.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.AnchoredPosition = min - ((RectTransform)Transform).Rect.Min;
        rect.SizeDelta = Vector2.Max(max - min, Vector2.Zero);
    }
}
