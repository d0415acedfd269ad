/*
 * Turns a login answer into loaded base scenes and keeps the loading bar in step. LoadBundle sets
 * up the channels, and InitBundleInformation lists the start-up bundles and starts a chain in
 * which one finished bundle asks for the next. The success count then leads to
 * OnLoadAllBundleSucess, which waits for the game data and loads the base bundle and its scenes.
 * Tables, bundles and base steps keep fields of their own, which downloadProgressValue adds up.
 * The bundle list has to be filled before a download starts, since the bar and the success count
 * rely on its size.
 */
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

// The loading bar gives a quarter to the tables, a quarter to the start-up bundles and the rest to the base.
public sealed partial class AssetLoaderManager
{
    /// <summary>
    /// Has to match the LoadScene calls in LoadBaseScenes: LoadMainUICommand waits for
    /// WasTwoMainScenesLoaded to equal it.
    /// </summary>
    public const int BaseSceneCount = 2;

    private const float loadBundleProcessAmount = 0.25f;
    private const float loadAllBlueprintProcessAmount = 0.25f;
    /// <summary>
    /// The base takes three steps, its bundle and two scenes, and three times 1/6 is the half of
    /// the bar left to it.
    /// </summary>
    private const float BaseStepAmount = 1f / 6;
    private const int OnDemandCacheBase = 1000000;
    private const int ImageCacheBase = 2000000;

    private static readonly string[] StartupBundles = [GameBundles.Atlas, GameBundles.Common, GameBundles.MainScenes];

    private readonly List<string> totalODB = [];
    /// <summary>
    /// Its size is what counts: it divides the bundles' quarter and is the number of successes that
    /// starts the base.
    /// </summary>
    private readonly Dictionary<string, DownloadBundleInfo> _bundleInfos = [];
    private int totalBlueprintNeedToDownload = -1;
    private float loadABlueprintProcessAmount;
    private int tableShares;
    private int lastTableHeard = -1;

    /// <summary>The start-up bundles' latest download fractions, added up: from 0 to their number.</summary>
    private readonly ReactiveProperty<float> downloadBundleProgress = new();
    private readonly ReactiveProperty<int> downloadBundleSuccessCount = new();
    private float lastAllBundleProgressValue;
    private float lastBundleProgressValue;
    private float bundleProgressShare;
    private int finishedBaseSteps;

    /// <summary>The number of base scenes loaded so far.</summary>
    public ReactiveProperty<int> WasTwoMainScenesLoaded { get; } = new();

    private float downloadProgressValue =>
        tableShares * loadABlueprintProcessAmount
        + bundleProgressShare
        + finishedBaseSteps * BaseStepAmount;

    public void LoadCachedOrDownloadBlueprint(HttpCall response) => StartRoutine(LoadBundle(response.Data));

    public void DownloadODBundle(string bundleName, Action? onCompleted, Action<AssetBundleDownloadError>? onError)
    {
        totalODB.Add(bundleName);
        odbm.LoadBundle(bundleName, autoUnload: false, OnCompleted, progress => downloadBundleProgress.Value += progress, onError);

        void OnCompleted()
        {
            onCompleted?.Invoke();
            downloadBundleSuccessCount.Value++;
        }
    }

    public void InitBundleInformation()
    {
        InitODBundleInformation();
        // Listed before the first download, so that the size is already 3 when fractions and
        // successes come in.
        foreach (var bundle in StartupBundles)
            _bundleInfos[bundle] = new DownloadBundleInfo { bundleName = bundle };

        // During the first-time experience the chain does not start, so it brings no successes and
        // no base load.
        if (!TutorialManager.IsFTUE)
            DownloadAtlasBundle(GameBundles.Atlas);
    }

    public void InitODBundleInformation() => totalODB.Clear();

    /// <summary>
    /// On success the common bundle follows, and after it the main scenes. On an error the same
    /// bundle is asked for again, so the chain moves on only after a success.
    /// </summary>
    public void DownloadAtlasBundle(string name) =>
        DownloadBundle(name, () => DownloadQVBundle(GameBundles.Common), _ => DownloadAtlasBundle(name));

