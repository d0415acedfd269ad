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
        manager.GetBundleSize(bundleName, out var heroSize);
        manager.GetBundleSize(matBundle, out var matSize);
        var part1 = (float)heroSize / (heroSize + matSize);
        var part2 = (float)matSize / (heroSize + matSize);

        manager.LoadBundleObj<SceneObject>(bundleName, assetName, true, template =>
        {
            // Local resources answer a missing template with nothing, which the instance below would not survive.
            if (template is null)
                return;

            manager.LoadBundleObj<Material>(matBundle, matName, true, material =>
            {
                if (material is null)
                    return;

                var hero = EngineObject.Instantiate(template);
                hero.GetComponent<HeroMainRenderer>()!.SetNewMat(material);
                onCompleted?.Invoke(hero);
            }, done => progress?.Invoke(part1 + (part2 * done)), onError);
        }, done => progress?.Invoke(part1 * done), onError);
    }
}
