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
        Assert.Equal(new Vector3(3, 2, 5), follower.Transform.Position);

        EngineObject.Destroy(root.Object);
        Host.Step(1);
        Assert.Null(ServiceLocator.Find<ResourceBarRootCanvas>());
    }
}
