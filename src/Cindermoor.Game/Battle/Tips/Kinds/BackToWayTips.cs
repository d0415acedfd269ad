/*
 * Opens a marker at the last way-point when the party passes it in the wrong direction. OnWayPoint
 * stores the point and decides whether to show or close, while CountSecond keeps the two waiting
 * times that OnWayPoint checks. The tip can therefore open only at a way-point signal, never on a
 * countdown second, but it can close on either.
 */
namespace Vexhollow.Devevez;

/// <summary>Points a party that is going the wrong way back to its last way-point.</summary>
public sealed class BackToWayTips : WorldPointTips
{
    private bool heroMovementForward;
    private int TimeShowTip;
    private int TimeNextTip;
    private int countTime;
    /// <summary>
    /// Starts at the full gap, so the first showing waits for TimeShowTip alone. With parameters
    /// "5,20" the tip may open after 5 seconds, and after a showing only once 20 more have passed.
    /// </summary>
    private int countTimeNextTip;
    private bool isGoingWrongWay;
    private Vector3 lastCheckPointPosition;

    public override TypeGameTips Type => TypeGameTips.BackToWay;

    public override void InitSignal()
    {
        BindTriggers();
        // A parameter of 1 makes forward the right direction; any other number makes it backward.
        heroMovementForward = CsvRow.ParseInt(Row.TriggerParam[0]) == 1;
        // The row must have a second trigger whose parameter holds two numbers separated by a
        // comma, or the indexing throws.
        var seconds = Numbers(Row.TriggerParam[1]);
        (TimeShowTip, TimeNextTip, countTimeNextTip) = (seconds[0], seconds[1], seconds[1]);
    }

    public override void OnHandleTrigger(GameTipsTriggerType type, object[] value)
    {
        if (type == GameTipsTriggerType.HeroMovementDirection)
            OnWayPoint((bool)value[0], (Transform)value[1]);
        else if (type == GameTipsTriggerType.OnTimeCountDown)
            CountSecond();
    }

    protected override void OnStart()
    {
        LoadMarker("Prefabs/GameTip/arrow");
        // BaseGameTips.OnStart is not called from here, so the tip has to hide itself.
        SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (ServiceLocator.IsSet<BattleCameraController>())
            StandOver(lastCheckPointPosition + (3 * Vector3.Up), isLagged: true);
    }

    private void OnWayPoint(bool forward, Transform wayPoint)
    {
        // A way-point without an offset component has no offset position to read: reading it would throw.
        var offset = wayPoint.Object.GetComponent<TriggerWayPointOffset>();
        lastCheckPointPosition = offset?.OffsetPosition ?? wayPoint.Position;
        // The marker may be missing, and then only the stored position changes.
        Marker.OrNull()?.Transform.Position = lastCheckPointPosition;
        Marker.OrNull()?.Transform.Rotation = offset is null ? wayPoint.Rotation : Quaternion.Euler(offset.OffsetEulerAngle);
        isGoingWrongWay = forward != heroMovementForward;
        var isDue = countTime >= TimeShowTip && countTimeNextTip >= TimeNextTip;
        // The right direction closes the tip even when it is not open. A point exactly at the
        // origin counts as no point and opens nothing.
        if (!isGoingWrongWay)
            Exit();
        else if (!Opening && isDue && lastCheckPointPosition != Vector3.Zero)
            Show();
    }

    private void CountSecond()
    {
        (countTime, countTimeNextTip) = Opening ? (0, 0) : (countTime + 1, countTimeNextTip + 1);
        // Both counts are held at 0 while the tip is open, so the next wait runs from its closing.
        // Switching on auto move or auto skill closes it at the next second.
        if (Opening && (!isGoingWrongWay || Contexts.sharedInstance.gameState is { isAutoMove: true } or { isAutoSkill: true }))
            Exit();
    }
}
