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

    // The objects lifted out of their parents now, with the parent each came from.
    private static readonly Dictionary<Transform, Transform?> lifted = [];

    /// <summary>The parent that an object lifted above the dim came from, or its own parent when it is not lifted.</summary>
    public static Transform? ParentOf(Transform transform) =>
        lifted.TryGetValue(transform, out var from) && from.Exists() ? from : transform.Parent;

    // Where the object stood in its own parent while it is lifted out.
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size, Vector3 Scale)? originLayout;

    /// <summary>Moves the object under the parent where it stands on screen, at the size it is shown, above the parent's other children.</summary>
    public void SetNewParent(Transform parent)
    {
        if (value.Transform is not RectTransform rect)
        {
            value.Transform.SetParent(parent, worldPositionStays: true);
            value.Transform.SetAsLastSibling();
            return;
        }

        var shown = rect.ScreenRect;
        originLayout ??= (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta, rect.LocalScale);
        var size = rect.Rect.Size;
        lifted.TryAdd(rect, originParent);
        rect.SetParent(parent, worldPositionStays: true);
        rect.SetAsLastSibling();
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = size;
        StandAt(rect, shown);
    }

    // Another canvas may draw a unit larger or smaller: the object is scaled to the size it was shown at.
    private static void StandAt(RectTransform rect, Rect shown)
    {
        if (rect.Parent is not RectTransform into)
        {
            return;
        }

        var now = rect.ScreenRect;
        if (now.Width > 0 && now.Height > 0 && shown.Width > 0 && shown.Height > 0)
        {
            rect.LocalScale = new Vector3(rect.LocalScale.X * shown.Width / now.Width, rect.LocalScale.Y * shown.Height / now.Height,
                rect.LocalScale.Z);
        }

        rect.LocalPosition = new Vector3(into.ScreenToLocal(shown.Min + (shown.Size * rect.Pivot)), 0);
    }

    public void SetOriginParent()
    {
        if (value.Transform is not RectTransform rect || originLayout is not var (min, max, pivot, position, size, scale))
        {
            value.Transform.SetParent(originParent, worldPositionStays: true);
            value.Transform.SiblingIndex = originSiblingIndex;
            return;
        }

        originLayout = null;
        lifted.Remove(rect);
        rect.SetParent(originParent, worldPositionStays: false);
        rect.SiblingIndex = originSiblingIndex;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta, rect.LocalScale) =
            (min, max, pivot, position, size, scale);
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
