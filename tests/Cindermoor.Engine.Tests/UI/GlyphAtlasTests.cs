using System.Runtime.CompilerServices;

namespace Cindermoor.Engine.Tests;

public sealed class GlyphAtlasTests : UITest
{
    [Fact]
    public void AGlyphIsKeptAsOneByteOfCoverageForEachPixel()
    {
        var glyph = GlyphAtlas.Get(new GlyphAtlas.Key(Font.Medium, 'I', 40, 0, false, 0));
        var page = glyph.Texture!;
        Assert.True(page.IsCoverage);
        Assert.Equal(page.Width * page.Height, page.Pixels.Length);

        // The stem of the letter covers the middle of its box, and the margin round the box is bare.
        var (left, top) = ((int)(glyph.Uv.XMin * page.Width), (int)MathF.Round((1 - glyph.Uv.YMax) * page.Height));
        var (width, height) = ((int)MathF.Round(glyph.Uv.Width * page.Width), (int)MathF.Round(glyph.Uv.Height * page.Height));
        Assert.Equal(byte.MaxValue, page.Pixels[(top + height / 2) * page.Width + left + width / 2]);
        Assert.Equal(0, page.Pixels[top * page.Width + left]);
    }

    [Fact]
    public void AChangeOfScenesLetsGoOfPagesThatTheLastScenesFilled()
    {
        var first = FillPages(2);
        var pixels = WeaklyHeld(first);
        var generation = GlyphAtlas.Generation;

        Resources.UnloadUnusedAssets();
        Host.Step(2);
        GC.Collect();

        // A label not shown since still holds its page, but not the page's megabyte of pixels.
        Assert.True(first.IsDestroyed);
        Assert.False(pixels.IsAlive);
        Assert.Equal(0, GlyphAtlas.PageCount);
        Assert.Equal(generation + 1, GlyphAtlas.Generation);
        Assert.NotSame(first, GlyphAtlas.Get(Letter(40)).Texture);
    }

    [Fact]
    public void AChangeOfScenesKeepsASinglePage()
    {
        FillPages(2);
        Resources.UnloadUnusedAssets();
        Host.Step(2);
        var glyph = GlyphAtlas.Get(Letter(40));
        var generation = GlyphAtlas.Generation;

        Resources.UnloadUnusedAssets();
        Host.Step(2);

        Assert.Equal(1, GlyphAtlas.PageCount);
        Assert.Equal(generation, GlyphAtlas.Generation);
        Assert.Equal(glyph, GlyphAtlas.Get(Letter(40)));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WeaklyHeld(Texture page) => new(page.Pixels);

    private static GlyphAtlas.Key Letter(float size) => new(Font.Medium, 'W', size, 0, false, 0);

    /// <summary>Asks for large glyphs until this many pages hold them; returns the first page.</summary>
    private static Texture FillPages(int count)
    {
        var first = GlyphAtlas.Get(Letter(100)).Texture!;
        for (var size = 100.5f; GlyphAtlas.PageCount < count; size += 0.5f)
            GlyphAtlas.Get(Letter(size));
        return first;
    }
}
