/*
 * Creates one scene object on first use and runs the transfer routines on it. OnCreate records the
 * first component as the instance, and a later duplicate destroys its own object, so routines
 * already running keep their host.
 */
namespace AssetBundles;

/// <summary>Carries the transfer routines, so that they outlive scene changes.</summary>
public sealed class AssetBundleDownloaderHost : Component
{
    private static AssetBundleDownloaderHost? instance;

    public static AssetBundleDownloaderHost Instance =>
        instance.OrNull() ?? new SceneObject(nameof(AssetBundleDownloaderHost)).AddComponent<AssetBundleDownloaderHost>();

    public Routine RunRoutine(IEnumerator routine) => StartRoutine(routine);

    protected override void OnCreate()
    {
        if (instance.Exists())
        {
            DestroyImmediate(Object);
            return;
        }

        instance = this;
        Application.RunInBackground = true;
        KeepAcrossScenes(Object);
    }
}
