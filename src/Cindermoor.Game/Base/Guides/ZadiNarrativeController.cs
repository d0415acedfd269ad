/*
 * Runs a guide's talk from the mark to the bubble and back. CheckNarrative, called at start and
 * then each minute, picks a narrative, and ShowNarrative raises the mark and opens the collider to
 * taps. A tap goes through OnTapped and ShowZadiNarrative to ZoomIn, which flies the camera and
 * then calls ShowMessage. After the reading time the state becomes ZoomedIn, and a press or a
 * popup makes OnUpdate call ZoomOut. The interface stays off from ZoomIn until the flight back
 * lands, so the two must stay paired.
 */
namespace Vexhollow.Devevez;

/// <summary>A guide character. A mark bobs over it while it has something to say; a tap zooms in to hear it.</summary>
public abstract partial class ZadiNarrativeController : Component, IPointerClickHandler
{
    /// <summary>Ticks of the clock in a second.</summary>
    public const long TICKS = 10_000_000;

    protected const string Idle = "Idle";

    private const float ZoomSeconds = 0.5f;
    private const float ReadingSeconds = 2;
    private static readonly Vector3 ReadingMarkPosition = new(0, 1.85f, 0);

    internal int zadiId;
    internal SceneObject exclamationGameObject = null!;
    internal SceneObject messageAnchor = null!;
    internal Collider? colliderTrigger;
    internal float localYExclamationMark;
    internal Vector3 zoomedCameraPosition;

    /// <summary>Where the camera stood before it zoomed in, to which it returns.</summary>
    private Vector3 originalCameraPosition = new(0, 1.5f, 0.2f);

    public enum State
    {
        Normal,
        ZoomingIn,
        ZoomedIn,
    }

    public SceneObject ExclamationGameObject => exclamationGameObject;

    protected State state { get; set; }

    protected Camera? threeDCamera { get; set; }

    protected static Camera? uiCamera => ServiceLocator.Find<MainUICamRef>()?.Camera;

    protected static BuildingZadiMessageView? Bubble => ServiceLocator.Find<BuildingZadiMessageView>();

    protected static bool IsBuilding =>
        ServiceLocator.Get<BaseBuildingModeController>().currentMode == BaseBuildingMode.BuildMode;

    private static bool IsAnyPopupOpen => ServiceLocator.Get<IGamePopupManager>().IsAnyPopupOpen;

    public void OnPointerClick(PointerEvent pointer) => StartRoutine(OnTapped());

    public void ShowNarrative()
    {
        if (CurrentNarrative == NoNarrative)
        {
            // The minute's check must not take away a bubble that is being read.
            HideMark();
            return;
        }

        var mark = exclamationGameObject.Transform;
        exclamationGameObject.SetActive(true);
        // An earlier endless loop would otherwise go on moving the mark beside the new one.
        mark.KillTweens();
        // Bobs between the height where the mark stands now and localYExclamationMark, half a
        // second each way.
        mark.TweenLocalMoveY(localYExclamationMark, 0.5f).SetLoops(-1, LoopType.Yoyo);
        SetZadiNarrativeTrigger(true);
    }

    public virtual void HideNarrative()
    {
        Bubble?.Hide();
        HideMark();
    }

    public virtual void ShowZadiNarrative()
    {
        Log.Error("Show zadi narrative:" + Name);
        // Goes ahead only from Normal, with a narrative of this guide's own; otherwise the tap is
        // dropped.
        if (state == State.Normal && CurrentNarrative >= 1 && FindNarrative(CurrentNarrative)?.ZadiId == zadiId)
            ZoomIn(ShowMessage);
    }

    public virtual void ZoomIn(Action onZoomed)
    {
        ServiceLocator.Get<IGameAudioManager>().PlaySFX("sfx_drvk_normal_access_button");
        exclamationGameObject.SetActive(false);
        ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(true);
        SetInterfaceActive(false);
        state = State.ZoomingIn;
        // A fixed (0, 1.5, 0.2) would leave a camera whose room is laid out away from the origin, as the hall's is, off its room.
        originalCameraPosition = threeDCamera!.Transform.LocalPosition;
        // The target is local to the camera's parent, like the position saved above for the way
        // back.
        threeDCamera.Transform.TweenLocalMove(zoomedCameraPosition, ZoomSeconds).OnComplete(() =>
        {
            StartRoutine(DelayTapContinue());
            onZoomed();
        });
    }

