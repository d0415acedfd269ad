/*
 * Checks the order in which scene objects are created, enabled, started, updated, paused and
 * destroyed, and how transforms follow their parents. Node trees describe objects and do nothing
 * until Spawn builds them; probes on them then note each hook as "name.hook". Steps advance the
 * host by whole frames, and TakeTrace empties the notes, so tests call it to drop the setup before
 * the part they check. The transform tests set values at one level and read the result in world
 * space at another.
 */
namespace Cindermoor.Engine.Tests;

public sealed class LifecycleTests : HostedTest
{
    [Fact]
    public void HooksRunDepthFirstOnceTheTreeIsSpawned()
    {
        var tree = new Node("a").With(Probe()).Children(
            new Node("b", new Node("c").With(Probe())).With(Probe()),
            new Node("d").With(Probe()));
        Assert.Equal("", TakeTrace());

        tree.Spawn();
        Assert.Equal("a.create a.enable b.create b.enable c.create c.enable d.create d.enable", TakeTrace());

        Host.Step();
        // Starts for the whole tree come before the first update, so an update can rely on what
        // other objects set up in start.
        Assert.Equal("a.start b.start c.start d.start a.update b.update c.update d.update", TakeTrace());
    }

    [Fact]
    public void CreationWaitsForActivationAndStartRunsOnce()
    {
        var child = new Node("child").With(Probe());
        var parent = new Node("parent", child).Inactive().Spawn();
        Host.Step();
        Assert.True(child.Object is { ActiveSelf: true, ActiveInHierarchy: false });
        Assert.Equal("", TakeTrace());

        // The first round gives create, enable, disable, enable, start, update, disable. The
        // second gives the same without create and start: the quick switch before the frame must
        // not use up start or repeat create.
        for (var round = 0; round < 2; round++)
        {
            parent.SetActive(true);
            parent.SetActive(false);
            parent.SetActive(true);
            Host.Step();
            parent.SetActive(false);
        }

        Assert.Equal(
            "create enable disable enable start update disable enable disable enable update disable",
            TakeTrace().Replace("child.", ""));
    }

