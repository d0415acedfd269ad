/*
 * Loads sprite atlases by name and keeps them until ClearAtlas. LoadSpriteAtlas answers from the
 * cache, from local resources, or through a bundle load that later callers for the same atlas
 * join. OnAtlasLoaded takes the finished request off the list, answers its callers and caches the
 * result. The list also serves as the sign that a load is still wanted: a request no longer on it
 * is neither answered nor tried again.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

public partial class AssetBundlesResourcesManager
{
    public const string ATLAS_BUNDLE = GameBundles.Atlas;
    public const string ATLAS_PATH = "2D/UIAtlas/{0}";

    /// <summary>
    /// Keyed by atlas name alone, without the bundle. A null result is kept too and is handed out
    /// again until the cache is cleared.
    /// </summary>
    private readonly Dictionary<string, SpriteAtlas?> spriteAtlases = [];
    /// <summary>
    /// While this is null, LoadSpriteAtlas only logs a warning and onCompleted is not called.
    /// </summary>
    private List<AssetRequest>? assetRequests;

    /// <summary>The atlas loads in flight.</summary>
    public IReadOnlyList<AssetRequest> AssetRequests => assetRequests ?? [];

    /// <summary>An atlas that is cached is answered before this returns.</summary>
    public void LoadSpriteAtlas(string atlasName, Action<SpriteAtlas?>? onCompleted, string bundleName = ATLAS_BUNDLE)
    {
        if (assetRequests == null)
        {
            Log.Warning("ABRM hasn't been init.");
            return;
        }

        if (spriteAtlases.TryGetValue(atlasName, out var cached))
        {
            Log.Guard(() => onCompleted?.Invoke(cached));
        }
        else if (isUsingLocalResources)
        {
            var local = LoadLocalAsset<SpriteAtlas>(string.Format(CultureInfo.InvariantCulture, ATLAS_PATH, atlasName));
            onCompleted?.Invoke(local);
            spriteAtlases[atlasName] = local;
        }
        else if (assetRequests.Find(request => request.SameAsset(bundleName, atlasName, typeof(SpriteAtlas))) is { } running)
        {
            running.Join(Answer);
        }
        else
        {
            var request = new AssetRequest(bundleName, atlasName, typeof(SpriteAtlas), Answer);
            // Listed before the load starts, because OnAtlasLoaded looks for the request here and
            // would find nothing if the load ended at once.
            assetRequests.Add(request);
            LoadAtlas(request);
        }

        void Answer(object? atlas) => onCompleted?.Invoke((SpriteAtlas?)atlas);
    }

    /// <summary>Also drops the loads in flight: their callers belong to the scenes that are being left.</summary>
    public void ClearAtlas()
    {
        // The loads themselves are not stopped. Clearing the callbacks makes sure that a late
        // result reaches nobody in the scenes being left.
        foreach (var request in assetRequests ?? [])
            request.onComplete = null;
        assetRequests?.Clear();
        spriteAtlases.Clear();
    }

    // Left in flight without its bundle, the atlas's pictures would stay blank until the next switch.
    private void LoadAtlas(AssetRequest request) => LoadAsset(
        request.bundleName,
        request.assetName,
        typeof(SpriteAtlas),
        atlas => OnAtlasLoaded(request, (SpriteAtlas?)atlas),
        onError: _ => ServiceLocator.Get<DownloadAssetBundleManifestErrorSignal>().Dispatch(() =>
        {
            // The error signal may call back much later. If ClearAtlas has run by then, the
            // request is off the list and is not loaded again.
            if (AssetRequests.Contains(request))
                LoadAtlas(request);
        }));

    private void OnAtlasLoaded(AssetRequest request, SpriteAtlas? atlas)
    {
        // False when ClearAtlas dropped the request during the load; the result is then logged
        // instead of being answered.
        if (assetRequests!.Remove(request))
            request.Answer(atlas);
        else
            Log.Error($"Can't find load request SpriteAtlas {request.assetName} from bundle {request.bundleName}");

        spriteAtlases[request.assetName] = atlas;
    }
}
