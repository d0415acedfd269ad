/*
 * Turns the label's arranged text into quads and draws them, outlines before fills so that no
 * outline covers a neighbouring letter. The quads are kept between draws, in the label's own
 * units, and built again when the text is arranged anew, the density changes or the atlas throws
 * its pages away. Colours without a tag, fading and the count of visible characters are applied
 * while drawing, so changing them needs no rebuild.
 */
using System.Runtime.InteropServices;

namespace Cindermoor.Engine.UI;

public partial class Label
{
    private const float LargestGlyph = 256;
    private const int FramesToSettle = 2;

    private readonly List<Quad> outlines = [];
    private readonly List<Quad> fills = [];
    private bool hasQuads;
    private int atlasGeneration;
    /// <summary>
    /// Glyph pixels per unit of the label; zero until the first draw has chosen one.
    /// </summary>
    private float density;
    private float lastScale;
    private int steadyFrames;

    private readonly record struct Quad(Texture? Texture, Rect Box, Rect Uv, int Index, Color? Color);

    protected internal override void Draw(DrawList list, Color tint, Canvas canvas, Camera? camera)
    {
        // Must come before hasQuads is read, since arranging the text anew clears it.
        if (Arranged().Lines.Count == 0)
            return;

        var origin = RectTransform.LocalToScreen(Vector2.Zero, camera);
        var step = (RectTransform.LocalToScreen(new Vector2(100, 0), camera) - origin) / 100;
        ChooseDensity(step.Length(), canvas);
        if (!hasQuads || atlasGeneration != GlyphAtlas.Generation)
            BuildQuads();

        // Glyphs are sharp only where their pixels fall on the screen's.
        if (Math.Abs(step.X - density) < 0.01f)
            list.Matrix = Matrix4x4.CreateTranslation(new Vector3((Vector2.Round(origin) - origin) / density, 0)) * list.Matrix;

        // Faded, the outline would show through the letters, so it fades faster.
        var fade = tint.A * Color.A;
        DrawQuads(list, outlines, OutlineColor, tint.WithAlpha(fade * fade));
        // The label's alpha is already in fade, so the plain colour goes in opaque, or it would
        // count twice.
        DrawQuads(list, fills, Color.WithAlpha(1), tint.WithAlpha(fade));
    }

    private void DrawQuads(DrawList list, List<Quad> quads, Color plain, Color tint)
    {
        foreach (ref var quad in CollectionsMarshal.AsSpan(quads))
        {
            if (quad.Index < MaxVisibleCharacters)
                list.Quad(quad.Texture, quad.Box, quad.Uv, (quad.Color ?? plain) * tint);
        }
    }

    /// <summary>Follows the label's scale on screen, but not while that is animating, which would flood the atlas.</summary>
    private void ChooseDensity(float scale, Canvas canvas)
    {
        steadyFrames = Math.Abs(scale - lastScale) < 0.002f ? steadyFrames + 1 : 0;
        lastScale = scale;
        // A new scale counts only after two further draws at nearly the same one; until then the
        // old density stays, or on the first draw the canvas's factor.
        var wanted = steadyFrames >= FramesToSettle ? scale : density > 0 ? density : canvas.ScaleFactor;
        // At font size 64 the density stops at 4, which makes letters of 256 pixels. The inner Max
        // keeps the upper bound from falling below 0.1, where Clamp would throw.
        wanted = Math.Clamp(wanted, 0.1f, Math.Max(LargestGlyph / FontSize, 0.1f));
        if (Math.Abs(wanted - density) > 0.004f)
            (density, hasQuads) = (Math.Abs(wanted - canvas.ScaleFactor) < 0.004f ? canvas.ScaleFactor : wanted, false);
    }

