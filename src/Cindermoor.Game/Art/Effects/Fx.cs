namespace Vexhollow.Devevez;

/// <summary>
/// Ready-made particle effects, each about <c>size</c> units across. They play whenever their object becomes active.
/// Nest them to combine them, and tune one with <c>Configure&lt;ParticleSystem&gt;</c>.
/// </summary>
public static class Fx
{
    /// <summary>Effects draw over the sprites round them.</summary>
    private const int Order = 20;

    private static readonly Curve Shrink = Curve.Linear((0, 1), (0.5f, 0.8f), (1, 0));

    /// <summary>From nothing to full size over the first twentieth of a life.</summary>
    private static readonly Curve GrowIn = Curve.Linear((0, 0), (0.05f, 1), (1, 1));
    private static readonly Curve Swell = Curve.Linear((0, 0.15f), (0.25f, 0.7f), (0.6f, 0.93f), (1, 1));
    private static readonly Curve Twinkle = Curve.Linear((0, 0), (0.3f, 1), (1, 0));
    private static readonly Curve Fade = Curve.Linear((0, 1), (0.4f, 0.9f), (1, 0));

    /// <summary>Splinters that fly apart and fall.</summary>
    public static Node Burst(Color color, float size = 1, int count = 12) => Once("Burst", count, new ParticleSystem
    {
        Sprite = FxSprites.Shard, StartColor = color, SecondColor = color.Lighten(0.5f), SizeOverLifetime = Shrink,
        StartLifetime = (0.35f, 0.6f), StartSize = (0.22f * size, 0.42f * size), StartSpeed = (2 * size, 4.5f * size),
        StartRotation = (0, 360), Spin = (-400, 400), Drag = 3.5f, Gravity = new Vector3(0, -5 * size, 0),
    });

    /// <summary>Streaks of light that shoot outwards.</summary>
    public static Node Sparks(Color color, float size = 1, int count = 10) => Once("Sparks", count, new ParticleSystem
    {
        Sprite = FxSprites.Dot, StartColor = color.Lighten(0.4f), SecondColor = Color.White, SizeOverLifetime = Shrink,
        StartLifetime = (0.28f, 0.45f), StartSize = 0.14f * size, StartSpeed = (4 * size, 7 * size), Drag = 6, Stretch = 0.08f,
    });

    /// <summary>Stars that twinkle round the spot.</summary>
    public static Node Sparkle(Color color, float size = 1, int count = 8) => Once("Sparkle", count, new ParticleSystem
    {
        Sprite = FxSprites.Star, StartColor = color, SecondColor = Color.White, SizeOverLifetime = Twinkle,
        StartLifetime = (0.45f, 0.85f), StartSize = (0.2f * size, 0.42f * size), Radius = (0.2f * size, 0.6f * size),
        StartSpeed = 0.35f * size, Gravity = new Vector3(0, 0.6f * size, 0),
    });

    /// <summary>A shock wave, upright or along the ground.</summary>
    public static Node Ring(Color color, float size = 2, bool onGround = false) => Once("Ring", 1, new ParticleSystem
    {
        Sprite = FxSprites.Ring, StartColor = color, StartLifetime = 0.4f, StartSize = size, LiesFlat = onGround,
        SizeOverLifetime = Swell, AlphaOverLifetime = Fade,
    }).Position(0, onGround ? 0.06f : 0);

    /// <summary>A soft flash.</summary>
    public static Node Glow(Color color, float size = 2, float seconds = 0.35f) => Once("Glow", 1, new ParticleSystem
    {
        Sprite = FxSprites.Glow, StartColor = color, StartLifetime = seconds, StartSize = size, Additive = true,
        AlphaOverLifetime = Twinkle,
    });

    public static Node Smoke(Color color, float size = 1, int count = 7) => Once("Smoke", count, new ParticleSystem
    {
        Sprite = FxSprites.Puff, StartColor = color, SecondColor = color.Darken(0.2f), SizeOverLifetime = Twinkle,
        StartLifetime = (0.5f, 0.8f), StartSize = (0.5f * size, 0.85f * size), StartSpeed = (size, 2 * size),
        StartRotation = (0, 360), Spin = (-60, 60), Drag = 3, Gravity = new Vector3(0, 1.5f * size, 0),
    });

    /// <summary>Signs that float up from the ground: pluses for healing, stars for a blessing.</summary>
    public static Node Rise(Color color, Sprite sprite, float size = 1, int count = 9) => Once("Rise", count, new ParticleSystem
    {
        Sprite = sprite, StartColor = color, SecondColor = color.Lighten(0.6f), SizeOverLifetime = Twinkle,
        Shape = EmitterShape.Cone, ConeAngle = 5, Radius = (0.3f * size, 0.7f * size),
        StartLifetime = (0.6f, 1), StartSize = (0.25f * size, 0.4f * size), StartSpeed = (size, 2.4f * size),
    });

