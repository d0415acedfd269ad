namespace Cindermoor.Engine;

/// <summary>The surface that the game is drawn on, in pixels.</summary>
public static class Display
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static event Action? Resized;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;
    public static Rect SafeArea => new(0f, 0f, Width, Height);
    public static float Dpi { get; set; } = 96f;
    public static float PixelsPerCentimetre => Dpi / 2.54f;

    /// <summary>Asks the host to keep the screen from going to sleep.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>For hosts. An empty size, as a minimised window reports, is ignored.</summary>
    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
            return;

        (Width, Height) = (width, height);
        Log.Guard(Resized);
    }
}
