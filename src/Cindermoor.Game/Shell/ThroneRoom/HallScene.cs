namespace Vexhollow.Devevez;

/// <summary>The hall that heroes are presented in. It lies far below the base, with which it is loaded together.</summary>
public static class HallScene
{
    /// <summary>The middle of the floor.</summary>
    public static readonly Vector3 Centre = new(0, -500, 0);

    private const float Radius = 9;
    private const float BayWidth = 5.2f;

    private static readonly Paint Masonry = 0x4a4284;
    private static readonly Paint Flagstone = 0x5d5596;
    private static readonly Paint Carpet = 0xa82a44;
    private static readonly Paint Dusk = 0xffb45c;

    /// <summary>The guide of the summon room, whose narratives are those of this guide id.</summary>
    private const int SummoningGuideId = 2;

    /// <summary>The guide of the hero room, who keeps the hero stand company.</summary>
    private const int HeroRoomGuideId = 3;

    [Scene(SceneName.MAIN_ENV, GameBundles.MainScenes)]
    private static Node Build() =>
        new(SceneName.MAIN_ENV,
            new Node("Hall", Walls(), Node.Of<ThroneRoomEnviroment>(Door), Node.Of<HeroElementsView>(HeroElementsView.Layout),
                    SummoningGuide(), HeroRoomGuide())
                .Position(Centre));

    /// <summary>The field of view on a screen narrower than 17:10, such as 16:10 or 4:3, which shows the hall less wide at the same height.</summary>
    private const float NarrowFieldOfView = 52;

    private const float WideFieldOfView = 45;

    [Template("Prefabs/MainEnvCam", GameBundles.Common)]
    private static Node Eye()
    {
        var camera = new Camera { Depth = 2, FieldOfView = WideFieldOfView, FarClip = 60, CullingMask = ~(1 << Layers.UI) };
        return new Node("MainEnvCam").Position(Centre + new Vector3(0, 1.5f, 0.2f)).With(camera).With<MainEnvCamRef>()
            .With<ScaleCamModeScreenRatio>(fit => (fit._camera, fit.wideFOV, fit.shortFOV) = (camera, WideFieldOfView, NarrowFieldOfView));
    }

    private static Node SummoningGuide()
    {
        var spot = new Vector3(1.6f, 0, 1.2f - Radius);
        var guide = new SummoningZadiNarrative
        {
            zadiId = SummoningGuideId,
            localYExclamationMark = 3.1f,
            colliderTrigger = new BoxCollider { Center = new Vector3(0, 1.6f, 0), Size = new Vector3(1.6f, 3.2f, 1.2f) },
            zoomedCameraPosition = Centre + spot + new Vector3(-0.6f, 2.2f, 3.4f),
        };
        return Villagers.Animated(FigureKind.Mage, ElementType.Dark, out guide.zadiAnimator).Named("SummoningGuide").Position(spot)
            .Children(
                Mark().Position(0, 2.8f).Inactive().Into(out guide.exclamationGameObject),
                new Node("MessageAnchor").Position(-1, 1.5f).Into(out guide.messageAnchor))
            .With(guide.colliderTrigger).With(guide);
    }

    /// <summary>
    /// Left of the stand and a little behind it, so that the hero in view never hides him and the camera, which stands
    /// close to the hero, takes him in whole beside the list. He is drawn smaller than a hero and turned towards the stand,
    /// which keeps his staff inside the window's left edge and clear of the list's arrow below him.
    /// </summary>
    private static Node HeroRoomGuide()
    {
        var spot = new Vector3(7.4f, 0, 3.9f);
        var guide = new HeroRoomZadiNarrative
        {
            zadiId = HeroRoomGuideId,
            localYExclamationMark = 2.5f,
            // Up to the top of his mark, which a player taps as readily as the guide himself.
            colliderTrigger = new BoxCollider { Center = new Vector3(0, 1.65f, 0), Size = new Vector3(1.4f, 3.3f, 1.2f) },
            zoomedCameraPosition = Centre + new Vector3(2.9f, 1.4f, 3.1f),
        };
        // A wizard like the other guides, and of no hero's kind, so that no one takes him for a hero left standing.
        var figure = Figures.Build(FigureKind.Mage, ElementType.Light);
        guide.zadiAnimator = figure.Get<Figure>().UseAnimator();
        return figure.Named("HeroRoomGuide").Position(spot).Rotation(0, -135, 0).Scale(0.75f)
            .Children(
                // Over his staff's side of the hat, where the hero's weapon, nearer the camera, never hides it.
                Mark().Position(0.4f, 2.25f, -0.4f).Inactive().Into(out guide.exclamationGameObject),
                new Node("MessageAnchor").Position(-1, 1.6f).Into(out guide.messageAnchor))
            .With(guide.colliderTrigger).With(guide);
    }

