namespace Vexhollow.Devevez;

/// <summary>Places its active children on an arc. Angles are in degrees, anticlockwise from the right.</summary>
public sealed class CustomRadialLayout : LayoutGroup
{
    public float fDistance;
    public float MinAngle;
    public float MaxAngle;
    public float StartAngle;

    /// <summary>Shares <see cref="MaxAngle"/> out equally, leaving a gap after the last child too.</summary>
    public bool autoEquallyDivided;

    /// <summary>Used only when there is one for each active child.</summary>
    public Vector3[] posOffset = [];

    public override LayoutSize Measure(Axis axis) => new(0, 2 * fDistance, 0);

    public void CalculateRadial()
    {
        var children = GatherChildren();
        if (autoEquallyDivided && children.Count > 0)
            MinAngle = MaxAngle / children.Count;

        var step = (MaxAngle - MinAngle) / Math.Max(children.Count - 1, 1);
        for (var i = 0; i < children.Count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(StartAngle + i * step));
            var offset = posOffset.Length == children.Count ? posOffset[i] : Vector3.Zero;
            children[i].SetAnchor(Anchor.Center);
            children[i].LocalPosition = new Vector3(cos, sin, 0) * fDistance + offset;
        }
    }

    protected override void Arrange(Axis axis) => CalculateRadial();
}
