/*
 * Enabled cameras sit in a shared list, from which CameraBrain picks one through Best in its late
 * update and then calls Evaluate on it. Evaluate moves the object towards its follow target, turns
 * it to its look-at target, and lets extensions alter the state by reference at each stage.
 * Movement and aim are written to the object's own transform and so carry into the next frame,
 * while changes to the state go only to the caller.
 */
namespace Cindermoor.Engine.Rendering;

/// <summary>A point of view that a <see cref="CameraBrain"/> can take. Without targets it stays where its object is.</summary>
public sealed class VirtualCamera : Component
{
    private static readonly List<VirtualCamera> Active = [];

    private bool hasSettled;

    /// <summary>The highest is live; among equals, the one enabled last.</summary>
    public int Priority { get; set; } = 10;

    public Transform? Follow { get; set; }
    public Vector3 FollowOffset { get; set; }

    /// <summary>Seconds in which it makes up nearly all of the distance to where it should be.</summary>
    public float Damping { get; set; }

    public Transform? LookAt { get; set; }
    public Vector3 LookAtOffset { get; set; }
    public float FieldOfView { get; set; } = 40;
    public float OrthographicSize { get; set; } = 5;

    internal List<VirtualCameraExtension> Extensions { get; } = [];

    internal static VirtualCamera? Best(Camera camera)
    {
        VirtualCamera? best = null;
        foreach (var candidate in Active)
        {
            // OnEnable appends to the list, so accepting an equal priority is what lets the later
            // camera win.
            if (camera.Shows(candidate.Object.Layer) && (best is null || candidate.Priority >= best.Priority))
                best = candidate;
        }

        return best;
    }

    internal VirtualCameraState Evaluate(float deltaTime)
    {
        if (Follow.Exists())
        {
            // The power is the part of the distance left over, which makes the pace independent of
            // frame rate: with Damping 0.5 and a step of 0.25, 0.1 is left and the share is 0.9.
            // The first evaluation after enabling jumps all the way.
            var share = hasSettled && Damping > 0 ? 1 - MathF.Pow(0.01f, deltaTime / Damping) : 1;
            Transform.Position = Vector3.Lerp(Transform.Position, Follow.Position + FollowOffset, share);
        }

        hasSettled = true;
        var state = new VirtualCameraState(Transform.Position, Transform.Rotation, FieldOfView, OrthographicSize);
        RunExtensions(VirtualCameraStage.Body, ref state, deltaTime);
        if (LookAt.Exists())
        {
            Transform.LookAt(LookAt.Position + LookAtOffset);
            // Replaces any rotation set in the Body stage; extensions that must turn the aimed
            // view have to act in Aim or Noise.
            state.Rotation = Transform.Rotation;
        }

        RunExtensions(VirtualCameraStage.Aim, ref state, deltaTime);
        RunExtensions(VirtualCameraStage.Noise, ref state, deltaTime);
        return state;
    }

    protected override void OnEnable()
    {
        hasSettled = false;
        Active.Add(this);
    }

    protected override void OnDisable() => Active.Remove(this);

    private void RunExtensions(VirtualCameraStage stage, ref VirtualCameraState state, float deltaTime)
    {
        foreach (var extension in Extensions)
            extension.PostPipelineStageCallback(this, stage, ref state, deltaTime);
    }
}
