namespace Vexhollow.Devevez;

/// <summary>Gives a model the look of an element, by a tint or by a texture.</summary>
public sealed class HeroMainRenderer : Component
{
    internal Renderer[] mainRender = [];
    internal bool isUseTexture;

    public Renderer[] Renderers => mainRender;

    private IEnumerable<Renderer> Existing => mainRender.Where(renderer => renderer.Exists());

    public void ChangeColorElement(ElementType element, string bundleName, string assetPrefix, Action? onComplete = null)
    {
        if (!isUseTexture)
        {
            Paint(material => material.MaskedColor = Palette.Of(element), onComplete);
            return;
        }

        ServiceLocator.Get<OnDemandResourcesManager>().LoadAsset<Texture>(
            bundleName, assetPrefix + element, true, texture => Paint(material => material.MainTexture = texture, onComplete));
    }

    public void SetNewMat(Material mat)
    {
        foreach (var renderer in Existing)
            renderer.Material = mat;
    }

    /// <summary>Overrides properties of all the renderers; null gives them their own look back.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        foreach (var renderer in Existing)
            renderer.SetPropertyBlock(block);
    }

    private void Paint(Action<Material> change, Action? onComplete)
    {
        foreach (var renderer in Existing)
            change(renderer.Material);
        onComplete?.Invoke();
    }
}
