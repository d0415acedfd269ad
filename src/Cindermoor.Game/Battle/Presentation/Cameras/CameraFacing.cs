namespace Vexhollow.Devevez;

/// <summary>Keeps its object parallel to a camera's view, as a billboard.</summary>
public sealed class CameraFacing : Component
{
    public Camera? referenceCamera;
    public bool reverseFace;

    /// <summary>The camera's direction that is up for the object.</summary>
    public Axis axis;

    public enum Axis
    {
        up,
        down,
        left,
        right,
        forward,
        back,
    }

    private Vector3 UpAxis => axis switch
    {
        Axis.down => -Vector3.UnitY,
        Axis.left => -Vector3.UnitX,
        Axis.right => Vector3.UnitX,
        Axis.forward => Vector3.UnitZ,
        Axis.back => -Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    protected override void OnCreate() => referenceCamera ??= Camera.Main ?? ServiceLocator.Find<ThreeDCamRef>()?.Camera;

    protected override void OnLateUpdate()
    {
        if (referenceCamera.OrNull()?.Transform.Rotation is { } view)
            Transform.LookAt(Transform.Position + view * (reverseFace ? Vector3.UnitZ : -Vector3.UnitZ), view * UpAxis);
    }
}
