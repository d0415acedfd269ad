namespace Vexhollow.Devevez;

/// <summary>Widens the view, once at start, on screens that are taller than the scene was framed for.</summary>
public sealed class ThreeDCameraScaler : Component
{
    private const float WidestFieldOfView = 33;

    internal Camera? camera;

    /// <summary>Height over width.</summary>
    internal float minimumAspectRatio;

    internal float fieldOfViewBase;

    protected override void OnStart()
    {
        if (!camera.Exists())
            return;

        var ratio = (float)Display.Height / Display.Width;
        if (ratio > minimumAspectRatio)
            camera.FieldOfView = Math.Min(WidestFieldOfView, ratio * fieldOfViewBase / minimumAspectRatio);
    }
}
