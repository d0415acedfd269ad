namespace Vexhollow.Devevez;

/// <summary>Widens the view on screens that are taller than the scene was framed for, and follows the window as it changes.</summary>
public sealed class ThreeDCameraScaler : Component
{
    private const float WidestFieldOfView = 33;

    internal Camera? camera;

    /// <summary>Height over width.</summary>
    internal float minimumAspectRatio;

    internal float fieldOfViewBase;

    private Vector2 fittedTo;

    protected override void OnUpdate()
    {
        if (Display.Size == fittedTo || !camera.Exists())
            return;

        fittedTo = Display.Size;
        var ratio = (float)Display.Height / Display.Width;
        camera.FieldOfView = ratio > minimumAspectRatio
            ? Math.Min(WidestFieldOfView, ratio * fieldOfViewBase / minimumAspectRatio)
            : fieldOfViewBase;
    }
}
