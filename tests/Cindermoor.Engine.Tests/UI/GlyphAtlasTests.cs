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
}
