namespace Vexhollow.Devevez;

public static class TransformExtensions
{
    private const int MaxSearchDepth = 20;

    /// <summary>Destroys the direct children, except those with the given names.</summary>
    public static void Clear(this Transform t, params string[] excludes)
    {
        foreach (var child in t.Children.Where(child => !excludes.Contains(child.Name)))
        {
            EngineObject.Destroy(child.Object);
        }
    }

    /// <summary>The first descendant of that name, looking at the children of each object before their descendants.</summary>
    public static Transform? FindRecursive(this Transform t, string childName) => Search(t, childName, 0);

    private static Transform? Search(Transform node, string childName, int depth)
    {
        if (depth >= MaxSearchDepth)
        {
            Log.Error("Too deep recursive, check here...");
            return null;
        }

        return node.Find(childName)
            ?? node.Children.Select(child => Search(child, childName, depth + 1)).FirstOrDefault(found => found is not null);
    }
}
