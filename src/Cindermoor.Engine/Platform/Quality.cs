namespace Cindermoor.Engine.Platform;

/// <summary>The graphics quality that the game asks for. The desktop window draws every level alike.</summary>
public static class Quality
{
    public const string GraphicsApi = "OpenGL";
    public const string GraphicsApiVersion = "3.3";

    public static int Level { get; set; } = 5;
    public static float DensityFactor { get; set; } = 1;
    public static int AntiAliasing { get; set; } = 4;
}
