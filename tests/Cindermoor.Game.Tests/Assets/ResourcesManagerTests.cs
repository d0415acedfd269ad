/*
 * Runs the three resource managers against the local server: the main channel, the on-demand
 * channel and the one for single pictures, along with the caches and the pool that build on them.
 * A test sets Server.Faults to make a bundle fail, asks for assets, steps time so the downloads
 * can run, and then checks both the answers and how many requests reached the server. The request
 * counts matter as much as the answers, since they show what was shared, cached or asked again.
 */
namespace Cindermoor.Game.Tests;

public sealed class ResourcesManagerTests : ChannelTest
{
    [Fact]
    public void AFailedAtlasTellsThePlayerAndItsRetryAnswersEverybodyWhileALoadedOneIsCached()
    {
        var main = Open<AssetBundlesResourcesManager>("ab");
        var retries = new List<Action>();
        ServiceLocator.SetAndGet(new DownloadAssetBundleManifestErrorSignal()).AddListener(retries.Add);
        var answers = new List<SpriteAtlas?>();
        Server.Faults["qv_atlas"] = (500, []);
        main.LoadSpriteAtlas("SampleAtlas", answers.Add);
        main.LoadSpriteAtlas("SampleAtlas", answers.Add);
        Step(1);
        main.LoadSpriteAtlas("SampleAtlas", answers.Add);
        // Neither the two callers that share the first load nor the one that came after the
        // failure hears anything yet, and the player is prompted only once.
        Assert.Empty(answers);
        Assert.Single(retries);
        Assert.Contains("Failed to load SpriteAtlas SampleAtlas from the AssetBundle qv_atlas.", Logged);

        Server.Faults.Clear();
        retries[0]();
        Step(1);
        main.LoadSpriteAtlas("SampleAtlas", answers.Add);
        // The retry answers the three waiting callers and the fourth is served from the cache. The
        // server saw two requests: the failed one and the retry.
        Assert.Equal(4, answers.Count(atlas => atlas?.GetSprite("Coin") is not null));
        Assert.Equal(2, Server.RequestsFor("qv_atlas"));
    }

    // An atlas that its bundle lacks is cached as nothing, so a later caller hears at once instead of loading it again.
    [Fact]
    public void AnAtlasMissingFromItsBundleIsCachedAsNothing()
    {
        var main = Open<AssetBundlesResourcesManager>("ab");
        var answers = new List<SpriteAtlas?>();
        main.LoadSpriteAtlas("NoSuchAtlas", answers.Add);
        Step(1);
        var requests = Server.RequestsFor("qv_atlas");

        main.LoadSpriteAtlas("NoSuchAtlas", answers.Add);

        Assert.Equal([null, null], answers);
        // The request is closed even though it found nothing; left open, it would take in later
        // callers that nobody answers.
        Assert.Empty(main.AssetRequests);
        Assert.Equal(requests, Server.RequestsFor("qv_atlas"));
    }

    // The scene cache appends a key it already holds, gives nothing for an absent one and lets a write to one pass.
    [Fact]
    public void TheSceneCacheAppendsReadsAbsentKeysAsNothingAndIgnoresTheirWrites()
    {
        // The initializer calls Add for each pair, so the same key is added twice and both adds
        // are logged.
        var cache = new OdbCacheScene { { "fxA", null }, { "fxA", null } };
        cache["absent"] = null;

        Assert.Equal(["fxA", "fxA"], cache.Keys);
        Assert.Null(cache["absent"]);
        Assert.Equal(["Add object cache fxA True", "Add object cache fxA True"], Logged);
    }

    // Walked through the non-generic dictionary the cache gives entries, walked as itself pairs, in insertion order both.
    [Fact]
    public void TheCacheWalksInInsertionOrderAsEntriesOrAsPairsAndStartsOverOnReset()
    {
        var cache = new OdbCache { { "Main", new OdbCacheScene() }, { "Battle-UI", null } };
        // The cast picks the non-generic enumerator, whose Current is a DictionaryEntry; the plain
        // enumeration at the end gives key and value pairs instead.
        var entries = ((System.Collections.IDictionary)cache).GetEnumerator();
        var keys = new List<object>();
        while (entries.MoveNext())
            keys.Add(((System.Collections.DictionaryEntry)entries.Current).Key);
        entries.Reset();

        Assert.Equal(["Main", "Battle-UI"], keys);
        Assert.True(entries.MoveNext());
        Assert.Equal("Main", entries.Key);
        Assert.Equal(["Main", "Battle-UI"], ((System.Collections.IEnumerable)cache).Cast<KeyValuePair<string, OdbCacheScene?>>().Select(pair => pair.Key));
    }

