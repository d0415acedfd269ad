namespace Vexhollow.Devevez;

/// <summary>The scenery of the base: a castle and its village in a clearing of the forest.</summary>
internal static class BaseVillage
{
    public static readonly Vector3 BillboardSpot = new(-8.8f, 0, -16);
    public static readonly Vector3 MascotSpot = new(19.5f, 0, -23);
    public static readonly Paint Meadow = Props.Grass;

    /// <summary>Where the village's castle stands, facing the camera, and how large it is drawn.</summary>
    public static readonly Vector3 CastleSpot = new(0, 0, -12.5f);
    public const float CastleFacing = FacingCamera;
    public const float CastleSize = 1.8f;

    /// <summary>The village's castle under the base's map.</summary>
    public const string CastlePath = "Village/Castle";

    /// <summary>How much larger than on a battle's field the units that walk the village are drawn.</summary>
    public const float UnitSize = 2.2f;

    private const float FacingCamera = 180;

    /// <summary>
    /// How far either side of the gate the castle's two banners stand: near enough that the left one stays clear of the
    /// free-boost sign's words beside it.
    /// </summary>
    private const float BannerOffset = 4.5f;

    private static readonly Vector2 ClearingCentre = new(0, -25);
    private static readonly Vector2 ClearingRadius = new(31, 25);
    private static readonly Paint Lawn = 0x7fcb5f;
    private static readonly Paint Path = 0xd3b078;

    public static Node Build() => new("Village",
        Ground().ToNode("Grounds"),

        // The road from the forest to the castle's square is the way that raiders march in, which the lessons name.
        Road().ToNode("Road"),

        // The castle stands apart from the rest of the village, so that the lessons can name it.
        new Sculpt().Place(Props.Castle(Palette.Water), CastleSpot.X, CastleSpot.Z, CastleFacing, CastleSize).ToNode("Castle"),
        Buildings().ToNode("Buildings"),
        new Node("Forest", Groves().Select((grove, index) => grove.ToNode($"Grove{index}"))),
        Props.Torch().Position(-2.4f, 0, -16.4f).Scale(2),
        Props.Torch().Position(2.4f, 0, -16.4f).Scale(2));

    /// <summary>The meadow itself is the camera's background, which costs nothing to draw.</summary>
    private static Sculpt Ground() => new Sculpt()
        .Place(s => s
            .Place(Props.Patch(Lawn, 21, 15, layer: 0), 0, -8)
            .Place(Props.Patch(Path, 11.4f, 6.4f), 0, -5.9f)
            .Place(Props.Patch(Path, 18, 1.7f), 0, -5.8f)
            .Place(Props.Patch(Props.Sand, 10.6f, 5.7f, layer: 2), 0, -5.9f)
            .Place(Props.Patch(Props.Sand, 17, 1.2f, layer: 2), 0, -5.8f)
            .Place(Props.Patch(Props.Sand, 3.6f, 2.7f), -8, -8.4f).Place(Props.Patch(0x58b8f0, 3.1f, 2.2f, layer: 2), -8, -8.4f)
            .Place(Props.Patch(0x93d8fa, 1, 0.4f, layer: 3), -8.4f, -8.1f), 0, 0, scale: 3)
        .Place(s => s
            .Strew(Props.Tuft, 24, new Rect(-15, -21, 12, 8)).Strew(Props.Tuft, 24, new Rect(3, -20, 12, 9), seed: 2)
            .Strew(Props.Flower, 9, new Rect(-9, -19, 6, 8), seed: 3).Strew(Props.Flower, 14, new Rect(3, -19, 10, 8), seed: 4),
            0, 0, scale: 2.4f);

    private static Sculpt Road() => new Sculpt()
        .Place(s => s.Place(Props.Patch(Path, 2.8f, 14), 0, -12).Place(Props.Patch(Props.Sand, 2.2f, 13, layer: 2), 0, -12),
            0, 0, scale: 3);

