/*
 * Puts the holder at its opening position, worked out from the map layout's start cell. The
 * first-area offset is read from the parameters on start and kept in a static property.
 */
namespace Vexhollow.Devevez;

/// <summary>Places the camera's holder relative to the map's start point when an attack begins.</summary>
public sealed class CameraBattleHolder : Component
{
    public Vector3 offset = new(0, 0, -30);

    public static Vector3 EnterFirstAreaOffset { get; private set; } = new(0, 0, 16);

    internal static Vector3 StartPoint
    {
        get
        {
            var cell = ServiceLocator.Get<IBaseMapLayout>().StartPoint;
            return MathHelper.GetPositionByMatrixPosValue(new Vector2(cell.X, cell.Y));
        }
    }

    public Vector3 GetDefaultStartPointBaseOnTimeline() => StartPoint - offset;

    protected override void OnStart()
    {
        EnterFirstAreaOffset = MiscParams.Instance.GetBattleEnterFirstAreaOffset();
        // Subtracting the default offset moves the holder 30 units towards positive Z, before the
        // first-area offset is added.
        Transform.Position = StartPoint - offset + EnterFirstAreaOffset;
    }
}
