namespace Cindermoor.Engine;

/// <summary>
/// Builds a tree of objects as one expression. The objects and components exist at once, so fields can be wired,
/// but they lie dormant: no creation hook runs before <see cref="Spawn"/>.
/// </summary>
public sealed class Node
{
    public Node(string name, params IEnumerable<Node?> children) : this(name, new Transform(), children) { }

    public Node(string name, Transform transform, params IEnumerable<Node?> children)
    {
        Object = new SceneObject(name, transform, scene: null);
        Children(children);
    }

    public SceneObject Object { get; }
    public Transform Transform => Object.Transform;

    /// <summary>
    /// Declares a subtree that the game copies. Each copy runs the function again, so it must set no outer field.
    /// </summary>
    public static Node Prototype(Func<Node> build)
    {
        var node = build();
        node.Object.Builder = build;
        return node;
    }

    /// <summary>Declares a view that the game copies.</summary>
    public static Node Prototype<TView>(Func<TView, Node> layout) where TView : Component, new() => Prototype(() => Of(layout));

    /// <summary>Makes a view and runs its layout, attaching the view to the root unless the layout has placed it.</summary>
    public static Node Of<TView>(Func<TView, Node> layout) where TView : Component, new()
    {
        var view = new TView();
        return layout(view).With(view);
    }

    /// <summary>Appends children, skipping nulls.</summary>
    public Node Children(params IEnumerable<Node?> children)
    {
        foreach (var child in children)
            child?.Transform.SetParent(Transform, worldPositionStays: false);
        return this;
    }

    /// <summary>Attaches a component, unless it has an object already.</summary>
    public Node With(Component component)
    {
        if (component.Object == null)
            Object.AddComponent(component);
        return this;
    }

    /// <summary>Sets up the object's component of this type, adding one if there is none.</summary>
    public Node With<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = Object.GetOrAddComponent<T>();
        configure?.Invoke(component);
        return this;
    }

    /// <summary>Like <see cref="With{T}(Action{T})"/>, and stores the component.</summary>
    public Node With<T>(out T field, Action<T>? configure = null) where T : Component, new() => With(configure).Into(out field);

    /// <summary>Stores the object, or the first component of the field's type on it or below it.</summary>
    public Node Into<T>(out T field) where T : class?
    {
        field = Get<T>();
        return this;
    }

    /// <summary>Like <see cref="Into{T}(out T)"/>, appending to a list.</summary>
    public Node Into<T>(ICollection<T> list) where T : class => Configure<T>(list.Add);

    /// <summary>The object, or the first component of a type on it or below it.</summary>
    public T Get<T>() where T : class? =>
        Object as T
        ?? Object.GetComponentsInChildren<Component>(includeInactive: true).OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"{Object.Name} has no {typeof(T).Name}.");

    /// <summary>Sets up something that is already there; see <see cref="Get{T}"/>.</summary>
    public Node Configure<T>(Action<T> configure) where T : class
    {
        configure(Get<T>());
        return this;
    }

    public Node Do(Action<SceneObject> configure) => Configure(configure);
    public Node Named(string name) => Do(target => target.Name = name);
    public Node Tag(string tag) => Do(target => target.Tag = tag);
    public Node Active(bool active) => Do(target => target.SetActive(active));
    public Node Inactive() => Active(false);

    /// <summary>Sets the layer of the object and of the children it has so far.</summary>
    public Node Layer(int layer) => Do(target => target.SetLayerRecursively(layer));
    public Node Layer(string name) => Layer(Layers.NameToLayer(name));

    public Node Position(Vector3 position) => Do(target => target.Transform.LocalPosition = position);
    public Node Position(float x, float y, float z = 0f) => Position(new Vector3(x, y, z));
    public Node Rotation(Quaternion rotation) => Do(target => target.Transform.LocalRotation = rotation);
    public Node Rotation(float x, float y, float z) => Rotation(Quaternion.Euler(x, y, z));
    public Node Scale(Vector3 scale) => Do(target => target.Transform.LocalScale = scale);
    public Node Scale(float x, float y, float z = 1f) => Scale(new Vector3(x, y, z));
    public Node Scale(float scale) => Scale(new Vector3(scale));

    /// <summary>Brings the tree to life under a parent, or at the root of the active scene.</summary>
    public SceneObject Spawn(Transform? parent = null)
    {
        if (parent.Exists())
            Transform.SetParent(parent, worldPositionStays: false);
        else
            Scenes.Move(Object, Scenes.Active);
        return Object;
    }
}
