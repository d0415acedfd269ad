/*
 * Checks that cameras agree with themselves: projection against the screen conversions and rays,
 * presses against viewport, depth and culling mask, and the placing of a camera by virtual
 * cameras, brain and motion. The first two groups ask right after spawning, while the brain's
 * tests run frames first, because it places the camera as they pass. Positions are compared
 * through Near.
 */
namespace Cindermoor.Engine.Tests;

public sealed class CameraTests : HostedTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PointsAreDrawnWhereTheConversionsAndRaysSayTheyAre(bool orthographic)
    {
        new Node("Camera").With<Camera>(out var camera).Position(2, 9, -14).Rotation(30, 10, 5).Spawn();
        camera.Orthographic = orthographic;
        camera.Viewport = new Rect(0.5f, 0, 0.5f, 1);
        var point = new Vector3(3, 1, 2);

        var screen = camera.WorldToScreenPoint(point);

        var clip = Vector4.Transform(point, camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        // The screen is 1280 by 720, so the right half has its centre at 960 and is 320 to either
        // side. A clip x of -1 gives 640 and 1 gives 1280. Depth is copied from the result here,
        // and is tested by the way back to the world below.
        Near(new Vector3(960 + clip.X / clip.W * 320, 360 + clip.Y / clip.W * 360, screen.Z), screen);
        Near(point, camera.ScreenToWorldPoint(screen));
        Near(point, Vector3.Transform(screen with { Z = 0 }, camera.ScreenToWorldMatrix(screen.Z)));
        var ray = camera.ScreenPointToRay(screen);
        Near(point, ray.GetPoint(Vector3.Distance(ray.Origin, point)));
    }

    /// <summary>
    /// The overhead camera lies on top of the left half. When it sees only layer 4, where nothing
    /// stands, the press falls through to the left camera, which passes over the nearer box on
    /// layer 3 and finds Left.
    /// </summary>
    [Theory]
    [InlineData(320, false, "Left")]
    [InlineData(960, false, "Right")]
    [InlineData(320, true, "Overhead")]
    [InlineData(960, true, "Right")]
    public void APressFindsTheColliderThroughTheTopmostCameraThatShowsItsLayer(float x, bool overheadSeesAll, string hit)
    {
        new Node("LeftCamera").With(new Camera { Viewport = new Rect(0, 0, 0.5f, 1), CullingMask = ~(1 << 3) }).Spawn();
        new Node("RightCamera").With(new Camera { Viewport = new Rect(0.5f, 0, 0.5f, 1), Depth = 1 }).Position(100, 0).Spawn();
        new Node("OverheadCamera").With(new Camera { Viewport = new Rect(0, 0, 0.5f, 1), Depth = 5, CullingMask = overheadSeesAll ? ~0 : 1 << 4 }).Position(200, 0)
            .Spawn();
        new Node("Hidden").With<BoxCollider>().Position(0, 0, 5).Layer(3).Spawn();
        new Node("Left").With<BoxCollider>().Position(0, 0, 10).Spawn();
        new Node("Right").With<BoxCollider>().Position(100, 0, 10).Spawn();
        new Node("Overhead").With<BoxCollider>().Position(200, 0, 10).Spawn();

        Assert.Equal(hit, EventSystem.Raycast(new Vector2(x, 360))?.Name);
    }

    [Fact]
    public void TheBrainFollowsTheGroupAndBlendsToAHigherPriority()
    {
        new Node("Group").With<TargetGroup>(out var group).Spawn();
        group.Targets.Add(new(new Node("Heavy").Position(0, 0).Spawn().Transform, weight: 3));
        group.Targets.Add(new(new Node("Light").Position(8, 0).Spawn().Transform));
        // A target without a transform must not count. The centre is then (3 * 0 + 1 * 8) / 4 = 2,
        // and the follow offset adds -1 in z.
        group.Targets.Add(new());
        new Node("Follower")
            .With<VirtualCamera>(view => (view.Follow, view.FollowOffset) = (group.Transform, Vector3.Back))
            .Spawn();
        var camera = new Node("Camera").With<Camera>().With<CameraBrain>().Spawn().Transform;
        Host.Step(2);
        Near(new Vector3(2, 0, -1), camera.Position);

        new Node("Closeup").With<VirtualCamera>(view => view.Priority = 20).Position(12, 0, -1).Spawn();
        // Halfway from x = 2 to 12 is 7. The 0.6 seconds after it carry the blend past its end,
        // where the camera must rest on the new view.
        Host.Advance(0.5);
        Near(new Vector3(7, 0, -1), camera.Position);
        Host.Advance(0.6);
        Near(new Vector3(12, 0, -1), camera.Position);
    }

    [Fact]
    public void AMotionMovesTheCameraAlongItsOwnAxesAndZoomsAfterTheBrainHasPlacedIt()
    {
        new Node("View").With<VirtualCamera>().Position(0, 0, -10).Rotation(0, 90, 0).Spawn();
        // The view faces along x, so a shift of 2 along its own z moves the camera to x = 2. Had
        // the turn come first, it would have gone to z = -8 instead. The turn of -90 then cancels
        // the view's 90.
        var motion = new CameraMotion { Shift = new Vector3(0, 0, 2), Turn = new Vector3(0, -90, 0), Zoom = 2 };
        var camera = new Node("Camera").With<Camera>().With<CameraBrain>().With(motion).Spawn().GetComponent<Camera>()!;

        Host.Step(2);

        Near(new Vector3(2, 0, -10), camera.Transform.Position);
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation));
        Assert.Equal((2.5f, 20f), (camera.OrthographicSize, camera.FieldOfView));
    }

    /// <summary>
    /// Allows 0.02 of distance, as matrices and rotations leave rounding errors that an exact
    /// comparison would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"{actual} is not {expected}");
}
