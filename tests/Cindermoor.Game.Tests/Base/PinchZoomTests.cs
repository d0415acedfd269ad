namespace Cindermoor.Game.Tests;

public sealed class PinchZoomTests : GameTest
{
    [Fact]
    public void AZoomThatNobodyPinchesAllocatesNothingInAFrame()
    {
        var rig = new SceneObject("Rig");
        var camera = Create<Camera>();
        camera.Transform.SetParent(rig.Transform);
        camera.Transform.Position = new Vector3(0, 40, 0);
        var rotation = camera.Object.AddComponent(new CameraRotationControl { tfCamera = camera.Transform });
        camera.Object.AddComponent(new SmoothPinchCameraZoom { Camera = camera, ZoomClamp = true, _cameraRotationControl = rotation });
        Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Limits the wrong way round still slope the tilt between them; only equal ones, a division by zero, leave it flat.
    [Theory]
    [InlineData(20f, 40f, 27.5f)]
    [InlineData(40f, 20f, 27.5f)]
    [InlineData(30f, 30f, 55f)]
    public void TheTiltRunsFromTheLeastHeightToTheGreatest(float least, float greatest, float tilt)
    {
        var zoom = new SceneObject("Zoom").AddComponent(new PinchCameraZoom { DyZoomMin = least, DyZoomMax = greatest, MinRotate = 55, MaxRotate = 0 });

        Assert.Equal(tilt, zoom.TiltAt(30), 3);
    }
}
