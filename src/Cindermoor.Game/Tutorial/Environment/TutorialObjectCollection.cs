namespace Vexhollow.TutorialSystem;

/// <summary>Finds the objects that the tutorial's tables name, and keeps them, so that a hidden one can be shown again.</summary>
public sealed class TutorialObjectCollection : SceneService<TutorialObjectCollection>
{
    internal readonly Dictionary<string, SceneObject> ObjectCollectionDic = [];

    /// <summary>An active object of that name or path in any open scene, or one found before that still exists.</summary>
    public SceneObject? GetObjectInstanceByName(string name)
    {
        if (ObjectCollectionDic.TryGetValue(name, out var cached))
        {
            if (cached.Exists() && cached.ActiveInHierarchy)
            {
                return cached;
            }

            // A copy of a screen that came back holds the object now, and a hidden one is only found in the cache.
            if (FindInScenes(name) is { } again)
            {
                return ObjectCollectionDic[name] = again;
            }

            if (cached.Exists())
            {
                return cached;
            }

            ObjectCollectionDic.Remove(name);
        }

        if (FindInScenes(name) is { } found)
        {
            return ObjectCollectionDic[name] = found;
        }

        Log.Info($"Don't find {name} object in scene");
        return null;
    }

    /// <summary>A popup made from its template is a copy, and its name says so; the tables name it as its template.</summary>
    private static SceneObject? FindInScenes(string name) =>
        Scenes.Find(name) ?? (name.Split('/', 2) is [var first, var rest] ? Scenes.Find($"{first}(Clone)/{rest}") : null);
}
