/*
 * Checks MipLevels, which works out a chain of ever smaller copies of a picture and writes them
 * one after another into a flat buffer, largest first. CountOf, SizeOf and LengthOf have to agree,
 * because a caller sizes the buffer with LengthOf before Build fills it. The expected bytes are
 * worked out by hand from tiny pictures.
 */
using Cindermoor.Engine.Rendering;

namespace Cindermoor.Engine.Tests;

public sealed class MipLevelsTests
{
    [Theory]
    [InlineData(1, 1, 1, new[] { 1, 1 })]
    [InlineData(4, 4, 3, new[] { 4, 4, 2, 2, 1, 1 })]
    [InlineData(5, 3, 3, new[] { 5, 3, 2, 1, 1, 1 })]
    [InlineData(1, 4, 3, new[] { 1, 4, 1, 2, 1, 1 })]
    [InlineData(1280, 720, 11, new[] { 1280, 720, 640, 360, 320, 180, 160, 90, 80, 45, 40, 22, 20, 11, 10, 5, 5, 2, 2, 1, 1, 1 })]
    public void LevelsHalveRoundingDownUntilASinglePixel(int width, int height, int count, int[] sizes)
    {
        Assert.Equal(count, MipLevels.CountOf(width, height));
        var made = Enumerable.Range(0, count).SelectMany(level => MipLevels.SizeOf(width, height, level) is var (w, h) ? new[] { w, h } : []);
        Assert.Equal(sizes, made);
        // Sizes holds width and height in turn, so 5 by 3 at four bytes a pixel comes to (15 + 2 +
        // 1) * 4 = 72.
        Assert.Equal(Enumerable.Range(0, count).Sum(level => sizes[level * 2] * sizes[level * 2 + 1] * 4), MipLevels.LengthOf(width, height, 4));
    }

    [Fact]
    public void EachPixelOfALevelIsTheRoundedMeanOfTheFourAboveIt()
    {
        // Two by two RGBA: the channels differ so that a pixel mixed from the wrong place shows.
        byte[] pixels = [0, 10, 255, 255, 1, 20, 255, 255, 2, 30, 0, 255, 3, 41, 0, 0];
        var levels = new byte[MipLevels.LengthOf(2, 2, 4)];

        MipLevels.Build(pixels, 2, 2, 4, levels);

        Assert.Equal(pixels, levels[..16]);
        // Each channel is averaged alone and halves round up: 6 / 4 = 1.5 gives 2, 101 / 4 gives
        // 25, 510 / 4 = 127.5 gives 128.
        Assert.Equal(new byte[] { 2, 25, 128, 191 }, levels[16..]);
    }

    [Fact]
    public void AnOddSideLeavesItsLastColumnOutAndAOnePixelSideMixesOnlyAlongTheOther()
    {
        // Coverage, one byte a pixel: a 3 by 2 picture whose last column would spoil the mean, then 1 by 1.
        byte[] wide = [100, 200, 255, 0, 100, 255];
        var levels = new byte[MipLevels.LengthOf(3, 2, 1)];
        MipLevels.Build(wide, 3, 2, 1, levels);
        Assert.Equal(new byte[] { 100 }, levels[6..]);

        // A column of four: 1 by 2, then 1 by 1.
        byte[] tall = [0, 40, 80, 121];
        var column = new byte[MipLevels.LengthOf(1, 4, 1)];
        MipLevels.Build(tall, 1, 4, 1, column);
        // Each level is made from the one just above it: 20 and 101 average 60.5, hence 61,
        // whereas the four bytes of the full picture would average 60.25.
        Assert.Equal(new byte[] { 0, 40, 80, 121, 20, 101, 61 }, column);
    }

    [Fact]
    public void PixelsThatDoNotFitTheSizeAreRefused()
    {
        var levels = new byte[MipLevels.LengthOf(2, 2, 4)];
        Assert.Throws<ArgumentException>(() => MipLevels.Build(new byte[15], 2, 2, 4, levels));
        Assert.Throws<ArgumentException>(() => MipLevels.Build(new byte[16], 2, 2, 4, new byte[levels.Length - 1]));
    }
}
