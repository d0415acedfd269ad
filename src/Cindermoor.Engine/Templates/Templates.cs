using System.Reflection;

namespace Cindermoor.Engine;

/// <summary>The register of templates, scenes and other assets that code builds. It lasts for the life of the process.</summary>
public static class Templates
{
    private static readonly OrderedDictionary<string, AssetRecipe> Recipes = new(StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<Assembly> Scanned = [];

    // Scans begun ahead, in the order that they were begun, each finding the marked builders of one assembly. Assets are
    // looked up from worker threads too, so taking the scans in holds the others back until the register is whole.
    private static readonly Queue<Task<List<(MethodInfo Method, object[] Marks)>>> Pending = [];
    private static readonly Lock Gate = new();
    private static volatile bool hasPending;

    /// <summary>
    /// The recipes registered so far, as they stand now: the bundle packer lists them on a worker thread while the main
    /// thread may still register more.
    /// </summary>
    public static IReadOnlyList<AssetRecipe> All
    {
        get
        {
            TakeInPending();
            lock (Gate)
                return [.. Recipes.Values];
        }
    }

    /// <summary>How many recipes are registered, without copying them.</summary>
    public static int Count
    {
        get
        {
            TakeInPending();
            lock (Gate)
                return Recipes.Count;
        }
    }

    /// <summary>Registers a recipe, replacing one of the same kind, path and bundle.</summary>
    public static void Register(AssetRecipe recipe)
    {
        TakeInPending();
        var key = KeyOf(recipe.Bundle, recipe.EntryName);
        lock (Gate)
            Recipes[key] = recipe;
    }

    /// <summary>Registers the builders that an assembly marks with attributes. A second call does nothing.</summary>
    public static void Scan(Assembly assembly)
    {
        ScanAhead(assembly);
        TakeInPending();
    }

    /// <summary>
    /// Begins a scan on another thread, since reading a large assembly's types takes a good part of a start, which the
    /// caller can spend on something else meanwhile, such as opening the window. The register takes the builders in, on
    /// the caller's side, before it is next used, as though the scan had been made here and now.
    /// </summary>
    public static void ScanAhead(Assembly assembly)
    {
        lock (Gate)
        {
            if (!Scanned.Add(assembly))
                return;

            Pending.Enqueue(Task.Run(() => MarkedMethods(assembly)));
            hasPending = true;
        }
    }

    internal static AssetRecipe? Find(string? bundle, string entryName)
    {
        TakeInPending();
        var key = KeyOf(bundle, entryName);
        lock (Gate)
            return Recipes.GetValueOrDefault(key);
    }

    private static List<(MethodInfo Method, object[] Marks)> MarkedMethods(Assembly assembly) =>
    [
        .. from method in Engine.MarkedMethods.In(assembly, typeof(TemplateAttribute), typeof(SceneAttribute), typeof(TemplateTableAttribute))
           select (method, method.GetCustomAttributes(inherit: false)),
    ];

    /// <summary>
    /// A template table runs code of the game, which is left to the caller's thread. A table that itself uses the register
    /// sees what is taken in so far, as it would in a scan made at once.
    /// </summary>
    private static void TakeInPending()
    {
        if (!hasPending || Gate.IsHeldByCurrentThread)
            return;

        lock (Gate)
        {
            while (Pending.TryDequeue(out var scan))
            {
                foreach (var (method, marks) in scan.GetAwaiter().GetResult())
                {
                    foreach (var recipe in RecipesOf(method, marks))
                        Recipes[KeyOf(recipe.Bundle, recipe.EntryName)] = recipe;
                }
            }

            hasPending = false;
        }
    }

    private static string KeyOf(string? bundle, string entryName) => $"{AssetNames.WithoutVariant(bundle ?? "")}:{entryName}";

    private static IEnumerable<AssetRecipe> RecipesOf(MethodInfo method, object[] marks) => marks.SelectMany(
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
