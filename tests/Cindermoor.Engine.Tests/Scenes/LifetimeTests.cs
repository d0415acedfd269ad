using System.Runtime.CompilerServices;

namespace Cindermoor.Engine.Tests;

/// <summary>What is destroyed can be collected, even where something forgot to let go of one piece of it.</summary>
public sealed class LifetimeTests : HostedTest
{
    [Fact]
    public void AHeldPieceOfADestroyedTreeKeepsNoOtherPieceAlive()
    {
        var home = new Node("Home").Spawn();
        var (held, others) = SpawnAndDestroyUnder(home);
        Host.Step(2);
        ObjectCensus.CollectGarbage();

        Assert.True(held.IsDestroyed);
        Assert.Equal(0, home.Transform.ChildCount);
        Assert.Null(held.Transform.Parent);
        Assert.Equal(0, held.Transform.ChildCount);
        Assert.Equal([held.Transform], held.Object.Components);
        Assert.All(others, other => Assert.False(other.IsAlive));
    }

    [Fact]
    public void AChildThatADestroyHookRescuesKeepsItsOwnTree()
    {
        var shelter = new Node("Shelter").Spawn();
        var grandchild = new Node("Grandchild").With(Probe());
        var child = new Node("Child", grandchild);
        var doomed = new Node("Doomed", child).With(Probe(hook =>
        {
            if (hook == "destroy")
                child.Transform.SetParent(shelter.Transform);
        })).Spawn();

        EngineObject.Destroy(doomed);
        Host.Step();

        Assert.True(doomed.IsDestroyed);
        Assert.True(child.Object.Exists() && grandchild.Object.Exists());
        Assert.Same(shelter.Transform, child.Transform.Parent);
        Assert.Same(child.Transform, grandchild.Transform.Parent);
        Assert.Equal(2, grandchild.Object.Components.Count);
    }

    [Fact]
    public void TheCensusCountsWhatIsReachableOutsideTheScenes()
    {
        new Node("Live", new Node("LiveChild")).Spawn();
        var held = new List<object>();
        var dead = HoldDormantAndDead(held);
        Host.Step();
        ObjectCensus.CollectGarbage();
        Assert.Equal(["Dead", "Dormant", "DormantChild"], OwnOutsideScenes());
        Assert.True(IsCounted(dead));

        held.Clear();
        ObjectCensus.CollectGarbage();
        Assert.Empty(OwnOutsideScenes());
        Assert.False(dead.IsAlive);
    }

    /// <summary>A tree that was never spawned, an object destroyed and a prototype, which is not counted, held in a list.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference HoldDormantAndDead(List<object> held)
    {
        var dead = new Node("Dead").Spawn();
        EngineObject.Destroy(dead);
        held.AddRange([new Node("Dormant", new Node("DormantChild")), dead, Node.Prototype(() => new Node("Prototype", new Node("Part")))]);
        return new WeakReference(dead);
    }

    /// <summary>
    /// The objects of this test that the census finds outside the scenes, by name, since objects of earlier tests may still
    /// be on their way out and change the whole count meanwhile.
    /// </summary>
    private static string[] OwnOutsideScenes() =>
        [.. ObjectCensus.FindOutsideScenes().Select(thing => thing.Name)
            .Where(name => name is "Live" or "LiveChild" or "Dead" or "Dormant" or "DormantChild" or "Prototype" or "Part")
            .Order(StringComparer.Ordinal)];

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsCounted(WeakReference thing) => ObjectCensus.FindOutsideScenes().Contains(thing.Target);

    /// <summary>A tree of objects and components under a live parent, destroyed; only its deepest component is held.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (HookProbe Held, WeakReference[] Others) SpawnAndDestroyUnder(SceneObject home)
    {
        var held = Probe();
        var sibling = Probe();
        var tree = new Node("Popup",
                new Node("Frame", new Node("Button").With(held), new Node("Label").With(sibling)),
                new Node("Backdrop"))
            .With(Probe())
            .Spawn(home.Transform);
        var others = tree.GetComponentsInChildren<Component>(includeInactive: true)
            .Where(component => component != held && component.Object != held.Object)
            .Select(component => new WeakReference(component))
            .Append(new WeakReference(tree))
            .ToArray();
        EngineObject.Destroy(tree);
        return (held, others);
    }
}
