namespace Vexhollow.TutorialSystem;

/// <summary>
/// One object of the UI that a lesson lifts out of its place, above the dark mask, listens to and later puts back exactly
/// where it was.
/// </summary>
public class GameObjectExtend
{
    public SceneObject value;
    protected Button? btnComponent;

    /// <summary>Wraps the object that the lesson's collection knows by that name.</summary>
    public GameObjectExtend(string name)
        : this(ServiceLocator.Find<TutorialObjectCollection>()?.GetObjectInstanceByName(name)
               ?? throw new ArgumentException($"No lesson object {name}", nameof(name)))
    {
    }

    public GameObjectExtend(SceneObject obj)
    {
        value = obj;
        originParent = obj.Transform.Parent;
        originSiblingIndex = obj.Transform.SiblingIndex;
        // An inventory rune's target is its cell, whose button is the rune inside it: the cell's own alone would never end the lesson.
        btnComponent = obj.GetComponent<Button>() ?? obj.GetComponentInChildren<Button>();
        if (btnComponent is null)
            Log.Info($"Don't find button component in {obj.Name} object");
    }

    public Transform transform => value.Transform;

    public Transform? originParent { get; }

    public int originSiblingIndex { get; }

    public void SetActive(bool active) => value.SetActive(active);

    /// <summary>Moves the object under the parent where it stands on screen, above the parent's other children.</summary>
    public void SetNewParent(Transform parent)
    {
        value.Transform.SetParent(parent, worldPositionStays: true);
        value.Transform.SetAsLastSibling();
    }

    public void SetOriginParent()
    {
        value.Transform.SetParent(originParent, worldPositionStays: true);
        value.Transform.SiblingIndex = originSiblingIndex;
    }

    public virtual void AddListener(Action callback) => btnComponent?.Clicked.AddListener(callback);

    public virtual void RemoveListener(Action callback) => btnComponent?.Clicked.RemoveListener(callback);

    public T? GetComponent<T>() where T : class => value.GetComponent<T>();
}

/// <summary>One object of the UI whose toggle a lesson listens to, besides what its base does.</summary>
public class GameObjectExtendToggle : GameObjectExtend
{
    public GameObjectExtendToggle(string name)
        : this(ServiceLocator.Find<TutorialObjectCollection>()?.GetObjectInstanceByName(name)
               ?? throw new ArgumentException($"No lesson object {name}", nameof(name)))
    {
    }

    public GameObjectExtendToggle(SceneObject obj)
        : base(obj)
    {
        ToggleComponent = obj.GetComponent<Toggle>();
        if (ToggleComponent is null)
            Log.Error("Don't find Toggle component in " + obj.Name + " object");
    }

    public Toggle? ToggleComponent { get; }

    public void AddListener(Action<bool> callback) => ToggleComponent?.ValueChanged.AddListener(callback);

    public void RemoveListener(Action<bool> callback) => ToggleComponent?.ValueChanged.RemoveListener(callback);
}
