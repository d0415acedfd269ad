namespace Vexhollow.Devevez;

/// <summary>A group of tabs that knows the selected one and reports when it changes.</summary>
public class TabGroup : ToggleGroup
{
    internal List<Tab> tabs = [];
    private Tab? currentTabs;
    private Action<Tab>? onChange;

    public event Action<Tab>? OnChange
    {
        add => onChange += value;
        remove => onChange -= value;
    }

    /// <summary>When left empty, the group's toggles are collected as it starts.</summary>
    public List<Tab> Tabs => tabs;

    public Tab? CurrentTabs => currentTabs;

    /// <summary>A row of <see cref="Tab.Button"/>s, the first of which is on.</summary>
    internal static Node Row(params IEnumerable<Node?> tabs) =>
        Kit.Tabs<TabGroup>(tabs).Configure<TabGroup>(group => group.Tabs.AddRange(group.Toggles.Cast<Tab>()));

    protected override void OnStart()
    {
        base.OnStart();
        if (tabs.Count == 0)
        {
            tabs.AddRange(Toggles.Cast<Tab>());
        }

        tabs.ForEach(tab => tab.ValueChanged.AddListener(OnTabSwitched));
        OnTabSwitched(true);
    }

    private void OnTabSwitched(bool isOn)
    {
        if (isOn && tabs.Find(tab => tab.IsOn) is { } chosen && chosen != currentTabs)
        {
            currentTabs = chosen;
            onChange?.Invoke(chosen);
        }
    }
}
