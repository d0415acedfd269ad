namespace Vexhollow.Devevez;

/// <summary>Tells when the drop-down on its object is opened or cancelled.</summary>
public sealed class DropDownExpandEvent : Component, IPointerClickHandler, ICancelHandler
{
    public Signal OnPointerClickEvent { get; } = new();

    public Signal OnCancelEvent { get; } = new();

    public Dropdown TmpDropdown => field ??= GetComponent<Dropdown>()!;

    public void OnPointerClick(PointerEvent pointer) => Report(OnPointerClickEvent);

    /// <summary>Only tells; the drop-down itself says whether it folded.</summary>
    public bool OnCancel()
    {
        Report(OnCancelEvent);
        return false;
    }

    private void Report(Signal signal)
    {
        if (TmpDropdown is { Enabled: true, Interactable: true })
            signal.Dispatch();
    }
}