    /// <summary>Burns for as long as its object is active.</summary>
    public static Node Flame(Color color, float size = 1) => Once("Flame", 0, new ParticleSystem
    {
        Sprite = FxSprites.Dot, StartColor = color, SecondColor = Color.Hex(0xffe45c), SizeOverLifetime = Shrink,
        Shape = EmitterShape.Cone, ConeAngle = 10, Radius = (0, 0.18f * size),
        StartLifetime = (0.35f, 0.6f), StartSize = (0.3f * size, 0.55f * size), StartSpeed = (size, 1.8f * size),
    }).Looping(22);

    public static Node Confetti(float size = 1, int count = 60)
    {
        Color[] colors = [Palette.Fire, Palette.Water, Palette.Light, Palette.Dark, Palette.Earth];
        return new Node("Confetti", colors.Select(color => Once(color.ToHex(), count / colors.Length, new ParticleSystem
        {
            // They set off from a ring around the middle, so that at the start they never heap up into one blot there,
            // over a face, with the last colour on top, and grow in as they fly apart, so that the ring is not drawn as a
            // block of paper either, as it was for a whole frame when frames came slowly.
            StartColor = color, Shape = EmitterShape.Cone, ConeAngle = 55, Radius = (0.15f * size, 0.45f * size), StartLifetime = (1.2f, 2),
            SizeOverLifetime = GrowIn,
            StartSize = (0.07f * size, 0.13f * size), StartSpeed = (3 * size, 8 * size),
            StartRotation = (0, 360), Spin = (-500, 500), Drag = 2, Gravity = new Vector3(0, -4 * size, 0),
        })));
    }

    /// <summary>A blow landing.</summary>
    public static Node Impact(Color color, float size = 1) =>
        Glow(color, 2 * size, 0.25f).Children(Sparks(color, size), Ring(color.Lighten(0.6f), 1.3f * size));

    public static Node Explosion(Color color, float size = 2) => Glow(color, 2.4f * size)
        .Children(
            Smoke(color.Lighten(0.35f), size * 0.7f, 10), Ring(Color.White, 1.8f * size), Burst(color, size * 0.8f, 18),
            Sparks(color, size * 0.8f, 14));

    /// <summary>A tapering ribbon behind a moving object.</summary>
    public static Node Trail(Color color, float width = 0.3f, float seconds = 0.25f) => new Node("Trail").With(new TrailRenderer
    {
        Lifetime = seconds, StartWidth = width, EndWidth = 0, StartColor = color, EndColor = color.WithAlpha(0),
        SortingOrder = Order, Material = BeamMaterial(),
    });

    /// <summary>A glowing line whose points code sets.</summary>
    public static Node Line(Color color, float width = 0.2f) => new Node("Line").With(new LineRenderer
    {
        StartWidth = width, EndWidth = width, StartColor = color, EndColor = color, SortingOrder = Order,
        Material = BeamMaterial(),
    });

    /// <summary>Turns a one-off effect into a steady stream of so many particles a second.</summary>
    public static Node Looping(this Node effect, float rate) =>
        effect.Configure<ParticleSystem>(
            system => (system.Loop, system.Duration, system.BurstCount, system.EmissionRate) = (true, 1, 0, rate));

    /// <summary>Rebuilds an effect for a canvas, where sizes are canvas units: <c>Fx.Sparkle(gold, 120).OnCanvas()</c>.</summary>
    public static Node OnCanvas(this Node effect)
    {
        foreach (var system in effect.Object.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            system.Shape = system.Shape == EmitterShape.Sphere ? EmitterShape.Circle : system.Shape;
            system.UseUnscaledTime = true;
        }

        return new Node(effect.Object.Name, new RectTransform(), effect).With<ParticleGraphic>();
    }

    /// <summary>Plays an effect once at a place in the world and then destroys it.</summary>
    public static SceneObject PlayAt(this Node effect, Vector3 position, int layer = Layers.Default, float seconds = 2)
    {
        var instance = effect.Position(effect.Transform.LocalPosition + position).Layer(layer).Spawn();
        EngineObject.Destroy(instance, seconds);
        return instance;
    }

    private static Material BeamMaterial() => new(Shading.Unlit) { MainTexture = FxSprites.Beam.Texture };

    private static Node Once(string name, int count, ParticleSystem system)
    {
        (system.BurstCount, system.Duration, system.SortingOrder) = (count, 0, Order);

        // A flash should not be cut off by the figure or the ground that it lights up.
        system.ShowsThroughMeshes = count > 0 && !system.LiesFlat;
        return new Node(name).With(system);
    }
}
