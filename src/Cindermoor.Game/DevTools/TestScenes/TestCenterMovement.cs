namespace Vexhollow.Devevez;

/// <summary>A click on its object slides the camera, keeping its direction, to look at the object from height 10.</summary>
public sealed class TestCenterMovement : Component, IPointerClickHandler
{
    public const float Height = 10;

    public Camera? mainCam;
    public Transform? mainCamParent;

    public void OnPointerClick(PointerEvent pointer) => CenterCamera();

    public void CenterCamera()
    {
        if (mainCam is null)
            return;
        var camera = mainCam.Transform;
        var forward = camera.Forward;
        // A camera looking level divides by zero and would be put at an infinite position.
        if (MathF.Abs(forward.Y) < 1e-4f)
            return;
        var target = Transform.Position;
        camera.Position = target + (forward * ((Height - target.Y) / forward.Y));
    }
}
