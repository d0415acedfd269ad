/*
 * Builds the pull room as a tree of nodes and wires its parts into one GachaMachine. Build creates
 * the machine first, and each helper it calls returns a branch and stores in the machine's fields
 * the renderers, colliders, labels and animators that will be driven later. The timelines come
 * last, because they read those fields and look for nodes by name. The camera stands on the +Z
 * side and looks back along -Z, so what is called left lies at positive X.
 */
namespace Vexhollow.Devevez;

/// <summary>The pull room: the summon machine with its ring of prizes, a little stage and the camera that looks at it.</summary>
public static class GachaScene
{
    /// <summary>The middle of the stage. It lies far from the base and the hall, which may be loaded beside it.</summary>
    public static readonly Vector3 Centre = new(0, -1000, 0);

    /// <summary>Where the ring of prizes turns, above the machine's crown.</summary>
    public static readonly Vector3 RingCentre = new(0, 3.35f, 0);

    /// <summary>Where the camera stands between reveals.</summary>
    public static readonly Vector3 Eye = new(0, 2.9f, 8.6f);

    /// <summary>How far a figure of the results counter rolls, in the units of its plate.</summary>
    public const float CounterStep = 40;

    /// <summary>
    /// Ten items stand 36 degrees apart, as the carousel works out its spacing from the number of
    /// items.
    /// </summary>
    private const int RingItems = 10;

    private static readonly Paint Cabinet = 0x5a3d9e;
    private static readonly Paint CabinetShade = 0x3d2a78;
    private static readonly Paint Glass = 0xbfe6ff;
    private static readonly Paint Floor = 0x2a2552;
    private static readonly Paint Curtain = 0x7a2848;

    /// <summary>
    /// The order of this expression matters. C# evaluates the arguments from left to right, so all
    /// the branches have filled the machine before With attaches it and All starts to read from it.
    /// </summary>
    [Scene(SceneName.MAIN_GACHA, GameBundles.MainScenes)]
    internal static Node Build()
    {
        var machine = new GachaMachine();
        // The camera leaves out the UI layer and sees no farther than 60 units, so scenery loaded
        // far from Centre stays out of the picture.
        return new Node(SceneName.MAIN_GACHA, new Node("PullRoom",
            new Node("Camera").Position(Eye).Rotation(4, 180, 0)
                .With(machine.sceneCamera = new Camera { Depth = 2, FieldOfView = 42, FarClip = 60, CullingMask = ~(1 << Layers.UI) }),
            Stage(),
            new Node("GachaMachine", Body(machine), Lights(machine), Controls(machine), Minions(machine), Ring(machine),
                    Prize(machine), Counter(machine), Effects(machine))
                .With(machine)
                .Children(GachaMachineTimelines.All(machine))).Position(Centre));
    }

    /// <summary>
    /// The discs lie 0.01 apart in height, since surfaces at the same height would flicker. The
    /// smaller floor disc covers all but the edge of the gold one, which leaves a thin gold rim.
    /// </summary>
    private static Node Stage() =>
        new Node("Stage",
            new Sculpt().Disc(Floor, 0, 0, 0, 16, 12).Disc(Paint.Gold, 0, 0.01f, 0, 7.4f, 7.4f).Disc(Floor, 0, 0.02f, 0, 7, 7)
                .ToNode("Floor"),
            new Sculpt().Box(Curtain, 0, 5, -4.5f, 24, 10, 0.4f, line: 0).Box(Paint.Gold, 0, 9.6f, -4.2f, 24, 0.4f, 0.3f)
                .Pair((s, side) => s.Rod(Paint.Gold, side * 5.5f, 4.5f, -4, 0.5f, 9)).ToNode("Backdrop"),
            Props.Shadow(4.4f));

