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

    /// <summary>The <see cref="SleepTimeout"/> that keeps the screen from ever going to sleep.</summary>
    public const int NeverSleep = -1;

    /// <summary>
    /// Seconds without input after which the host may let the screen sleep, or <see cref="NeverSleep"/>. A desktop window
    /// leaves the screen to the system's own settings, so the value is only kept.
    /// </summary>
    public static int SleepTimeout { get; set; } = NeverSleep;

    /// <summary>For hosts. An empty size, as a minimised window reports, is ignored.</summary>
    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
            return;

        (Width, Height) = (width, height);
        Log.Guard(Resized);
    }
}
