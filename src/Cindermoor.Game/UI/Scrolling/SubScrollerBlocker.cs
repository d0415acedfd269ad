namespace Vexhollow.Devevez;

/// <summary>Gives a drag on a vertical list either to the list or, if it starts sideways, to the room camera.</summary>
public sealed class SubScrollerBlocker : Component, IBeginDragHandler, IEndDragHandler
{
    private const float SidewaysTolerance = 2;

    internal ScrollView? scrollRect;

    public void OnBeginDrag(PointerEvent pointer)
    {
        scrollRect ??= GetComponent<ScrollView>();
        if (scrollRect is { Vertical: true, Horizontal: false } && Math.Abs(pointer.Delta.Y) <= SidewaysTolerance)
            scrollRect.Enabled = false;
        else
            ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(true);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(false);
        scrollRect?.Enabled = true;
    }
}