    /// <summary>
    /// The crown and the energy bars are children of Cabinet, so they squash and shake with it,
    /// while the lights, controls and ring are its siblings and keep still. Body is a node of its
    /// own, so its slow breathing doesn't stretch the crown. Both energy bars start at height 0,
    /// which is where their timelines begin.
    /// </summary>
    private static Node Body(GachaMachine machine) =>
        new Node("Cabinet",
            new Sculpt()
                .Box(Paint.DarkStone, 0, 0.25f, 0, 3.4f, 0.5f, 2.4f)
                .Box(Cabinet, 0, 1.55f, 0, 2.6f, 2.1f, 1.9f)
                .Box(CabinetShade, 0, 1.55f, 0.96f, 2.2f, 1.7f, 0.04f, line: 0)
                .Box(Paint.Gold, 0, 2.66f, 0, 2.8f, 0.16f, 2.1f)
                .Box(Paint.Ink, 0, 1.05f, 1.0f, 1.1f, 0.66f, 0.06f, line: 0)
                .Box(Paint.Gold, 0, 0.68f, 1.0f, 1.3f, 0.1f, 0.1f).Box(Paint.Gold, 0, 1.42f, 1.0f, 1.3f, 0.1f, 0.1f)
                .Pair((s, side) => s
                    .Rod(Paint.Gold, side * 1.25f, 3.3f, 0.85f, 0.14f, 1.2f)
                    .Rod(Paint.Gold, side * 1.25f, 3.3f, -0.85f, 0.14f, 1.2f)
                    .Rod(Glass, side * 0.85f, 1.75f, 1.0f, 0.34f, 1.3f))
                .Rod(Paint.Gold, 0, 3.95f, 0, 2.5f, 0.16f)
                .ToNode("Body"),
            new Node("Crown",
                    new Sculpt().Cone(Paint.Crimson, 0, 0.35f, 0, 0.7f, 0.7f).Ball(Paint.Gold, 0, 0.85f, 0, 0.32f)
                        .Pair((s, side) => s.Ball(Paint.Gold, side * 0.45f, 0.1f, 0, 0.18f)).ToNode("Ornament"))
                .Position(0, 4.0f, 0),
            new Node("LeftEnergy").Position(0.85f, 1.75f, 1.2f).Scale(1, 0, 1)
                .With(machine.leftEnergySprite = Energy()),
            new Node("RightEnergy").Position(-0.85f, 1.75f, 1.2f).Scale(1, 0, 1)
                .With(machine.rightEnergySprite = Energy()));

    /// <summary>
    /// Each call makes a new renderer, since the two bars fill on timelines of their own. The bar
    /// is 1.2 tall, just short of the 1.3 of the glass tube behind it.
    /// </summary>
    private static SpriteRenderer Energy() =>
        new() { DrawMode = SpriteDrawMode.Sliced, Sprite = Skins.Rounded, Size = new Vector2(0.26f, 1.2f), SortingOrder = 1 };

    /// <summary>Thirteen lights in an arch over the output, the first of them lit before any tap.</summary>
    private static Node Lights(GachaMachine machine)
    {
        var lights = new List<SpriteRenderer>();
        var arch = new Node("Lights");
        // One light for each entry of lightTimeline, so that the level can index both when the
        // timelines are built.
        for (var level = 0; level < GachaMachine.lightTimeline.Length; level++)
        {
            // Spreads the lights evenly over half a circle, which needs at least two entries
            // because it divides by the length less one. With 13 entries, level 0 is at angle 0,
            // level 6 at the top and level 12 at the far end.
            var angle = MathF.PI * level / (GachaMachine.lightTimeline.Length - 1);
            var light = new SpriteRenderer
            {
                DrawMode = SpriteDrawMode.Sliced, Sprite = Skins.Circle, Size = Vector2.One * 0.16f, Color = LightColour(level), SortingOrder = 1,
            };
            // The list must stay in order of level, because the light-up timeline takes each
            // light's moment from its index.
            lights.Add(light);
            // Level 0 lands at X 0.62 and the last at -0.62, so the viewer sees the arch fill from
            // left to right. Level 6 sits at the top, at height 2.12.
            var (x, y) = (0.62f * MathF.Cos(angle), 1.5f + (0.62f * MathF.Sin(angle)));

            // An unlit socket under every light, so that the whole arch shows how far the taps have to climb.
            arch.Children(
                new Node($"Socket{level}").Position(x, y, 1.03f).With(new SpriteRenderer
                {
                    DrawMode = SpriteDrawMode.Sliced, Sprite = Skins.Circle, Size = Vector2.One * 0.17f, Color = Palette.Ink.Lighten(0.18f),
                }),
                new Node($"Light{level}").Position(x, y, 1.04f).With(light).Inactive());
        }

        machine.lights = [.. lights];
        return arch;
    }

    /// <summary>
    /// Three levels share each colour: 1 to 3 give rarity 1, 4 to 6 give 2, 7 to 9 give 3 and 10 to
    /// 12 give 4. Level 0 also gives 1, as -1 / 3 is 0 in whole numbers, and the clamp holds any
    /// longer arch at 4.
    /// </summary>
    private static Color LightColour(int level) => Palette.Bright(Palette.ToneOf((RarityType)Math.Clamp(1 + ((level - 1) / 3), 1, 4)));

