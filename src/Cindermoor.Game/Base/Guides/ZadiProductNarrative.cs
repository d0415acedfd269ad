/*
 * Tells the base guide's narratives through a separate camera, leaving the rig's own where it is.
 * ZoomIn puts that camera at the rig's zoomer, hands over to it and flies it to the guide; ZoomOut
 * flies it back to the zoomer and returns control on landing. The interface and the scene's
 * colliders are off in between, so the two must stay paired. The reading wait and the bubble come
 * from the base class.
 */
namespace Vexhollow.Devevez;

/// <summary>The guide who stands on the base. A camera of its own takes over from the rig while it speaks.</summary>
public sealed class ZadiProductNarrative() : GesturingZadiNarrative(secondsBetweenGestures: 3)
{
    public float TimeTransition = 1;

    internal Vector3 zoomedCameraRotation;
    internal GameTipsController? tipsController;

    private static BaseBuildingZadiCameraReference ZadiCamera => ServiceLocator.Get<BaseBuildingZadiCameraReference>();

    private static BaseBuildingCameraController Rig => ServiceLocator.Get<BaseBuildingCameraController>();

    public static void SetColliderActive(bool active) =>
        Scenes.FindComponents<Collider>().ForEach(collider => collider.Enabled = active);

    public void SetActiveZadiProductNarrative(bool active) => Transform.Parent!.Object.SetActive(active);

    // The lessons show the guide through their own steps; nothing here waits on them.
    public void CheckTutorialToShowZadi() { }

    public override void ZoomIn(Action onZoomed)
    {
        exclamationGameObject.SetActive(false);
        SetInterfaceActive(false);
        SetColliderActive(false);

        var eye = Rig.GetZoomer().Transform;
        threeDCamera = ZadiCamera.MainCamera;
        // Takes the rig's pose before it is enabled, so that the change of camera doesn't show as
        // a jump.
        threeDCamera.Transform.SetPositionAndRotation(eye.Position, eye.Rotation);
        ZadiCamera.SetActiveCamera(true);
        Rig.DisableCam(true);
        Fly(zoomedCameraPosition, Quaternion.Euler(zoomedCameraRotation)).OnComplete(() =>
        {
            // The state is still Normal during the flight; the event system and the colliders,
            // switched off above, hold off a second tap.
            state = State.ZoomingIn;
            onZoomed();
            StartRoutine(DelayTapContinue());
        });
    }

    public override void ShowMessage() => StartRoutine(DelayShowMessage());

    public IEnumerator DelayShowMessage()
    {
        // The reading wait of 2 seconds already runs meanwhile, so the tap line follows the text
        // by about 1.5 seconds.
        yield return Wait.Seconds(0.5f);
        base.ShowMessage();
    }

    public override void ZoomOut()
    {
        HideNarrative();
        state = State.Normal;
        // Read anew instead of kept from ZoomIn, so that the flight ends at the rig's present
        // pose.
        var eye = Rig.GetZoomer().Transform;
        Fly(eye.Position, eye.Rotation).OnComplete(() =>
        {
            SetColliderActive(true);
            Rig.DisableCam(false);
            ZadiCamera.SetActiveCamera(false);
            SetInterfaceActive(true);
            // SetColliderActive(true) also reaches this guide's collider; hiding the narrative
            // afterwards turns it off again.
            HideNarrative();
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        tipsController = ServiceLocator.Find<GameTipsController>();
    }

    protected override void OnEnable() => SetZadiNarrativeTrigger(true);

    protected override void OnDisable() => SetZadiNarrativeTrigger(false);

    protected override IEnumerator OnTapped()
    {
        Log.Error("Tap on zadi narrative:" + Name);
        // Waits for the frame's updates, so that the checks below see the state they leave.
        yield return Wait.EndOfFrame;
        if (IsBuilding || Contexts.sharedInstance.input.tickEntity is { isWaitingAEntityMoveState: true })
            yield break;

        Log.Error("Allow tap on zadi narrative:" + Name);
        // The tips come with the battle's services, which may register after the guide was made.
        (tipsController ??= ServiceLocator.Find<GameTipsController>())?.CloseCurrentTip();
        yield return base.OnTapped();
    }

    /// <summary>
    /// Takes a world position, unlike the base class's zoom, which moves in the space of the
    /// camera's parent.
    /// </summary>
    private Tween Fly(Vector3 position, Quaternion rotation)
    {
        var eye = ZadiCamera.Transform;
        eye.TweenMove(position, TimeTransition).SetEase(Ease.InOutSine);
        // The move lasts just as long, so completion of the turn stands for both.
        return eye.TweenRotate(rotation, TimeTransition).SetEase(Ease.InOutSine);
    }
}
