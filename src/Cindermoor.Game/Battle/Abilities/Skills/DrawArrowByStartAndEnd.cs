namespace Vexhollow.Devevez;

/// <summary>Stretches the image of its object from one point of its parent to another.</summary>
public sealed class DrawArrowByStartAndEnd : Component
{
    public Vector3 localStartPos;
    public Vector3 localEndPos;

    protected override void OnUpdate()
    {
        var arrow = (RectTransform)Transform;
        var span = localEndPos - localStartPos;
        arrow.LocalPosition = localStartPos;
        arrow.SizeDelta = arrow.SizeDelta with { X = span.Length() };
        arrow.LocalRotation = Quaternion.Euler(0, 0, Vector2.SignedAngle(Vector2.UnitX, span.XY));
    }
}