    /// <summary>
    /// In each chain the marker component is assigned in the first With, because the second stores
    /// the collider on it. The colliders sit on the outer nodes and the timelines move just the
    /// inner Lever and Cap, so the tap areas don't change as the controls are played.
    /// </summary>
    private static Node Controls(GachaMachine machine) =>
        new Node("Controls",
            new Node("LeftLever",
                    new Sculpt().Box(Paint.Iron, 0, 0, 0, 0.3f, 0.5f, 0.5f).Rod(Paint.Iron, 0, 0.45f, 0.1f, 0.1f, 0.9f, pitch: -20)
                        .Ball(Paint.Crimson, 0, 0.9f, 0.25f, 0.3f).ToNode("Lever"))
                .Position(1.55f, 1.45f, 0.85f)
                .With(machine.leftButton = new GachaMachineLeftLever())
                .With(machine.leftButton.boxCollider = new BoxCollider { Size = new Vector3(0.6f, 1.2f, 0.8f) }),
            new Node("RightButton",
                    new Sculpt().Rod(Paint.Iron, 0, 0, 0, 0.56f, 0.2f).ToNode("Base"),
                    new Sculpt().Egg(Paint.Crimson, 0, 0.16f, 0, 0.46f, 0.3f, 0.46f).ToNode("Cap"))
                .Position(-1.5f, 1.3f, 0.95f).Rotation(-50, 0, 0)
                .With(machine.rightButton = new GachaMachineRightButton())
                .With(machine.rightButton.boxCollider = new BoxCollider { Size = new Vector3(0.6f, 0.5f, 0.6f) }));

    private static Node Minions(GachaMachine machine)
    {
        // The two minions stand at mirrored places and are turned 25 degrees in opposite ways.
        // Each animator is stored under the side that the viewer sees.
        var left = Figures.Build(FigureKind.Imp, ElementType.Fire).Named("LeftMinion").Position(2.5f, 0, 0.9f).Rotation(0, -25, 0);
        machine.leftMinionAnimator = Minion(left);
        var right = Figures.Build(FigureKind.Cub, ElementType.Water).Named("RightMinion").Position(-2.5f, 0, 0.9f)
            .Rotation(0, 25, 0);
        machine.rightMinionAnimator = Minion(right);
        return new Node("Minions", left, right);
    }

    /// <summary>
    /// A minion's state machine: "done" back to idle, "use" a tap's strike, and each rarity's own name its cheer, a wave for
    /// the lesser ones and a victory for epic and legendary.
    /// </summary>
    private static Animator Minion(Node figure)
    {
        // The new controller reuses the clips of the one the figure already has, so UseAnimator
        // must have left a controller in place.
        var animator = figure.Get<Figure>().UseAnimator();
        var controller = AnimatorController.ByName(animator.Controller!.Clips)
            .OnTrigger(null, "Idle", "done")
            .OnTrigger(null, GachaMachine.MinionUseState, "use");
        // The trigger is the rarity's name in lower case, so Epic answers to "epic" and plays
        // Victory. Whoever fires it must spell it the same way, and renaming a rarity also renames
        // its trigger.
        foreach (var rarity in Enum.GetValues<RarityType>())
            controller.OnTrigger(null, rarity >= RarityType.Epic ? "Victory" : "Wave", rarity.ToString().ToLowerInvariant());
        animator.Controller = controller;
        return animator;
    }

    private static Node Ring(GachaMachine machine)
    {
        // The centre is zero because the ring's node already stands at RingCentre. At 0.8 radians
        // a second, a full turn takes about 7.9 seconds.
        var carousel = new GachaMachineCarousel { center = Vector3.Zero, radius = 0.95f, rotateSpeed = 0.8f };
        var ring = new Node("Carousel").Position(RingCentre).With(carousel);
        for (var index = 0; index < RingItems; index++)
        {
            // The frame and the currency are set here, and the amount only when AmountPlate below
            // hands its label back into the item.
            var item = new CarouselItem
            {
                frame = new SpriteRenderer { DrawMode = SpriteDrawMode.Sliced, Sprite = Skins.Round(Tone.Muted), Size = Vector2.One * 0.62f },
                currency = new SpriteRenderer
                {
                    DrawMode = SpriteDrawMode.Sliced, Sprite = Icons.Placeholder, Size = Vector2.One * 0.46f, SortingOrder = 1,
                },
            };
            // The place in this list is the item's place on the ring, and the list has to be full
            // before the carousel's OnCreate counts it.
            carousel.items.Add(item);
            // The icon and the amount have negative Z because the carousel turns that side of an
            // item outwards. The plate of 80 by 28 at scale 0.006 comes to 0.48 by 0.17 units,
            // which fits inside the 0.62 frame.
            ring.Children(new Node($"Item{index}", new Node("Frame").With(item.frame), new Node("Icon").Position(0, 0, -0.02f)
                    .With(item.currency), AmountPlate(item))
                .With(item));
        }

        machine.carousel = carousel;
        return ring;
    }

