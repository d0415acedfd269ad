/*
 * Checks how a texture made from SVG text produces, hands over, gives back and caches its pixels.
 * Prepare makes the pixels ahead of time, and HandOver passes them to the caller, who disposes
 * them, making them first where none are held. ReleaseUnclaimed sweeps up pixels left untaken. The
 * cache folder and the sweep are static, so they reach beyond the one texture a test holds.
 */
namespace Cindermoor.Engine.Tests;

public sealed class SvgTextureTests : IDisposable
{
    // Red on top, clear below: a copy that loses its place or its rows shows it.
    private const string HalfRed = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="4" fill="red"/></svg>
        """;

    private readonly DirectoryInfo cache = Directory.CreateTempSubdirectory("cindermoor-pictures-");

    public void Dispose()
    {
        // The folder setting is static and outlives this test, so it is cleared before the
        // directory goes; otherwise later textures would still be pointed at a deleted path.
        SvgTexture.CacheFolder = null;
        cache.Delete(recursive: true);
    }

    [Fact]
    public void HandedOverPixelsAreThePictureAndTheTextureKeepsNoneOfThem()
    {
        var texture = (SvgTexture)Texture.FromSvg("half", HalfRed);
        texture.Prepare();

        var pixels = texture.HandOver();
        var held = texture.HoldsPixels;
        // Both ends are copied out while the buffer is open, since Bytes throws after Dispose. At
        // four bytes a pixel in RGBA order, the first four are the red top-left pixel and the last
        // four the clear bottom-right one.
        var (top, bottom) = (pixels.Bytes[..4].ToArray(), pixels.Bytes[^4..].ToArray());
        pixels.Dispose();

        Assert.False(held);
        // The 8 by 8 view box is rasterised at twice its size on each side.
        Assert.Equal((16, 16), (pixels.Width, pixels.Height));
        Assert.Equal([255, 0, 0, 255], top);
        Assert.Equal([0, 0, 0, 0], bottom);
        Assert.True(pixels.IsClosed);
        Assert.Throws<ObjectDisposedException>(() => pixels.Bytes.Length);
    }

    /// <summary>A backdrop hides what lies behind it once its pixels show that none lets anything through.</summary>
    [Theory]
    [InlineData("""<rect width="8" height="8" fill="#1d1840"/><rect width="4" height="4" fill="#fff" opacity=".025"/>""", true)]
    [InlineData("""<rect width="8" height="8" rx="2" fill="#1d1840"/>""", false)]
    [InlineData("""<rect width="8" height="8" fill="#1d1840" opacity=".98"/>""", false)]
    public void APictureIsOpaqueOnceMadeWhereEveryPixelIs(string shapes, bool opaque)
    {
        var texture = (SvgTexture)Texture.FromSvg("backdrop", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">{shapes}</svg>""");
        // Read before Prepare, when there are no pixels to judge by, so even the picture that
        // turns out opaque must answer false here.
        var before = texture.IsOpaque;
        texture.Prepare();
        texture.HandOver().Dispose();

        Assert.False(before);
        Assert.Equal(opaque, texture.IsOpaque);
    }

    /// <summary>
    /// A frame whose middle, within its border, is opaque hides what lies behind that middle; its rows run from the top,
    /// where the border's last side is, and its UVs from the bottom.
    /// </summary>
    [Theory]
    [InlineData("""<rect width="16" height="12" fill="#1d1840"/>""", true)]
    [InlineData("""<rect y="4" width="16" height="12" fill="#1d1840"/>""", false)]
    [InlineData("""<rect width="16" height="16" fill="#1d1840" opacity=".9"/>""", false)]
    public void AFramesMiddleIsOpaqueOnceMadeWhereItsPixelsAre(string shapes, bool opaque)
    {
        // The border reads left, bottom, right, top. Of 16 units, "2 6 2 2" leaves x from 2/16 =
        // 0.125 to 14/16 = 0.875 and, counted from the bottom, y from 6/16 = 0.375 to 0.875.
        // Counted from the top that is rows 2 to 10, which a rectangle over 0 to 12 covers and one
        // starting at 4 does not.
        var texture = (SvgTexture)Texture.FromSvg(
            "well", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16" data-border="2 6 2 2">{shapes}</svg>""");
        texture.Prepare();
        texture.HandOver().Dispose();

        Assert.False(texture.IsOpaque);
        Assert.Equal(opaque ? Rect.MinMax(0.125f, 0.375f, 0.875f, 0.875f) : default, texture.OpaqueUv);
    }

    [Fact]
    public void PixelsThatNoDrawTakesGoBackAtTheSecondSweepAndAreMadeAgainWhenDrawn()
    {
        var waiting = (SvgTexture)Texture.FromSvg("waiting", HalfRed);
        var taken = (SvgTexture)Texture.FromSvg("taken", HalfRed);
        waiting.Prepare();
        taken.Prepare();
        // Pixels outlast the first sweep after they are made and go at the second. Those of taken
        // are made anew after this sweep, so the next one spares them and takes back those of
        // waiting.
        _ = SvgTexture.ReleaseUnclaimed();
        var afterOne = waiting.HoldsPixels;
        taken.HandOver().Dispose();
        taken.Unload();
        taken.Prepare();

        var released = SvgTexture.ReleaseUnclaimed();
        var (waitingHeld, takenHeld) = (waiting.HoldsPixels, taken.HoldsPixels);
        using var drawn = waiting.HandOver();

        Assert.True(afterOne);
        Assert.True(released);
        Assert.False(waitingHeld);
        Assert.True(takenHeld);
        Assert.Equal([255, 0, 0, 255], drawn.Bytes[..4].ToArray());
    }

    [Fact]
    public void GivingBackPixelsThatAreMadeAllocatesNothing()
    {
        var waiting = (SvgTexture)Texture.FromSvg("waiting", HalfRed);
        waiting.Prepare();
        _ = waiting.Read();
        // Brings the pixels to the point where the next sweep frees them, and runs the sweep once
        // before measuring, so that first-call costs stay out of the count.
        _ = SvgTexture.ReleaseUnclaimed();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var released = SvgTexture.ReleaseUnclaimed();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(released);
        Assert.False(waiting.HoldsPixels);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AStoredPictureIsReadBackWholeAndAShortOneIsRasterisedAgain()
    {
        SvgTexture.CacheFolder = cache.FullName;
        Texture.FromSvg("first", HalfRed).HandOver()!.Dispose();
        var file = Assert.Single(cache.GetFiles());
        // No rasteriser would give this pattern for the picture, so a match proves the bytes came
        // from the file. A row is 16 × 4 = 64 bytes and the pattern repeats after 251, so
        // neighbouring rows differ and a shifted one would show.
        var marked = Enumerable.Range(0, (int)file.Length).Select(index => (byte)(index % 251)).ToArray();
        File.WriteAllBytes(file.FullName, marked);

        // Another name with the same SVG text finds the same file.
        using var stored = Texture.FromSvg("again", HalfRed).HandOver()!;
        // One pixel short: the length no longer fits, so the picture is rasterised and the file
        // written back whole.
        File.WriteAllBytes(file.FullName, marked[..^4]);
        using var remade = Texture.FromSvg("short", HalfRed).HandOver()!;

        Assert.Equal(marked, stored.Bytes.ToArray());
        Assert.Equal([255, 0, 0, 255], remade.Bytes[..4].ToArray());
        Assert.Equal(marked.Length, new FileInfo(file.FullName).Length);
    }
}
