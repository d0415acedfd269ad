namespace Cindermoor.Engine.Platform;

/// <summary>The graphics quality that the game asks for. The desktop window draws every level alike.</summary>
public static class Quality
{
    public const string GraphicsApi = "OpenGL";
    public const string GraphicsApiVersion = "3.3";

    /// <summary>The window's drawing tier; the desktop renderer is of the highest.</summary>
    public const string GraphicsTier = "Tier3";

    /// <summary>The renderer that draws the window.</summary>
    public const string GraphicsDeviceName = "Cindermoor desktop renderer";

    /// <summary>Drawing happens on the main thread.</summary>
    public const bool IsMultiThreadedRendering = false;

    public const bool Supports3DRenderTextures = true;
    public const bool SupportsInstancing = true;

    public static int Level { get; set; } = 5;
    public static float DensityFactor { get; set; } = 1;
    public static int AntiAliasing { get; set; } = 4;

    /// <summary>Milliseconds of each frame given to moving loaded textures to the graphics card.</summary>
    public static int AsyncUploadTimeSlice { get; set; } = 2;

    /// <summary>Megabytes of the buffer that loaded textures wait in until they are moved to the graphics card.</summary>
    public static int AsyncUploadBufferSize { get; set; } = 4;
}
