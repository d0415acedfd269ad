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
}
