/*
 * Shows a feature's card opening: a timeline pulses the card, throws confetti and shows a heading,
 * while the event system is disabled. PlayAnimationUnlockCard binds the card and starts the
 * timeline, whose Events track calls OnCardUnlocked part way through. When the timeline stops,
 * OnTimelineStopped runs the caller's callback and enables the event system again. Layout has to
 * fill the timeline, label and effect fields before OnCreate, which subscribes to the timeline.
 */
namespace Vexhollow.Devevez;

/// <summary>Plays the one-time animation of a card that has just been unlocked.</summary>
public sealed class BaseUICardUnlock : SceneService<BaseUICardUnlock>
{
    internal TimelinePlayer unlockTimeline = null!;
    internal Label txtUnlockFeature = null!;
    internal Transform unlockFx = null!;

    private const string CardTrack = "BaseCardTrack";

    /// <summary>
    /// Held from the start of the animation until the timeline stops, then cleared, so that it runs
    /// once.
    /// </summary>
    private Action? onCompleteCache;
    private BaseUICard? _curUnlockCard;

    public void PlayAnimationUnlockCard(FeatureType featureType, Action? onComplete = null)
    {
        _curUnlockCard = ServiceLocator.Get<BaseUIScrollView>().GetFeatureCard(featureType);
        // Without a card there is nothing to animate, but the caller is still told, so that
        // whatever waits for the end goes on.
        if (_curUnlockCard is null)
        {
            onComplete?.Invoke();
            return;
        }

        onCompleteCache = onComplete;
        // The card is known only now, so the track that Layout left under this name gets its
        // target before each play.
        unlockTimeline.Bind(CardTrack, _curUnlockCard.Object);
        txtUnlockFeature.Text = $"!!UNLOCK_TITLE_{featureType.ToString().ToUpperInvariant()}";
        unlockFx.Position = _curUnlockCard.Transform.Position;
        unlockTimeline.Play();
        ServiceLocator.Get<EventSystemRef>().DisableES();
    }

    /// <summary>
    /// Reached at 0.6 on the timeline, as confetti and heading begin. The card's own subscription
    /// to its lock state then removes the lock and the grey.
    /// </summary>
    public void OnCardUnlocked() => _curUnlockCard.OrNull()?.SetLockState(false);

    /// <summary>Covers its parent and goes above the cards.</summary>
    internal static Node Layout(BaseUICardUnlock view) =>
        Kit.Group("CardUnlock",
                Kit.Rect("UnlockFx", Fx.Confetti(160, 40).OnCanvas().Named("Confetti").Inactive()).Into(out view.unlockFx),
                Kit.Ribbon("", Tone.Main).Named("Heading").At(Anchor.Center, 0, 120).Inactive().Into(out view.txtUnlockFeature))
            .WithTimeline(out view.unlockTimeline,
                new AnimationTrack(CardTrack).On("UnlockFx").Pulse(0, 0.3f, 0.9f).Pulse(0.5f, 0.5f),
                new ControlTrack("Confetti").Run(0.6, 1.6),
                new ActivationTrack("Heading").Active(0.6, 1.6),
                new AnimationTrack("Heading").PopIn(0.6f).PopOut(2),
                new Track("Events").At(0.6, view.OnCardUnlocked));

    protected override void OnCreate()
    {
        base.OnCreate();
        unlockTimeline.Stopped += OnTimelineStopped;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        unlockTimeline.Stopped -= OnTimelineStopped;
    }

    private void OnTimelineStopped(TimelinePlayer player)
    {
        var onComplete = onCompleteCache;
        // Cleared before the call, so that a callback which starts another animation does not have
        // its new callback wiped.
        onCompleteCache = null;
        onComplete?.Invoke();
        ServiceLocator.Find<EventSystemRef>()?.EnableES();
    }
}
