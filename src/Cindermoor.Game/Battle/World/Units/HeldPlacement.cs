namespace Vexhollow.Devevez;

/// <summary>
/// Puts a transform at a point of the world, as setting its position does. Undoing every ancestor to find the local point
/// is the costly part, so while neither the point nor the parent has moved the local point found last time is set again.
/// </summary>
internal struct HeldPlacement
{
    private Transform? parent;
    private int parentStamp;
    private Vector3 world;
    private Vector3 local;

    public void Place(Transform transform, Vector3 point)
    {
        if (transform.Parent is not { } holder)
        {
            parent = null;
            transform.Position = point;
            return;
        }

        var stamp = holder.ChangeStamp;
        if (ReferenceEquals(holder, parent) && stamp == parentStamp && SameBits(point, world))
        {
            transform.LocalPosition = local;
            return;
        }

        transform.Position = point;
        (parent, parentStamp, world, local) = (holder, stamp, point, transform.LocalPosition);
    }

    /// <summary>Equal to the bit, so that a point is only reused for the very input that it came from.</summary>
    internal static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);
}
