using System.Text.RegularExpressions;

namespace Vexhollow.Devevez;

/// <summary>
/// Serves the labels of one target of a <see cref="TextWithEvents"/>, its object named after that target: it tints the
/// labels by its state and lets the pointer through everywhere but over them.
/// </summary>
public sealed class TextButton : Button, IRaycastFilter
{
    public const int NoHover = -1;

    private const string ColourTag = "<color=#RRGGBBAA>";

    private static readonly Regex ColourTagPattern = new("^<color=#[0-9A-Fa-f]{8}>$");

    internal TextWithEvents targetText = null!;
    internal int hoverId = NoHover;
    internal Color normalColor = Palette.Water;
    internal Color highlightedColor = Palette.TextGold;
    internal Color pressedColor = Palette.TextGold;
    internal Color disabledColor = Palette.Slate;

    private State shown = State.Normal;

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

    /// <summary>Whether a touch at the point lands on a label of the target, seen through the given camera.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        var text = Target;
        var point = text.RectTransform.ScreenToLocal(screenPoint, eventCamera);
        if (!text.Areas.TryGetValue(Object.Name, out var ranges))
        {
            Object.SetActive(false);
            return false;
        }

        for (var i = 0; i < ranges.Count; i++)
        {
            if (ranges[i].Any(rect => rect.Contains(point)))
            {
                hoverId = i;
                return true;
            }
        }

        hoverId = NoHover;
        return false;
    }

    bool IRaycastFilter.IsRaycastLocationValid(Vector2 screenPoint) =>
        IsRaycastLocationValid(screenPoint, Target.RectTransform.Canvas?.Camera);

    /// <summary>Being disabled shows on every label of the target; the other states only on the one under the pointer.</summary>
    public void DoStateTransition(State state, bool instant)
    {
        var text = Target;
        if (hoverId == NoHover || !text.charsIdForClass.TryGetValue(Object.Name, out var ranges) || hoverId >= ranges.Count)
            return;

        // Only the eight digits of a colour tag are replaced: a label after any other tag would have its text cut.
        if (!FollowsColourTag(text.text, ranges[hoverId].First))
            return;

        var recoloured = text.text;
        for (var i = 0; i < ranges.Count; i++)
            recoloured = Recolour(recoloured, ranges[i].First, state == State.Disabled || i == hoverId ? state : State.Normal);

        // Raised for a tint that changes nothing, the flag would outlast it and leave the next real text unconverted.
        if (recoloured == text.text)
            return;
        text.onlyColorChanged = true;
        text.text = recoloured;
    }

    protected override void OnStart() => _ = Target;

    protected override void OnUpdate()
    {
        if (shown == CurrentState)
            return;
        shown = CurrentState;
        DoStateTransition(shown, instant: false);
    }

    private TextWithEvents Target => targetText ??= GetComponentInParent<TextWithEvents>()!;

    private static bool FollowsColourTag(string text, int first) =>
        first >= ColourTag.Length && ColourTagPattern.IsMatch(text.AsSpan(first - ColourTag.Length, ColourTag.Length));

    private string Recolour(string text, int first, State state)
    {
        if (!FollowsColourTag(text, first))
            return text;
        var colour = state switch
        {
            State.Highlighted => highlightedColor,
            State.Pressed => pressedColor,
            State.Disabled => disabledColor,
            _ => normalColor,
        };
        return text.Remove(first - 9, 8).Insert(first - 9, ColorToHex(colour));
    }
}
