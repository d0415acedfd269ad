/*
 * Keeps colours, numbers and textures in separate dictionaries, so one name may hold a value of
 * each kind. Only values that were set are stored; for others a getter returns the caller's
 * fallback, which is how Material.Resolve lays a block over a material's own values.
 */
namespace Cindermoor.Engine.Rendering;

/// <summary>Named colours, numbers and textures. Set on a renderer, they override those of its material.</summary>
public class MaterialPropertyBlock : EngineObject
{
    private readonly Dictionary<string, Color> colors = [];
    private readonly Dictionary<string, float> floats = [];
    /// <summary>
    /// A stored null counts as set, so GetTexture returns it instead of the fallback.
    /// </summary>
    private readonly Dictionary<string, Texture?> textures = [];

    public void SetColor(string name, Color value) => colors[name] = value;

    public void SetFloat(string name, float value) => floats[name] = value;

    public void SetTexture(string name, Texture? value) => textures[name] = value;

    public Color GetColor(string name, Color fallback = default) => colors.GetValueOrDefault(name, fallback);

    public float GetFloat(string name, float fallback = 0) => floats.GetValueOrDefault(name, fallback);

    public Texture? GetTexture(string name, Texture? fallback = null) => textures.GetValueOrDefault(name, fallback);

    public bool HasProperty(string name) => colors.ContainsKey(name) || floats.ContainsKey(name) || textures.ContainsKey(name);

    public void Clear()
    {
        colors.Clear();
        floats.Clear();
        textures.Clear();
    }

    /// <summary>Replaces every value with those of another block.</summary>
    public void CopyFrom(MaterialPropertyBlock source)
    {
        // Without this, names that the source lacks would keep their old values.
        Clear();
        foreach (var (name, value) in source.colors)
            colors[name] = value;
        foreach (var (name, value) in source.floats)
            floats[name] = value;
        // Both blocks then share the same texture objects.
        foreach (var (name, value) in source.textures)
            textures[name] = value;
    }
}
