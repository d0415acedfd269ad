namespace Cindermoor.Game.Tests;

public sealed class HoldOffsetTests : GameTest
{
    // The holder follows its target at the offset, and a target gone since the last setting leaves it where it was.
    [Fact]
    public void AHolderFollowsItsTargetAndStaysPutOnceTheTargetIsGone()
    {
        var target = new SceneObject("Target");
        var holder = new SceneObject("Holder").AddComponent<HoldOffsetPosition>();
        holder.Set(target.Transform, new Vector3(0, 2, 0));

        target.Transform.Position = new Vector3(3, 0, 1);
        Step();
        Assert.Equal(new Vector3(3, 2, 1), holder.Transform.Position);

        EngineObject.Destroy(target);
        Step(2);
        Assert.Equal(new Vector3(3, 2, 1), holder.Transform.Position);
    }
}
