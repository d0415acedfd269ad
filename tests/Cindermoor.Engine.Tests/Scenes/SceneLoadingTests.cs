/*
 * Checks how scenes are loaded, unloaded and cancelled by name, from recipes registered with
 * Templates. Asynchronous calls queue their work, and the next host step carries it out; the
 * returned load tells when it is over, whether or not a scene was built.
 */
namespace Cindermoor.Engine.Tests;

public sealed class SceneLoadingTests : HostedTest
{
    [Fact]
    public void ASceneLoadsInTheNextFrameWithAllItsRootsInPlace()
    {
        // The assertion runs at each hook of first, including create, so the second root must be
        // findable before the first one wakes.
        var seeker = Probe(hook => Assert.NotNull(Scenes.Find("second")));
        Templates.Register(AssetRecipe.Scene("Pair", null, () =>
            new Node("Pair", new Node("first").With(seeker), new Node("second"))));

        var load = Scenes.LoadAsync("Pair", LoadSceneMode.Additive);
        Assert.False(load.IsDone || Scenes.IsLoaded("Pair"));
        Host.Step();

        Assert.True(load.IsDone);
        Assert.Equal(["first", "second"], Scenes.Get("Pair")!.Roots.Select(root => root.Name));
        Assert.NotEqual("Pair", Scenes.Active.Name);
    }

    [Fact]
    public void UnloadingTakesTheObjectsMadeInTheSceneButNotTheKeptOnes()
    {
        Templates.Register(AssetRecipe.Scene("Room", null, () => new Node("Room", new Node("kept"))));
        Scenes.Load("Room");
        // The stray is made while Room is the active scene and so belongs to it, without being
        // part of its recipe.
        var (kept, stray) = (Scenes.Find("kept")!, new SceneObject());
        EngineObject.KeepAcrossScenes(kept);

        Scenes.UnloadAsync("Room");
        Host.Step();

        Assert.True(kept.Exists() && kept.ActiveInHierarchy);
        Assert.False(stray.Exists());
        Assert.True(Scenes.Active.IsLoaded);
        // Room is no longer loaded, so there is nothing to unload and no operation comes back.
        Assert.Null(Scenes.UnloadAsync("Room"));
    }

    [Fact]
    public void AnUnknownSceneEndsItsLoadAndIsRecorded()
    {
        var load = Scenes.LoadAsync("Nowhere");
        Host.Step();

        // The load must finish even without a recipe, or whoever waits for it would wait for good.
        Assert.True(load.IsDone);
        Assert.Equal(["Scene Nowhere"], MissingAssets.All);
    }

    [Fact]
    public void ACancelledLoadEndsWithoutBuildingAndSparesTheLoadsAskedAfterIt()
    {
        var built = new List<string>();
        foreach (var name in (string[])["Early", "Late"])
            Templates.Register(AssetRecipe.Scene(name, null, () => { built.Add(name); return new Node(name, new Node("root")); }));

        var early = Scenes.LoadAsync("Early", LoadSceneMode.Additive);
        Assert.Equal(["Early"], Scenes.Loading);
        // Cancelling touches the loads queued up to this call. Early still ends as done, but its
        // recipe is not run, which the built list shows.
        Scenes.CancelLoads();
        var late = Scenes.LoadAsync("Late", LoadSceneMode.Additive);
        Host.Step();

        Assert.True(early.IsDone && late.IsDone);
        Assert.Equal(["Late"], built);
        Assert.False(Scenes.IsLoaded("Early"));
        Assert.Empty(Scenes.Loading);
    }
}
