/*
 * Turns the window's mouse and keyboard state into InputFeed calls. Each Read takes the pointer
 * first, then the keys, then the characters from TypedCharacters, which the constructor sets up.
 * The button and keys found down are remembered between reads, as releases are found by comparison
 * with them.
 */
using KeyboardKey = Raylib_cs.KeyboardKey;
using MouseButton = Raylib_cs.MouseButton;

namespace Cindermoor.Desktop;

/// <summary>Reports the window's mouse and keyboard to the engine.</summary>
internal sealed class WindowInput
{
    private static readonly Dictionary<KeyboardKey, InputKey> Keys = MapKeys();

    /// <summary>
    /// Native keys, so that left and right Shift are followed apart though both report
    /// InputKey.Shift.
    /// </summary>
    private readonly List<KeyboardKey> held = [];
    private bool wasPointerDown;
    private Vector2 lastPosition;
    private bool hasCome;

    /// <summary>Reads the window that the main thread has open.</summary>
    public WindowInput() => TypedCharacters.KeepAll();

    /// <summary>Hands the engine what the window has had since its events were last polled; returns whether there was any.</summary>
    public bool Read()
    {
        hasCome = false;
        ReadMouse();
        ReadKeys();
        hasCome |= TypedCharacters.HandOver();
        return hasCome;
    }

    private static Dictionary<KeyboardKey, InputKey> MapKeys()
    {
        var keys = new Dictionary<KeyboardKey, InputKey> { [KeyboardKey.KpEnter] = InputKey.Enter };
        foreach (var key in Enum.GetValues<InputKey>())
        {
            // Shift is looked up as LeftShift and RightShift; a name that KeyboardKey lacks stays
            // out of the map.
            var isPair = key is InputKey.Shift or InputKey.Control or InputKey.Alt;
            string[] names = isPair ? [$"Left{key}", $"Right{key}"] : [$"{key}"];
            foreach (var name in names)
            {
                if (Enum.TryParse<KeyboardKey>(name, out var native))
                    keys[native] = key;
            }
        }

        return keys;
    }

    private static bool IsBusy(MouseButton button) => Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button);

    private void ReadMouse()
    {
        var position = Raylib.GetMousePosition() * (OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One);
        // Flips the height: on a display 720 high, a y of 20 becomes 700.
        InputFeed.MovePointer(new Vector2(position.X, Display.Height - position.Y));
        hasCome |= position != lastPosition;
        lastPosition = position;

        var isDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        var isOtherButton = IsBusy(MouseButton.Right) || IsBusy(MouseButton.Middle);
        // The button is up now and was up at the last read, so a click in between shows only in
        // ButtonMoved; a busy right or middle button rules it out, as the movement may be its own.
        var isQuickClick = !isDown && !wasPointerDown && QuickClicks.ButtonMoved && !isOtherButton;
        if (isQuickClick || (isDown && !wasPointerDown))
            InputFeed.PressPointer();
        if (isQuickClick || (!isDown && wasPointerDown))
            InputFeed.ReleasePointer();
        hasCome |= isQuickClick || isDown || wasPointerDown || isOtherButton;
        wasPointerDown = isDown;
        QuickClicks.Arm();

        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
        {
            InputFeed.Scroll(notches);
            hasCome = true;
        }
    }

    private void ReadKeys()
    {
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (!Keys.TryGetValue(pressed, out var key))
                continue;

            // A key still held here was let go and pressed again between reads, so its release is
            // reported before the new press.
            if (held.Remove(pressed))
                InputFeed.ReleaseKey(key);
            InputFeed.PressKey(key);
            held.Add(pressed);
            hasCome = true;
        }

        // Counted before the loop, so that a key let go in this read still counts as activity.
        hasCome |= held.Count > 0;
        // Runs backwards because RemoveAt shifts the later keys. A key tapped between reads is
        // released here, right after its press.
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyPressedRepeat(held[i]))
                InputFeed.PressKey(Keys[held[i]]);
            if (Raylib.IsKeyDown(held[i]))
                continue;

            InputFeed.ReleaseKey(Keys[held[i]]);
            held.RemoveAt(i);
        }
    }
}