    [Fact]
    public void AMarkIsLoggedAsTheSceneCacheAndTheMarkAreAddedOnce()
    {
        var onDemand = Open<OnDemandResourcesManager>("odb");
        // Drops what opening the manager logged, so that only the marks are counted.
        Logged.Clear();
        onDemand.MarkCachedAsset("Battle-UI", "effect_common", "Effects/Glow");
        onDemand.MarkCachedAsset("Battle-UI", "effect_common", "Effects/Glow");

        Assert.True(onDemand.IsCachedAsset("Battle-UI", "effect_common", "Effects/Glow"));
        // The first mark writes two lines, one for the scene and one for the asset. The second
        // finds both present and writes none.
        Assert.Equal(2, Logged.Count);
        Assert.StartsWith("Add scene cache Battle-UI ", Logged[0]);
        Assert.Equal("Add object cache effect_commonEffects/Glow True", Logged[1]);
    }

    // The shipped list is read line by line as it stands, a line feed after a carriage return ending an empty line.
    [Theory]
    [InlineData("qv_atlas\nqv_bundle", "qv_atlas|qv_bundle")]
    [InlineData("qv_atlas\r\nqv_bundle\r\n", "qv_atlas||qv_bundle||")]
    [InlineData(null, "")]
    public void TheShippedBundlesAreTheListsLinesEmptyOnesIncluded(string? packaged, string names)
    {
        // In the second row each carriage return and each line feed ends a line of its own: four
        // ends make five names, three of them empty. A missing list is accepted and yields no
        // names.
        Assert.Equal(names, string.Join('|', AssetBundlesResourcesManager.LocalBundleNames(packaged)));
    }

    // A failed load goes to the error callback alone; without one the caller is answered with nothing.
    [Theory]
    [InlineData(false, true, "Spark")]
    [InlineData(true, true, "error Failed to load Any/Folder/Spark from the AssetBundle effect_sample.")]
    [InlineData(true, false, "none")]
    public void AMainChannelLoadTakesTheNamesLastSegmentAndReportsAFailureOnce(bool fails, bool listens, string expected)
    {
        var main = Open<AssetBundlesResourcesManager>("ab");
        var answers = new List<string>();
        if (fails)
            Server.Faults[Effects] = (500, []);
        // A null error callback is what sends a failure to the completion callback, which then
        // gets null and records "none".
        Action<string>? onError = listens ? error => answers.Add("error " + error) : null;

        main.StartRoutine(main.LoadAssetAsyncCR<SceneObject>(
            Effects, "Any/Folder/Spark", false, template => answers.Add(template?.Name ?? "none"), onError: onError));
        Step(1);

        Assert.Equal([expected], answers);
    }

    [Fact]
    public void TheOnDemandQueueAnswersEveryCallerAndMovesOnAfterAFailure()
    {
        var onDemand = Open<OnDemandResourcesManager>("odb");
        var answers = new List<string>();
        Server.Faults[Shared] = (500, []);
        // Asked for first and bound to fail, so the loads queued behind it prove that a failure
        // does not block the queue.
        onDemand.LoadAsset<Sprite>(Shared, "Dust", false, sprite => answers.Add(sprite?.Name ?? "none"));
        foreach (var name in new[] { "Spark", "Smoke", "Glow", "Smoke" })
            onDemand.LoadGameObject(Effects, $"Any/Folder/{name}", false, template => answers.Add(template!.Name));
        Step(1);

        // Sorted, because the order of the answers is not fixed. Smoke was asked for twice and is
        // answered twice, and all four loads share one download of their bundle.
        Assert.Equal(["Glow", "Smoke", "Smoke", "Spark", "none"], answers.Order(StringComparer.Ordinal));
        Assert.Equal(1, Server.RequestsFor(Effects));
    }

    [Theory]
    [InlineData(500, 1)]
    [InlineData(403, 3)]
    public void AListSkipsUnknownNamesAndGoesOnAfterThePlayerHasBeenTold(int status, int failedAttempts)
    {
        var done = false;
        var prompts = 0;
        Server.Faults[Shared] = (status, []);
        Open<OnDemandResourcesManager>("odb").LoadBundles(["effect_unknown", Shared], () => done = true, null, Prompt);
        Host.RunUntil(() => done);

        // A 500 leads to the prompt after one attempt, a 403 after three. The attempt after the
        // prompt succeeds, which makes 2 and 4 requests. The unknown name causes no prompt of its
        // own.
        Assert.Equal((1, failedAttempts + 1), (prompts, Server.RequestsFor(Shared)));

        System.Collections.IEnumerator Prompt()
        {
            prompts++;
            // Clearing the fault while the prompt runs lets the next attempt succeed, as if the
            // connection had come back.
            Server.Faults.Clear();
            yield break;
        }
    }

