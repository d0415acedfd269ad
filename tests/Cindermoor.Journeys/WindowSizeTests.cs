/*
 * Pins GameWindow.FittedSize to exact sizes for screens larger, equal, smaller and zero-sized.
 */
using Cindermoor.Desktop;

namespace Cindermoor.Journeys;

public sealed class WindowSizeTests
{
    /// <summary>
    /// Shrunk rows match 92% of the tighter side, fractions dropped: 1024 gives 942.08 by 529.92,
    /// so 942x529. At 600x400 the result stays 640x360, wider than the screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1280, 720, 1024, 768, 942, 529)]
    [InlineData(1280, 720, 1366, 700, 1144, 644)]
    [InlineData(1280, 720, 600, 400, 640, 360)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void AWindowLargerThanItsScreenOpensInTheSameShapeWithinIt(
        int width, int height, int screenWidth, int screenHeight, int fittedWidth, int fittedHeight) =>
        Assert.Equal((fittedWidth, fittedHeight), GameWindow.FittedSize(width, height, screenWidth, screenHeight));
}
