namespace Cindermoor.Engine;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; private set; } = true;
    public IReadOnlyList<SceneObject> Roots => roots;

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => roots.Add(root);
    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal void Unload()
    {
        // Destroy hooks may create further objects here; a second pass takes those too.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var root in roots.ToArray())
            {
                if (root.Scene == this)
                    EngineObject.DestroyImmediate(root);
            }
        }

        IsLoaded = false;
    }
}
