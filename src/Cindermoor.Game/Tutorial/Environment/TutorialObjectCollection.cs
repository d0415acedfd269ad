namespace Vexhollow.TutorialSystem;

/// <summary>Finds the objects that the tutorial's tables name, and keeps them, so that a hidden one can be shown again.</summary>
public sealed class TutorialObjectCollection : SceneService<TutorialObjectCollection>
{
    internal readonly Dictionary<string, SceneObject> ObjectCollectionDic = [];

    /// <summary>
    /// The objects of a scene that unloads are gone for good: kept here, they would hold all that they showed, such as the
    /// hero portraits of a battle's skill buttons, for the rest of the run.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        Scenes.SceneUnloaded += ForgetDestroyed;
    }

    protected override void OnDestroy()
    {
        Scenes.SceneUnloaded -= ForgetDestroyed;
        base.OnDestroy();
    }

    /// <summary>An active object of that name or path in any open scene, or one found before that still exists.</summary>
    public SceneObject? GetObjectInstanceByName(string name)
    {
        if (ObjectCollectionDic.TryGetValue(name, out var cached))
        {
            if (cached.Exists() && cached.ActiveInHierarchy)
            {
                return cached;
            }

            // Taking the cached copy first, the lesson would act on the hidden old copy of a screen that came back.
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

    /// <summary>The object of that name or path while it shows, without a word in the log while it does not.</summary>
    internal SceneObject? FindShown(string name)
    {
        if (ObjectCollectionDic.TryGetValue(name, out var cached) && cached.Exists() && cached.ActiveInHierarchy)
        {
            return cached;
        }

        return FindInScenes(name) is { } found ? ObjectCollectionDic[name] = found : null;
    }

    private void ForgetDestroyed(Scene unloaded)
    {
        foreach (var (name, found) in ObjectCollectionDic)
        {
            if (!found.Exists())
            {
                ObjectCollectionDic.Remove(name);
            }
        }
    }

    // The tables name a control by its screen and its own name, as ThroneRoom/ButtonHeroes; an exact path finds none and skips the lesson.
    private static SceneObject? FindInScenes(string name)
    {
        if (Scenes.Find(name) is { } found)
        {
            return found;
        }

        var parts = name.Split('/');
        return parts.Length < 2 ? null : Scenes.FindComponents<Transform>()
            .Where(transform => transform.Name == parts[^1] && transform.Object.ActiveInHierarchy)
            .FirstOrDefault(transform => HasAncestors(GameObjectExtend.ParentOf(transform), parts.AsSpan(0, parts.Length - 1)))?.Object;
    }

    private static bool HasAncestors(Transform? transform, ReadOnlySpan<string> names)
    {
        // Lifted above the dim a control is under its screen no more, and a row naming it by that path would skip it, its reset and all.
        for (var index = names.Length - 1; index >= 0 && transform != null; transform = GameObjectExtend.ParentOf(transform))
        {
            if (transform.Name == names[index] || transform.Name == names[index] + "(Clone)")
            {
                index--;
                if (index < 0)
                {
                    return true;
                }
            }
        }

        return names.Length == 0;
    }
}
