namespace Cindermoor.Engine;

/// <summary>Where a host reports input. It takes effect in the next frame; positions are pixels from the bottom left.</summary>
public static class InputFeed
{
    public static void MovePointer(Vector2 position) => Input.Enqueue(new(InputEventKind.Move, position));
    public static void PressPointer() => Input.Enqueue(new(InputEventKind.Press));
    public static void ReleasePointer() => Input.Enqueue(new(InputEventKind.Release));
    public static void Scroll(float notches) => Input.Enqueue(new(InputEventKind.Scroll, new Vector2(0f, notches)));

    /// <summary>Call it again while the key is held to report a key repeat.</summary>
    public static void PressKey(InputKey key) => Input.Enqueue(new(InputEventKind.KeyDown, Key: key));
    public static void ReleaseKey(InputKey key) => Input.Enqueue(new(InputEventKind.KeyUp, Key: key));
    public static void Type(string text) => Input.Enqueue(new(InputEventKind.Text, Text: text));

    public static void TapKey(InputKey key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    /// <summary>A press in the next frame and a release in the one after.</summary>
    public static void Tap(Vector2 position)
    {
        MovePointer(position);
        PressPointer();
        ReleasePointer();
    }
}

internal enum InputEventKind { Move, Press, Release, Scroll, KeyDown, KeyUp, Text }

internal readonly record struct InputEvent(
    InputEventKind Kind, Vector2 Value = default, InputKey Key = default, string Text = "");
