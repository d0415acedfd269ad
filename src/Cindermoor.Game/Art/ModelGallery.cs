/*
 * Builds scenes of the game's figures, props, effects and icons, one for each method marked with
 * Gallery. Most models go through Lineup, which sets them out in rows and hands them to Field for
 * the ground and a tilted orthographic camera; Scenery calls Field directly. Portraits, icons and
 * canvas effects use a Kit group instead. ElementOf picks the element of a figure wherever one is
 * needed, so that a kind looks the same in each picture.
 */
namespace Vexhollow.Devevez;

/// <summary>Pictures of the figures, props and effects.</summary>
internal static class ModelGallery
{
    /// <summary>
    /// Heroes takes the first ten and Monsters the rest, so the order of the enum decides who
    /// appears where. A kind inserted among the first ten pushes the tenth over to the monsters.
    /// </summary>
    private static readonly FigureKind[] Kinds = Enum.GetValues<FigureKind>();

    [Gallery("models-heroes")]
    private static Node Heroes() => Lineup(5, 2.5f, 3.6f, Kinds[..10].Select(Facing));

    [Gallery("models-monsters")]
    private static Node Monsters() => Lineup(6, 3.1f, 5f, Kinds[10..].Select(Facing));

    /// <summary>
    /// Seventeen frozen moments in rows of seven, seven and three. Repeated clips, such as the
    /// knight's attack at 0.2 and 0.32, show two stages of one movement.
    /// </summary>
    [Gallery("models-poses")]
    private static Node Poses() => Lineup(7, 2.9f, 5.9f,
    [
        Pose(FigureKind.Knight, "Run", 0), Pose(FigureKind.Knight, "Attack", 0.2f), Pose(FigureKind.Knight, "Attack", 0.32f),
        Pose(FigureKind.Bear, "CriticalAttack", 0.18f), Pose(FigureKind.Bear, "CriticalAttack", 0.33f),
        Pose(FigureKind.Ninja, "Attack", 0.32f), Pose(FigureKind.Wrestler, "Attack", 0.32f),
        Pose(FigureKind.Healer, "Attack", 0.2f), Pose(FigureKind.Mage, "Attack", 0.32f), Pose(FigureKind.Pirate, "Attack", 0.25f),
        Pose(FigureKind.Ranger, "Attack", 0.25f), Pose(FigureKind.Alchemist, "ActiveAbility", 0.3f),
        Pose(FigureKind.Piggy, "Victory", 0.3f), Pose(FigureKind.King, "Wave", 0.25f),
        Pose(FigureKind.Goblin, "Hit", 0.08f), Pose(FigureKind.Orc, "Stun", 0.3f), Pose(FigureKind.Skeleton, "Die", 0.9f),
    ]);

    [Gallery("models-portraits")]
    private static Node Faces() => Kit.Group("Portraits", Kit.Grid(170, 200, 7, Kinds.Select(Card)).Fill(0));

    /// <summary>
    /// The Sculpt gathers the plain props and becomes one node. Torches and chests are nodes of
    /// their own, so they are added as children afterwards, and only the second chest is told to
    /// play its "Open" clip.
    /// </summary>
    [Gallery("models-scenery")]
    private static Node Scenery() => Field(6.4f, new Sculpt()
        .Place(Props.Patch(Props.Sand, 12, 4.5f), 0, -3.5f).Place(Props.Castle(Palette.Water), 0, 1, 180)
        .Place(Props.House(Palette.Fire), -6, -1, 160).Place(Props.Tent(Palette.Dark), 5.5f, -1, 190)
        .Place(Props.Tower(Palette.Fire), 8.8f, 0, 180)
        .Strew(Props.Pine, 16, new Rect(-12, 4, 24, 5)).Strew(Props.Tuft, 30, new Rect(-11, -11, 22, 5))
        .Strew(Props.Flower, 12, new Rect(-11, -11, 22, 5), 2)
        .Place(Props.Oak, -9.5f, -2, 180).Place(Props.DeadTree, 10, -5).Place(Props.Bush, -8, -6).Place(Props.Rock, -6.5f, -7)
        .Place(Props.Toadstool, -5, -7).Place(Props.Crystal(Palette.Dark), 7.5f, -6, 180).Place(Props.Signboard, -4.5f, -4, 170)
        .Place(Props.Fence, 5, -7.5f).Place(Props.Barrel, -4.3f, -1).Place(Props.Banner(Palette.Fire), 4, -3.5f, 180)
        .ToNode("Scenery")
        .Children(
            Props.Torch().Position(-1.3f, 0, -1.5f),
            Props.Torch().Position(1.3f, 0, -1.5f),
            Props.Chest(Paint.Wood, Paint.Gold).Position(-1.5f, 0, -6).Rotation(0, 160, 0),
            Props.Chest(Palette.Dark, Paint.Steel).Position(1.5f, 0, -6).Rotation(0, 200, 0)
                .Configure<ClipPlayer>(lid => lid.DefaultClip = "Open")));

