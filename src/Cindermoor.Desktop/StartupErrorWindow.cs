using Color = Raylib_cs.Color;
using ConfigFlags = Raylib_cs.ConfigFlags;
using Font = Raylib_cs.Font;
using KeyboardKey = Raylib_cs.KeyboardKey;
using MouseButton = Raylib_cs.MouseButton;
using MouseCursor = Raylib_cs.MouseCursor;
using Rectangle = Raylib_cs.Rectangle;
using TextureFilter = Raylib_cs.TextureFilter;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

namespace Cindermoor.Desktop;

/// <summary>
/// A small window of the program's own that says why the game could not start, for a player who started it from a
/// desktop and would otherwise see nothing happen. It stays until its button, Enter, Escape or its frame's close button
/// closes it.
/// </summary>
public static class StartupErrorWindow
{
    /// <summary>The window's title, which tells it from the game's window.</summary>
    public const string Title = "Cindermoor could not start";

    private const int Width = 600;
    private const int Margin = 32;
    private const int HeadingSize = 28;
    private const int MessageSize = 21;
    private const int LineHeight = 28;
    private const int ButtonSize = 22;
    private static readonly Vector2 ButtonExtent = new(168, 52);

    private static readonly Color Background = new(40, 32, 70, 255);
    private static readonly Color Ribbon = new(132, 82, 214, 255);
    private static readonly Color Words = new(236, 232, 250, 255);
    private static readonly Color Button = new(92, 190, 64, 255);
    private static readonly Color ButtonLit = new(112, 212, 82, 255);
    private static readonly Color ButtonEdge = new(30, 24, 48, 255);

    /// <summary>
    /// Whether a window can be shown at all: on Linux only where a display is named, so that a run without one, such as a
    /// test's, never waits for a player.
    /// </summary>
    public static bool HasDisplay => !OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is [_, ..];

    /// <summary>Shows the words until the player closes the window. Does nothing where no window can be opened.</summary>
    public static void Show(string heading, string message, string button)
    {
        if (!HasDisplay)
            return;

        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, 200, Title);
        if (!Raylib.IsWindowReady())
            return;

        try
        {
            Run(heading, message, button);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Breaks words into lines no wider than the width, as measured; a word wider than that stands alone.</summary>
    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line == "" ? word : $"{line} {word}";
            if (line != "" && measure(longer) > width)
            {
                lines.Add(line);
                longer = word;
            }

            line = longer;
        }

        if (line != "")
            lines.Add(line);
        return lines;
    }

    private static void Run(string heading, string message, string buttonText)
    {
        var characters = $"{heading}{buttonText}{message}".Distinct().Select(letter => (int)letter).ToArray();
        var fonts = Path.Combine(AppContext.BaseDirectory, "fonts");
        var bold = Load(Path.Combine(fonts, "Roboto-Black.ttf"), HeadingSize, characters);
        var plain = Load(Path.Combine(fonts, "Roboto-Medium.ttf"), MessageSize, characters);
        try
        {
            var lines = Wrap(message, Width - 2 * Margin, text => Raylib.MeasureTextEx(plain, text, MessageSize, 0).X);
            var messageTop = Margin + HeadingSize + 24;
            var buttonTop = messageTop + lines.Count * LineHeight + 24;
            var height = (int)(buttonTop + ButtonExtent.Y + Margin);
            Raylib.SetWindowSize(Width, height);
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowPosition(
                Math.Max(0, (Raylib.GetMonitorWidth(monitor) - Width) / 2), Math.Max(0, (Raylib.GetMonitorHeight(monitor) - height) / 2));
            var button = new Rectangle((Width - ButtonExtent.X) / 2, buttonTop, ButtonExtent.X, ButtonExtent.Y);
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(30);
            Raylib.EnableEventWaiting();

            QuickClicks.Arm();
            while (!Raylib.WindowShouldClose())
            {
                var over = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
                var released = Raylib.IsMouseButtonReleased(MouseButton.Left)
                    || (QuickClicks.ButtonMoved && !Raylib.IsMouseButtonDown(MouseButton.Left));
                QuickClicks.Arm();
                Raylib.SetMouseCursor(over ? MouseCursor.PointingHand : MouseCursor.Default);
                if ((over && released) || ClosingKeyPressed())
                    break;

                Raylib.BeginDrawing();
                Raylib.ClearBackground(Background);
                Raylib.DrawRectangle(0, 0, Width, 6, Ribbon);
                DrawCentred(bold, heading, HeadingSize, Margin, Words);
                for (var i = 0; i < lines.Count; i++)
                    DrawCentred(plain, lines[i], MessageSize, messageTop + i * LineHeight, Words);
                Raylib.DrawRectangleRounded(button, 0.45f, 12, ButtonEdge);
                Raylib.DrawRectangleRounded(
                    new Rectangle(button.X + 3, button.Y + 3, button.Width - 6, button.Height - 6), 0.4f, 12, over ? ButtonLit : Button);
                DrawCentred(bold, buttonText, ButtonSize, button.Y + (button.Height - ButtonSize) / 2 - 1, Color.White);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.UnloadFont(bold);
            Raylib.UnloadFont(plain);
        }
    }

    // Read from the queue of presses, which keeps a key pressed and let go between two frames, as a quick tap is.
    private static bool ClosingKeyPressed()
    {
        var closing = false;
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
            closing |= pressed is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Escape;
        return closing;
    }

    private static Font Load(string file, int size, int[] characters)
    {
        var font = Raylib.LoadFontEx(file, size, characters, characters.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static void DrawCentred(Font font, string text, float size, float top, Color colour)
    {
        var width = Raylib.MeasureTextEx(font, text, size, 0).X;
        // On whole pixels, where the letters' pictures are sharp.
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round((Width - width) / 2), MathF.Round(top)), size, 0, colour);
    }
}
