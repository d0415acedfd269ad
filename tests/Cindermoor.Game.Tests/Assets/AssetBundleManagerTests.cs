/*
 * Runs the bundle manager against a local server whose faults and request counts the tests
 * control. Start makes a fresh manager and waits for its manifest, and Fetch asks for one bundle
 * and runs the host until the request is done. A second Start plays the part of a later launch: it
 * shares no loaded bundles with the first manager, only what was cached. Request counts then tell
 * a download from a cache hit.
 */
namespace Cindermoor.Game.Tests;

public sealed class AssetBundleManagerTests : ChannelTest
{
    private static readonly string ManifestName = BundlePacker.PlatformFolder;

    [Fact]
    public void RequestsShareOneTransferAndTheLastReleaseUnloadsDependenciesToo()
    {
        var manager = Start();
        // The name in capitals must lead to the same bundle, so both requests join one transfer.
        var first = manager.GetBundleAsync(Effects.ToUpperInvariant());
        var second = Fetch(manager, Effects);

        Assert.Same(first.AssetBundle, second.AssetBundle);
        Assert.Equal(1, Server.RequestsFor(Effects));
        // Two requests hold the bundle, so the first release leaves it and its dependency loaded
        // and only the second lets both go.
        manager.UnloadBundle(first.AssetBundle);
        Assert.Equal([Effects, Shared], manager.ActiveBundles.Keys.Order());
        manager.UnloadBundle(first.AssetBundle);
        Assert.Empty(manager.ActiveBundles);
    }

    [Fact]
    public void ALaterStartDownloadsOnlyWhatHasChanged()
    {
        Fetch(Start(), Effects);
        Write($"{Shared}/Ash.svg", Picture);
        Pack();

        Assert.False(Fetch(Start(), Effects).Failed);
        // Each start asks for the manifest. Effects did not change and comes from the cache the
        // second time, while Shared was repacked and is fetched again.
        Assert.Equal((2, 1, 2), (Server.RequestsFor(ManifestName), Server.RequestsFor(Effects), Server.RequestsFor(Shared)));
    }

    [Fact]
    public void TheLastManifestAndTheCacheServeWhileTheServerIsGone()
    {
        Fetch(Start(), Effects);
        Server.Faults[ManifestName] = Server.Faults[Effects] = (500, []);

        var manager = Start();

        Assert.Equal(AssetBundleManager.PrimaryManifestType.RemoteCached, manager.PrimaryManifest);
        Assert.False(Fetch(manager, Effects).Failed);
    }

    [Fact]
    public void ABundleThatHoldsNoManifestFailsTheStart()
    {
        // The answer is a valid bundle with status 200, but an ordinary one without a manifest
        // inside.
        Server.Faults[ManifestName] = (200, Server.Contents("ab", Shared));
        var request = new AssetBundleManager().SetBaseUri(Server.Address("ab"), "ab", 0).InitializeAsync()!;
        Host.RunUntil(() => request.IsDone);

        Assert.False(request.Success);
    }

    /// <summary>
    /// Only 503 is tried again, which makes four requests in all. The 200 row delivers another
    /// bundle's bytes, which must be refused without a retry.
    /// </summary>
    [Theory]
    [InlineData(403, AssetBundleDownloadError.Forbidden, 1)]
    [InlineData(404, AssetBundleDownloadError.NetworkError, 1)]
    [InlineData(503, AssetBundleDownloadError.NetworkError, 4)]
    [InlineData(200, AssetBundleDownloadError.NetworkError, 1)]
    public void AFailureIsReportedAndNotRemembered(int status, AssetBundleDownloadError error, int attempts)
    {
        var manager = Start();
        Server.Faults[Shared] = (status, Server.Contents("ab", "qv_atlas"));

        Assert.Equal(error, Fetch(manager, Shared).Error);
        Assert.Equal(attempts, Server.RequestsFor(Shared));

        Server.Faults.Clear();
        Assert.False(Fetch(manager, Shared).Failed);
    }

    [Fact]
    public void ADownloadThatHasNotStartedYetIsLoadedForWhoeverJoinsIt()
    {
        var manager = Start();
        // The first request wants only the file. The one that joins it before it starts must still
        // receive a loaded bundle.
        manager.GetBundleAsync(Effects, downloadOnly: true);

        Assert.False(Fetch(manager, Effects).Failed);
    }

    [Fact]
    public void ASceneIsAskedForEvenWhenItsBundleDidNotCome()
    {
        var manager = Start();
        Server.Faults[Shared] = (404, []);

        Task<Operation>? load = null;
        MainThread.Post(() => load = manager.LoadLevelAsync(Shared, "NoSuchScene", LoadSceneMode.Additive));
        Host.RunUntil(() => load is { IsCompleted: true });

        Assert.True(load!.IsCompletedSuccessfully);
        Assert.Contains("NoSuchScene", Scenes.Loading);
        // The scene does not exist and stays in the static list of loads, so it is removed before
        // the next test.
        Scenes.CancelLoads();
    }

    [Fact]
    public void ANameThatLeavesTheChannelIsNeverRequested()
    {
        Assert.True(Fetch(Start(), "../secret").Failed);
        Assert.Equal(0, Server.RequestsFor("secret"));
    }

    [Fact]
    public void TheDevicesVariantIsFetchedAndTheAtlasOutlivesAForcedRelease()
    {
        var manager = Start();
        // HDVariant is on, so a request for the sd variant is answered with hd, whatever the case
        // of the name.
        Assert.Equal("loadingscreen_sample.hd", Fetch(manager, "loadingscreen_SAMPLE.sd").AssetBundle?.Name);

        var atlas = Fetch(manager, "qv_atlas").AssetBundle;
        // Even a forced unload leaves the atlas loaded; only unloading all bundles takes it away.
        manager.UnloadBundle("qv_atlas", true, force: true);
        Assert.True(atlas.Exists());
        manager.UnLoadAllBundles();
        Assert.False(atlas.Exists());
    }

    private AssetBundleManager Start()
    {
        var manager = new AssetBundleManager { HDVariant = true }.SetBaseUri(Server.Address("ab"), "ab", 0);
        manager.InitializeAsync();
        Host.RunUntil(() => manager.Initialized);
        return manager;
    }

    private AssetBundleAsync Fetch(AssetBundleManager manager, string bundle)
    {
        var request = manager.GetBundleAsync(bundle);
        Host.RunUntil(() => request.IsDone);
        return request;
    }
}
