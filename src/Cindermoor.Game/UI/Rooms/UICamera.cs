namespace Vexhollow.Devevez;

/// <summary>Carries true while a drag belongs to something other than the room camera.</summary>
public sealed class DisableUICameraPanSignal : Signal<bool>;

/// <summary>Turns the camera in the ring of rooms with horizontal drags, and snaps it to the current room.</summary>
public sealed class UICamera : View
{
    public const float MAX_ANGLE_ROTATE = 90;

    private const float transitionTime = 1.6f;
    private const int FullRing = 4;

    internal Transform cam = null!;
    internal float maxPanYAngle = 4;
    internal float pandSpeed = 1;
    internal float descreaSpeed = 0.5f;
    internal float maxFlickDistance = 300;
    internal float maxFlickDeltaTime = 0.03f;

    private CameraData? _cameraData;
    private bool isDisableCameraPan;
    private float startTouchTime;
    private IDisposable? pans;

    public void SetCameraState(CameraState state) => TurnTo(state, transitionTime, overshoot: 0.38f);

    /// <summary>The room on the side that a drag came from. Only a full ring wraps around.</summary>
    internal static CameraState NextRoom(CameraState room, int roomCount, Vector2 drag)
    {
        var next = (int)room + (Math.Abs(drag.X) > Math.Abs(drag.Y) ? -Math.Sign(drag.X) : 0);
        return (CameraState)(roomCount == FullRing ? (next + FullRing) % FullRing : Math.Clamp(next, 0, roomCount - 1));
    }

    protected override void OnStart()
    {
        ServiceLocator.Find<DisableUICameraPanSignal>()?.AddListener(OnDisablePan);
        _cameraData = ServiceLocator.Find<CameraData>();
        _cameraData?.SubscribeState(SetCameraState).AddTo(this);
    }

    protected override void OnEnable() => pans = TouchGestureManager.FollowPans(OnPan, OnPanComplete);

    protected override void OnDisable() => pans?.Dispose();

    protected override void OnDestroy() => ServiceLocator.Find<DisableUICameraPanSignal>()?.RemoveListener(OnDisablePan);

    private void OnDisablePan(bool isDisabled) => isDisableCameraPan = isDisabled;

    private void OnPan(PanRecognizer pan)
    {
        if (isDisableCameraPan)
            return;

        startTouchTime = Time.UnscaledNow;
        cam.KillTweens();
        var speed = pan.deltaTranslation.X * pandSpeed * (cam.EulerAngles.Y > maxPanYAngle ? descreaSpeed : 1);
        cam.Rotate(Vector3.Up, speed * Time.DeltaTime, Space.World);
    }

    private void OnPanComplete(PanRecognizer pan)
    {
        if (isDisableCameraPan || _cameraData == null)
            return;

        var room = _cameraData.GetState();
        var drag = pan.endPoint - pan.startPoint;
        var isFlick = drag.Length() < maxFlickDistance && Time.UnscaledNow - startTouchTime < maxFlickDeltaTime;
        var isFar = Math.Abs(Maths.DeltaAngle((int)room * MAX_ANGLE_ROTATE, cam.EulerAngles.Y)) > maxPanYAngle;
        var next = isFlick || isFar ? NextRoom(room, _cameraData.RoomStateAmount, drag) : room;
        if (next == room)
            TurnTo(room, transitionTime / 2.2f, overshoot: 0.6f);
        else
            _cameraData.SetState(next);
    }

    private void TurnTo(CameraState room, float seconds, float overshoot)
    {
        cam.KillTweens();
        cam.TweenLocalRotate(new Vector3(0, (int)room * MAX_ANGLE_ROTATE, 0), seconds).SetEase(Ease.OutBack, overshoot);
    }
}
