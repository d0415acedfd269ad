/*
 * Relays clicks and cancels on its object to two signals, which listeners subscribe to, and
 * filters both by the drop-down's state.
 */
namespace Vexhollow.Devevez;

/// <summary>Tells when the drop-down on its object is opened or cancelled.</summary>
public sealed class DropDownExpandEvent : Component, IPointerClickHandler, ICancelHandler
{
    public Signal OnPointerClickEvent { get; } = new();

    public Signal OnCancelEvent { get; } = new();

    public Dropdown TmpDropdown => field ??= GetComponent<Dropdown>()!;

    public void OnPointerClick(PointerEvent pointer) => Report(OnPointerClickEvent);

    public void OnCancel() => Report(OnCancelEvent);

    private void Report(Signal signal)
    {
        // Read afresh at each event, so a drop-down disabled after listeners subscribed stays
        // silent.
        if (TmpDropdown is { Enabled: true, Interactable: true })
            signal.Dispatch();
    }
}
