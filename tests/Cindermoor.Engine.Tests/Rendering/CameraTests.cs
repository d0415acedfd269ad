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
        Near(new Vector3(960 + clip.X / clip.W * 320, 360 + clip.Y / clip.W * 360, screen.Z), screen);
        Near(point, camera.ScreenToWorldPoint(screen));
        Near(point, Vector3.Transform(screen with { Z = 0 }, camera.ScreenToWorldMatrix(screen.Z)));
        var ray = camera.ScreenPointToRay(screen);
        Near(point, ray.GetPoint(Vector3.Distance(ray.Origin, point)));
    }

    [Fact]
    public void TheBrainFollowsTheGroupAndBlendsToAHigherPriority()
    {
        new Node("Group").With<TargetGroup>(out var group).Spawn();
        group.Targets.Add(new(new Node("Heavy").Position(0, 0).Spawn().Transform, weight: 3));
        group.Targets.Add(new(new Node("Light").Position(8, 0).Spawn().Transform));
        group.Targets.Add(new());
        new Node("Follower")
            .With<VirtualCamera>(view => (view.Follow, view.FollowOffset) = (group.Transform, Vector3.Back))
            .Spawn();
        var camera = new Node("Camera").With<Camera>().With<CameraBrain>().Spawn().Transform;
        Host.Step(2);
        Near(new Vector3(2, 0, -1), camera.Position);

        new Node("Closeup").With<VirtualCamera>(view => view.Priority = 20).Position(12, 0, -1).Spawn();
        Host.Advance(0.5);
        Near(new Vector3(7, 0, -1), camera.Position);
        Host.Advance(0.6);
        Near(new Vector3(12, 0, -1), camera.Position);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"{actual} is not {expected}");
}
