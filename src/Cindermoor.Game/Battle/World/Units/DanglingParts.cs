namespace Vexhollow.Devevez;

/// <summary>Gives a hanging part of a model inertia and weight.</summary>
public sealed class MinimalBody : Component
{
    private static readonly Vector3 Gravity = new(0, -9.81f, 0);

    public bool useGravity = true;
    public float gravityScale = 1;
    public bool IsFreezeRotationX;
    public bool isFreezeRotationY;
    public bool isFreezeRotationZ;

    private MinimumDisplacement? joint;
    private (Vector3 Position, Quaternion Rotation, float Seconds) previous;

    protected override void OnStart()
    {
        joint = GetComponent<MinimumDisplacement>();
        previous = (Transform.Position, Transform.Rotation, 1);
    }

    protected override void OnUpdate()
    {
        var (position, rotation, seconds) = (Transform.Position, Transform.Rotation, Time.DeltaTime);
        if (joint?.anchorObject is null || seconds <= 0)
            return;

        var share = seconds / previous.Seconds;
        var fall = useGravity ? Gravity * gravityScale * seconds * seconds : Vector3.Zero;
        var spin = Quaternion.Slerp(Quaternion.Identity, rotation * Quaternion.Inverse(previous.Rotation), share);
        spin = new(IsFreezeRotationX ? 0 : spin.X, isFreezeRotationY ? 0 : spin.Y, isFreezeRotationZ ? 0 : spin.Z, spin.W);
        Transform.Position = position + (position - previous.Position) * share + fall;
        Transform.Rotation = Quaternion.Normalize(spin * rotation);
        previous = (position, rotation, seconds);
    }
}

/// <summary>Pins a point of this object to a point of another.</summary>
public sealed class MinimumDisplacement : Component
{
    public Transform? anchorObject;
    public Vector3 localAnchor;
    public Vector3 connectedAnchor;
    public bool autoConfigureConnectedAnchor = true;

    protected override void OnStart()
    {
        if (autoConfigureConnectedAnchor && anchorObject is not null)
            connectedAnchor = anchorObject.InverseTransformPoint(Transform.TransformPoint(localAnchor));
    }

    protected override void OnUpdate()
    {
        if (anchorObject.Exists())
            Constraints.ConstrainToPoint(Transform, localAnchor, anchorObject.TransformPoint(connectedAnchor), 1, true);
    }
}

public static class Constraints
{
    /// <summary>
    /// Moves a point of the transform, given in its own space, onto a world point: first it turns by the share
    /// <paramref name="rotationRatio"/> of the swing that points the point's arm at the target, then it shifts. The fast
    /// approximation takes the swing from the two directions without any angle.
    /// </summary>
    public static void ConstrainToPoint(
        Transform transform, Vector3 localPoint, Vector3 worldTarget, float rotationRatio, bool fastApproximation)
    {
        var (arm, wanted) = (transform.TransformVector(localPoint).Normalized, (worldTarget - transform.Position).Normalized);
        var swing = fastApproximation
            ? new Quaternion(Vector3.Cross(arm, wanted), 1 + Vector3.Dot(arm, wanted))
            : Quaternion.FromToRotation(arm, wanted);

        // Opposite or empty arms give no direction to turn in.
        if (swing.LengthSquared() > 1e-6f)
        {
            swing = Quaternion.Slerp(Quaternion.Identity, Quaternion.Normalize(swing), rotationRatio);
            transform.Rotation = Quaternion.Normalize(swing) * transform.Rotation;
        }

        transform.Position += worldTarget - transform.TransformPoint(localPoint);
    }
}
