/*
 * Tells who a unit is: its ids, level, stars, faction, roles and its ties to other entities.
 * Fields marked PrimaryIndex are lookup keys that belong to one entity at a time, while
 * GroupedIndex lets many entities share a value. Ties are kept either as a direct entity reference
 * or as a bare number that has to be looked up.
 */
namespace Vexhollow.Devevez;

[Game(59)]
public sealed class BaseLevelComponent : IComponent
{
    public int baseLevel;
}

[Game(86)]
public sealed class CharacterAwakenStarComponent : IComponent
{
    public int value;
}

/// <summary>The character's id in the static tables.</summary>
[Game(87)]
public sealed class CharacterIdComponent : IComponent
{
    public int value;
}

[Game(88)]
public sealed class CharacterLevelIDComponent : IComponent
{
    public int value;
}

[Game(89)]
public sealed class CharacterStarComponent : IComponent
{
    public int value;
}

[Game(103)]
public sealed class CreationIdComponent : IComponent
{
    /// <summary>
    /// Added late for some units: TransferHealToThiefComponent fills it from the unit's
    /// CreationIndex when a thief has to be found by id.
    /// </summary>
    [PrimaryIndex] public int value;
}

[Game(127), Event(129, Order = 1)]
public sealed class ElementComponent : IComponent
{
    public ElementType value;
}

/// <summary>One of the faction numbers of GameConstant.</summary>
[Game(141), Event(142)]
public sealed class FactionComponent : IComponent
{
    /// <summary>
    /// Grouped, since a whole side shares one number.
    /// </summary>
    [GroupedIndex] public int faction;
}

/// <summary>The hero's slot in the squad.</summary>
[Game(173)]
public sealed class HeroComponent : IComponent
{
    [PrimaryIndex] public int value;
}

/// <summary>GameConstant.PointerIndex marks the pointer that a squad follows.</summary>
[Game(186)]
public sealed class IdComponent : IComponent
{
    [PrimaryIndex] public int value;
}

[Game(206)]
public sealed class LeaderComponent : IComponent
{
    [PrimaryIndex] public int value;
}

[Game(207)]
public sealed class LevelComponent : IComponent
{
    public int value;
}

/// <summary>The minion's id in the static tables.</summary>
[Game(221)]
public sealed class MinionComponent : IComponent
{
    public int value;
}

[Game(222)]
public sealed class MinionOwnerIDComponent : IComponent
{
    /// <summary>
    /// A number and not a reference, unlike OwnerComponent.
    /// </summary>
    public int value;
}

[Game(293)]
public sealed class OppositeFactionComponent : IComponent
{
    /// <summary>
    /// Has no index, so entities cannot be looked up by it as they can by FactionComponent.
    /// </summary>
    public int value;
}

/// <summary>The entity that made this one: a summoner, shooter, caster or holder.</summary>
[Game(294)]
public sealed class OwnerComponent : IComponent
{
    public GameEntity value = null!;

    /// <summary>
    /// Answers true for any owner, without looking at value.
    /// </summary>
    public bool IsAbleToActive() => true;
}

[Game(299)]
public sealed class PetComponent : IComponent
{
    public GameEntity value = null!;
}

[Game(332)]
public sealed class RolesComponent : IComponent
{
    public CharacterRole[] value = null!;

    /// <summary>
    /// Array.IndexOf throws on a null array, so the null check has to come first; a unit without
    /// roles simply has none.
    /// </summary>
    public bool ContainRole(CharacterRole role) => value is not null && Array.IndexOf(value, role) >= 0;
}

[Game(360)]
public sealed class SquadIndexComponent : IComponent
{
    public int value;
}

[Game(371)]
public sealed class SubObjective : IComponent
{
    [PrimaryIndex] public int value;
}

[Game(417)]
public sealed class WaveIndexComponent : IComponent
{
    /// <summary>
    /// Grouped, as the units of one wave share its index.
    /// </summary>
    [GroupedIndex] public int value;
}

[Game(418)]
public sealed class WeaponComponent : IComponent
{
    public GameEntity value = null!;
}
