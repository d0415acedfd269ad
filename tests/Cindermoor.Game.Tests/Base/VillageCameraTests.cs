namespace Cindermoor.Game.Tests;

public sealed class VillageCameraTests : GameTest
{
    [Fact]
    public void TheViewWidensForTallerWindowsAndNarrowsAgainWhenTheWindowIsResized()
    {
        var camera = Create<Camera>();
        camera.FieldOfView = 30;
        camera.Object.AddComponent(new ThreeDCameraScaler { camera = camera, minimumAspectRatio = 9 / 16f, fieldOfViewBase = 30 });
        var seen = new List<float>();

        foreach (var (width, height) in new[] { (1280, 720), (1280, 768), (1024, 768), (2560, 1080), (1280, 1024) })
        {
            Display.Resize(width, height);
            Step(1);
            seen.Add(MathF.Round(camera.FieldOfView, 1));
        }

        Assert.Equal([30, 32, 33, 30, 33], seen);
    }
}
