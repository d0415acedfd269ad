/*
 * Packs the channels, registers the performance and built-in resource services, then puts one
 * manager per channel on a shared host, registering each before its Init. Packing comes first
 * because the managers are opened on the folders it fills.
 */
namespace Vexhollow.Devevez;

/// <summary>Opens the three channels straight on packed files, for tools and tests that run without a server.</summary>
public static class PackedChannels
{
    public static void Open(string folder)
    {
        GameBundles.Pack(folder);
        ServiceLocator.ReplaceWithoutAutoUnLoad<IAdaptivePerformance>(new AdaptivePerformance());
        ServiceLocator.ReplaceWithoutAutoUnLoad<IResourcesManager>(new BuiltInResourcesManager());

        var host = new SceneObject(nameof(PackedChannels));
        EngineObject.KeepAcrossScenes(host);
        Add<AssetBundlesResourcesManager>().Init(Address(GameBundles.MainChannel), false, false, 0);
        Add<OnDemandResourcesManager>().Init(Address(GameBundles.OnDemandChannel), false, false, 0);
        Add<ODLResourcesManager>().Init(Address(GameBundles.ImageChannel), false, 0);

        // A file address needs a full path, so a relative folder is resolved first.
        string Address(string channel) => new Uri(Path.GetFullPath(Path.Combine(folder, channel))).AbsoluteUri;

        T Add<T>() where T : Component, new()
        {
            var manager = host.AddComponent<T>();
            ServiceLocator.ReplaceWithoutAutoUnLoad(manager);
            return manager;
        }
    }
}