    /// <summary>
    /// Each effect sits in a "Spot" node because Lineup sets the position of the node it is given,
    /// which would overwrite the effect's own height of 1.
    /// </summary>
    [Gallery("models-effects", Seconds = 0.18f)]
    private static Node Effects() => Lineup(6, 2.4f, 4.2f, new[]
    {
        Fx.Burst(Palette.Fire), Fx.Sparks(Palette.Light), Fx.Sparkle(Palette.Light), Fx.Ring(Color.White, onGround: true),
        Fx.Smoke(Color.White),
        Fx.Rise(Palette.TextGood, FxSprites.Plus), Fx.Flame(Palette.Fire), Fx.Confetti(), Fx.Impact(Palette.Water),
        Fx.Explosion(Palette.Fire, 1.3f),
    }.Append(Bolt()).Select(effect => new Node("Spot", effect.Position(0, 1))));

    /// <summary>
    /// The cast of the index to a figure kind serves only to cycle the colours through the
    /// elements; every unit is a goblin in its own element.
    /// </summary>
    [Gallery("models-skills", Seconds = 0.1f)]
    private static Node Skills() => Lineup(6, 4.2f, 8.6f, SkillEffects.Looks.Keys.Select((look, i) =>
        new Node("Unit", Facing(FigureKind.Goblin), SkillEffects.Build(look, Palette.Of(ElementOf((FigureKind)i))))));

    /// <summary>
    /// Wrapped in a "Spot" for the same reason as the effects: the height of 1 has to survive
    /// Lineup.
    /// </summary>
    [Gallery("models-skills-projectiles")]
    private static Node Projectiles() => Lineup(6, 1.4f, 2.6f, SkillProjectiles.Looks.Values.Select(build =>
        new Node("Spot", build(Palette.Water).Position(0, 1).Rotation(0, 90, 0))));

    /// <summary>
    /// Needs the ability database to be registered with the service locator beforehand. Duplicates
    /// are dropped by icon name, so skills that share an icon show it once.
    /// </summary>
    [Gallery("models-skills-icons", Boot = true)]
    private static Node SkillIcons() => Kit.Group("Icons", Kit.Surface("Backdrop", Skins.Backdrop).Fill(), Kit.Grid(140, 140, 8,
        ServiceLocator.Get<HeroAbilityDatabase>().Values.Select(skill => skill.IconName).Distinct()
            .Select(icon => Kit.Icon(Resources.Load<Sprite>(icon), 128))).Fill(24));

    [Gallery("models-status")]
    private static Node Statuses() => Lineup(2, 2.6f, 4.4f,
    [
        Afflicted("Burn", StatusEffectArt.Flames().Position(StatusEffectArt.BodyOffset)),
        Afflicted("Defense_Up", StatusEffectArt.Bubble().Scale(2)),
        Afflicted("Fear", StatusEffectArt.Curse().Position(0, 2)),
        Afflicted("Confuse", null),
    ]);

    /// <summary>A frozen unit, one that cannot be targeted, and one as it is.</summary>
    [Gallery("models-conditions")]
    private static Node Conditions() => Lineup(3, 2.6f, 2,
    [
        Facing(FigureKind.Knight).Named("Frozen").Configure<Figure>(figure =>
        {
            // A property block changes this figure's renderers alone and leaves the materials they
            // share with other figures as they are.
            foreach (var renderer in figure.Renderers)
                renderer.SetPropertyBlock(FreezeEffectListener.IceBlock());
        }),
        Facing(FigureKind.Knight).Named("Ghost").Configure<Figure>(figure =>
        {
            // One ghost material serves all the renderers of this figure. Only their references
            // are replaced, so the plain knight beside it keeps its look.
            var ghost = EffectMaterials.MakeGhost();
            foreach (var renderer in figure.Renderers)
                renderer.SharedMaterial = ghost;
        }),
        Facing(FigureKind.Knight).Named("Plain"),
    ]);

    [Gallery("models-building-notices")]
    private static Node Notices() => Lineup(2, 2.6f, 2,
    [
        new Node("MaxLevel", BuildingNotices.MaxLevel(new TierUpBuildingNotification())),
        new Node("LevelUp", BuildingNotices.LevelUp(new EmptyTextBadgeNotification())),
    ]);

