namespace Cindermoor.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public class ToggleGroup : UIComponent
{
    /// <summary>Whether the toggle that is on may be switched off, leaving none.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => Members;

    public Toggle? Active => Members.Find(toggle => toggle.IsOn);

    /// <summary>Raised with the position, in joining order, of the toggle that came on.</summary>
    public Signal<int> SelectionChanged { get; } = new();

    public int SelectedIndex
    {
        get => Members.FindIndex(toggle => toggle.IsOn);
        set => Members[value].IsOn = true;
    }

    internal List<Toggle> Members { get; } = [];

    public void SetAllTogglesOff(bool notify = true) => SwitchOffOthers(null, notify);

    internal void SwitchOffOthers(Toggle? chosen, bool notify)
    {
        foreach (var toggle in Members.FindAll(toggle => toggle != chosen && toggle.IsOn))
            toggle.Apply(false, notify);
        if (notify && chosen != null)
            SelectionChanged.Dispatch(Members.IndexOf(chosen));
    }
}
