/*
 * Keeps battle records and counters. Those marked Unique exist on at most one entity and serve the
 * whole battle, while the others are counted or flagged per entity. Nothing here raises or resets
 * a count; the code that uses them must do so.
 */
namespace Vexhollow.Devevez;

[Game(11), Unique]
public sealed class AllBattleAchievementComponent : IComponent
{
    public BattleAchievementData data = null!;
}

/// <summary>The id of the pool from which an enemy's turn count is drawn.</summary>
[Game(63)]
public sealed class BaseTurnRemainComponent : IComponent
{
    public int value;
}

[Game(113), Unique]
public sealed class DeadMinionCountComponent : IComponent
{
    /// <summary>
    /// The dead are listed by side, so a minion must be added to the list of its own faction.
    /// </summary>
    public List<MinionData> partyFactionMinions = null!;
    public List<MinionData> enemyFactionMinions = null!;
}

[Game(123), Event(124, Order = 2)]
public sealed class DestroyedComponent : IComponent
{
    public DestroyType value;
}

[Game(133), Event(134)]
public sealed class EnemyTurnRemainComponent : IComponent
{
    public int value;
}

[Game(174)]
public sealed class HeroCountEffectCasted : IComponent
{
    /// <summary>
    /// StatModifierComponent asks the caster to raise its count of effects cast by 1 for each
    /// status modifier that is let in.
    /// </summary>
    public int value;
}

[Game(175)]
public sealed class HeroCountOfShieldInAGame : IComponent
{
    public int value;
}

[Game(176)]
public sealed class HeroDebuffCopyCount : IComponent
{
    public int value;
}

[Game(178)]
public sealed class HeroMaxAmountOfMinionResurrect : IComponent
{
    public int value;
}

[Game(196)]
public sealed class KilledComponent : IComponent
{
    public int value;
}

[Game(330), Event(331)]
public sealed class RevivingComponent : IComponent
{
    public float value;
}

[Game(336), Unique]
public sealed class SecondTimerComponent : IComponent
{
    public long currentSecond;
}
