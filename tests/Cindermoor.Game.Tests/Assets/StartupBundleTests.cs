/*
 * Runs an AssetLoaderManager against the test server and checks how it fetches the start-up
 * bundles and serves atlas requests. Each test writes and packs its bundles, registers the
 * services, spawns the loader, and then starts the loader's bundle manager and waits until it is
 * ready. Only after that are faults set or requests made.
 */
namespace Cindermoor.Game.Tests;

public sealed class StartupBundleTests : ChannelTest
{
    // A start-up bundle that does not come is asked for again at once, with no pause between the tries, until it does;
    // the next one waits for it.
    [Fact]
    public void AStartupBundleThatFailsIsAskedForAgainAtOnceAndTheNextWaitsForIt()
    {
        Write($"{GameBundles.Common}/Gem.svg", Picture);
        Write($"{GameBundles.MainScenes}/Map.svg", Picture);
        Pack();
        Register<GetGlobalGameDataSignal>();
        ServiceLocatorLazy.Instance.RegisterSingleton<OnLoginSuccessSignal>();
        ServiceLocator.Set<IBlueprintReader>(new BlueprintReader());
        var loader = new Node("AssetLoaderManager").With<AssetLoaderManager>().Spawn().GetComponent<AssetLoaderManager>()!;
        loader.abrm.Init(Server.Address("ab"), false, false, 0);
        Host.RunUntil(() => loader.abrm.isReadyToGetBundle);
        // The fault is set after the manager is ready and before loading starts, so it meets the
        // common bundle's first request.
        Server.Faults[GameBundles.Common] = (404, []);

        loader.InitBundleInformation();
        Step(1);

        // Five requests in the second rule out a long wait between tries: a half-second pause
        // would allow about three.
        Assert.True(Server.RequestsFor(GameBundles.Common) >= 5, $"{Server.RequestsFor(GameBundles.Common)} tries in a second");
        Assert.Equal(0, Server.RequestsFor(GameBundles.MainScenes));
        Server.Faults.Clear();
        Host.RunUntil(() => Server.RequestsFor(GameBundles.MainScenes) == 1);
        Assert.Equal(1, Server.RequestsFor(GameBundles.Atlas));
    }

    [Fact]
    public void TheLoaderSetsTheEngineUpAndAnswersAtlasRequestsWhileEnabled()
    {
        Write($"{GameBundles.Common}/Gem.svg", Picture);
        Pack();
        ServiceLocatorLazy.Instance.RegisterSingleton<OnLoginSuccessSignal>();
        ServiceLocator.Set<IBlueprintReader>(new BlueprintReader());
        var loader = new Node("AssetLoaderManager").With<AssetLoaderManager>().Spawn().GetComponent<AssetLoaderManager>()!;
        loader.abrm.Init(Server.Address("ab"), false, false, 0);
        Host.RunUntil(() => loader.abrm.isReadyToGetBundle);

        Assert.Equal((4, 2, false), (Quality.AsyncUploadTimeSlice, Quality.AsyncUploadBufferSize, Log.EngineOutput));
        SpriteAtlas? given = null;
        // The return value tells that someone took the request; the atlas itself comes later
        // through the callback, so the host must run before it is read.
        Assert.True(SpriteAtlasManager.RequestAtlas("SampleAtlas", atlas => given = atlas));
        Host.RunUntil(() => given is not null);
        Assert.Equal("SampleAtlas", given!.Name);

        loader.Enabled = false;
        Assert.False(SpriteAtlasManager.RequestAtlas("SampleAtlas", _ => Assert.Fail("a disabled loader answered")));
    }
}
