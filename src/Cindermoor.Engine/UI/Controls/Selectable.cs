namespace Cindermoor.Engine.UI;

/// <summary>How a control shows that it is hovered, pressed or switched off.</summary>
public enum Transition
{
    None,

    /// <summary>Shades the target graphic, and greys the whole control while it is not interactable.</summary>
    Tint,
}

/// <summary>The base of controls that the player can press.</summary>
public abstract class Selectable : UIComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private const float PressedShade = 0.85f;

    public bool Interactable { get; set; } = true;

    public Transition Transition { get; set; } = Transition.Tint;

    /// <summary>The graphic that shows the control's state; by default the one on the same object.</summary>
    public Graphic? TargetGraphic { get => field ??= GetComponent<Graphic>(); set; }

    public Image? Image => TargetGraphic as Image;

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    /// <summary>Whether the control and the canvas groups above it all accept input.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    internal bool LooksDisabled => !Interactable && Transition == Transition.Tint;

    public virtual void OnPointerDown(PointerEvent pointer) => SetPressed(IsInteractable);

    public virtual void OnPointerUp(PointerEvent pointer) => SetPressed(false);

    public virtual void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    public void Select() => EventSystem.Selected = Object;

    protected override void OnDisable()
    {
        IsHovered = false;
        SetPressed(false);
    }

    private void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        if (TargetGraphic is { } graphic)
            graphic.Shade = pressed && Transition == Transition.Tint ? PressedShade : 1;
    }
}
