namespace Vexhollow.Devevez;

/// <summary>Lies over a <see cref="TextWithEvents"/>, works its links, and lets the pointer through everywhere else.</summary>
public sealed class TextButton : Button, IRaycastFilter
{
    internal TextWithEvents targetText = null!;
    internal Color highlightedColor = Color.White;
    internal Color pressedColor = Palette.TextGold;
    internal Color disabledColor = Palette.Slate;

    private int hoverId = TextWithEvents.NoAnchor;
    private (State State, int Anchor) shown = (State.Normal, TextWithEvents.NoAnchor);

    public enum State
    {
        Normal,
        Highlighted,
        Pressed,
        Disabled,
    }

    private State CurrentState =>
        !IsInteractable ? State.Disabled : IsPressed ? State.Pressed : IsHovered ? State.Highlighted : State.Normal;

    public static string ColorToHex(Color color) => color.ToHexWithAlpha().ToUpperInvariant();

    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        hoverId = targetText.AnchorAt(screenPoint);
        return hoverId != TextWithEvents.NoAnchor;
    }

    /// <summary>Being disabled shows on every link; the other states only on the one under the pointer.</summary>
    public void DoStateTransition(State state)
    {
        shown = (state, hoverId);
        targetText.Tint(anchor => state switch
        {
            State.Disabled => disabledColor,
            State.Pressed when anchor == shown.Anchor => pressedColor,
            State.Highlighted when anchor == shown.Anchor => highlightedColor,
            _ => null,
        });
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable || targetText.TargetOf(targetText.AnchorAt(pointer.Position)) is not { } target)
            return;

        base.OnPointerClick(pointer);
        targetText.LinkClicked.Dispatch(target);
        if (targetText.AutoDeeplink)
            ServiceLocator.Get<IDeepLinkService>().DeepLink(target);
    }

    protected override void OnUpdate()
    {
        if (shown != (CurrentState, hoverId))
            DoStateTransition(CurrentState);
    }
}