    /// <summary>
    /// Keeps the bubble up for ReadingSeconds, as OnUpdate ignores presses until the state is
    /// ZoomedIn. If the camera lands at 10.0, a press at 11.5 does nothing, and the tap line shows
    /// from 12.0.
    /// </summary>
    public virtual IEnumerator DelayTapContinue()
    {
        var readUntil = Time.PreciseNow + ReadingSeconds;
        yield return Wait.Until(() => Time.PreciseNow >= readUntil);
        state = State.ZoomedIn;
        Bubble?.SetTextTapToContinue(true);
    }

    public virtual void ShowMessage()
    {
        exclamationGameObject.SetActive(false);
        exclamationGameObject.Transform.KillTweens();
        if (MovesMarkToReadingPlace)
            exclamationGameObject.Transform.LocalPosition = ReadingMarkPosition;
        Bubble?.SetCamera(threeDCamera);
        // A backslash followed by n in the text, two characters, becomes a real line break. The
        // false keeps the tap line hidden until DelayTapContinue shows it.
        Bubble?.SetText(UIText.Get($"!!NARRATIVE_MES_{CurrentNarrative}").Replace("\\n", "\n"), messageAnchor, false);
        // Must come after the text is set, because it resets CurrentNarrative, from which the
        // text's key is built.
        MarkNarrativeTriggered(CurrentNarrative);
        // CheckNarrativeTime counts the wait before this guide's next narrative from here.
        LastTime = LocalTicks;
    }

    public virtual void ZoomOut()
    {
        ServiceLocator.Get<IGameAudioManager>().PlaySFX("sfx_drvk_normal_back_button");
        HideNarrative();
        // Leaves ZoomedIn before the flight starts, or OnUpdate would call ZoomOut again at a
        // press on the way back.
        state = State.Normal;
        threeDCamera!.Transform.TweenLocalMove(originalCameraPosition, ZoomSeconds).OnComplete(() =>
        {
            ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(false);
            SetInterfaceActive(true);
            HideNarrative();
        });
    }

    /// <summary>
    /// Does nothing for a guide without a collider.
    /// </summary>
    public void SetZadiNarrativeTrigger(bool enabled) => colliderTrigger?.Enabled = enabled;

    public void SetActiveEventUI(bool active)
    {
        if (active)
            ServiceLocator.Get<EventSystemRef>().EnableES();
        else
            ServiceLocator.Get<EventSystemRef>().DisableES();
    }

    /// <summary>
    /// Leaving build mode brings the mark back only while a narrative waits, since NoNarrative is
    /// -1. The collider is not touched.
    /// </summary>
    public void BaseBuildingModeChange(BaseBuildingMode mode) =>
        exclamationGameObject.SetActive(mode != BaseBuildingMode.BuildMode && CurrentNarrative >= 0);

    protected override void OnCreate() => threeDCamera = ServiceLocator.Find<ThreeDCamRef>()?.Camera;

    /// <summary>Whether the mark follows the base's modes; the guide of the summon room, in the hall, does without.</summary>
    protected virtual bool FollowsModes => true;

    /// <summary>Whether telling the story puts the mark at its reading place; the gesturing guides leave it where it is.</summary>
    protected virtual bool MovesMarkToReadingPlace => true;

    protected override void OnStart()
    {
        if (FollowsModes)
            ServiceLocator.Get<BaseBuildingModeChangeSignal>().AddListener(BaseBuildingModeChange);
        Observable.Interval(TimeSpan.FromMinutes(1)).Subscribe(_ => CheckNarrative()).AddTo(this);
        // The interval first ticks after a full minute, so the first check is made here.
        CheckNarrative();
    }

    protected override void OnUpdate()
    {
        // A popup ends the talk too, because ZoomOut gives back the interface camera and the event
        // system that ZoomIn switched off.
        if (state == State.ZoomedIn && (Input.PointerPressed || IsAnyPopupOpen))
            ZoomOut();
    }

    protected override void OnDestroy() =>
        ServiceLocator.Find<BaseBuildingModeChangeSignal>()?.RemoveListener(BaseBuildingModeChange);

    protected virtual IEnumerator OnTapped()
    {
        // A tap on the interface, or one made while a popup is open, isn't meant for the guide.
        if (EventSystem.IsPointerOverUI() || IsAnyPopupOpen)
            yield break;

        yield return null;
        ShowZadiNarrative();
    }

    protected void SetInterfaceActive(bool active)
    {
        SetActiveEventUI(active);
        uiCamera?.Object.SetActive(active);
    }

    private void HideMark()
    {
        exclamationGameObject.SetActive(false);
        SetZadiNarrativeTrigger(false);
    }
}
