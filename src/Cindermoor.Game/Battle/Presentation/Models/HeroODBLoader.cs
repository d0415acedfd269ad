namespace Vexhollow.Devevez;

public interface IHeroODBLoader
{
    void LoadHero(
        string bundleName, string assetName, string matBundle, string matName,
        Action<SceneObject>? onCompleted, Action<float>? progress, Action<string>? onError);
}

/// <summary>
/// Loads a model and a material from two on-demand bundles, and puts the one into the other. The progress is one figure
/// for both, each bundle's share of it as its share of their bytes.
/// </summary>
public sealed class HeroODBLoader : IHeroODBLoader
{
    public void LoadHero(
        string bundleName, string assetName, string matBundle, string matName,
        Action<SceneObject>? onCompleted, Action<float>? progress, Action<string>? onError)
    {
        var manager = ServiceLocator.Get<OnDemandResourcesManager>();
        var (heroSize, matSize) = (manager.BundleSizes.GetValueOrDefault(bundleName), manager.BundleSizes.GetValueOrDefault(matBundle));

        // Bundles of unknown size share the figure equally, where a division by their nought bytes would give no figure.
        var part1 = heroSize + matSize > 0 ? (float)heroSize / (heroSize + matSize) : 0.5f;
        var part2 = 1 - part1;
        Load<SceneObject>(bundleName, assetName, done => part1 * done, template => Load<Material>(matBundle, matName,
            done => part1 + (part2 * done), material =>
            {
                var hero = EngineObject.Instantiate(template);
                hero.GetComponent<HeroMainRenderer>()!.SetNewMat(material);
                onCompleted?.Invoke(hero);
            }));

        void Load<T>(string bundle, string name, Func<float, float> share, Action<T> next) where T : class
        {
            manager.LoadAsset<T>(bundle, name, true, asset =>
            {
                if (asset is null)
                {
                    onError?.Invoke($"Could not load {name} from {bundle}");
                    return;
                }

                progress?.Invoke(share(1));
                next(asset);
            });
            manager.RegisterDownloadProgressHandler(bundle, done => progress?.Invoke(share(done)));
        }
    }
}
