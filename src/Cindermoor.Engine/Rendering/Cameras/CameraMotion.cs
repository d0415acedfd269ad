namespace Cindermoor.Engine.Rendering;

/// <summary>
/// A move that the camera on its object makes on top of where its <see cref="CameraBrain"/> puts it, for a timeline to
/// drive: a shift along the camera's own axes, a turn, and a zoom.
/// </summary>
public sealed class CameraMotion : Component
{
    /// <summary>In the camera's own axes: x to its right, y up and z forwards.</summary>
    public Vector3 Shift { get; set; }

    /// <summary>Degrees about the camera's own axes, after the brain's rotation.</summary>
    public Vector3 Turn { get; set; }

    /// <summary>How many times closer the view seems: it divides the orthographic size and the field of view.</summary>
    public float Zoom { get; set; } = 1;

    internal void Apply(Transform camera, Camera lens)
    {
        var rotation = camera.Rotation;
        camera.Position += Vector3.Transform(Shift, rotation);
        camera.Rotation = rotation * Quaternion.Euler(Turn);
        if (Zoom > 0)
            (lens.OrthographicSize, lens.FieldOfView) = (lens.OrthographicSize / Zoom, lens.FieldOfView / Zoom);
    }
}