    [Fact]
    public void ACreateHookThatDeactivatesItsObjectHoldsBackTheRest()
    {
        var root = new Node("a", new Node("b").With(Probe()));
        // The callback runs inside a's create hook, before a is enabled and before b is reached.
        // So a gets neither enable nor disable, and b is not even created.
        root.With(Probe(_ => root.Object.SetActive(false))).Spawn();
        Host.Step();

        Assert.Equal("a.create", TakeTrace());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndTakesTheChildren()
    {
        var sleeper = Probe();
        var root = new Node("a", new Node("b").With(Probe()), new Node("c").With(sleeper).Inactive()).With(Probe()).Spawn();
        // The sleeper sits on an inactive object and so gets no create or destroy hook; its
        // Destroyed event must come all the same.
        sleeper.Destroyed += () => Note("released");
        Host.Step();
        TakeTrace();

        EngineObject.Destroy(root);
        Assert.True(root.Exists());
        Host.Step(2);

        // Destroy was asked between frames, so the next frame still updates both objects. The
        // disables of the whole tree come before its destroys, and the second step adds nothing.
        Assert.Equal("a.update b.update a.disable b.disable a.destroy b.destroy released", TakeTrace());
        Assert.False(root.Exists() || sleeper.Exists());
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void ADisabledComponentMissesUpdatesAndRejoinsAfterTheOthers()
    {
        var probes = new[] { "a", "b", "c", "d" }.Select(name => new Node(name).With(Probe()).Spawn().GetComponent<HookProbe>()!).ToArray();
        Host.Step();
        TakeTrace();

        probes[1].Enabled = false;
        probes[2].Enabled = false;
        Host.Step();
        Assert.Equal("b.disable c.disable a.update d.update", TakeTrace());

        // On its return b goes to the end of the update order instead of its old place, giving a,
        // d, b; c stays disabled and silent.
        probes[1].Enabled = true;
        Host.Step();
        Assert.Equal("b.enable a.update d.update b.update", TakeTrace());
    }

    [Fact]
    public void AnExceptionInAHookDoesNotEndTheFrameButFailsTheHost()
    {
        // The probe notes the hook before calling back, so a.update is in the trace although the
        // assertion then throws.
        new Node("a").With(Probe(hook => Assert.NotEqual("update", hook))).Spawn();
        new Node("b").With(Probe()).Spawn();

        // The error is gathered and thrown once the frame is done, which lets b have its update
        // first.
        Assert.Throws<AggregateException>(() => Host.Step());
        Assert.EndsWith("a.update b.update", TakeTrace());
    }

    [Fact]
    public void PauseAndQuitReachActiveComponents()
    {
        new Node("a", new Node("b").With(Probe()).Inactive()).With(Probe()).Spawn();
        TakeTrace();

        Application.SetPaused(true);
        // Pausing what is already paused calls no hook, so the trace holds one a.pause.
        Application.SetPaused(true);
        Application.Shutdown();

        Assert.Equal("a.pause a.quit a.disable a.destroy", TakeTrace());
    }

    [Fact]
    public void ReparentingKeepsThePlaceInTheWorldAndChildrenFollowTheirParent()
    {
        var parent = new Node("parent").Position(1, 2, 3).Rotation(0, 90, 0).Scale(2).Spawn().Transform;
        var child = new Node("child").Position(5, 2, 3).Spawn().Transform;

        child.SetParent(parent);
        // The child lies 4 units from its parent along world x. The parent's quarter turn points
        // its forward axis that way and its scale of 2 halves the distance, so the local place is
        // (0, 0, 2); the local scale of 0.5 likewise cancels the 2.
        Assert.True(Vector3.Approximately(new(0, 0, 2), child.LocalPosition));
        Assert.True(Vector3.Approximately(Vector3.Forward, child.Forward));
        Assert.Equal(new Vector3(0.5f), child.LocalScale);

        // Nothing is written to the child itself below; its stamp must change because its parent
        // moved.
        var stamp = child.ChangeStamp;
        parent.Position += Vector3.Up;
        Assert.True(Vector3.Approximately(new(5, 3, 3), child.Position));
        Assert.NotEqual(stamp, child.ChangeStamp);
        // Making the parent a child of its own child would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void AWorldPositionIsReachedUnderParentsThatMoveTurnOrScale()
    {
        var top = new Node("top").Position(4, 0, 0).Spawn().Transform;
        var turned = new Node("turned").Position(0, 1, 0).Rotation(0, 90, 0).Spawn().Transform;
        var plain = new Node("plain").Position(0, 0, 2).Spawn().Transform;
        var scaled = new Node("scaled").Position(1, 0, 0).Scale(2).Spawn().Transform;
        var leaf = new Node("leaf").Spawn().Transform;
        // Keeping the local values makes the levels add up: the scaled node's origin comes to (6,
        // 1, -1) in the world.
        turned.SetParent(top, worldPositionStays: false);
        plain.SetParent(turned, worldPositionStays: false);
        scaled.SetParent(plain, worldPositionStays: false);
        leaf.SetParent(scaled, worldPositionStays: false);

        foreach (var target in new Vector3[] { new(0, 0, 0), new(-3, 5, 7), new(10, -2, 0.5f) })
        {
            // The setter has to undo the move, turn and scale above the leaf. For the target (0,
            // 0, 0) the offset (-6, -1, 1) becomes (-1, -1, -6) after the turn and (-0.5, -0.5,
            // -3) after the scale, which is the local position.
            leaf.Position = target;
            Assert.True(Vector3.Approximately(target, leaf.Position), $"{target}");
            Assert.True(Vector3.Approximately(target, scaled.TransformPoint(scaled.InverseTransformPoint(target))), $"{target}");
        }
    }

    [Fact]
    public void AWorldRotationOnceReadFollowsEveryTurnAndMoveAboveIt()
    {
        var top = new Node("top").Rotation(0, 30, 0).Spawn().Transform;
        var other = new Node("other").Rotation(45, 0, 0).Spawn().Transform;
        var middle = new Node("middle").Rotation(0, 0, 20).Spawn().Transform;
        var leaf = new Node("leaf").Rotation(10, 0, 0).Spawn().Transform;
        middle.SetParent(top, worldPositionStays: false);
        leaf.SetParent(middle, worldPositionStays: false);

        (string Step, Action Act, Func<Quaternion> Expected)[] steps =
        [
            ("as built", () => { }, () => top.LocalRotation * middle.LocalRotation * leaf.LocalRotation),
            ("top turns", () => top.Rotate(0, 60, 0), () => top.LocalRotation * middle.LocalRotation * leaf.LocalRotation),
            ("middle moves", () => middle.SetParent(other, worldPositionStays: false), () => other.LocalRotation * middle.LocalRotation * leaf.LocalRotation),
            ("middle leaves", () => middle.SetParent(null, worldPositionStays: false), () => middle.LocalRotation * leaf.LocalRotation),
            ("leaf turns", () => leaf.LocalRotation = Quaternion.Identity, () => middle.LocalRotation),
        ];
        foreach (var (step, act, expected) in steps)
        {
            // Reads the rotation before the change, so that a remembered value which the change
            // fails to discard would show up in the check below.
            _ = leaf.Rotation;
            act();
            // The dot of two unit quaternions is the cosine of half the angle between them, so
            // this bound allows about half a degree.
            Assert.True(Quaternion.Dot(expected(), leaf.Rotation) > 0.99999f, step);
        }
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        for (var i = 0; i < 2000; i++)
            new SceneObject().AddComponent<HookProbe>().StartRoutine(Forever());
        // The first frames run the starts and let buffers reach their size, so the count below
        // covers steady frames alone.
        Host.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static IEnumerator Forever()
        {
            while (true)
                yield return null;
        }
    }
}
