/*
 * Turns a camera by drags and brings it to rest at a room, where each room is 90 degrees of yaw
 * from the last. CameraData holds the current room: OnPanComplete sets it, and the subscription
 * made in OnStart calls SetCameraState to run the turn. A drag that does not change the room is
 * undone by TurnBack instead. Drags, snaps and turns back all write the rotation of cam, so each
 * kills the running tweens first.
 */
namespace Vexhollow.Devevez;

/// <summary>Carries true while a drag belongs to something other than the room camera.</summary>
public sealed class DisableUICameraPanSignal : Signal<bool>;

/// <summary>Turns the camera in the ring of rooms with horizontal drags, and snaps it to the current room.</summary>
public sealed class UICamera : View
{
    public const float MAX_ANGLE_ROTATE = 90;

    private const int FullRing = 4;

    internal Transform cam = null!;
    internal float transitionTime = 1;
    internal float maxPanYAngle = 4;
    internal float pandSpeed = 1;
    internal float descreaSpeed = 0.5f;
    internal float maxFlickDistance = 300;
    internal float maxFlickDeltaTime = 0.03f;

    private CameraData? _cameraData;
    private bool isDisableCameraPan;
    private float startTouchTime;
    private IDisposable? pans;

    public void SetCameraState(CameraState state)
    {
        cam.KillTweens();
        // Room 2 turns to a yaw of 180.
        cam.TweenLocalRotate(new Vector3(0, (int)state * MAX_ANGLE_ROTATE, 0), transitionTime).SetEase(Ease.OutBack, 0.38f);
    }

    /// <summary>The room on the side that a drag came from. Only a full ring wraps around.</summary>
    internal static CameraState NextRoom(CameraState room, int roomCount, Vector2 drag)
    {
        // A drag to the left gives 1 and one to the right -1; a mostly vertical one gives 0 and
        // keeps the room. From room 3 of 4, a left drag leads to room 0, but from room 2 of 3 it
        // stays at 2.
        var (s, direction) = ((int)room, Math.Abs(drag.X) > Math.Abs(drag.Y) ? -Math.Sign(drag.X) : 0);
        return (CameraState)(direction switch
        {
            > 0 => s < roomCount - 1 ? s + 1 : roomCount == FullRing ? 0 : s,
            < 0 => s > 0 ? s - 1 : roomCount == FullRing ? roomCount - 1 : s,
            _ => s,
        });
    }

    protected override void OnStart()
    {
        // Replaces any value from the layout, and comes before the subscription because its tween
        // reads it.
        transitionTime = 1.6f;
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

        // Renewed by each pan step, so on release it tells how long ago the finger last moved, not
        // how long the touch lasted.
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
        // The signed shortest turn: in room 0 a yaw of 350 gives -10, not 350, which is past the
        // limit of 4.
        var offset = Maths.DeltaAngle((int)room * MAX_ANGLE_ROTATE, cam.EulerAngles.Y);
        var next = isFlick || Math.Abs(offset) > maxPanYAngle ? NextRoom(room, _cameraData.RoomStateAmount, drag) : room;
        if (next == room)
            TurnBack(offset);
        else
            _cameraData.SetState(next);
    }

    /// <summary>Adds the turn back to the room, and the camera's own pitch, about the world's axes.</summary>
    private void TurnBack(float offset)
    {
        cam.KillTweens();
        var (start, turn, done) = (cam.LocalRotation, new Vector3(cam.EulerAngles.X, -offset, 0), 0f);
        // Each step starts again from the saved rotation, so nothing adds up: with an offset of
        // 10, half way is 5 degrees back.
        Tween.To(() => done, part => (done, cam.LocalRotation) = (part, Quaternion.Euler(turn * part) * start), 1, transitionTime / 2.2f)
            .SetEase(Ease.OutBack, 0.6f).SetTarget(cam);
    }
}
