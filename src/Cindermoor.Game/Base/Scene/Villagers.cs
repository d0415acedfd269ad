/*
 * Builds the node trees of the king and the guide: a scaled, animated figure with a collider, an
 * exclamation mark that starts inactive and an anchor for messages. King and Guide both start from
 * Animated, which hands back the figure's animator so that their narratives can drive it. The
 * guide carries its narrative itself, while the king's sits on a child node with its own larger
 * collider.
 */
namespace Vexhollow.Devevez;

/// <summary>The people who stand about on the base.</summary>
internal static class Villagers
{
    private const float Size = 2.1f;
    private const int GuideId = 1;
    private const int KingGuideId = 4;

    /// <summary>
    /// The animator comes from the Figure component that Build put on the node.
    /// </summary>
    public static Node Animated(FigureKind kind, ElementType element, out Animator animator)
    {
        var figure = Figures.Build(kind, element).Scale(Size);
        animator = figure.Get<Figure>().UseAnimator();
        return figure;
    }

    public static Node King()
    {
        var king = Animated(FigureKind.King, ElementType.Fire, out var animator).Named("King");
        var idle = new KingZadiIdleBehaviour();
        var clips = animator.Controller!.Clips;
        // Both controllers are built over the same clips and share this one behaviour, so it is
        // told of states in either. The second also goes from Idle to Wave when Idle ends; the
        // king begins with the first.
        idle.normalAnimator = Attach(AnimatorController.ByName(clips), idle);
        idle.hasChestAnimator = Attach(AnimatorController.ByName(clips).OnEnd("Idle", "Wave"), idle);
        animator.Controller = idle.normalAnimator;
        return king.With(Body()).With(new ThroneRoomMinionKingController { animator = animator })
            .Children(KingsWord(animator, idle));
    }

    /// <summary>
    /// What the king has to say, on a body of its own: it takes taps only while he has something to say, and the king's
    /// own body answers them the rest of the time.
    /// </summary>
    private static Node KingsWord(Animator animator, KingZadiIdleBehaviour idle)
    {
        var word = new ThroneRoomZadiNarrative
        {
            zadiId = KingGuideId,
            localYExclamationMark = 3.3f,
            colliderTrigger = new BoxCollider { Center = new Vector3(0, 1.6f, 0), Size = new Vector3(1.8f, 3.4f, 1.4f) },
            kingZadiAnimator = animator,
            idleBehaviour = idle,
        };
        return new Node("KingsWord",
                ExclamationMark().Position(0, 3).Inactive().Into(out word.exclamationGameObject),
                new Node("MessageAnchor").Position(-1.2f, 1.9f).Into(out word.messageAnchor))
            .With(word.colliderTrigger).With(word);
    }

    public static Node Guide(Vector3 spot)
    {
        // The camera position is an offset from the guide's spot, so it follows wherever the guide
        // is placed.
        var guide = new ZadiProductNarrative
        {
            zadiId = GuideId,
            localYExclamationMark = 3.1f,
            colliderTrigger = Body(),
            zoomedCameraPosition = spot + new Vector3(3.4f, 8.6f, -18.5f),
            zoomedCameraRotation = new Vector3(18, 0, 0),
        };
        // The narrative must exist before this chain, because the out arguments write the
        // animator, mark and anchor into its fields.
        return Animated(FigureKind.Mage, ElementType.Water, out guide.zadiAnimator).Named("Guide").Position(spot)
            .Rotation(0, 180, 0)
            .Children(
                ExclamationMark().Position(0, 2.8f).Inactive().Into(out guide.exclamationGameObject),
                new Node("MessageAnchor").Position(-1, 1.5f).Into(out guide.messageAnchor))
            .With(guide.colliderTrigger).With(guide);
    }

    /// <summary>
    /// Hooks the behaviour to each clip's state by name, and returns the same controller for use
    /// inline.
    /// </summary>
    private static AnimatorController Attach(AnimatorController controller, StateBehaviour behaviour)
    {
        foreach (var clip in controller.Clips)
            controller.Attach(clip.Name, behaviour);
        return controller;
    }

    private static BoxCollider Body() => new() { Center = new Vector3(0, 1.6f, 0), Size = new Vector3(1.6f, 3.2f, 1.2f) };

    private static Node ExclamationMark() => new Sculpt()
        .Egg(Paint.Gold, 0, 0.62f, 0, 0.34f, 0.8f, 0.34f).Ball(Paint.Gold, 0, 0, 0, 0.3f).ToNode("ExclamationMark");
}
