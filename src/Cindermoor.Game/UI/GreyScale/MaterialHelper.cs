/*
 * Recolours, fades and freezes model renderers by two routes: a property block laid on the
 * renderer, or a write to its material. The plain and keyed colour methods, for one renderer or a
 * sequence, all end in the one that builds a block, while the alpha and skin-mesh methods change
 * the material. Freezing runs as a routine on this service, lays a frost by block and puts the
 * material's own texture back after the wait.
 */
namespace Vexhollow.Devevez;

/// <summary>Colour and alpha operations on the renderers of models.</summary>
public sealed class MaterialHelper : SceneService<MaterialHelper>
{
    public const string MAIN_COLOR = Material.ColorKey;
    public const string MaskColorKey = Material.MaskedColorKey;

    /// <summary>
    /// Built on first read and then kept, so every reader shares one instance and a change made to
    /// it reaches all of them.
    /// </summary>
    public static Material GrayScaleMaterial => field ??= new Material(Shading.Unlit) { Name = "UI/UI-Grayscale", Grey = 1 };

    public static Material HypertextMaterial => field ??= new Material(Shading.Unlit) { Name = "UI/Hypertext" };

    /// <summary>The frost laid over a frozen model; none when the game has no such picture.</summary>
    internal static Texture? IceTexture => field ??= Resources.Find<Texture>("EffectTextures/Ice2");

    public string MainTex { get; } = Material.MainTextureKey;

    public static void ChangeColorForRender(Renderer renderer, Color color) =>
        ChangeMaskColorForRender(renderer, color, MAIN_COLOR);

    public static void ChangeMaskColorForRender(Renderer renderer, Color color, string key)
    {
        var block = new MaterialPropertyBlock();
        block.SetColor(key, color);
        renderer.SetPropertyBlock(block);
    }

    public static void ChangeMaskColorForRender(IEnumerable<Renderer> renderers, Color color, string key)
    {
        foreach (var renderer in renderers)
        {
            ChangeMaskColorForRender(renderer, color, key);
        }
    }

    public static void ChangeAlphaForRender(Renderer renderer, float alpha) =>
        renderer.Material.Color = renderer.Material.Color.WithAlpha(alpha);

    public static void ChangeAlphaForRender(IEnumerable<Renderer> renderers, float alpha)
    {
        foreach (var renderer in renderers)
        {
            ChangeAlphaForRender(renderer, alpha);
        }
    }

    public static void SetSkinMeshColor(GameEntity entity, string colorName, Color color)
    {
        foreach (var renderer in MeshesOf(entity))
        {
            renderer.Material.SetColor(colorName, color);
        }
    }

    /// <summary>
    /// Answers for the first mesh only, although SetSkinMeshColor writes to all of them. An entity
    /// without meshes gives white.
    /// </summary>
    public static Color GetSkinMeshColor(GameEntity entity, string colorName) =>
        MeshesOf(entity).FirstOrDefault()?.Material.GetColor(colorName, Color.White) ?? Color.White;

    public void ChangeToIceMaterial(Renderer renderer, float time) => StartRoutine(Freeze(renderer, time));

    private static MeshRenderer[] MeshesOf(GameEntity entity) => entity.view.value.GetComponentsInChildren<MeshRenderer>();

    private IEnumerator Freeze(Renderer renderer, float seconds)
    {
        // Taken before the wait and from the material, which the block leaves alone, so the thaw
        // has the model's own picture to show.
        var own = renderer.Material.MainTexture;
        var block = new MaterialPropertyBlock();
        block.SetTexture(MainTex, IceTexture);
        block.SetColor(Material.ColorKey, Color.Cyan);
        renderer.SetPropertyBlock(block);
        yield return Wait.Seconds(seconds);
        // The model may be destroyed during the wait, and then there is nothing left to thaw.
        if (renderer.Exists())
        {
            // The block is reused, so the frost's entries are emptied before the thawed ones go
            // in.
            block.Clear();
            block.SetTexture(MainTex, own);
            block.SetColor(Material.ColorKey, Color.White);
            renderer.SetPropertyBlock(block);
        }
    }
}
