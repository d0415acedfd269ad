namespace Cindermoor.Engine.UI;

/// <summary>A component that lives on a rectangle.</summary>
public abstract class UIComponent : Component
{
    public RectTransform RectTransform => RectTransform.Of(Object);

    /// <summary>Asks for this rectangle, and the layouts around it, to be arranged before the next drawing.</summary>
    public void SetLayoutDirty() => (Object?.Transform as RectTransform)?.MarkIfLaidOut();

    internal void NotifyResized() => OnResized();

    /// <summary>Runs when the rectangle's size or pivot has changed.</summary>
    protected virtual void OnResized()
    {
    }

    protected void SetLayoutValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetLayoutDirty();
    }
}