    /// <summary>
    /// A guide's mark in the hall: white, where the village's is gold, since the hall's lit windows stand behind the
    /// guides' heads and a gold mark there read as one of their panes.
    /// </summary>
    private static Node Mark() => new Sculpt()
        .Place(mark => mark.Egg(Paint.White, 0, 0.62f, 0, 0.34f, 0.8f, 0.34f).Ball(Paint.White, 0, 0, 0, 0.3f), Vector3.Zero, scale: 0.8f)
        .ToNode("ExclamationMark");

    private static Node Walls()
    {
        var hall = new Sculpt().Place(Props.Ground(Flagstone, 3 * Radius, 3 * Radius), 0, 0).Place(RoundCarpet, 0, 0);
        for (var yaw = 0; yaw < 360; yaw += 30)
            hall.Place(Bay, Quaternion.Euler(0, yaw, 0) * new Vector3(0, 0, Radius), yaw + 180);
        return hall.ToNode("Walls");
    }

    private static void Bay(Sculpt s) => s
        .Place(Wall, 0, -0.2f).Place(Pillar, 2.4f, 0).Place(Window, new Vector3(0, 2.75f, -0.15f))
        .Pair((bay, side) => bay.Place(Props.Banner(Palette.Fire), side * 1.4f, 0.1f, scale: 1.2f));

    private static void RoundCarpet(Sculpt s)
    {
        (Paint Paint, float Width)[] rings =
            [(Paint.Ink, 14.2f), (Paint.Gold, 14), (Carpet, 13.2f), (Paint.Gold, 9.2f), (Carpet, 9)];
        foreach (var (layer, ring) in rings.Index())
            s.Place(Props.Patch(ring.Paint, ring.Width, ring.Width, layer + 1), 0, 0);
    }

    private static void Wall(Sculpt s)
    {
        s.Box(Palette.Panel, 0, 4, -0.2f, BayWidth, 8, 0.4f, line: 0).Box(Paint.Iron, 0, 0.2f, 0, BayWidth, 0.4f, 0.2f);
        for (var course = 0; course < 14; course++)
        {
            for (var x = course % 2 * 0.5f - 2; x <= 2; x++)
                s.Box(Masonry, x, 0.7f + course * 0.5f, 0, 0.92f, 0.42f, 0.02f, line: 0);
        }
    }

    private static void Pillar(Sculpt s) => s
        .Rod(Paint.DarkStone, 0, 4, 0, 0.6f, 8, line: 0.04f).Box(Paint.Stone, 0, 0.25f, 0, 0.9f, 0.5f, 0.9f)
        .Rod(Paint.Gold, 0, 0.62f, 0, 0.72f, 0.16f).Rod(Paint.Gold, 0, 3.6f, 0, 0.72f, 0.16f);

    private static void Window(Sculpt s) => s
        .Box(Paint.DarkStone, 0, 0, 0, 1.4f, 1.8f, 0.06f, line: 0)
        .Rod(Paint.DarkStone, 0, 0.9f, 0, 1.4f, 0.06f, pitch: 90, line: 0)
        .Box(Dusk, 0, 0, 0.05f, 1.1f, 1.8f, 0.04f, line: 0).Rod(Dusk, 0, 0.9f, 0.05f, 1.1f, 0.04f, pitch: 90, line: 0)
        .Box(Paint.Ink, 0, 0.27f, 0.1f, 0.07f, 2.34f, 0.02f, line: 0).Box(Paint.Ink, 0, 0.4f, 0.1f, 1.1f, 0.07f, 0.02f, line: 0)
        .Box(Paint.Stone, 0, -0.95f, 0.1f, 1.6f, 0.16f, 0.3f);

    private static Node Door(ThroneRoomEnviroment view) =>
        new Node("Doorway", new Sculpt().Box(Paint.Wood, 1.4f, 2.2f, 0, 2.8f, 4.4f, 0.2f).ToNode("Door"))
            .Position(-1.4f, 0, 0.6f - Radius)
            .WithTimeline(out view.openDoorTimeline,
                new AnimationTrack("Door").Rotate(0, 0.8f, Vector3.Zero, new Vector3(0, -100, 0)));
}
