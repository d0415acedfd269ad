/*
 * Covers the camera zoom of the base: that an idle frame allocates nothing, how height maps to
 * tilt, and how the view is brought back over its rig. Each test builds its own small rig, as the
 * class keeps no fields.
 */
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
        // Runs the rig in first, so that allocations made once at the start fall before the
        // measurement.
        Step(5);

        // The counter covers this thread only, so the figure holds just what the frames stepped
        // here allocate.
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
        // Height 30 is halfway from 20 to 40, so the tilt is halfway from 55 to 0, which is 27.5.
        // Swapped limits give (30 - 40) / (20 - 40), again 0.5. Equal limits give MinRotate, 55.
        var zoom = new SceneObject("Zoom").AddComponent(new PinchCameraZoom { DyZoomMin = least, DyZoomMax = greatest, MinRotate = 55, MaxRotate = 0 });

        Assert.Equal(tilt, zoom.TiltAt(30), 3);
    }

    // The view's centre comes back over the rig's ground point however little it is off; without ground under it, it stays.
    [Theory]
    [InlineData(true, 0.0005f, 0)]
    [InlineData(true, 2f, 0)]
    [InlineData(false, 2f, 2f)]
    public void TheRecentredViewLooksAtTheRigsGroundPoint(bool ground, float off, float left)
    {
        if (ground)
            new Node("Ground").Layer(CameraRotationControl.GroundLayer).With(new BoxCollider { Size = new Vector3(600, 0.001f, 600) }).Spawn();
        var rig = new SceneObject("Rig");
        rig.Transform.Position = new Vector3(3, 0, -20);
        var camera = Create<Camera>();
        camera.Transform.SetParent(rig.Transform);
        // At 45 degrees down from height 40 the centre ray lands 40 ahead, which cancels the -40
        // here. The view therefore misses the rig's point only sideways, by off.
        camera.Transform.LocalPosition = new Vector3(off, 40, -40);
        camera.Transform.Rotation = Quaternion.Euler(45, 0, 0);
        var rotation = new SceneObject("Control").AddComponent<CameraRotationControl>();

        rotation.RecenterCam(camera.Transform, camera);

        // The tolerance is far below the smallest offset, 0.0005, so a view left uncorrected
        // cannot pass.
        Assert.Equal(left, camera.Transform.LocalPosition.X, 1e-5f);
    }
}
