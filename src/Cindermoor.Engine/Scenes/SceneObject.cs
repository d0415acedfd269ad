namespace Cindermoor.Engine;

/// <summary>A node of a scene: a named transform with components.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private static int renames;
    private bool destroying;
    private Scene? rootScene;

    /// <summary>Makes an active object at the root of the active scene.</summary>
    public SceneObject(string name = "Object", Transform? transform = null) : this(name, transform, Scenes.Active) { }

    /// <summary>Without a scene the object is dormant: it stays inactive until it is given a scene or a live parent.</summary>
    internal SceneObject(string name, Transform? transform, Scene? scene)
    {
        Name = name;
        Transform = transform ?? new Transform();
        RootScene = scene;
        ActiveInHierarchy = scene != null;
        AddComponent(Transform);
        ObjectCensus.Note(this);
    }

    public override string Name
    {
        get => base.Name;
        set
        {
            base.Name = value;
            renames++;
        }
    }

    /// <summary>Differs from an earlier reading whenever any object has been renamed or has changed parents since.</summary>
    internal static int TreeVersion => renames + Transform.ParentingVersion;

    public Transform Transform { get; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Null for a template, and for a tree that is still being built.</summary>
    public Scene? Scene => Transform.Root.Object.rootScene;

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.Object.Path}/{Name}" : Name;

    /// <summary>Builds a fresh copy; only templates, prototypes and their copies have one.</summary>
    internal Func<Node>? Builder { get; set; }

    internal Scene? RootScene
    {
        set
        {
            rootScene?.RemoveRoot(this);
            rootScene = value;
            rootScene?.AddRoot(this);
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;

        ActiveSelf = active;
        RefreshActivity();
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Object.SetLayerRecursively(layer);
    }

    internal void RefreshActivity() => RefreshActivity([this]);

    /// <summary>Settles the flags of whole subtrees before any hook runs, so that every hook sees the final state.</summary>
    internal static void RefreshActivity(ReadOnlySpan<SceneObject> roots)
    {
        using var changed = ScratchList<Component>.Rent();
        foreach (var root in roots)
            root.SettleActivity(changed.Items);

        foreach (var component in changed.Items)
        {
            if (!component.Object.ActiveInHierarchy)
                component.StopAllRoutines();
            component.SyncHooks();
            (component as Transform)?.NotifyActiveChanged();
        }
    }

    internal override void DestroyNow()
    {
        if (destroying)
            return;

        destroying = true;
        RefreshActivity();
        using var doomed = ScratchList<Component>.Rent();
        GetComponentsInChildren(doomed.Items, includeInactive: true);
        foreach (var component in doomed.Items)
            component.RunDestroyHooks();

        Transform.LeaveParent();
        RootScene = null;
        using var gone = ScratchList<SceneObject>.Rent();
        foreach (var component in doomed.Items)
        {
            // A hook may have rescued a child by giving it another parent.
            if (!component.Transform.IsChildOf(Transform))
                continue;
            component.MarkDestroyed();
            component.Object.IsDestroyed = true;
            if (component is Transform)
                gone.Items.Add(component.Object);
        }

        // Whatever still holds one dead object, a forgotten listener say, then holds that object alone, not its tree.
        foreach (var thing in gone.Items)
            thing.LetGo();
    }

    /// <summary>Drops the links of a destroyed object to its parent, its children and its components but the transform.</summary>
    private void LetGo()
    {
        Transform.LetGoOfTree();
        foreach (var component in components)
            component.ForgetLinks();
        components.RemoveRange(1, components.Count - 1);
    }

    private bool ShouldBeActive => ActiveSelf && !destroying && (Transform.Parent?.Object.ActiveInHierarchy ?? rootScene != null);

    private void SettleActivity(List<Component> changed)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        changed.AddRange(components);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Object.SettleActivity(changed);
    }
}
