/*
 * Keeps the running figures of a battle: kills, buffs and debuffs, shields, loot, score and
 * towers. Every component is Unique, so the GameState context holds at most one of each and code
 * can read it without searching for an entity. They are only stores; nothing here resets or caps a
 * value. The four totals of towers and enemy heroes also raise events, while the other figures
 * must be read to notice a change.
 */
namespace Vexhollow.Devevez;

[GameState(3), Unique]
public sealed class BattleCountOfDebuffCopyOnToOpponent : IComponent
{
    public int value;
}

[GameState(4), Unique]
public sealed class BattleMaxAlliesShieldedAtOnce : IComponent
{
    public int value;
}

[GameState(5), Unique]
public sealed class BattleMaxCountOfBuffOnTeamMemberOneTime : IComponent
{
    public int value;
}

[GameState(6), Unique]
public sealed class BattleMaxCountOfDebuffOnBoss : IComponent
{
    public int value;
}

[GameState(7), Unique]
public sealed class BattleMaxCountOfMemberGetBuffOneTime : IComponent
{
    public int value;
}

[GameState(8), Unique]
public sealed class BattleMaxCountOfMinionOnceTime : IComponent
{
    public int value;
}

[GameState(12), Unique]
public sealed class CountEnemyKilledComponent : IComponent
{
    public int value;
}

[GameState(13), Unique]
public sealed class CountHeroKilledComponent : IComponent
{
    public int value;
}

[GameState(19), Unique]
public sealed class DungeonScoreComponent : IComponent
{
    public int value;
}

[GameState(20), Unique]
public sealed class EXPLootComponent : IComponent
{
    public float value;
}

/// <summary>
/// Being Unique, only one food boost can be held at a time, so a new one overwrites value, start
/// and end together.
/// </summary>
[GameState(21), Unique]
public sealed class FoodBoostComponent : IComponent
{
    public float value;
    public float start;
    public float end;
}

[GameState(22), Unique]
public sealed class FoodLootComponent : IComponent
{
    public float value;
}

[GameState(23), Unique]
public sealed class GoldBoostComponent : IComponent
{
    public float value;
    public float start;
    public float end;
}

[GameState(24), Unique]
public sealed class GoldLootComponent : IComponent
{
    public float value;
}

[GameState(29), Unique]
public sealed class PercentDestroyedComponent : IComponent
{
    /// <summary>
    /// A whole number, so a fraction of a percent has to be rounded or cut before it is stored.
    /// </summary>
    public int value;
}

[GameState(36), Unique, Event(37, AnyEntity = true)]
public sealed class TotalDestroyTowerComponent : IComponent
{
    /// <summary>
    /// A plain field, so assigning to it raises no event by itself; listeners hear of a change when
    /// the component is replaced.
    /// </summary>
    public int value;
}

[GameState(38), Unique, Event(41, AnyEntity = true)]
public sealed class TotalHeroEnemyComponent : IComponent
{
    public int value;
}

[GameState(39), Unique, Event(40, AnyEntity = true)]
public sealed class TotalHeroEnemyDestroyedComponent : IComponent
{
    public int value;
}

[GameState(42), Unique, Event(43, AnyEntity = true)]
public sealed class TotalTowerComponent : IComponent
{
    public int value;
}
