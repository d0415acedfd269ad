namespace Cindermoor.Engine;

/// <summary>
/// Registers a static builder as a template: either <c>Node Build()</c>, or <c>Node Layout(TView view)</c>, which is given
/// a new view. Without a bundle the template is built in, and is loaded through <see cref="Resources"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path, string? bundle = null) : Attribute
{
    public string Path => path;
    public string? Bundle => bundle;
}

/// <summary>
/// Registers a static builder as a scene. The children of its node become the scene's roots, unless that node has
/// components of its own. Without a bundle the scene is built in, and can always be loaded.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneAttribute(string name, string? bundle = null) : Attribute
{
    public string Name => name;
    public string? Bundle => bundle;
}

/// <summary>
/// Marks a static method that returns <c>IEnumerable&lt;AssetRecipe&gt;</c>: a family of templates, scenes or assets.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateTableAttribute : Attribute;
