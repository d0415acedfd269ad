namespace Vexhollow.Devevez;

/// <summary>The chimney of a gold store: thick smoke once it is full, a thin wisp once it has been emptied.</summary>
public sealed class ControlGoldChimneySmoke : Component
{
    private static readonly Color SmokeColor = Color.Hex(0xd8d4e8);

    internal ParticleSystem bigSmoke = null!;
    internal ParticleSystem smallSmoke = null!;

    private ResourceAvailableOneTimeSignal? available;
    private ResourceEmptyOneTimeSignal? empty;

    public void OnGoldStateFull(ResourceType type) => Puff(type, bigSmoke, smallSmoke);

    public void OnGoldStateNonAvailble(ResourceType type) => Puff(type, smallSmoke, bigSmoke);

    /// <summary>Takes the registered pair of signals, or makes and registers it, and listens to both.</summary>
    protected override void OnCreate()
    {
        available = ServiceLocator.SetAndGet(new ResourceAvailableOneTimeSignal());
        empty = ServiceLocator.SetAndGet(new ResourceEmptyOneTimeSignal());
        available.AddListener(OnGoldStateFull);
        empty.AddListener(OnGoldStateNonAvailble);
    }

    /// <summary>The signals go with the chimney: every listener is dropped and neither stays registered.</summary>
    protected override void OnDestroy()
    {
        available?.RemoveAllListeners();
        empty?.RemoveAllListeners();
        ServiceLocator.Unset<ResourceAvailableOneTimeSignal>();
        ServiceLocator.Unset<ResourceEmptyOneTimeSignal>();
    }

    private static void Puff(ResourceType type, ParticleSystem start, ParticleSystem stop)
    {
        if (type != ResourceType.Gold)
            return;

        stop.Stop();
        start.Play();
    }

    /// <summary>A chimney at that height over the store's ground, silent until the store first fills.</summary>
    internal static Node Chimney(float height) => Node.Of<ControlGoldChimneySmoke>(chimney =>
        new Node("Chimney",
                Fx.Smoke(SmokeColor, 1.4f).Looping(6).Named("BigSmoke").Into(out chimney.bigSmoke),
                Fx.Smoke(SmokeColor, 0.6f).Looping(2).Named("SmallSmoke").Into(out chimney.smallSmoke))
            .Position(0, height, 0)
            .Do(_ => (chimney.bigSmoke.PlayOnEnable, chimney.smallSmoke.PlayOnEnable) = (false, false)));
}
