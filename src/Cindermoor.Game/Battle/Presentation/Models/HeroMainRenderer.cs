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
            var colour = ColorsElementCollection.GetColorByElement(element);
            foreach (var renderer in mainRender)
            {
                var block = new MaterialPropertyBlock();
                block.SetColor(Material.MaskedColorKey, colour);
                renderer.SetPropertyBlock(block);
            }

            onComplete?.Invoke();
            return;
        }

        ServiceLocator.Get<OnDemandResourcesManager>().LoadAsset<Texture>(bundleName, assetPrefix + element, true, texture =>
        {
            if (texture is not null)
                PaintTexture(texture);

            // A preview that shows its model only on this call would stay hidden for good after a failed load.
            onComplete?.Invoke();
        });
    }

    public void SetNewMat(Material mat)
    {
        foreach (var renderer in mainRender)
            renderer.Material = mat;
    }

    /// <summary>Sets the main texture of every material of the renderers that still exist.</summary>
    internal void PaintTexture(Texture texture)
    {
        foreach (var renderer in Existing)
            renderer.Material.MainTexture = texture;
    }
}
