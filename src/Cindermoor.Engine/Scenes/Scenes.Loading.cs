namespace Cindermoor.Engine;

/// <summary>Whether a scene replaces the loaded ones or joins them.</summary>
public enum LoadSceneMode { Single, Additive }

public static partial class Scenes
{
    private const string PlaceholderName = "Empty";

    private static readonly List<AskedLoad> AskedLoads = [];

    public static event Action<Scene>? SceneLoaded;
    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Gives the former active scene and the new one.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    public static bool IsLoaded(string name) => Get(name) != null;
    public static bool SetActive(string name) => SetActive(Get(name));

    /// <summary>
    /// Builds a scene that is built in or in a loaded bundle. Null if there is none, which is recorded as missing.
    /// </summary>
    public static Scene? Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => Load(name, FindRecipe(name), mode);

    /// <summary>The scenes that <see cref="LoadAsync"/> was asked for and has not yet built, in the order asked.</summary>
    public static IEnumerable<string> Loading => AskedLoads.Select(asked => asked.Name);

    /// <summary>Loads a scene at the start of the next frame; its bundle may be released meanwhile.</summary>
    public static Operation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var asked = new AskedLoad(name, FindRecipe(name));
        AskedLoads.Add(asked);
        return Operation.Deferred(() =>
        {
            if (AskedLoads.Remove(asked))
                Load(name, asked.Recipe, mode);
        });
    }

    /// <summary>
    /// Drops every scene that <see cref="LoadAsync"/> was asked for and has not yet built: its operation ends without a
    /// scene. For a teardown, whose services a late build would be made without.
    /// </summary>
    public static void CancelLoads() => AskedLoads.Clear();

    /// <summary>Unloads a scene at the start of the next frame; null if it is not loaded.</summary>
    public static Operation? UnloadAsync(string name) => Get(name) is { } scene ? UnloadAsync(scene) : null;

    public static Operation UnloadAsync(Scene scene) => Operation.Deferred(() => Unload(scene));

    /// <summary>Destroys a scene's objects now. If it was the active scene, the first of the remaining ones takes over.</summary>
    public static void Unload(Scene scene)
    {
        if (!LoadedScenes.Contains(scene))
            return;

        scene.Unload();
        LoadedScenes.Remove(scene);
        if (Active == scene)
            Active = LoadedScenes.FirstOrDefault() ?? Create(PlaceholderName);
        Log.Guard(() => SceneUnloaded?.Invoke(scene));
    }

    private static AssetRecipe? FindRecipe(string name) =>
        AssetBundle.Loaded.Select(bundle => bundle.FindScene(name)).LastOrDefault(recipe => recipe != null)
        ?? Resources.Store.FindScene(name);

    private static Scene? Load(string name, AssetRecipe? recipe, LoadSceneMode mode)
    {
        if (recipe == null)
        {
            MissingAssets.Report($"Scene {name}");
            return null;
        }

        var roots = RootsOf((Node)recipe.Build());
        var scene = new Scene(recipe.Name);
        if (mode == LoadSceneMode.Single)
            ReplaceAllWith(scene);
        else
            LoadedScenes.Add(scene);

        foreach (var root in roots)
        {
            root.Transform.Attach(null, worldPositionStays: false);
            root.RootScene = scene;
        }

        SceneObject.RefreshActivity(roots);
        Log.Guard(() => SceneLoaded?.Invoke(scene));
        return scene;
    }

    private sealed record AskedLoad(string Name, AssetRecipe? Recipe);

    private static SceneObject[] RootsOf(Node node) =>
        node.Object.Components.Count > 1 ? [node.Object] : [.. node.Transform.Children.Select(child => child.Object)];

    private static void ReplaceAllWith(Scene scene)
    {
        var former = LoadedScenes.ToArray();
        LoadedScenes.Add(scene);
        foreach (var old in former)
            Unload(old);
        Active = scene;
    }
}
