namespace Cindermoor.Game.Tests;

public sealed class VillageCameraTests : GameTest
{
    // Fitted once to the window it starts in: no taller than framed leaves the scene's view, and later sizes change nothing.
    [Theory]
    [InlineData(1280, 720, 9 / 16f, 30, 20)]
    [InlineData(2560, 1080, 9 / 16f, 30, 20)]
    [InlineData(1280, 768, 9 / 16f, 30, 32)]
    [InlineData(1024, 768, 9 / 16f, 30, 33)]
    [InlineData(1080, 2340, 1.7778f, 25, 30.47f)]
    [InlineData(1080, 2340, 1.7778f, 30, 33)]
    public void TheViewWidensOnceForATallerWindow(int width, int height, float minimum, float fieldOfView, float expected)
    {
        Display.Resize(width, height);
        var camera = Create<Camera>();
        camera.FieldOfView = 20;
        camera.Object.AddComponent(new ThreeDCameraScaler { camera = camera, minimumAspectRatio = minimum, fieldOfViewBase = fieldOfView });
        Step(1);
        var fitted = MathF.Round(camera.FieldOfView, 2);
        Display.Resize(1280, 1024);
        Step(1);

        Assert.Equal((expected, expected), (fitted, MathF.Round(camera.FieldOfView, 2)));
    }
}
