/*
 * Turns a marker in the plane of the screen towards followPoint and slides its two side pieces to
 * the edges of a box. Each update first settles the marker's place, as the angle is measured from
 * there.
 */
namespace Vexhollow.Devevez;

/// <summary>A flat marker that points at something, with a piece on either edge of its box.</summary>
public sealed class LookAtPointCanvas : Component
{
    public Transform followPoint = null!;
    public Transform? firstSide;
    public Transform? secondSide;
    public bool isRevert;
    public Vector2 sizeFull;
    public Vector2 sizeCrop;

    /// <summary>While this is inactive, the marker shifts and takes its cropped size.</summary>
    public Component? detect;

    public Vector3 offsetyIfDetect;

    private Vector3 cachePos;

    /// <summary>
    /// Without a detect component the marker is never cropped.
    /// </summary>
    private bool IsCropped => detect is { Object.ActiveSelf: false };

    public void UpdateWithDetect()
    {
        if (detect is not null)
            Transform.LocalPosition = IsCropped ? cachePos + offsetyIfDetect : cachePos;
    }

    /// <summary>
    /// The resting place, to which the shift is added afresh each time so that it does not build
    /// up.
    /// </summary>
    protected override void OnStart() => cachePos = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        UpdateWithDetect();
        var way = followPoint.Position - Transform.Position;
        // Atan2 counts from the X axis but the marker points along Y, so a target straight above
        // gives 90 - 90 = 0.
        var angle = MathF.Atan2(way.Y, way.X) * Maths.Rad2Deg + (isRevert ? 90 : -90);
        Transform.Rotation = Quaternion.Euler(0, 0, angle);

        if (firstSide is null)
            return;

        var size = IsCropped ? sizeCrop : sizeFull;
        var (sin, cos) = MathF.SinCos(angle * Maths.Deg2Rad);
        // The distance from the box's centre to its edge along the marker's X axis. A 200 by 100
        // box gives 100 at angle 0, where dividing by a sine of 0 yields infinity and Min takes
        // the other side, and about 50 at 90 degrees.
        var reach = Math.Min(size.X / Math.Abs(cos), size.Y / Math.Abs(sin)) / 2;
        firstSide.LocalPosition = firstSide.LocalPosition.WithX(reach);
        secondSide?.LocalPosition = secondSide.LocalPosition.WithX(-reach);
    }
}
