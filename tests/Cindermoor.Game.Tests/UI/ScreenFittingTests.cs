/*
 * Sets the size of the simulated display, builds a canvas, panel, camera or background, and
 * compares the resulting sizes, anchors or angles with worked values. The display is usually
 * resized before anything is spawned, because canvases and cameras take their fit when they are
 * made. Its size is shared by the whole process, so Dispose puts the default back after each test.
 */
namespace Cindermoor.Game.Tests;

/// <summary>How canvases, panels and the hall's camera fit screens of several shapes.</summary>
public sealed class ScreenFittingTests : GameTest
{
    public override void Dispose()
    {
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        base.Dispose();
    }

    // The layout is 1280 by 720 units: a canvas shows all of it on any screen, and the extra room lies along one side.
    [Theory]
    [InlineData(1024, 768, 1280, 960)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1920, 1017, 1280, 678)]
    [InlineData(1900, 1000, 1368, 720)]
    [InlineData(2560, 1080, 1707, 720)]
    public void ACanvasShowsTheWholeLayoutWhateverTheScreensShape(int width, int height, int unitsWide, int unitsHigh)
    {
        Display.Resize(width, height);
        var canvas = Kit.Canvas("Fitted", 0).Spawn();
        Step();

        var size = canvas.GetComponent<RectTransform>()!.Size;
        // At 1024 by 768 the width is held: 1280 * 768 / 1024 = 960. 1920 by 1017 still follows
        // the width and gives 678, whereas 1900 by 1000, a ratio of 1.9, follows the height: 720 *
        // 1.9 = 1368.
        Assert.Equal((unitsWide, unitsHigh), ((int)MathF.Round(size.X), (int)MathF.Round(size.Y)));
    }

    // The canvas decides how to follow the screen once, when it is made: a wide window narrowed later still follows
    // the height.
    [Fact]
    public void ACanvasKeepsTheFitItTookWhenItWasMade()
    {
        Display.Resize(2560, 1080);
        var canvas = Kit.Canvas("Fitted", 0).Spawn();
        Step();
        Display.Resize(1024, 768);
        Step();

        var size = canvas.GetComponent<RectTransform>()!.Size;
        // Following the height gives 720 * 1024 / 768 = 960 wide. A canvas made at this size would
        // have followed the width and measured 1280 by 960.
        Assert.Equal((960, 720), ((int)MathF.Round(size.X), (int)MathF.Round(size.Y)));
    }

    [Theory]
    [InlineData(88, SafeAreaUI.AnchorPosition.Left, 0.0376f, 1)]
    [InlineData(88, SafeAreaUI.AnchorPosition.Right, 0, 0.9624f)]
    [InlineData(0, SafeAreaUI.AnchorPosition.Left, 0, 1)]
    public void APanelAcrossTheScreenLeavesTheNotchToItsSide(float notch, SafeAreaUI.AnchorPosition side, float min, float max)
    {
        Display.Resize(2340, 1080);
        var panel = Kit.Canvas("Fitted", 0, Kit.Group("Panel").With<SafeAreaUI>()).Spawn().Transform.Find("Panel")!;
        var safeArea = panel.Object.GetComponent<SafeAreaUI>()!;
        var applied = 0;
        safeArea.onSafeAreaSet.AddListener(() => applied++);

        // The rectangle starts behind the notch in both notch rows; the side argument decides
        // which anchor moves. 88 / 2340 = 0.0376 becomes the left anchor, or 1 - 0.0376 = 0.9624
        // the right one.
        safeArea.ApplySafeArea(new Rect(notch, 0, 2340 - notch, 1080), side);

        var rect = (RectTransform)panel;
        Assert.Equal((min, max), (rect.AnchorMin.X, rect.AnchorMax.X), new FloatPairComparer(0.0001f));
        Assert.Equal([SafeAreaUI.AnchorPosition.Left, SafeAreaUI.AnchorPosition.Right], safeArea.curAnchorPos);
        Assert.Equal(1, applied);
    }

    [Fact]
    public void APanelAtTheLeftHangsOnlyOnTheLeft()
    {
        var panel = Kit.Canvas("Fitted", 0, Kit.Rect("Panel").Size(200, 100).At(Anchor.Left).With<SafeAreaUI>()).Spawn()
            .Transform.Find("Panel")!;

        // ApplySafeArea has not been called: the component works out its sides from the panel's
        // anchors when it is spawned.
        Assert.Equal([SafeAreaUI.AnchorPosition.Left], panel.Object.GetComponent<SafeAreaUI>()!.curAnchorPos);
    }

    [Theory]
    [InlineData(1024, 768, 52)]
    [InlineData(1280, 800, 52)]
    [InlineData(1700, 1000, 45)]
    [InlineData(1280, 720, 45)]
    [InlineData(2560, 1080, 45)]
    public void ACameraTakesTheFieldOfViewOfTheScreensShapeWhenItIsMade(int width, int height, float fieldOfView)
    {
        Display.Resize(width, height);
        // Starts at 30, which is neither expected value, so a component that did nothing would
        // fail. The switch lies between ratios 1.6 (1280 by 800, 52) and 1.7 (1700 by 1000, 45).
        var camera = new Camera { FieldOfView = 30 };
        new Node("Eye").With(camera).With<ScaleCamModeScreenRatio>(fit => (fit._camera, fit.wideFOV, fit.shortFOV) = (camera, 45, 52))
            .Spawn();

        Assert.Equal(fieldOfView, camera.FieldOfView);
        Display.Resize(1024, 768);
        Assert.Equal(fieldOfView, camera.FieldOfView);
    }

    // A background of 20 by 10 units grows until it covers the camera's view, with a little to spare, and never shrinks.
    [Theory]
    [InlineData(1280, 720, 5, 0, 1.05f)]
    [InlineData(2560, 1080, 7, 0, 1.71f)]
    [InlineData(2560, 1080, 7, 0.25f, 1.45f)]
    [InlineData(1024, 768, 8, 0, 1.65f)]
    [InlineData(1024, 768, 2, 0, 1.05f)]
    public void ABattleBackgroundCoversTheCamerasView(int width, int height, float orthographicSize, float viewportX, float scale)
    {
        Display.Resize(width, height);
        var camera = new Camera { Orthographic = true, OrthographicSize = orthographicSize, Viewport = new Rect(viewportX, 0, 1, 1) };
        // Starts at a scale of 3 although results as small as 1.05 are expected, so Cover sets the
        // scale afresh and does not build on the present one.
        var background = new Node("Background").Scale(3).With<ScaleBattleBackGroundBaseOnScreenSize>().Spawn()
            .GetComponent<ScaleBattleBackGroundBaseOnScreenSize>()!;

        background.Cover(camera);

        var grown = background.Transform.LocalScale;
        // The larger of the two ratios counts, at least 1, plus 0.05. At 2560 by 1080 and size 7
        // the view is 33.2 by 14: 33.2 / 20 + 0.05 = 1.71. With the viewport starting at 0.25 less
        // width shows, and the height decides: 14 / 10 + 0.05 = 1.45.
        Assert.Equal(scale, grown.X, 0.01f);
        Assert.Equal((grown.X, grown.X), (grown.Y, grown.Z));
    }

    private sealed class FloatPairComparer(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;

        /// <summary>
        /// Pairs within the tolerance count as equal but would hash differently, so a constant is
        /// the simple way to give equal pairs equal codes.
        /// </summary>
        public int GetHashCode((float, float) pair) => 0;
    }
}