    // A download-only list asks for every bundle once, at once; a bundle that fails leaves the list uncompleted.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ADownloadOnlyListAsksForEachBundleOnceAndCompletesAfterTheLast(bool fails, bool completes)
    {
        var done = false;
        if (fails)
            Server.Faults[Shared] = (500, []);
        Open<AssetBundlesResourcesManager>("ab").DownloadBundlesOnly(() => done = true, Shared, "qv_atlas");
        Step(4);

        // One request each in both rows: the failing bundle is not tried again within the four
        // seconds, and its failure does not keep the other from being asked for.
        Assert.Equal((completes, 1, 1), (done, Server.RequestsFor(Shared), Server.RequestsFor("qv_atlas")));
    }

    [Fact]
    public void AScenesLoadWaitsForItsBundle()
    {
        var done = false;
        Server.Faults["qv_scene_sample_map"] = (500, []);
        Open<OnDemandResourcesManager>("odb").LoadBundlesAndScenes(["qv_scene_sample_map"], ["Sample_Map"], () => done = true);
        Step(0.5);
        Assert.False(done);

        // Nothing starts the load again here; it keeps asking by itself and goes on once the
        // bundle can be had.
        Server.Faults.Clear();
        Host.RunUntil(() => done);
        Assert.Equal("Sample_Map", Scenes.Active.Name);
    }

    [Fact]
    public void PicturesComeFromBundlesOfTheirOwnOrFallBack()
    {
        var images = Create<ODLResourcesManager>();
        var names = new List<string>();
        images.Init(Server.Address("odl"), false, 0);
        images.GetImage("Banners/Summer_Sale.png", sprite => names.Add(sprite.Name), sprite => names.Add(sprite.Name));
        Step(1);
        images.GetImage("Banners/Gone.png", sprite => names.Add(sprite.Name));
        Step(1);

        // The first call gives two entries: the fallback through its second callback, then the
        // picture through its first. The missing picture's only callback gets the fallback as its
        // final answer.
        Assert.Equal(["odl_failed", "Summer_Sale", "odl_failed"], names);
    }

    [Fact]
    public void APictureWhoseBundleCameStillWaitsItsTurnInTheQueue()
    {
        var images = Create<ODLResourcesManager>();
        var names = new List<string>();
        images.Init(Server.Address("odl"), false, 0);
        images.GetImage("Banners/Summer_Sale.png", sprite => names.Add(sprite.Name));
        Step(1);
        foreach (var waiting in new[] { "Cards/Gone_1", "Cards/Gone_2", "Cards/Gone_3", "Cards/Gone_4" })
            images.GetImage(waiting, sprite => names.Add(sprite.Name));

        images.GetImage("Offers/Summer_Sale", sprite => names.Add(sprite.Name));

        // Checked before any step: the bundle is already here, but the answer still does not come
        // within the call.
        Assert.Equal(["Summer_Sale"], names);
        Step(1);
        // The queue starts the loads in turn; each one answers when its own bundle has come or failed.
        Assert.Equal(["odl_failed", "odl_failed", "odl_failed", "odl_failed", "Summer_Sale", "Summer_Sale"], names.Order());
        // Both requests for the picture have the same last name segment, so they share one bundle
        // and one download.
        Assert.Equal(1, Server.RequestsFor("odl_summer_sale"));
    }

    [Fact]
    public void ACurrencyWithoutAModelAsksForItsBundleAndIsAnsweredWithNothing()
    {
        Open<OnDemandResourcesManager>("odb");
        Step(1);
        var answers = new List<SceneObject?>();

        new CurrencyData { name = "Rune_Dust_Sack" }.LoadCurrencyModel(answers.Add);
        Step(30);

        Assert.Equal([null], answers);
        // The bundle's name is the currency's in lower case behind "currency_". No such bundle was
        // packed, so the server has nothing to give and the caller gets null.
        Assert.Equal(1, Server.RequestsFor("currency_rune_dust_sack"));
    }

    [Fact]
    public void ThePoolLoadsATemplateOnceAndAgainAfterItsBundleWasReleased()
    {
        var onDemand = Open<OnDemandResourcesManager>("odb");
        var spawned = new List<SceneObject?>();
        ObjectPool.Spawn(Effects, "Spark", spawned.Add, isODB: true);
        Step(1);
        ObjectPool.Spawn(Effects, "Spark", spawned.Add, isODB: true);
        // The second spawn is answered without a step, because the pool still has the template.
        Assert.Equal(2, spawned.Count);

        // Releasing the bundles takes the template away, so the next spawn has to load it and
        // needs time to pass.
        onDemand.abm.UnLoadAllBundles();
        ObjectPool.Spawn(Effects, "Spark", spawned.Add, isODB: true);
        Step(1);
        // Counts all three as existing, so the copies made before the release outlive their
        // bundle.
        Assert.Equal(3, spawned.Count(obj => obj.Exists()));
    }
}
