/*
 * Holds an on/off state, with an optional group that keeps its toggles exclusive. Set decides
 * whether a requested change is allowed and Apply carries it out; the group calls Apply directly,
 * so it can switch off a toggle that a click could not.
 */
namespace Cindermoor.Engine.UI;

/// <summary>A control that is on or off. Setting it from code raises <see cref="ValueChanged"/> as a click does.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    public Signal<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The object that is active while the toggle is on.</summary>
    public SceneObject? OnMark
    {
        get;
        set
        {
            field = value;
            value?.SetActive(isOn);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
            if (isOn)
                value?.SwitchOffOthers(this, notify: true);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    internal void Apply(bool value, bool notify)
    {
        // Stored before anything is notified, so listeners read the new state. In an enabled group
        // the others go off first, and this toggle's own signal comes last.
        isOn = value;
        OnMark?.SetActive(value);
        if (value && Group is { Enabled: true })
            Group.SwitchOffOthers(this, notify);
        if (notify)
            ValueChanged.Dispatch(value);
    }

    protected override void OnDestroy() => Group = null;

    private void Set(bool value, bool notify)
    {
        // An enabled group without AllowSwitchOff refuses only switching off.
        if (value != isOn && (value || Group is not { Enabled: true, AllowSwitchOff: false }))
            Apply(value, notify);
    }
}
