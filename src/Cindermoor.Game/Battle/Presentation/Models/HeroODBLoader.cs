namespace Vexhollow.Devevez;

public interface IHeroODBLoader
{
    void LoadHero(
        string bundleName, string assetName, string matBundle, string matName,
        Action<SceneObject>? onCompleted, Action<float>? progress, Action<string>? onError);
}

/// <summary>Loads a model and a material from two on-demand bundles, and puts the one into the other.</summary>
public sealed class HeroODBLoader : IHeroODBLoader
{
    public void LoadHero(
        string bundleName, string assetName, string matBundle, string matName,
        Action<SceneObject>? onCompleted, Action<float>? progress, Action<string>? onError)
    {
        Load<SceneObject>(bundleName, assetName, 0.5f, template => Load<Material>(matBundle, matName, 1, material =>
        {
            var hero = EngineObject.Instantiate(template);
            hero.GetComponent<HeroMainRenderer>()!.SetNewMat(material);
            onCompleted?.Invoke(hero);
        }));

        void Load<T>(string bundle, string name, float shareDone, Action<T> next) where T : class =>
            ServiceLocator.Get<OnDemandResourcesManager>().LoadAsset<T>(bundle, name, true, asset =>
            {
                if (asset is null)
                {
                    onError?.Invoke($"Could not load {name} from {bundle}");
                    return;
                }

                progress?.Invoke(shareDone);
                next(asset);
            });
    }
}
