namespace Cindermoor.Engine;

/// <summary>The loaded scenes, and searches across them.</summary>
public static partial class Scenes
{
    private static readonly List<Scene> LoadedScenes = [new(PlaceholderName)];

    /// <summary>The scene that new root objects join.</summary>
    public static Scene Active
    {
        get;
        private set
        {
            var previous = field;
            field = value;
            if (previous != value)
                ActiveSceneChanged?.Invoke(previous, value);
        }
    } = LoadedScenes[0];

    /// <summary>The home of objects that are kept across scenes. It is never unloaded.</summary>
    public static Scene Persistent { get; private set; } = new("Persistent");

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>A snapshot of the root objects of all scenes, the persistent one last.</summary>
    public static SceneObject[] Roots => [.. LoadedScenes.Append(Persistent).SelectMany(scene => scene.Roots)];

    public static Scene? Get(string name) => LoadedScenes.Find(scene => scene.Name == name);

    public static Scene Create(string name)
    {
        LoadedScenes.Add(new Scene(name));
        return LoadedScenes[^1];
    }

    public static bool SetActive(Scene? scene)
    {
        if (scene is not { IsLoaded: true })
            return false;

        Active = scene;
        return true;
    }

    /// <summary>Makes an object a root of a scene.</summary>
    public static void Move(SceneObject target, Scene scene)
    {
        target.Transform.SetParent(null);
        target.RootScene = scene;
        target.RefreshActivity();
    }

    /// <summary>Finds an active object by its name, or by a path that starts at any depth.</summary>
    public static SceneObject? Find(string path)
    {
        var names = path.TrimStart('/').Split('/', 2);
        return FindComponents<Transform>()
            .Where(transform => transform.Name == names[0])
            .Select(transform => names.Length == 1 ? transform.Object : transform.Find(names[1])?.Object)
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    public static SceneObject? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    public static SceneObject[] FindAllWithTag(string tag) =>
        [.. FindComponents<Transform>().Where(transform => transform.Tag == tag).Select(transform => transform.Object)];

    public static T? FindComponent<T>(bool includeInactive = false) where T : class => Roots
        .Where(root => includeInactive || root.ActiveSelf)
        .Select(root => root.GetComponentInChildren<T>(includeInactive))
        .FirstOrDefault(found => found != null);

    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots.Where(root => includeInactive || root.ActiveSelf))
            root.GetComponentsInChildren(found, includeInactive);
        return found;
    }

    internal static void Reset()
    {
        foreach (var scene in LoadedScenes.Append(Persistent).ToArray())
            scene.Unload();

        AskedLoads.Clear();
        SceneLoaded = SceneUnloaded = null;
        ActiveSceneChanged = null;
        LoadedScenes.Clear();
        Active = Create(PlaceholderName);
        Persistent = new Scene("Persistent");
    }
}
