namespace Vexhollow.Devevez;

public static partial class GameObjectExtensions
{
    /// <summary>How far the walks of the hierarchy go, so that a parent loop or a runaway tree cannot hold them.</summary>
    private const int MaxDepth = 50;

    /// <summary>The names from the root down to the object; past fifty levels up, the rest is left empty.</summary>
    /// <param name="includeParent">Puts the scene's name first.</param>
    /// <remarks>Scene objects here cannot be hidden from the hierarchy, so no warning of one is ever due.</remarks>
    public static string Path(this SceneObject? target, bool includeParent = true, char delim = '/') =>
        target.Exists() ? PathFrom(target, includeParent, delim, 1) : "";

    /// <summary>Every descendant, each followed by its own, down to fifty levels below the object.</summary>
    public static List<SceneObject> GetAllChildren(this SceneObject target)
    {
        var found = new List<SceneObject>();
        AddChildren(target.Transform, 1, found);
        return found;
    }

    public static SceneObject Root(this SceneObject target)
    {
        var current = target.Transform;
        while (current.Parent is { } parent)
        {
            Log.Info($"root to {current.Object}");
            current = parent;
        }

        return current.Object;
    }

    private static string PathFrom(SceneObject target, bool includeParent, char delim, int depth)
    {
        if (depth == MaxDepth)
        {
            Log.Info("Check infinite recursive here...");
            return "";
        }

        if (target.Transform.Parent is { } parent)
            return PathFrom(parent.Object, includeParent, delim, depth + 1) + delim + target.Name;
        return includeParent ? target.Scene?.Name + delim + target.Name : target.Name;
    }

    private static void AddChildren(Transform parent, int depth, List<SceneObject> found)
    {
        foreach (var child in parent.Children)
        {
            found.Add(child.Object);
            if (depth < MaxDepth)
                AddChildren(child, depth + 1, found);
            else
                Log.Warning("Too deep recursive here!!");
        }
    }
}
