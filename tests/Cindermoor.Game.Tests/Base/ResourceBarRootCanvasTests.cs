/*
 * Checks the canvas for elements that follow buildings, and the followers themselves. A follower
 * is handed an entity through SetGameEntity, from which it takes its canvas and its place; its
 * turn toward the camera is read after a host step. Both tests replace the shared contexts before
 * they create an entity.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The base's canvas for the elements that follow its buildings.</summary>
public sealed class ResourceBarRootCanvasTests : GameTest
{
    [Fact]
    public void ItIsFoundWhileItExistsAndAFollowerGivenAnEntityTakesItsCanvas()
    {
        Contexts.sharedInstance = new Contexts();
        var root = ResourceBarRootCanvas.Layout().Spawn().GetComponent<ResourceBarRootCanvas>()!;
        var mine = Contexts.sharedInstance.game.CreateEntity();
        mine.AddPosition(new Vector3(3, 0, 5));
        var follower = new SceneObject("Pile").AddComponent<FollowSubObject>();
        follower.offset = new Vector3(0, 2, 0);
        Host.Step(1);

        follower.SetGameEntity(mine);

        Assert.Same(root, ServiceLocator.Find<ResourceBarRootCanvas>());
        Assert.NotNull(follower.canvas);
        Assert.Same(root.Canvas, follower.canvas);
        // The entity's position (3, 0, 5) plus the offset (0, 2, 0).
        Assert.Equal(new Vector3(3, 2, 5), follower.Transform.Position);

        EngineObject.Destroy(root.Object);
        // The lookup is repeated only after a step, which lets the destruction take effect.
        Host.Step(1);
        Assert.Null(ServiceLocator.Find<ResourceBarRootCanvas>());
    }

    [Fact]
    public void AFollowerPitchesTowardTheBaseCamera()
    {
        Contexts.sharedInstance = new Contexts();
        // The same zoom instance goes to the controller and onto the inactive node, so both refer
        // to one object.
        var zoom = new SmoothPinchCameraZoom();
        new Node("Rig").With(new BaseBuildingCameraController { zoom = zoom }).Position(0, 10, -10)
            .Children(new Node("Lens").With<Camera>(), new Node("Zoom").With(zoom).Inactive()).Spawn();
        var mine = Contexts.sharedInstance.game.CreateEntity();
        mine.AddPosition(Vector3.Zero);
        var follower = new SceneObject("Pile").AddComponent<FollowSubObject>();
        follower.SetGameEntity(mine);

        Host.Step(1);

        Assert.NotEqual(Quaternion.Identity, follower.Transform.Rotation);
        // Y and Z are quaternion components, not angles. With both at zero the turn is purely
        // about the X axis, so the follower tips without swinging sideways.
        Assert.Equal((0f, 0f), (follower.Transform.Rotation.Y, follower.Transform.Rotation.Z));
    }
}
