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

    public List<TabTransition> Transitions { get; } = [];

    public List<SceneObject> Contents { get; } = [];

    /// <summary>Shown while the tab is off.</summary>
    public List<SceneObject> DisabledContents { get; } = [];

    public bool BringToBottom { get; set; }

    public bool BringToFront { get; set; }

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
        Contents.ForEach(page => page.OrNull()?.SetActive(isActive));
        DisabledContents.ForEach(page => page.OrNull()?.SetActive(!isActive));
        UpdateTransition(isActive);
        OnTab?.Invoke(isActive);
        Contents.ForEach(page => page.OrNull()?.GetComponent<ITabContent>()?.OnTab(isActive));
    }

    private void UpdateTransition(bool isActive)
    {
        Transitions.ForEach(transition => transition.Apply(isActive));
        if (isActive && BringToBottom)
        {
            Transform.SetAsFirstSibling();
        }
        else if (isActive && BringToFront)
        {
            Transform.SetAsLastSibling();
        }
    }
}
