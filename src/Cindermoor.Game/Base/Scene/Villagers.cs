namespace Vexhollow.Devevez;

/// <summary>The people who stand about on the base.</summary>
internal static class Villagers
{
    private const float Size = 2.1f;
    private const int GuideId = 1;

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
        idle.normalAnimator = Attach(AnimatorController.ByName(clips), idle);
        idle.hasChestAnimator = Attach(AnimatorController.ByName(clips).OnEnd("Idle", "Wave"), idle);
        animator.Controller = idle.normalAnimator;
        return king.With(Body()).With(new ThroneRoomMinionKingController { animator = animator });
    }

    public static Node Guide(Vector3 spot)
    {
        var guide = new ZadiProductNarrative
        {
            zadiId = GuideId,
            localYExclamationMark = 3.1f,
            colliderTrigger = Body(),
            zoomedCameraPosition = spot + new Vector3(3.4f, 8.6f, -18.5f),
            zoomedCameraRotation = new Vector3(18, 0, 0),
        };
        return Animated(FigureKind.Mage, ElementType.Water, out guide.zadiAnimator).Named("Guide").Position(spot)
            .Rotation(0, 180, 0)
            .Children(
                ExclamationMark().Position(0, 2.8f).Inactive().Into(out guide.exclamationGameObject),
                new Node("MessageAnchor").Position(-1, 1.5f).Into(out guide.messageAnchor))
            .With(guide.colliderTrigger).With(guide);
    }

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
