/*
 * Builds a bundle name and an asset path from the hero's name and element on each enable, then
 * puts the loaded texture on the listed renderers.
 */
namespace Vexhollow.Devevez;

/// <summary>Fetches a model's element texture whenever the model is enabled, so that models can ship without one.</summary>
public sealed class LoadHeroODBTexture : Component
{
    internal string heroName = "";
    internal string heroElement = "";
    internal Renderer?[] renderer = [];

    protected override void OnEnable()
    {
        if (heroName.Length == 0 || heroElement.Length == 0)
            return;

        var quality = ServiceLocator.Get<IAdaptivePerformance>().HDGraphics ? "hd" : "sd";
        // Only the bundle name is lowercased; the path keeps its case. Name Foo with element Fire
        // in HD gives hero_foo_fire.hd and Heroes/H_Foo/Textures/Foo_Fire.
        var bundle = $"hero_{heroName}_{heroElement}.{quality}".ToLowerInvariant();
        var path = $"Heroes/H_{heroName}/Textures/{heroName}_{heroElement}";
        ServiceLocator.Get<OnDemandResourcesManager>().LoadAsset<Texture>(bundle, path, true, Apply);
    }

    private void Apply(Texture? texture)
    {
        if (texture is null)
            return;

        foreach (var part in renderer)
        {
            if (part.Exists())
                part.Material.MainTexture = texture;
        }
    }
}
