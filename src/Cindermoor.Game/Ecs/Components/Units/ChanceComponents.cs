/*
 * Holds the chances and multipliers for hitting, evading, blocking, countering and critical hits
 * as bare values, with no logic or range check. The scales differ between them: a quarter is 25 in
 * CriticalRateComponent but 0.25 in EvadeChanceComponent, so convert before comparing or adding.
 */
namespace Vexhollow.Devevez;

/// <summary>In percent; a unit without it always hits.</summary>
[Game(3)]
public sealed class AccuracyRateComponent : IComponent
{
    public float value;
}

/// <summary>
/// Kept apart from EvadeChanceComponent, so setting one leaves the other as it was.
/// </summary>
[Game(38)]
public sealed class AOEEVadeChanceComponent : IComponent
{
    public float value;
}

[Game(68)]
public sealed class BlockChanceComponent : IComponent
{
    public float value;
}

[Game(69)]
public sealed class BlockComponent : IComponent
{
    public float chance;
}

[Game(84)]
public sealed class CauseStatusEffectComponent : IComponent
{
    public float value;
}

[Game(98)]
public sealed class CounterAttackChanceComponent : IComponent
{
    public float value;
}

[Game(99)]
public sealed class CounterAttackComponent : IComponent
{
    /// <summary>
    /// Both numbers are set together here, while CounterAttackChanceComponent and
    /// CounterAttackMultiplierComponent each hold one by itself.
    /// </summary>
    public float chance;
    public float multiplier;
}

[Game(100)]
public sealed class CounterAttackMultiplierComponent : IComponent
{
    public float value;
}

/// <summary>In percent of the attack.</summary>
[Game(104)]
public sealed class CriticalMultiplayerComponent : IComponent
{
    public float value;
}

/// <summary>In percent.</summary>
[Game(105)]
public sealed class CriticalRateComponent : IComponent
{
    public float value;
}

/// <summary>A fraction from 0 to 1.</summary>
[Game(138)]
public sealed class EvadeChanceComponent : IComponent
{
    public float value;
}

[Game(139)]
public sealed class EvadeComponent : IComponent
{
    public float chance;
}

[Game(140)]
public sealed class ExtraChargeGainChanceComponent : IComponent
{
    public float value;
}

[Game(322)]
public sealed class ResistStatusEffectComponent : IComponent
{
    public float value;
}
