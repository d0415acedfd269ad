namespace Vexhollow.Devevez;

public static partial class GameObjectExtensions
{
    /// <summary>The names from the root down to the object.</summary>
    /// <param name="includeParent">Puts the scene's name first.</param>
    public static string Path(this SceneObject? target, bool includeParent = true, char delim = '/')
    {
        if (!target.Exists())
            return "";
        if (target.Transform.Parent is { } parent)
            return parent.Object.Path(includeParent, delim) + delim + target.Name;
        return includeParent ? target.Scene?.Name + delim + target.Name : target.Name;
    }

    /// <summary>Every descendant, each followed by its own.</summary>
    public static List<SceneObject> GetAllChildren(this SceneObject target) =>
        [.. target.GetComponentsInChildren<Transform>(includeInactive: true).Skip(1).Select(child => child.Object)];

    public static SceneObject Root(this SceneObject target) => target.Transform.Root.Object;
}
