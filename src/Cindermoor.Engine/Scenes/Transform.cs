namespace Cindermoor.Engine;

/// <summary>Whether a movement is measured along an object's own axes or the world's.</summary>
public enum Space { Self, World }

/// <summary>An object's position, rotation and scale, and its place in the tree.</summary>
public partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private Quaternion rotation = Quaternion.Identity;
    private bool stale = true;
    private int changeStamp;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (parent == null)
                return localRotation;

            RefreshMatrix();
            return rotation;
        }

        set => LocalRotation = Quaternion.Normalize(parent == null ? value : Quaternion.Inverse(parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromToRotation(Vector3.Up, value);
    }

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.FromToRotation(Vector3.Right, value);
    }

    /// <summary>The product of the scales up the tree; exact unless a rotated child sits under an uneven scale.</summary>
    public Vector3 WorldScale => parent == null ? localScale : parent.WorldScale * localScale;

    /// <summary>For row vectors, as in <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshMatrix();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>Differs from its last reading whenever this transform or an ancestor has moved since.</summary>
    public int ChangeStamp
    {
        get
        {
            RefreshMatrix();
            return changeStamp;
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;
    public Vector3 InverseTransformVector(Vector3 vector) => InverseTransformPoint(Position + vector);
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    // Undone level by level, because a matrix that is flat along one axis has no inverse at all. A level that neither turns
    // nor scales, as most do, only moves the point.
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var local = (parent?.InverseTransformPoint(point) ?? point) - localPosition;
        if (localRotation != Quaternion.Identity)
            local = Quaternion.Inverse(localRotation) * local;
        return localScale == Vector3.One ? local : Divide(local, localScale);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);
    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? Rotation * offset : offset;
    public void Rotate(float x, float y, float z, Space space = Space.Self) => Turn(Quaternion.Euler(x, y, z), space);
    public void Rotate(Vector3 angles, Space space = Space.Self) => Turn(Quaternion.Euler(angles), space);
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self) => Turn(Quaternion.AngleAxis(degrees, axis), space);
    public void LookAt(Transform target) => LookAt(target.Position);

    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (!Vector3.Approximately(point, Position))
            Rotation = Quaternion.LookRotation(point - Position, up ?? Vector3.Up);
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPositionAndRotation(point + turn * (Position - point), turn * Rotation);
    }

    /// <summary>Takes over another transform's local values, as a copy does from its source.</summary>
    public virtual void CopyFrom(Transform source) =>
        (LocalPosition, LocalRotation, LocalScale) = (source.LocalPosition, source.LocalRotation, source.LocalScale);

    /// <summary>Marks the world matrices of this subtree as out of date.</summary>
    protected void InvalidateMatrix()
    {
        if (stale)
            return;

        stale = true;
        foreach (var child in children)
            child.InvalidateMatrix();
    }

    /// <summary>The local position, rotation or scale was given a new value.</summary>
    protected virtual void OnLocalChanged() { }

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y, b.Z == 0f ? 0f : a.Z / b.Z);

    private void Turn(Quaternion turn, Space space) => Rotation = space == Space.Self ? Rotation * turn : turn * Rotation;

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        InvalidateMatrix();
        OnLocalChanged();
    }

    private void RefreshMatrix()
    {
        if (!stale)
            return;

        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = LocalPosition;
        localToWorld = parent == null ? local : local * parent.LocalToWorld;

        // Kept with the matrix: views read it up deep trees many times a frame.
        rotation = parent == null ? localRotation : parent.Rotation * localRotation;
        stale = false;
        changeStamp++;
    }
}
