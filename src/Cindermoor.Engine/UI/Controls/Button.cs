namespace Cindermoor.Engine.UI;

/// <summary>A control that raises <see cref="Clicked"/>.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public Signal Clicked { get; } = new();

    /// <summary>The caption: the first label on or below the button.</summary>
    public Label? Label => GetComponentInChildren<Label>(true);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Clicked.Dispatch();
    }
}
