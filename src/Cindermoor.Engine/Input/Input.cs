namespace Cindermoor.Engine;

/// <summary>The pointer and keyboard as of this frame. The mouse counts as a finger.</summary>
public static class Input
{
    private static readonly Queue<InputEvent> Events = new();
    private static readonly List<Touch> Fingers = [];
    private static readonly HashSet<InputKey> HeldKeys = [], PressedKeys = [], RepeatedKeys = [], ReleasedKeys = [];

    /// <summary>In pixels from the bottom left.</summary>
    public static Vector2 PointerPosition { get; private set; }
    public static Vector2 PointerDelta { get; private set; }
    public static bool PointerHeld { get; private set; }

    /// <summary>The pointer went down in this frame.</summary>
    public static bool PointerPressed { get; private set; }

    /// <summary>The pointer came up in this frame, which is never the frame of the press.</summary>
    public static bool PointerReleased { get; private set; }

    /// <summary>Notches turned in this frame; away from the user is positive.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The printable characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    public static IReadOnlyList<Touch> Touches => Fingers;
    public static int TouchCount => Fingers.Count;
    public static bool BackPressed => KeyPressed(InputKey.Escape);

    /// <summary>Whether more fingers than one count. The pointer here is only ever one, so it changes nothing.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static Touch GetTouch(int index) => Fingers[index];
    public static bool KeyHeld(InputKey key) => HeldKeys.Contains(key);
    public static bool KeyPressed(InputKey key) => PressedKeys.Contains(key);
    public static bool KeyReleased(InputKey key) => ReleasedKeys.Contains(key);

    /// <summary>True on the press and on each key repeat, as text editing wants.</summary>
    public static bool KeyRepeated(InputKey key) => RepeatedKeys.Contains(key);

    internal static void Enqueue(InputEvent inputEvent) => Events.Enqueue(inputEvent);

    internal static void BeginFrame()
    {
        var before = PointerPosition;
        (PointerPressed, PointerReleased, Wheel, TypedText) = (false, false, 0f, "");
        PressedKeys.Clear();
        RepeatedKeys.Clear();
        ReleasedKeys.Clear();
        while (Events.TryPeek(out var next) && FitsThisFrame(next))
            Apply(Events.Dequeue());

        PointerDelta = PointerPressed ? Vector2.Zero : PointerPosition - before;
        if (PointerHeld || PointerReleased || PointerPosition != before || Wheel != 0 || HeldKeys.Count > 0 || ReleasedKeys.Count > 0
            || TypedText.Length > 0)
            FramePace.LivelyFor(FramePace.AfterInputSeconds);
        Fingers.Clear();
        if (PointerHeld || PointerReleased)
            Fingers.Add(new Touch(0, PointerPosition, PointerDelta, Phase));
    }

    internal static void Reset()
    {
        MultiTouchEnabled = true;
        Events.Clear();
        HeldKeys.Clear();
        (PointerHeld, PointerPosition) = (false, Vector2.Zero);
        BeginFrame();
    }

    private static TouchPhase Phase =>
        PointerPressed ? TouchPhase.Began
        : PointerReleased ? TouchPhase.Ended
        : PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;

    // A frame shows one change of the button, at the place where it happened, so a quick click is never lost.
    private static bool FitsThisFrame(InputEvent next) => next.Kind switch
    {
        InputEventKind.Move or InputEventKind.Press or InputEventKind.Release => !PointerPressed && !PointerReleased,
        InputEventKind.KeyDown => !RepeatedKeys.Contains(next.Key),
        _ => true,
    };

    private static void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.Move:
                PointerPosition = input.Value;
                break;
            case InputEventKind.Press when !PointerHeld:
                PointerHeld = PointerPressed = true;
                break;
            case InputEventKind.Release when PointerHeld:
                (PointerHeld, PointerReleased) = (false, true);
                break;
            case InputEventKind.Scroll:
                Wheel += input.Value.Y;
                break;
            case InputEventKind.KeyDown:
                RepeatedKeys.Add(input.Key);
                if (HeldKeys.Add(input.Key))
                    PressedKeys.Add(input.Key);
                break;
            case InputEventKind.KeyUp when HeldKeys.Remove(input.Key):
                ReleasedKeys.Add(input.Key);
                break;
            case InputEventKind.Text:
                TypedText += input.Text;
                break;
        }
    }
}
