namespace Vexhollow.Devevez;

/// <summary>Fires once when a press has been held long enough.</summary>
public sealed class UIHoldable : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    internal float holdTime = 1;

    private Action? onHoldActive;
    private bool holding;
    private float timer;

    public void AddListener(Action action) => onHoldActive += action;

    /// <summary>Removes them all.</summary>
    public void RemoveListener() => onHoldActive = null;

    public void OnPointerDown(PointerEvent pointer) => (holding, timer) = (true, 0);

    public void OnPointerUp(PointerEvent pointer) => holding = false;

    public void OnPointerExit(PointerEvent pointer) => holding = false;

    protected override void OnUpdate()
    {
        if (!holding)
            return;

        timer += Time.DeltaTime;

        // Held on to the end: stopping the clock once it reached holdTime, then firing only past it, missed a hold of exactly holdTime.
        holding = timer <= holdTime;
        if (!holding)
            onHoldActive?.Invoke();
    }
}