    public void DownloadQVBundle(string name) =>
        DownloadBundle(name, () => DownloadMainBundle(GameBundles.MainScenes), _ => DownloadQVBundle(name));

    public void DownloadMainBundle(string name) => DownloadBundle(name, null, _ => DownloadMainBundle(name));

    /// <summary>A bundle served from the cache reports no progress, and so adds nothing to the bar.</summary>
    public void DownloadBundle(string bundleName, Action? onCompleted, Action<AssetBundleDownloadError>? onError)
    {
        // One field holds the last fraction of the bundle under way, so it starts from 0 again
        // here, and the start-up bundles have to come one after another.
        lastBundleProgressValue = 0;
        abrm.LoadBundle(bundleName, autoUnload: false, OnCompleted, OnBundleFraction, onError);

        void OnCompleted()
        {
            downloadBundleSuccessCount.Value++;
            onCompleted?.Invoke();
        }
    }

    public void OnLoadAllBundleSucess() => StartRoutine(LoadBaseSceneWhenReady());

    /// <summary>Releases what the start-up has fetched and fetches it again.</summary>
    public void ReLoad()
    {
        Clear();
        OnStart();
    }

    public void Clear()
    {
        // A failure is logged and skips the remaining steps, but does not stop ReLoad from going
        // on to OnStart.
        try
        {
            // Emptied before the sum goes back to 0, so that OnDownloadBundleProgressChange keeps
            // the old share and the old sum. The next fraction then takes the old share off: with
            // three bundles, going from a sum of 3 to 0.3 turns 0.25 into 0.025.
            _bundleInfos.Clear();
            abrm.abm.UnloadBundle(GameBundles.Common, unloadAllLoadedObjects: true, force: true);
            abrm.abm.UnloadBundle(GameBundles.MainScenes, unloadAllLoadedObjects: true, force: true);
            totalODB.ForEach(bundle => odbm.abm.UnloadBundle(bundle, unloadAllLoadedObjects: true, force: true));
            downloadBundleProgress.Value = 0;
        }
        catch (Exception failure)
        {
            Log.Error("Error when reloading " + failure);
        }
    }

    private IEnumerator LoadBundle(byte[] loginAnswer)
    {
        var login = BaseResponseProto.Parser.ParseFrom(loginAnswer).Data.Unpack<CommonLoginResponseProto>();
        LoadingTimeTracker.StartTrack(LoadTime.InitS3Bundle);
        abrm.Init(login.Asset, localAB, useStreamingAsset, 0);
        odbm.Init(login.Odb, localODB, useStreamingAsset, OnDemandCacheBase);
        odlm.Init(login.Odl, localODL, ImageCacheBase);
        // The image channel is not waited for.
        yield return Wait.Until(() => abrm.isReadyToGetBundle && odbm.isReadyToGetBundle);
        LoadingTimeTracker.EndTrack(LoadTime.InitS3Bundle);
        InitBundleInformation();
    }

    private IEnumerator LoadBaseSceneWhenReady()
    {
        // On the tables alone, a base built before the player's records came would have a shop without its services.
        yield return Wait.Until(() => ServiceLocator.Get<GameInit>().IsEverythingReadyToServe.Value);
        yield return LoadBaseSceneRoutine();
    }

    /// <summary>
    /// The callback is not called when the channel is not ready, the bundle is missing or it holds
    /// no atlas of that tag.
    /// </summary>
    private IEnumerator LoadFromAssetBundle(string tag, Action<SpriteAtlas> action)
    {
        if (!abrm.isReadyToGetBundle)
            yield break;

        var request = abrm.abm.GetBundleAsync(GameBundles.Atlas);
        yield return request;
        if (request.AssetBundle?.LoadAsset<SpriteAtlas>(tag) is { } atlas)
            action(atlas);
    }

