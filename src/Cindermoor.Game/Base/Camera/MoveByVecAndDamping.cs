namespace Vexhollow.Devevez;

/// <summary>Lets the camera's rig run on after a flick.</summary>
public sealed class MoveByVecAndDamping : Component
{
    private const float Step = 0.02f;

    public Vector3 vectorDirection;

    private float damping = 2;

    /// <summary>The share of the glide lost each second; a developer's slider may change it.</summary>
    public float Damping
    {
        get => damping;
        set => damping = value;
    }

    /// <summary>
    /// Sets the glide going at this velocity. The damping is left as it is: made negative from the velocity, as once
    /// sketched, it would leave the glide running at full speed until the camera met its bounds.
    /// </summary>
    public void SetVelocity(Vector3 velocity) => vectorDirection = velocity;

    public Camera? Camera => CameraMoveConfig.Cam ?? Camera.Main;

    protected override void OnStart() => damping = MiscParams.TryGetFloat(MiscParams.CAMERA_DAMPING, damping);

    protected override void OnLateUpdate()
    {
        if (vectorDirection.LengthSquared() <= 0.5f)
            return;

        Transform.Position += vectorDirection * Step;
        vectorDirection *= 1 - Maths.Clamp01(damping * Step);
        CameraMoveConfig.BoundCamera(Camera, Transform.Position);
    }
}
