namespace Vexhollow.Devevez;

/// <summary>A page that wants to know when its tab is switched.</summary>
public interface ITabContent
{
    void OnTab(bool isActive);
}

/// <summary>A toggle that shows its pages and restyles its own button.</summary>
public class Tab : Toggle
{
    public Action<bool>? OnTab;

    internal List<TabTransition>? transitions;
    internal List<SceneObject> contents = [];
    internal List<SceneObject> disabledContents = [];
    internal bool bringToBottom;
    internal bool bringToFront;

    /// <summary>An empty list when none was set.</summary>
    public List<TabTransition> Transitions => transitions ??= [];

    public List<SceneObject> Contents => contents;

    /// <summary>Shown while the tab is off.</summary>
    public List<SceneObject> DisabledContents => disabledContents;

    public bool BringToBottom
    {
        get => bringToBottom;
        set => bringToBottom = value;
    }

    public bool BringToFront
    {
        get => bringToFront;
        set => bringToFront = value;
    }

    /// <summary>A tab of the kit that shows these pages, which are placed elsewhere in the layout.</summary>
    internal static Node Button(string name, string text, params IEnumerable<Node> pages) =>
        Kit.Tab<Tab>(name, text).Configure<Tab>(tab => tab.Contents.AddRange(pages.Select(page => page.Object)));

    protected override void OnCreate()
    {
        base.OnCreate();
        ValueChanged.RemoveListener(OnTabActive);
        ValueChanged.AddListener(OnTabActive);
        OnTabActive(IsOn);
        Group ??= GetComponentInParent<ToggleGroup>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateTransition(IsOn);
    }

    protected override void OnDestroy()
    {
        ValueChanged.RemoveListener(OnTabActive);
        base.OnDestroy();
    }

    private void OnTabActive(bool isActive)
    {
        contents.ForEach(page => page.OrNull()?.SetActive(isActive));
        disabledContents.ForEach(page => page.OrNull()?.SetActive(!isActive));
        UpdateTransition(isActive);
        OnTab?.Invoke(isActive);
        contents.ForEach(page => page.OrNull()?.GetComponent<ITabContent>()?.OnTab(isActive));
    }

    private void UpdateTransition(bool isActive)
    {
        Transitions.ForEach(transition => transition.Apply(isActive));
        if (isActive && bringToBottom)
        {
            Transform.SetAsFirstSibling();
        }
        else if (isActive && bringToFront)
        {
            Transform.SetAsLastSibling();
        }
    }
}
