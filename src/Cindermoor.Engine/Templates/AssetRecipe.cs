namespace Cindermoor.Engine;

/// <summary>What a recipe makes.</summary>
public enum RecipeKind { Template, Scene, Asset }

/// <summary>
/// Something that code builds, under the path and bundle by which the game asks for it. No bundle means built in.
/// </summary>
public sealed record AssetRecipe(RecipeKind Kind, string Path, string? Bundle, Func<object> Build)
{
    public static AssetRecipe Template(string path, string? bundle, Func<Node> build) =>
        new(RecipeKind.Template, path, bundle, build);
    public static AssetRecipe Scene(string name, string? bundle, Func<Node> build) => new(RecipeKind.Scene, name, bundle, build);

    /// <summary>Any other asset made in code, such as a rendered portrait or a settings object.</summary>
    public static AssetRecipe Asset(string path, string? bundle, Func<object> build) =>
        new(RecipeKind.Asset, path, bundle, build);

    /// <summary>The last segment of the path.</summary>
    public string Name => AssetNames.LastSegment(Path);

    /// <summary>The entry that stands for the recipe in its bundle.</summary>
    internal string EntryName => $"{Path}.{Kind.ToString().ToLowerInvariant()}";

    /// <summary>Builds the asset; for a template, its dormant prototype.</summary>
    public object Make() => Kind == RecipeKind.Template ? Node.Prototype(() => (Node)Build()).Named(Name).Object : Build();
}
