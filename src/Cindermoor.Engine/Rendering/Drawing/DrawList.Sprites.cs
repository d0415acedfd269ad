/*
 * Lays sprites out as textured quads, either whole, as a grid of three by three cells, or as
 * repeated tiles. Each quad goes through Quad, so the list's matrix, clip, fade and mask apply,
 * and neighbours with the same state can share a batch. Sizes are scaled by unitsPerPixel, while
 * texture coordinates are not.
 */
namespace Cindermoor.Engine.Rendering;

public sealed partial class DrawList
{
    public void Sprite(Sprite sprite, Rect rect, Color color) => Quad(sprite.Texture, rect, sprite.Uv, color);

    /// <summary>Stretches the middle of a sprite and keeps its border, which shrinks only where it would not fit.</summary>
    public void Sliced(Sprite sprite, Rect rect, Color color, float unitsPerPixel = 1, bool fillCenter = true)
    {
        var (border, uv) = (sprite.Border * unitsPerPixel, sprite.Uv);
        // One factor serves both axes, so corners keep their proportions: borders of 20 and 20 in
        // a width of 30 give 0.75, which then shrinks the top and bottom borders too.
        var fit = Math.Min(Fit(rect.Width, border.X + border.Z), Fit(rect.Height, border.Y + border.W));
        border *= fit;
        var (width, height) = (sprite.Texture.Width, sprite.Texture.Height);
        // Uses the unscaled border, so a shrunken border still shows its whole part of the
        // texture.
        var inset = sprite.Border / new Vector4(width, height, width, height);
        ReadOnlySpan<float> x = [rect.XMin, rect.XMin + border.X, rect.XMax - border.Z, rect.XMax];
        ReadOnlySpan<float> y = [rect.YMin, rect.YMin + border.Y, rect.YMax - border.W, rect.YMax];
        ReadOnlySpan<float> u = [uv.XMin, uv.XMin + inset.X, uv.XMax - inset.Z, uv.XMax];
        ReadOnlySpan<float> v = [uv.YMin, uv.YMin + inset.Y, uv.YMax - inset.W, uv.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = Cell(x, y, column, row);
                if (cell.Width > 0 && cell.Height > 0 && (fillCenter || row != 1 || column != 1))
                    Quad(sprite.Texture, cell, Cell(u, v, column, row), color);
            }
        }
    }

    /// <summary>Repeats a sprite from the bottom-left corner, cutting the last row and column short.</summary>
    public void Tiled(Sprite sprite, Rect rect, Color color, float unitsPerPixel = 1)
    {
        var tile = new Vector2(sprite.Rect.Width, sprite.Rect.Height) * unitsPerPixel;
        // A step of zero or less would keep the loops below from ever ending.
        if (tile.X <= 0 || tile.Y <= 0)
            return;

        for (var y = rect.YMin; y < rect.YMax; y += tile.Y)
        {
            for (var x = rect.XMin; x < rect.XMax; x += tile.X)
            {
                var size = Vector2.Min(tile, new Vector2(rect.XMax - x, rect.YMax - y));
                // Cuts the texture by the same share as the quad: 4 units left for a tile 10 wide
                // show 0.4 of the sprite's width.
                var uv = new Rect(sprite.Uv.Position, sprite.Uv.Size * size / tile);
                Quad(sprite.Texture, new Rect(x, y, size.X, size.Y), uv, color);
            }
        }
    }

    /// <summary>
    /// Negative room counts as zero, so borders collapse rather than turn inside out.
    /// </summary>
    private static float Fit(float room, float borders) => borders > room && borders > 0 ? Math.Max(room, 0) / borders : 1;

    private static Rect Cell(ReadOnlySpan<float> x, ReadOnlySpan<float> y, int column, int row) =>
        new(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]);
}
