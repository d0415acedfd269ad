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
        if (Transform.ChildCount == 0)
            return;

        var active = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
            active += Transform.GetChild(i).Object.ActiveSelf ? 1 : 0;
        if (active == 0)
            return;

        if (autoEquallyDivided)
            MinAngle = MaxAngle / active;

        var angle = StartAngle;
        var placed = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectTransform { Object.ActiveSelf: true } child)
                continue;

            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            var offset = posOffset.Length == active ? posOffset[placed] : Vector3.Zero;
            child.SetAnchor(Anchor.Center);
            child.LocalPosition = new Vector3(cos, sin, 0) * fDistance + offset;
            placed++;
            angle += (MaxAngle - MinAngle) / (active - 1);
        }
    }

    protected override void Arrange(Axis axis) => CalculateRadial();
}
