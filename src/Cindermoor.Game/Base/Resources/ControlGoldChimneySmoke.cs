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

    /// <summary>Every gold store on the base shares one pair of signals, which the first chimney makes and the last takes away.</summary>
    protected override void OnCreate()
    {
        available = ServiceLocator.Find<ResourceAvailableOneTimeSignal>() ?? ServiceLocator.SetAndGet(new ResourceAvailableOneTimeSignal());
        empty = ServiceLocator.Find<ResourceEmptyOneTimeSignal>() ?? ServiceLocator.SetAndGet(new ResourceEmptyOneTimeSignal());
        available.AddListener(OnGoldStateFull);
        empty.AddListener(OnGoldStateNonAvailble);
    }

    protected override void OnDestroy()
    {
        available?.RemoveListener(OnGoldStateFull);
        empty?.RemoveListener(OnGoldStateNonAvailble);
        if (available is { HasListeners: false } && ServiceLocator.Find<ResourceAvailableOneTimeSignal>() == available)
            ServiceLocator.Unset<ResourceAvailableOneTimeSignal>();
        if (empty is { HasListeners: false } && ServiceLocator.Find<ResourceEmptyOneTimeSignal>() == empty)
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
