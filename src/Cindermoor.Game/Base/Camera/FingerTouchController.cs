/*
 * Listens to FingerTracker's static events and sets flags on one input entity for touch, drag,
 * hold and tap. The entity is made at the end of the first frame, and fingers are ignored until
 * then, as are those that went down over the GUI. A Link per finger remembers how far it has moved
 * and which stages of a hold were reported, so that each stage is raised once per touch.
 */
namespace Vexhollow.Devevez;

/// <summary>Turns what the fingers do on the world into flags on the input entity.</summary>
public sealed class FingerTouchController : Component
{
    public float ShowCoolDownAge = 0.2f;
    public float MinimumAge = 1;
    /// <summary>
    /// Compared with scaled movement, in pixels of a screen 720 high, so the threshold does not
    /// depend on the resolution.
    /// </summary>
    public float MaximumMovement = 5;

    private readonly List<Link> links = [];
    private InputEntity? inputEntity;

    public void CreateInputEntity()
    {
        var inputContext = Contexts.sharedInstance.input;
        // An entity that the context already has is reused, so that a second one is not created
        // beside it.
        inputEntity = inputContext.tickEntity ?? inputContext.CreateEntity();
        inputEntity.isInput = true;
        inputEntity.isEnableInput = true;
    }

    public bool CheckInputEntityAvailable() => inputEntity is { IsEnabled: true };

    public Link? FindLink(Finger finger) => links.Find(link => link.Finger == finger);

    protected override void OnStart() => StartRoutine(CreateAtFrameEnd());

    protected override void OnEnable()
    {
        // The events are static, so OnDisable must take off every handler added here; a disabled
        // component would otherwise still be called.
        FingerTracker.OnFingerDown += OnFingerDown;
        FingerTracker.OnFingerSet += OnFingerSet;
        FingerTracker.OnFingerUp += OnFingerUp;
        FingerTracker.OnFingerTap += OnFingerTap;
    }

    protected override void OnDisable()
    {
        FingerTracker.OnFingerDown -= OnFingerDown;
        FingerTracker.OnFingerSet -= OnFingerSet;
        FingerTracker.OnFingerUp -= OnFingerUp;
        FingerTracker.OnFingerTap -= OnFingerTap;
    }

    private IEnumerator CreateAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        CreateInputEntity();
    }

    /// <summary>The entity, told where the finger is; null for a finger that does not count.</summary>
    private InputEntity? PointAt(Finger finger)
    {
        if (finger.StartedOverGui || !CheckInputEntityAvailable())
            return null;

        inputEntity!.ReplaceScreenPoint(finger.ScreenPosition);
        return inputEntity;
    }

    private void OnFingerDown(Finger finger)
    {
        if (PointAt(finger) is not { } input)
            return;

        input.isTouchBegin = true;
        links.Add(new Link(finger));
    }

    private void OnFingerSet(Finger finger)
    {
        // With two fingers down neither a drag nor a hold is reported. A finger that went down
        // before the entity existed has no link and is passed over too.
        if (links.Count > 1 || PointAt(finger) is not { } input || FindLink(finger) is not { } link)
            return;

        // The sum is tested before this frame's movement is added: two moves of 3 in one direction
        // make 6, and the next event reports the drag. From then on nothing is added, so the touch
        // stays a drag and cannot become a hold.
        if (link.TotalScaledDelta.Length() >= MaximumMovement)
        {
            (input.isTrail, input.isTouchPrepareHolding) = (true, false);
            return;
        }

        link.TotalScaledDelta += finger.ScaledDelta;
        if (finger.Age >= ShowCoolDownAge && !link.LastSet2)
            input.isTouchPrepareHolding = link.LastSet2 = true;
        // If both ages are passed in one frame, the preparing flag set just above is cleared again
        // here.
        if (finger.Age >= MinimumAge && !link.LastSet)
            (link.LastSet, input.isTouchHolding, input.isTouchPrepareHolding) = (true, true, false);
    }

    private void OnFingerUp(Finger finger)
    {
        // Even unreported: a link kept for a lifted finger would count as a second finger and stop every later hold.
        links.RemoveAll(link => link.Finger == finger);
        if (PointAt(finger) is { } input)
            (input.isTouchEnd, input.isTouchPrepareHolding) = (true, false);
    }

    private void OnFingerTap(Finger finger)
    {
        // PointAt judges where the finger went down; this also rejects a tap whose pointer is over
        // the UI now.
        if (EventSystem.IsPointerOverUI() || PointAt(finger) is not { } input)
            return;

        input.isTap = true;
        ServiceLocator.Find<OnTapToMapSignal>()?.Dispatch();
    }

    public sealed class Link(Finger finger)
    {
        public Finger Finger { get; } = finger;

        /// <summary>The hold has been reported.</summary>
        public bool LastSet { get; set; }

        /// <summary>The coming hold has been reported.</summary>
        public bool LastSet2 { get; set; }

        public Vector2 TotalScaledDelta { get; set; }
    }
}
