/*
 * Tries an idle gesture every two seconds for as long as the component lives, and offers the point
 * 1.3 above its root to ZadiMessageAdsBillboard, which spawns the mascot and pins its board above
 * that point.
 */
namespace Vexhollow.Devevez;

/// <summary>The mascot who holds up the message board.</summary>
public sealed class ZadiAdsBillboard : Component
{
    private static readonly IdleGestures Gestures = new(("Idle", 70), ("Wave", 20), ("Dance", 10));

    internal Transform messageAnchor = null!;
    internal Animator animator = null!;

    public Vector3 AnchorPos => messageAnchor.Position;

    public void PlayRandomAnimation() => Gestures.PlayIfIdle(animator);

    internal static Node Layout(ZadiAdsBillboard view) =>
        Villagers.Animated(FigureKind.Piggy, ElementType.Light, out view.animator)
        .Named("Mascot").Children(new Node("MessageAnchor").Position(0, 1.3f).Into(out view.messageAnchor));

    protected override void OnStart() =>
        Observable.Interval(TimeSpan.FromSeconds(2)).Subscribe(_ => PlayRandomAnimation()).AddTo(this);
}
