using System.Reflection;

namespace Cindermoor.Engine;

/// <summary>The register of templates, scenes and other assets that code builds. It lasts for the life of the process.</summary>
public static class Templates
{
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly OrderedDictionary<string, AssetRecipe> Recipes = new(StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<Assembly> Scanned = [];

    public static IReadOnlyList<AssetRecipe> All => Recipes.Values;

    /// <summary>Registers a recipe, replacing one of the same kind, path and bundle.</summary>
    public static void Register(AssetRecipe recipe) => Recipes[KeyOf(recipe.Bundle, recipe.EntryName)] = recipe;

    /// <summary>Registers the builders that an assembly marks with attributes. A second call does nothing.</summary>
    public static void Scan(Assembly assembly)
    {
        if (!Scanned.Add(assembly))
            return;

        foreach (var recipe in assembly.GetTypes().SelectMany(type => type.GetMethods(StaticMethods)).SelectMany(RecipesOf))
            Register(recipe);
    }

    internal static AssetRecipe? Find(string? bundle, string entryName) => Recipes.GetValueOrDefault(KeyOf(bundle, entryName));

    private static string KeyOf(string? bundle, string entryName) => $"{AssetNames.WithoutVariant(bundle ?? "")}:{entryName}";

    private static IEnumerable<AssetRecipe> RecipesOf(MethodInfo method) => method.GetCustomAttributes(inherit: false).SelectMany(
        attribute => attribute switch
        {
            TemplateAttribute template => [AssetRecipe.Template(template.Path, template.Bundle, () => Build(method))],
            SceneAttribute scene => [AssetRecipe.Scene(scene.Name, scene.Bundle, () => Build(method))],
            TemplateTableAttribute => Call<IEnumerable<AssetRecipe>>(method),
            _ => [],
        });

    private static Node Build(MethodInfo method)
    {
        if (method.GetParameters() is not [var parameter])
            return Call<Node>(method);

        var view = (Component)Activator.CreateInstance(parameter.ParameterType, nonPublic: true)!;
        return Call<Node>(method, view).With(view);
    }

    private static T Call<T>(MethodInfo method, params object[] arguments) =>
        (T)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null)!;
}
