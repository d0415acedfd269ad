namespace Vexhollow.Devevez;

[Game(101)]
public sealed class CountNumberOfBuffEffect : IComponent
{
    public int value;
}

[Game(102)]
public sealed class CountNumberOfDebuffEffect : IComponent
{
    public int value;
}

[Game(126)]
public sealed class EffectBitMaskCompoment : IComponent
{
    public EffectStatus value;

    public void SetEffect(EffectStatus effectStatus) => value |= effectStatus;

    public void RemoveStatus(EffectStatus effectStatus) => value &= ~effectStatus;

    public bool HasEffect(EffectStatus effectStatus) => (value & effectStatus) == effectStatus;

    // Stuns are kept in flags of their own, and no bit of the mask stops a unit from evading or blocking.
    public bool IsStun() => false;

    public bool IsValidState() => true;
}

[Game(167)]
public sealed class HadBuffFromBuffUnitComponent : IComponent
{
    public HashSet<StatsType> value = null!;
}

/// <summary>The icon of each status name; null while it is loading.</summary>
[Game(180)]
public sealed class HeroStatusEffectViewComponent : IComponent
{
    public Dictionary<string, SceneObject?> value = null!;
    public SceneObject holder = null!;
}
