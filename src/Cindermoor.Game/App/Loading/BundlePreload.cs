namespace Vexhollow.Devevez;

/// <summary>Brings bundles into the cache in the background, once the game has had time to settle.</summary>
internal static class BundlePreload
{
    public static IEnumerator After(float seconds, List<string> mainBundles, Func<List<string>> onDemandBundles)
    {
        yield return Wait.Seconds(seconds);
        ServiceLocator.Get<AssetBundlesResourcesManager>()
            .LoadBundles(mainBundles, () => DownloadOnDemand(onDemandBundles), null, null, null, downloadOnly: true);
    }

    private static void DownloadOnDemand(Func<List<string>> bundles)
    {
        try
        {
            ServiceLocator.Get<OnDemandResourcesManager>().LoadBundles(bundles(), null, null, null, null, downloadOnly: true);
        }
        catch (Exception)
        {
            Log.Error("Unable to preload bundle for Battle");
        }
    }
}