    private IEnumerator LoadBaseSceneRoutine()
    {
        yield return Wait.EndOfFrame;
        Log.Error($"load base building from asset manager, ftue {TutorialManager.IsFTUE}");
        if (TutorialManager.IsFTUE)
            yield break;

        // Set before the scenes load. From here on StartGameAudioControl no longer starts a logo
        // sound that is still waiting out its delay.
        SceneName.CurrentScene = SceneName.BUILDING_ENV;
        GameController.SetGameMode(GameController.BaseMode.BaseBuilding);
        LoadingTimeTracker.StartTrack(LoadTime.LoadBundle);
        abrm.LoadBundles([GameBundles.BaseScenes], LoadBaseScenes, ReportBaseStep);
    }

    private void LoadBaseScenes()
    {
        LoadingTimeTracker.EndTrack(LoadTime.LoadBundle);
        finishedBaseSteps++;
        // Ended by LoadMainUICommand.LoadSceneComplete, once both scenes are counted.
        LoadingTimeTracker.StartTrack(LoadTime.LoadScene);
        abrm.LoadScene(SceneName.BUILDING_UI, LoadSceneMode.Additive, ReportBaseStep, OnSceneLoaded);
        abrm.LoadScene(SceneName.BUILDING_ENV, LoadSceneMode.Additive, ReportBaseStep, OnSceneLoaded);

        void OnSceneLoaded()
        {
            finishedBaseSteps++;
            WasTwoMainScenesLoaded.Value++;
        }
    }

    /// <summary>The first notice that knows the number of tables counts the tables read and one more; each later one, one.</summary>
    private void OnBlueprintLoadedSuccess(int number, int total)
    {
        if (totalBlueprintNeedToDownload < 0)
        {
            // A total of 0 leaves the field below zero, so that a later notice can still be the
            // first.
            if (total >= 1)
            {
                totalBlueprintNeedToDownload = total;
                // With 40 tables a share is 0.25 / 40 = 0.00625. A first notice of 3 gives four
                // shares, 0.025, and a notice of 4 after it makes 0.03125.
                loadABlueprintProcessAmount = loadAllBlueprintProcessAmount / total;
                (tableShares, lastTableHeard) = (number + 1, number);
            }
        }
        // A count heard both at the start and from the reader is one table.
        else if (number <= totalBlueprintNeedToDownload && number != lastTableHeard)
        {
            (tableShares, lastTableHeard) = (tableShares + 1, number);
        }

        Report(downloadProgressValue);
    }

    /// <param name="fraction">The bundle under way's own.</param>
    private void OnBundleFraction(float fraction)
    {
        // Adds the growth alone: fractions of 0.2 and then 0.5 raise the sum by 0.2 and 0.3.
        downloadBundleProgress.Value += fraction - lastBundleProgressValue;
        lastBundleProgressValue = fraction;
    }

    /// <param name="progress">The start-up bundles' fractions added up.</param>
    private void OnDownloadBundleProgressChange(float progress)
    {
        // With no bundles listed, the share below would be divided by zero.
        if (_bundleInfos.Count > 0)
        {
            bundleProgressShare += (progress - lastAllBundleProgressValue) * loadBundleProcessAmount / _bundleInfos.Count;
            lastAllBundleProgressValue = progress;
        }

        Report(downloadProgressValue);
    }

    /// <summary>What the start-up knows of one of its bundles: its name alone, as the sizes are not fetched.</summary>
    public sealed class DownloadBundleInfo
    {
        public string bundleName = "";
        public int bundleSize;
        public float percentage;
    }

    /// <summary>
    /// Shows part of a running step without storing it: half a step puts the bar 1/12 further. The
    /// step becomes lasting when finishedBaseSteps goes up.
    /// </summary>
    private void ReportBaseStep(float progress) => Report(downloadProgressValue + progress * BaseStepAmount);

    private static void Report(float progress)
    {
        LoadingScreenView.OnLoadingProgress?.Invoke(progress);
    }
}
