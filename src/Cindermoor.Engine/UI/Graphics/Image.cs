namespace Cindermoor.Engine.UI;

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillMethod
{
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Shows a sprite, nine-sliced if it has a border, or else a plain colour.</summary>
public class Image : Graphic
{
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            PrepareSprite();
        }
    }

    /// <summary>Draws nothing, rather than a plain rectangle, until it has a sprite.</summary>
    public bool NeedsSprite { get; set; }

    public bool PreserveAspect { get; set; }

    public bool Tiled { get; set; }

    /// <summary>How far the picture is lit toward white, 0 to 1: it is drawn once more, adding its light at this strength.</summary>
    public float ColorFactor { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); }

    /// <summary>Units for each pixel of the sprite's border or tile.</summary>
    public float BorderScale { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Fills from the right, from the top or anticlockwise instead.</summary>
    public bool FillReversed { get; set; }

    /// <summary>Multiplies the colour by a blend across the image.</summary>
    public ColorFade? Gradient { get; set; }

    /// <summary>The pointer passes through pixels more transparent than this.</summary>
    public float AlphaHitThreshold { get; set; }

    public void SetNativeSize()
    {
        if (Sprite != null)
            RectTransform.Size = Sprite.Rect.Size;
    }

    internal override bool Catches(Vector2 localPoint)
    {
        if (AlphaHitThreshold <= 0 || Sprite == null)
            return base.Catches(localPoint);

        var rect = DrawnRect();
        if (!rect.Contains(localPoint))
            return false;
        var uv = Sprite.Uv.Min + (localPoint - rect.Min) / rect.Size * Sprite.Uv.Size;
        var (pixels, size) = (Sprite.Texture.Read(), Sprite.Texture.BytesPerPixel);
        var x = Math.Clamp((int)(uv.X * pixels.Width), 0, pixels.Width - 1);
        var y = Math.Clamp((int)((1 - uv.Y) * pixels.Height), 0, pixels.Height - 1);

        // Alpha is the last byte of a pixel, and the only one of a coverage texture's.
        return pixels.Bytes[((y * pixels.Width) + x + 1) * size - 1] >= AlphaHitThreshold * byte.MaxValue;
    }

    protected override void OnEnable() => PrepareSprite();

    protected internal override void Draw(DrawList list, Color tint, Canvas canvas, Camera? camera)
    {
        var (rect, color) = (DrawnRect(), Color * tint);
        if (rect.IsEmpty || (Sprite == null && NeedsSprite) || (FillMethod != FillMethod.None && FillAmount == 0))
            return;

        list.Fade = Gradient is { } gradient ? (gradient, rect) : null;
        DrawPicture(list, rect, color);
        if (ColorFactor > 0)
        {
            var additive = list.Additive;
            list.Additive = true;
            DrawPicture(list, rect, color * new Color(ColorFactor, ColorFactor, ColorFactor, 1));
            list.Additive = additive;
        }

        list.Fade = null;
    }

    private void DrawPicture(DrawList list, Rect rect, Color color)
    {
        var uv = Sprite?.Uv ?? new Rect(0, 0, 1, 1);
        if (FillMethod == FillMethod.Radial)
            DrawSector(list, rect, uv, color);
        else if (Sprite != null && Tiled)
            list.Tiled(Sprite, Filled(rect), color, BorderScale);
        else if (Sprite != null && Sprite.Border != Vector4.Zero)
            list.Sliced(Sprite, Filled(rect), color, BorderScale);
        else
            list.Quad(Sprite?.Texture, Filled(rect), Filled(uv), color);
    }

    /// <summary>
    /// Starts rasterising on a worker before the first draw, but not for a hidden image, which may never need it: one
    /// that is off, or faded out whole, as a room that stays loaded while it is closed.
    /// </summary>
    private void PrepareSprite()
    {
        if (Stage.IsDrawing && IsActiveAndEnabled && !CanvasGroup.HidesAll(Transform))
            Sprite?.Texture.Prepare();
    }

    private Rect DrawnRect()
    {
        var rect = RectTransform.Rect;
        if (!PreserveAspect || Sprite == null || Sprite.Border != Vector4.Zero)
            return rect;
        var size = Sprite.Rect.Size * Math.Min(rect.Width / Sprite.Rect.Width, rect.Height / Sprite.Rect.Height);
        return new Rect(rect.Center - size / 2, size);
    }

    private Rect Filled(Rect whole)
    {
        if (FillMethod == FillMethod.None)
            return whole;
        var size = whole.Size * (FillMethod == FillMethod.Horizontal ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount));
        return new Rect(FillReversed ? whole.Max - size : whole.Min, size);
    }

    // Eighths of a turn end at corners and mid-edges, so each is one triangle.
    private void DrawSector(DrawList list, Rect rect, Rect uv, Color color)
    {
        var centre = new Vertex(rect.Center, uv.Center, color);
        for (var turn = 0f; turn < FillAmount; turn += 1 / 8f)
            list.Triangles(Sprite?.Texture, [centre, OnEdge(turn), OnEdge(Math.Min(turn + 1 / 8f, FillAmount))]);

        Vertex OnEdge(float turn)
        {
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau * (FillReversed ? -1 : 1));
            var offset = new Vector2(sin, cos) / Math.Max(Math.Abs(sin), Math.Abs(cos)) / 2;
            return new Vertex(rect.Center + offset * rect.Size, uv.Center + offset * uv.Size, color);
        }
    }
}