    private static Sculpt Buildings() => new Sculpt()
        .Place(Props.Wall(3, 1.4f), -7.8f, -11.5f, 165, 2).Place(Props.Wall(3, 1.4f), 7.8f, -11.5f, 195, 2)
        .Place(Props.Tower(Palette.Fire, 2.2f), -11.6f, -10.4f, FacingCamera, 1.6f)
        .Place(Props.Tower(Palette.Fire, 2.2f), 11.6f, -10.4f, FacingCamera, 1.6f)
        .Place(Props.House(Palette.Light), -19.5f, -8, 160, 2.3f).Place(Props.House(Palette.Fire), -25, -14.5f, 145, 2.4f)
        .Place(Props.House(Palette.Dark), 19.5f, -8.5f, 200, 2.3f).Place(Props.House(Palette.Earth), 26, -14, 215, 2.2f)
        .Place(Props.Tent(Palette.Fire), 25, -22, 205, 2.2f).Place(Props.Crystal(Palette.Dark), 13.5f, -17, FacingCamera, 2.2f)
        .Place(Props.Barrel, 22.6f, -25, 0, 2).Place(Props.Barrel, 15, -13.5f, 0, 2).Place(Props.Barrel, -20.6f, -15, 0, 2)
        .Place(Props.Banner(Palette.Fire), -BannerOffset, -16, FacingCamera, 1.9f)
        .Place(Props.Banner(Palette.Fire), BannerOffset, -16, FacingCamera, 1.9f)
        .Place(Props.Fence, 23, -30, 170, 2).Place(Props.Fence, 26.1f, -29.3f, 165, 2)
        .Place(Props.Rock, -28.5f, -23, 30, 2.4f).Place(Props.Rock, -21, -29.5f, 200, 1.5f)
        .Place(Props.Toadstool, -27, -30, 0, 2.6f)
        .Place(Props.Bush, -15.6f, -12.5f, FacingCamera, 2.4f).Place(Props.Bush, 29, -26, FacingCamera, 2.4f)
        .Place(Props.Bush, -24, -36, FacingCamera, 2.6f).Place(Props.Bush, 22, -39, FacingCamera, 2.4f);

    /// <summary>
    /// Trees on a loose grid, wide enough for the widest screen at the greatest height.
    /// They stand in square groves, so that only those in view are drawn.
    /// </summary>
    private static IEnumerable<Sculpt> Groves()
    {
        const float spacing = 6.5f;
        const float groveSize = 2 * spacing;
        var (groves, random) = (new OrderedDictionary<Vector2, Sculpt>(), Rng.Stream(7));
        for (var z = -52f; z < 30; z += spacing)
        {
            var halfWidth = 72 + (z + 22) * 0.3f;
            for (var x = -halfWidth; x < halfWidth; x += spacing)
            {
                var spot = new Vector2(x + random.NextSingle() * 4 - 2, z + random.NextSingle() * 4 - 2);
                var distance = ((spot - ClearingCentre) / ClearingRadius).Length();
                var hidesTheRoad = spot.Y < ClearingCentre.Y && Math.Abs(spot.X) < ClearingRadius.X;
                if (distance <= 1.04f || hidesTheRoad)
                    continue;

                Action<Sculpt> tree = distance < 1.3f && random.Next(4) == 0 ? Oak : Pine;
                var square = Vector2.Round(spot / groveSize);
                groves.TryAdd(square, new Sculpt());
                groves[square].Place(tree, spot.X, spot.Y, FacingCamera, 2 + random.NextSingle());
            }
        }

        return groves.Values;
    }

    private static void Pine(Sculpt s) => s.Disc(0x5aa64a, 0, 0.02f, 0, 2.3f, 2.3f).Place(Props.Pine, 0, 0);

    private static void Oak(Sculpt s) => s.Disc(0x5aa64a, 0, 0.02f, 0, 2.3f, 2.3f).Place(Props.Oak, 0, 0);
}