    [Gallery("models-base-buildings")]
    private static Node BaseBuildings() => Lineup(8, 3.9f, 9f, TowerModels.Codes.Select(TowerModels.Build));

    /// <summary>
    /// Duplicates are dropped after the lookup, so records that lead to the same icon fill one
    /// cell.
    /// </summary>
    [Gallery("models-status-icons")]
    private static Node StatusIcons() => Kit.Group("Icons", Kit.Grid(100, 100, 11,
        StatusEffectArt.RecordNames.Select(StatusEffectArt.IconOf).Distinct().Select(icon => Kit.Icon(icon, 96))).Fill(0));

    [Gallery("models-effects-ui")]
    private static Node CanvasEffects() => Kit.Group(
        "Effects",
        Kit.Icon(Portraits.Of(FigureKind.King, ElementType.None, Framing.Full), 320).At(Anchor.Center, 0, 0),
        Fx.Sparkle(Palette.Light, 300).Looping(20).OnCanvas().At(Anchor.Center, 0, 0),
        Fx.Flame(Palette.Fire, 120).OnCanvas().At(Anchor.Left, 240, 0));

    /// <summary>
    /// Cycles through the elements numbered below None, so None itself is never given. If None were
    /// 5, kind 7 would get element 2. None must not be zero, or the remainder would throw.
    /// </summary>
    private static ElementType ElementOf(FigureKind kind) => (ElementType)((int)kind % (int)ElementType.None);

    private static Node Card(FigureKind kind) =>
        Kit.Card(Palette.ToneOf(ElementOf(kind)), Kit.Icon(Portraits.Of(kind, ElementOf(kind)), 150));

    private static Node Facing(FigureKind kind) => Figures.Build(kind, ElementOf(kind)).Rotation(0, 160, 0);

    /// <summary>
    /// The effect may be null, as for "Confuse", which leaves the knight with just the status icon.
    /// </summary>
    private static Node Afflicted(string status, Node? effect) =>
        new("Unit", Facing(FigureKind.Knight), StatusEffectArt.Icon(status).Rotation(0, 180, 0), effect);

    private static Node Bolt() => Fx.Line(Palette.Water.Lighten(0.6f)).Configure<LineRenderer>(line =>
    {
        // The points are relative to the node, so the bolt follows when it is raised and lined up;
        // in world space it would stay around the origin.
        line.UseWorldSpace = false;
        line.SetPositions(new(-1, 0, 0), new(-0.3f, 0.3f, 0), new(0.3f, -0.2f, 0), new(1, 0.1f, 0));
    });

    private static Node Pose(FigureKind kind, string clip, float time) =>
        Figures.Build(kind, ElementOf(kind)).Rotation(0, 120, 0).Configure<ClipPlayer>(player =>
        {
            // A speed of zero holds the clip at the given time, so the pose does not depend on
            // when the picture is taken. The clip must exist on the figure, or the lookup below
            // fails on null.
            player.DefaultClip = clip;
            (player[clip]!.Time, player[clip]!.Speed) = (time, 0);
        });

    private static Node Lineup(int columns, float spacing, float halfHeight, IEnumerable<Node> models)
    {
        // Columns are centred on x = 0, and the whole division gives the row. With 5 columns, a
        // spacing of 2.5 and a half height of 3.6, model 7 is in column 2 of row 1, at x = 0 and z
        // = 3.6 - 7 = -3.4. Seen from 24 degrees, depth on the ground shrinks to about 0.41, so a
        // step of 2.8 spacings looks like about 1.14.
        var placed = models.Select((model, i) =>
            model.Position((i % columns - (columns - 1) / 2f) * spacing, 0, halfHeight - i / columns * spacing * 2.8f));
        return Field(halfHeight, new Node("Lineup", placed));
    }

    private static Node Field(float halfHeight, Node content)
    {
        // The camera backs off 40 units along its view from a point 1.1 above the origin, which
        // therefore lies in the middle of the picture. As it is orthographic, that distance does
        // not affect sizes; halfHeight alone sets how much is seen, being half the height of the
        // view.
        var view = Quaternion.Euler(24, 0, 0);
        return new Node(
            "Field",
            new Node("Camera").Rotation(view).Position(Vector3.UnitY * 1.1f - view * Vector3.Forward * 40)
                .With(new Camera { Orthographic = true, OrthographicSize = halfHeight }),
            Props.Build("Ground", Props.Ground(Props.Grass, 60, 60)),
            content);
    }
}
