/*
 * Pins how the object pool hands out copies, takes them back and copes with copies, templates and
 * scenes that are destroyed under it. Each test gets a new holder and a template whose copies
 * recycle themselves after one second. Pool state hangs on the template, or on a bundle and asset
 * name for templates that are loaded; CountedTemplates stands in for the channel there and counts
 * the loads. The garbage tests keep their references inside separate methods, so that only the
 * pool could still hold the object.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cindermoor.Game.Tests;

public sealed class ObjectPoolTests : GameTest
{
    private readonly SceneObject template;
    private readonly Transform holder;

    public ObjectPoolTests()
    {
        // Made before any battle scene, so it stays when a battle is unloaded. Copies spawned
        // without a parent go under it.
        holder = Create<ObjectHolderRef>().Transform;
        template = Node.Prototype(() => new Node("Spark").Scale(2).With<RecycleMeWithTime>(timer => timer.time = 1)).Object;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CopiesComeBackOldestFirstAndAsNew(bool disable)
    {
        var (first, second) = (template.Spawn(), template.Spawn());
        first.Recycle(disable);
        // Recycling a copy that is already free must change nothing: two copies are counted below,
        // not three. Otherwise one copy could be handed out twice.
        first.Recycle(disable);
        second.Recycle(disable);
        Assert.Equal(2, template.CountPooled());

        // Free copies are a queue: the first recycled is the first out, with the template's scale
        // of 2 and the position asked for.
        Assert.Same(first, template.Spawn(Vector3.UnitX));
        Assert.True(first.ActiveSelf);
        Assert.Same(holder, first.Transform.Parent);
        Assert.Equal((Vector3.UnitX, new Vector3(2)), (first.Transform.LocalPosition, first.Transform.LocalScale));
    }

    [Fact]
    public void ADestroyedCopyIsSkipped()
    {
        template.CreatePool(1);
        // Destroys the only free copy behind the pool's back, so the spawn has to pass over it and
        // make a new one.
        EngineObject.DestroyImmediate(template.GetPooled()[0]);

        Assert.True(template.Spawn().Exists());
    }

    // Copies that went with their scene stay known: a spawned one is counted until recycled, a free one until reached.
    [Fact]
    public void CopiesThatWentWithTheirSceneAreDroppedOnlyWhenReached()
    {
        template.CreatePool();
        var battle = Scenes.Create("Battle");
        Scenes.SetActive(battle);
        var hud = new SceneObject("Hud").Transform;
        var (left, handedOut, kept) = (template.Spawn(), template.Spawn(hud), template.Spawn());
        // Recycled under the hud, this copy is free but still belongs to the battle scene and dies
        // with it. The one recycled without a parent survives.
        left.Recycle(hud);
        kept.Recycle();

        Scenes.Unload(battle);
        Assert.Equal((2, 1), (template.CountPooled(), template.CountSpawned()));
        ObjectPool.Recycle(handedOut);
        Assert.Equal((3, 0), (template.CountPooled(), template.CountSpawned()));

        // The queue now holds left, kept and handedOut. Spawning drops the dead left, returns kept
        // and stops there, so the dead handedOut is still counted.
        Assert.Same(kept, template.Spawn());
        Assert.Equal(1, template.CountPooled());
    }

    [Fact]
    public void APoolThatWentWithItsSceneHoldsNothingOfIt()
    {
        var battle = Scenes.Create("Battle");
        Scenes.SetActive(battle);
        // No pool exists before this, so the first spawn makes it while the battle is the active
        // scene.
        var spawned = SpawnedAndLetGo(template);

        Scenes.Unload(battle);
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(spawned.TryGetTarget(out _));
        Assert.True(template.Spawn().Exists());
    }

    // A pool kept at home outlives the holder of each battle, which goes with the battle's scene.
    [Fact]
    public void TheHolderOfASceneThatWentIsNotKeptByThePool()
    {
        var holderThatWent = HolderOfABattleThatWent();
        ObjectCensus.CollectGarbage();

        Assert.False(holderThatWent.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local of the calling test still refers to the holder when
    /// garbage is collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference HolderOfABattleThatWent()
    {
        // Makes the pool before the battle scene exists, so the pool outlives that scene.
        template.CreatePool(1);
        var battle = Scenes.Create("Battle");
        Scenes.SetActive(battle);
        var battleHolder = Create<ObjectHolderRef>();
        Assert.Same(battleHolder.Transform, template.Spawn().Transform.Parent);

        Scenes.Unload(battle);
        Step();
        return new WeakReference(battleHolder.Object);
    }

    // The key stays once its template went, so a later preload skips it and the next spawn loads the template anew.
    [Fact]
    public void ABundleTemplateThatWentKeepsItsKeyAndIsLoadedAgainBySpawning()
    {
        var channel = Create<CountedTemplates>();
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(channel);
        // Loads the template once and destroys it, leaving the key with nothing behind it.
        PreloadedAndGone();
        Scenes.Unload(Scenes.Create("Battle"));

        Assert.True(ObjectPool.CheckBunldeObjectPooled("fx", "Ember"));
        ObjectPool.PreloadBundleObject("fx", "Ember");
        // Still one load: the preload saw the key and did not look whether the template was alive.
        Assert.Equal(1, channel.Loads);

        SceneObject? spawned = null;
        ObjectPool.Spawn("fx", "Ember", obj => spawned = obj);
        Assert.Equal((2, "Ember(Clone)"), (channel.Loads, spawned?.Name));
    }

    // A spawn whose template could not be loaded leaves its key, so a preload skips it and the next spawn asks again.
    [Fact]
    public void AFailedBundleSpawnLeavesItsKeyBehind()
    {
        var channel = Create<CountedTemplates>();
        channel.Missing = true;
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(channel);
        var heard = new List<SceneObject?>();

        ObjectPool.Spawn("fx", "Ember", heard.Add);
        ObjectPool.PreloadBundleObject("fx", "Ember");
        ObjectPool.Spawn("fx", "Ember", heard.Add);

        Assert.Equal([null, null], heard);
        // Three calls but two loads: both spawns asked the channel, and the preload between them
        // was skipped.
        Assert.Equal(2, channel.Loads);
        Assert.True(ObjectPool.CheckBunldeObjectPooled("fx", "Ember"));
    }

    [Fact]
    public void OnlyTheChildrenThatThePoolMadeAreRecycled()
    {
        var parent = new SceneObject("List").Transform;
        new SceneObject("Header").Transform.SetParent(parent);
        template.Spawn(parent);
        template.Spawn(parent);
        template.Spawn(parent).Name = "Kept";

        // The header was not made by the pool and the renamed copy is excluded by name, so only
        // the two other copies leave the list.
        parent.RecycleAllChildren("Kept");

        Assert.Equal(["Header", "Kept"], parent.Children.Select(child => child.Name));
    }

    [Fact]
    public void ATimedCopyReturnsAfterEachSpawn()
    {
        // The second round gets the same copy again. It must last past 0.9 seconds once more, so
        // the timer has to start over at each spawn.
        for (var round = 0; round < 2; round++)
        {
            var spark = template.Spawn();
            Step(0.9);
            Assert.True(ObjectPool.IsSpawned(spark));
            Step(0.2);
            Assert.Equal([spark], template.GetPooled());
        }
    }

    [Theory]
    [InlineData(false, "Spark(Clone) none")]
    [InlineData(true, "Earlier Spark(Clone) none")]
    public void TypedListsGiveAnEmptyEntryForACopyWithoutTheComponent(bool appendList, string expected)
    {
        var timer = template.GetComponent<RecycleMeWithTime>()!;
        ObjectPool.CreatePool(timer, 0);
        var (kept, bare) = (ObjectPool.Spawn(timer), ObjectPool.Spawn(timer));
        // Only the component is destroyed; its copy lives on in the pool, which is why the lists
        // hold an empty entry for it instead of leaving it out.
        EngineObject.DestroyImmediate(bare);
        var earlier = new SceneObject("Earlier").AddComponent<RecycleMeWithTime>();
        string Names(List<RecycleMeWithTime> entries) => string.Join(' ', entries.Select(entry => entry?.Object.Name ?? "none"));

        List<RecycleMeWithTime> given = [earlier];
        // The given list itself is filled and returned. Without appendList its earlier entry is
        // cleared first.
        Assert.Same(given, ObjectPool.GetSpawned(timer, given, appendList));
        Assert.Equal(expected, Names(given));

        ObjectPool.Recycle(kept);
        ObjectPool.Recycle(bare.Object);
        Assert.Equal(expected, Names(ObjectPool.GetPooled(timer, [earlier], appendList)));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void PreloadedAndGone()
    {
        ObjectPool.PreloadBundleObject("fx", "Ember");
        EngineObject.DestroyImmediate(ObjectPool.GetBundleObjectPooled("fx", "Ember")!);
    }

    /// <summary>
    /// Parented to an object of the active scene and not to the holder, so the copy goes when that
    /// scene is unloaded.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> SpawnedAndLetGo(SceneObject template) =>
        new(template.Spawn(new SceneObject("Hud").Transform));

    /// <summary>A channel that makes a new template at each load, as one reloaded from its bundle is.</summary>
    private sealed class CountedTemplates : AssetBundlesResourcesManager
    {
        public int Loads { get; private set; }

        public bool Missing { get; set; }

        public override void LoadGameObject(string bundle, string prefabName, bool autoUnload, Action<SceneObject?>? onCompleted)
        {
            Loads++;
            // Answers before returning, so tests of bundle templates need no Step.
            onCompleted?.Invoke(Missing ? null : Node.Prototype(() => new Node(prefabName)).Object);
        }

        protected override void OnCreate() => OnInitializeCompleted(success: true);
    }
}