    private void BuildQuads()
    {
        outlines.Clear();
        fills.Clear();
        foreach (var line in layout.Lines)
        {
            var pen = PenStart(line);
            for (var i = line.Start; i < line.End; i++)
            {
                AddCharacter(characters[i], i, pen);
                pen.X += layout.Advance(characters[i]);
            }

            // The ellipsis takes the index after the line's last character, so a typewriter effect
            // reveals it after them.
            if (line.HasEllipsis)
                AddCharacter(layout.EllipsisOf(line), line.End, pen);
        }

        (hasQuads, atlasGeneration) = (true, GlyphAtlas.Generation);
    }

    private void AddCharacter(in StyledCharacter character, int index, Vector2 pen)
    {
        var size = character.Scale * layout.FontSize;
        if (character.Sprite == null && !character.IsSpace)
            AddGlyph(character, index, pen, size);
        if (character.Sprite != null && InlineSprites?.Invoke(character.Sprite) is { } sprite)
        {
            var box = new Rect(pen.X, pen.Y - size * 0.2f, size * StyledCharacter.SpriteSize, size * StyledCharacter.SpriteSize);
            fills.Add(new Quad(sprite.Texture, box, sprite.Uv, index, Color.White));
        }

        if ((character.Style & FontStyle.Underline) != 0)
            AddRule(character, index, pen with { Y = pen.Y - size * 0.16f }, size);
        if ((character.Style & FontStyle.Strikethrough) != 0)
            AddRule(character, index, pen with { Y = pen.Y + size * 0.27f }, size);
    }

    /// <summary>
    /// Without a texture the quad is a plain bar; it spans the whole advance, so that the rules of
    /// neighbouring characters join up.
    /// </summary>
    private void AddRule(in StyledCharacter character, int index, Vector2 start, float size) =>
        fills.Add(new Quad(null, new Rect(start, new(layout.Advance(character), size / 12)), default, index, character.Color));

    private void AddGlyph(in StyledCharacter character, int index, Vector2 pen, float size)
    {
        // Rounding X down leaves a fraction from 0 up to 1 for the phase to express; Y has no
        // phases and goes to the nearest pixel.
        var pixel = new Vector2(MathF.Floor(pen.X * density), MathF.Round(pen.Y * density));
        // Steps of half a pixel let nearly equal sizes share glyphs: 24.7 becomes 24.5.
        var pixelSize = Math.Min(MathF.Round(size * density * 2) / 2, LargestGlyph * 2);
        // A fraction of 0.5 gives phase 1 of 0 to 2. From 32 pixels up, the middle phase serves
        // for all, which spares the atlas two more copies of large glyphs.
        var phase = pixelSize < 32 ? (int)((pen.X * density - pixel.X) * GlyphAtlas.Phases) : GlyphAtlas.Phases / 2;
        var italic = (character.Style & FontStyle.Italic) != 0;
        var key = new GlyphAtlas.Key(character.FontFor(Font), character.CodePoint, pixelSize, 0, italic, phase);
        Add(fills, GlyphAtlas.Get(key), pixel, character.Color);
        if (OutlineWidth <= 0)
            return;

        // The outline sits a little low, which doubles as a shadow.
        var thickness = Math.Clamp(MathF.Round(OutlineWidth * pixelSize * 4) / 4, 1, pixelSize / 4 + 1);
        // At 24 pixels a width of 0.1 gives a thickness of 2.5 and a drop of 1, kept whole so that
        // the outline stays on the pixel grid.
        var drop = new Vector2(0, MathF.Round(thickness * 0.3f));
        Add(outlines, GlyphAtlas.Get(key with { Outline = thickness }), pixel - drop, null);

        void Add(List<Quad> quads, GlyphAtlas.Glyph glyph, Vector2 at, Color? color)
        {
            // Back from pixels to the label's units, which the list's matrix scales up again.
            var box = new Rect((at + glyph.Box.Min) / density, glyph.Box.Size / density);
            if (glyph.Texture != null)
                quads.Add(new Quad(glyph.Texture, box, glyph.Uv, index, color));
        }
    }
}
