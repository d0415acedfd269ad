using SkiaSharp;

namespace Cindermoor.Engine.UI;

/// <summary>Rasterises glyphs on demand, in white, into shared texture pages that keep only each pixel's coverage.</summary>
internal static class GlyphAtlas
{
    /// <summary>How many positions within a pixel a glyph can start at.</summary>
    public const int Phases = 3;

    private const int PageSize = 1024;
    private const int MaxPages = 8;

    // A change of scenes, as behind the loading screen, starts the pages afresh once they are more than this, so that the
    // next scene holds only the glyphs that it draws. Each page is a megabyte in memory and another on the graphics card;
    // the sizes, phases and outlines of every scene and room seen since the start filled seven by the fifth minute of the
    // window soak, and stayed there.
    private const int PagesKeptAcrossScenes = 1;
    private const int Margin = 2;
    private const float ItalicSlant = -0.2f;

    private static readonly Dictionary<Key, Glyph> Glyphs = [];
    private static readonly List<Texture> Pages = [];
    private static int shelfX, shelfY, shelfHeight;
    private static int unloadsSeen = Resources.Unloads;

    static GlyphAtlas() => FrameLoop.Attach(FramePhase.Layout, Trim);

    /// <param name="Outline">How many pixels the shape is grown by.</param>
    public readonly record struct Key(Font Font, int CodePoint, float Size, float Outline, bool Italic, int Phase);

    /// <param name="Box">In pixels from the pen position on the baseline, y up.</param>
    public readonly record struct Glyph(Texture? Texture, Rect Box, Rect Uv);

    /// <summary>Goes up when the pages are thrown away, after which every glyph must be asked for again.</summary>
    public static int Generation { get; private set; }

    public static Glyph Get(in Key key)
    {
        if (!Glyphs.TryGetValue(key, out var glyph))
            Glyphs[key] = glyph = Rasterise(key);
        return glyph;
    }

    private static Glyph Rasterise(in Key key)
    {
        using var font = new SKFont(key.Font.Typeface, key.Size, 1, key.Italic ? ItalicSlant : 0);
        font.Hinting = SKFontHinting.None;
        using var path = font.GetGlyphPath(font.GetGlyph(key.CodePoint));
        if (path == null || path.IsEmpty)
            return default;

        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, key.Outline + Margin, key.Outline + Margin), outwards: true);
        using var bitmap = new SKBitmap(new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Clear();
        canvas.Translate((float)key.Phase / Phases - bounds.Left, -bounds.Top);
        canvas.DrawPath(path, paint);
        if (key.Outline > 0)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, key.Outline * 2);
            canvas.DrawPath(path, paint);
        }

        var uv = Store(bitmap);
        return new Glyph(Pages[^1], new Rect(bounds.Left, -bounds.Bottom, bounds.Width, bounds.Height), uv);
    }

    private static Rect Store(SKBitmap bitmap)
    {
        if (shelfX + bitmap.Width > PageSize)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (Pages.Count == 0 || shelfY + bitmap.Height > PageSize)
        {
            Pages.Add(new Page());
            (shelfX, shelfY, shelfHeight) = (0, 0, 0);
        }

        var page = Pages[^1];
        var source = bitmap.GetPixelSpan();
        var target = page.Pixels.AsSpan(shelfY * PageSize + shelfX);
        for (var row = 0; row < bitmap.Height; row++)
            source.Slice(row * bitmap.RowBytes, bitmap.Width).CopyTo(target[(row * PageSize)..]);
        page.Apply();

        var uv = page.UvOf(shelfX, shelfY, bitmap.Width, bitmap.Height);
        shelfX += bitmap.Width;
        shelfHeight = Math.Max(shelfHeight, bitmap.Height);
        return uv;
    }

    /// <summary>How many pages hold glyphs.</summary>
    internal static int PageCount => Pages.Count;

    // Resizing the window leaves glyphs of sizes that nothing shows any more, and a change of scenes those of the scene
    // that went. Labels that show draw their glyphs again at once; those not shown when the pages go still hold them, and
    // ask again once they are.
    private static void Trim()
    {
        var scenesChanged = Resources.Unloads != unloadsSeen;
        unloadsSeen = Resources.Unloads;
        if (Pages.Count <= MaxPages && !(scenesChanged && Pages.Count > PagesKeptAcrossScenes))
            return;
        Pages.ForEach(EngineObject.DestroyImmediate);
        Pages.Clear();
        Glyphs.Clear();
        Generation++;
    }

    /// <summary>A page whose pixels go as it is thrown away, though labels not yet drawn again still hold the page.</summary>
    private sealed class Page : Texture
    {
        private PixelBuffer? pixels;

        public Page()
            : base(PageSize, PageSize, "Glyphs") => IsCoverage = true;

        public override PixelBuffer Read() => pixels ??= new PixelBuffer(Width, Height, new byte[Width * Height]);

        protected override void OnRelease() => pixels = null;
    }
}
