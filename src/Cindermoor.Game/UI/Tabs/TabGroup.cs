namespace Vexhollow.Devevez;

/// <summary>A group of tabs that knows the selected one and reports when it changes.</summary>
public class TabGroup : ToggleGroup
{
    public event Action<Tab>? OnChange;

    /// <summary>When left empty, the group's toggles are collected as it starts.</summary>
    public List<Tab> Tabs { get; } = [];

    public Tab? CurrentTabs { get; private set; }

    /// <summary>A row of <see cref="Tab.Button"/>s, the first of which is on.</summary>
    internal static Node Row(params IEnumerable<Node?> tabs) =>
        Kit.Tabs<TabGroup>(tabs).Configure<TabGroup>(group => group.Tabs.AddRange(group.Toggles.Cast<Tab>()));

    protected override void OnStart()
    {
        base.OnStart();
        if (Tabs.Count == 0)
        {
            Tabs.AddRange(Toggles.Cast<Tab>());
        }

        Tabs.ForEach(tab => tab.ValueChanged.AddListener(OnTabSwitched));
        OnTabSwitched(true);
    }

    private void OnTabSwitched(bool isOn)
    {
        if (isOn && Tabs.Find(tab => tab.IsOn) is { } chosen && chosen != CurrentTabs)
        {
            CurrentTabs = chosen;
            OnChange?.Invoke(chosen);
        }
    }
}
