namespace Cindermoor.Engine;

public partial class Transform
{
    private readonly List<Transform> children = [];
    private Transform? parent;

    /// <summary>Changes whenever any object is reparented, reordered, activated, deactivated or destroyed.</summary>
    public static int HierarchyVersion { get; private set; }

    /// <summary>Changes whenever any object gets or loses a parent; activation and sibling order leave it alone.</summary>
    internal static int ParentingVersion { get; private set; }

    /// <summary>Setting it keeps the place in the world.</summary>
    public Transform? Parent
    {
        get => parent;
        set => SetParent(value);
    }

    public Transform Root => parent?.Root ?? this;
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent == null || SiblingIndex == Math.Min(value, parent.ChildCount - 1))
                return;

            parent.children.Remove(this);
            parent.children.Insert(Maths.Clamp(value, 0, parent.ChildCount), this);
            parent.AnnounceChildren();
            OnSiblingIndexChanged();
        }
    }

    public Transform GetChild(int index) => children[index];
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();
    public int GetSiblingIndex() => SiblingIndex;
    public void SetSiblingIndex(int index) => SiblingIndex = index;
    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (parent?.IsChildOf(ancestor) ?? false);

    /// <summary>Finds a child, active or not, by its name or by a path such as "Panel/Title".</summary>
    public Transform? Find(string path)
    {
        var names = path.Split('/', 2);
        return children
            .Where(child => child.Name == names[0])
            .Select(child => names.Length == 1 ? child : child.Find(names[1]))
            .FirstOrDefault(found => found != null);
    }

    /// <summary>Finds a descendant at any depth, active or not.</summary>
    public Transform? FindDescendant(string name) =>
        children.Select(child => child.Name == name ? child : child.FindDescendant(name)).FirstOrDefault(found => found != null);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent || IsDestroyed)
            return;

        Attach(newParent, worldPositionStays);
        Object.RefreshActivity();
    }

    /// <summary>Moves in the tree without yet running the activation hooks that the move calls for.</summary>
    internal void Attach(Transform? newParent, bool worldPositionStays)
    {
        newParent = newParent.OrNull();
        if (newParent != null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"{Name} cannot become its own descendant.");

        var (position, rotation, scale) = worldPositionStays ? (Position, Rotation, WorldScale) : default;
        var scene = Object.Scene;
        LeaveParent();
        parent = newParent;
        parent?.children.Add(this);
        Object.RootScene = parent == null ? scene : null;
        InvalidateMatrix();
        AnnounceParent();
        if (worldPositionStays)
            Restore(position, rotation, scale);
        parent?.AnnounceChildren();
    }

    internal void LeaveParent()
    {
        var former = parent;
        parent = null;
        InvalidateMatrix();
        HierarchyVersion++;
        ParentingVersion++;
        former?.children.Remove(this);
        former?.AnnounceChildren();
    }

    /// <summary>Forgets parent and children without a word to them: the whole tree is being destroyed.</summary>
    internal void LetGoOfTree()
    {
        parent = null;
        children.Clear();
    }

    internal void NotifyActiveChanged()
    {
        HierarchyVersion++;
        OnActiveChanged();
    }

    protected virtual void OnSiblingIndexChanged() { }

    /// <summary>The object became active or inactive in the hierarchy.</summary>
    protected virtual void OnActiveChanged() { }

    private void Restore(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPositionAndRotation(position, rotation);

        // Under a parent scaled to nothing no local scale is right, so keep one that will show again when it grows.
        var outer = parent?.WorldScale ?? Vector3.One;
        if (outer.X * outer.Y * outer.Z != 0f)
            LocalScale = scale / outer;
    }

    private void AnnounceParent()
    {
        for (var i = 0; i < Object.Components.Count; i++)
            Object.Components[i].NotifyParentChanged();
        for (var i = 0; i < children.Count; i++)
            children[i].AnnounceParent();
    }

    private void AnnounceChildren()
    {
        HierarchyVersion++;
        for (var i = 0; i < Object.Components.Count; i++)
            Object.Components[i].NotifyChildrenChanged();
    }
}