    /// <summary>The amount under a ring item, on a plate of its own that faces the same way as the item.</summary>
    private static Node AmountPlate(CarouselItem item) =>
        Kit.Rect("Amount", Kit.Number("", CarouselItem.AmountSize).Fill().Into(out item.amount))
            .Size(80, 28).Scale(0.006f).Position(0, -0.3f, -0.04f)
            .With(new Canvas { RenderMode = RenderMode.World, ReceivesInput = false });

    /// <summary>
    /// The prize's parts start out of sight in different ways, to suit the timelines that bring
    /// them out. The item and its amount are inactive until they are switched on. The glow stays
    /// active but fully transparent, since its tracks change only its tint, and the tap hint starts
    /// at scale 0 for its pop. The amount's plate is turned by 180 degrees so that its text faces
    /// the camera.
    /// </summary>
    private static Node Prize(GachaMachine machine) =>
        new Node("Prize",
            new Node("PulledItem").Position(0, 1.05f, 1.1f).With(machine.pulledItem = new SpriteRenderer { DrawMode = SpriteDrawMode.Sliced, SortingOrder = 2 })
                .Inactive(),
            Kit.Rect("PulledAmount", Kit.Rect("AmountPop", Kit.Number("", 40).Fill().Into(out machine.pulledAmount)).Fill())
                .Size(160, 52).Scale(0.0095f).Position(0, 0.7f, 1.7f).Rotation(0, 180, 0)
                .With(new Canvas { RenderMode = RenderMode.World, ReceivesInput = false }).Inactive(),
            new Node("SummonedHero").Position(0, 0.5f, 1.2f).Rotation(0, 0, 0).Into(out machine.summonedHeroContainer),
            new Node("Glow").Position(0, 2.2f, 1.2f)
                .With(new SpriteRenderer { DrawMode = SpriteDrawMode.Sliced, Sprite = FxSprites.Glow, Size = Vector2.One * 4, Color = Color.White.WithAlpha(0) }),
            new Node("TapHint").Position(0.2f, 0.9f, 2.2f).Scale(0)
                .With(new SpriteRenderer { DrawMode = SpriteDrawMode.Sliced, Sprite = Icons.Hand, Size = Vector2.One * 0.8f, SortingOrder = 3 }));

    /// <summary>A plate on each side of the base that counts down the results still to come.</summary>
    private static Node Counter(GachaMachine machine) =>
        new Node("SummonCounter",
            CounterPlate("Left", 1.05f, out machine.leftTextUp, out machine.leftTextDown),
            CounterPlate("Right", -1.05f, out machine.rightTextUp, out machine.rightTextDown));

    /// <summary>
    /// The window is the 72 by 48 plate less 4 on every side, so 64 by 40: exactly one figure high.
    /// Up fills it, while Down waits one CounterStep away and is clipped, so moving both by
    /// CounterStep rolls the next figure in. A change to the plate's height has to go with a change
    /// to CounterStep.
    /// </summary>
    private static Node CounterPlate(string side, float x, out Label up, out Label down) =>
        Kit.Surface(side, Skins.Card(Tone.Muted),
                Kit.Rect("Window",
                        Kit.Number("", 30).Named("Up").At(Anchor.Center).Size(64, CounterStep).Into(out up),
                        Kit.Number("", 30).Named("Down").At(Anchor.Center, 0, -CounterStep).Size(64, CounterStep).Into(out down))
                    .Fill(4).Clipped())
            .Size(72, 48).Scale(0.0095f).Position(x, 0.26f, 1.23f).Rotation(0, 180, 0)
            .With(new Canvas { RenderMode = RenderMode.World, ReceivesInput = false });

    /// <summary>
    /// The tap effect doesn't play when enabled, so that no sparks fly as the room opens; the
    /// machine holds it to set it off itself. The two empty nodes are likewise handed to the
    /// machine, for its sounds and its music.
    /// </summary>
    private static Node Effects(GachaMachine machine) =>
        new Node("Effects",
            Fx.Sparks(Color.White, 0.8f, 10).Named("TapEffect").Configure<ParticleSystem>(system => system.PlayOnEnable = false)
                .Into(out machine.tapEffect),
            new Node("Sounds").Into(out machine.soundGroup),
            new Node("Music").Into(out machine.musicGroup));
}
