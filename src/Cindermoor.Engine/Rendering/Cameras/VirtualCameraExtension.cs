namespace Cindermoor.Engine.Rendering;

/// <summary>The steps in which a virtual camera works out its view.</summary>
public enum VirtualCameraStage
{
    Body,
    Aim,
    Noise,
}

/// <summary>A virtual camera's view in one frame. The correction moves the view without moving the virtual camera.</summary>
public record struct VirtualCameraState(Vector3 Position, Quaternion Rotation, float FieldOfView, float OrthographicSize)
{
    public Vector3 PositionCorrection { get; set; }

    public static VirtualCameraState Lerp(VirtualCameraState from, VirtualCameraState to, float share) =>
        new(
            Vector3.Lerp(from.Position, to.Position, share),
            Quaternion.Slerp(from.Rotation, to.Rotation, share),
            float.Lerp(from.FieldOfView, to.FieldOfView, share),
            float.Lerp(from.OrthographicSize, to.OrthographicSize, share))
        {
            PositionCorrection = to.PositionCorrection,
        };
}

/// <summary>While enabled, alters the view of the virtual camera on its object, as a shake does.</summary>
public abstract class VirtualCameraExtension : Component
{
    public abstract void PostPipelineStageCallback(
        VirtualCamera vcam, VirtualCameraStage stage, ref VirtualCameraState state, float deltaTime);

    protected override void OnEnable() => GetComponent<VirtualCamera>()?.Extensions.Add(this);

    protected override void OnDisable() => GetComponent<VirtualCamera>()?.Extensions.Remove(this);
}
