/*
 * Selects targets by ground distance from the owner. AreaFinder.Find applies the distance test to
 * whatever Candidates returns, so a subclass decides only who is considered and where the radius
 * comes from. FindAllyInACircle adds a further hook, Accepts, by which its subclasses narrow the
 * living allies. AttackRangeBuildingTargetFinder stands outside this hierarchy: it walks a group
 * of its own and reports each match through a callback.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Finds the candidates whose edge lies within a ground distance of the owner.</summary>
/// <param name="radius">Null stands for the owner's attack range.</param>
public abstract class AreaFinder(float? radius) : TargetFinder
{
    protected abstract IEnumerable<GameEntity> Candidates(GameEntity owner);

    /// <summary>
    /// IsWithin adds the candidate's own radius: with a radius of 3, a unit of radius 0.5 is found
    /// at any distance below 3.5. The owner needs a position, and an attack range only if the
    /// radius is null; a radius of 0 is used as it is.
    /// </summary>
    protected sealed override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        Candidates(owner).Where(unit => unit.IsWithin(radius ?? owner.attackRange.value, owner.position.value));
}

public class FindTargetInACircle(int faction, string rawData) : AreaFinder(new ValuePieces(rawData).Float(0, 1))
{
    protected override IEnumerable<GameEntity> Candidates(GameEntity owner) => Sides.Targetable(faction);
}

public sealed class FindTargetInACircleWithoutTower(int faction, string rawData) : FindTargetInACircle(faction, rawData)
{
    /// <summary>
    /// Filters the parent's candidates, so the faction, the targetable rule and the radius remain
    /// those of FindTargetInACircle.
    /// </summary>
    protected override IEnumerable<GameEntity> Candidates(GameEntity owner) =>
        base.Candidates(owner).Where(unit => !unit.isTower);
}

public sealed class FindTargetInACircleAttackRange(int faction) : AreaFinder(null)
{
    protected override IEnumerable<GameEntity> Candidates(GameEntity owner) => Sides.Targetable(faction);
}

public sealed class AOEImmobileEnemyFinder(string rawData) : AreaFinder(RadiusOf(rawData))
{
    /// <summary>
    /// The group follows the components: an enemy enters on gaining Static and leaves on losing it
    /// or on being marked destroyed, so each search sees the current state.
    /// </summary>
    private readonly Group<GameEntity> allImmobileEnemy = Contexts.sharedInstance.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Static).NoneOf(GameMatcher.Destroyed));

    private readonly Group<GameEntity> allImmobileHero = Contexts.sharedInstance.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Hero, GameMatcher.Static).NoneOf(GameMatcher.Destroyed));

    /// <summary>
    /// The whole text is read as one number, not as pieces. "2.5" gives 2.5 and blank text gives 1,
    /// while text that is not a number makes float.Parse throw as the finder is built.
    /// </summary>
    private static float RadiusOf(string rawData) => string.IsNullOrWhiteSpace(rawData)
        ? 1
        // The tables write decimals with a point, which a comma-decimal machine culture would misread or refuse.
        : float.Parse(rawData, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// The side is chosen at each search from the owner's faction, whereas the circle finders above
    /// are given a faction number when they are built.
    /// </summary>
    protected override IEnumerable<GameEntity> Candidates(GameEntity owner) =>
        (owner.isPartyFaction ? allImmobileEnemy : allImmobileHero).GetEntities().Where(EntityHelper.CheckTargetAvailable);
}

/// <summary>Four flags say whether towers, houses, traps and walls count.</summary>
public sealed class AttackRangeBuildingTargetFinder : ITargetFinder
{
    public readonly bool isFindTower;
    public readonly bool isFindHouse;
    public readonly bool isFindTrap;
    public readonly bool isFindWall;

    /// <summary>
    /// Only entities with the Tower component are ever examined. The four flags then choose among
    /// these by building type.
    /// </summary>
    private readonly Group<GameEntity> towerEntity = Contexts.sharedInstance.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Tower).NoneOf(GameMatcher.Destroyed));

    public AttackRangeBuildingTargetFinder(string rawData)
    {
        var pieces = new ValuePieces(rawData);
        (isFindTower, isFindHouse, isFindTrap, isFindWall) = (pieces.Flag(0), pieces.Flag(1), pieces.Flag(2), pieces.Flag(3));
    }

    /// <summary>
    /// Calls the action during the loop, once for each match, and not at all when nothing matches.
    /// The owner is left out, so a building never selects itself.
    /// </summary>
    public void FindTarget(GameEntity owner, Action<GameEntity?> action, object? data)
    {
        foreach (var entity in towerEntity.GetEntities())
        {
            if (entity != owner && IsWanted(entity))
                OnCheckDistance(owner, entity, action);
        }
    }

    /// <summary>Selects the building when its edge lies strictly within the owner's attack range.</summary>
    public static void OnCheckDistance(GameEntity owner, GameEntity entity, Action<GameEntity?> action)
    {
        if (entity.IsWithin(owner.attackRange.value, owner.position.value))
            action(entity);
    }

    /// <summary>
    /// One flag that is set and fits the building's type is enough; with all four unset, nothing is
    /// selected.
    /// </summary>
    private bool IsWanted(GameEntity building) =>
        (isFindHouse && building.Is(BuildingType.House)) || (isFindTrap && building.Is(BuildingType.Trap))
        || (isFindWall && building.Is(BuildingType.Wall)) || (isFindTower && building.Is(BuildingType.Tower));
}

public class FindAllyInACircle(string rawData) : AreaFinder(new ValuePieces(rawData).Float(0))
{
    protected virtual bool Accepts(GameEntity ally) => true;

    /// <summary>
    /// Sealed so that subclasses can narrow the choice only through Accepts, which is called for
    /// living allies alone. An override can therefore read components without testing for death
    /// first.
    /// </summary>
    protected sealed override IEnumerable<GameEntity> Candidates(GameEntity owner) =>
        Sides.FactionOf(owner).Where(ally => EntityHelper.CheckEntityActive(ally) && Accepts(ally));
}

public sealed class FindAllyMinionInACircle(string rawData) : FindAllyInACircle(rawData)
{
    protected override bool Accepts(GameEntity ally) => ally.hasMinion;
}

public sealed class FindAllyTowerInACircle(string rawData) : FindAllyInACircle(rawData)
{
    protected override bool Accepts(GameEntity ally) => ally.isTower;
}

public sealed class AOEAllyWithRoleTargetFinder(string rawData) : FindAllyInACircle(rawData)
{
    /// <summary>
    /// The same data serves twice: the base class reads piece 0 as the radius, and the role is
    /// piece 1. In AllyHeroWithRoleTargetFinder, which has no radius, the role is piece 0.
    /// </summary>
    private readonly CharacterRole role = new ValuePieces(rawData).Enum<CharacterRole>(1);

    protected override bool Accepts(GameEntity ally) => ally.Is(role);
}

public sealed class AOEAllyWithElementTargetFinder(string rawData) : FindAllyInACircle(rawData)
{
    /// <summary>
    /// The element is piece 1 for the same reason: piece 0 is the radius.
    /// </summary>
    private readonly ElementType element = new ValuePieces(rawData).Enum<ElementType>(1);

    protected override bool Accepts(GameEntity ally) => ally.Is(element);
}

public sealed class FindAllyHeroInACircle(string rawData) : AreaFinder(new ValuePieces(rawData).Float(0))
{
    protected override IEnumerable<GameEntity> Candidates(GameEntity owner) =>
        Sides.AlliedHeroes(owner).Where(EntityHelper.CheckEntityActive);
}

public sealed class FindAllyHeroInACircleAttackRange : AreaFinder
{
    /// <param name="rawData">The row's target parameters; the circle is the owner's attack range, whatever they say.</param>
    public FindAllyHeroInACircleAttackRange(string rawData)
        : base(null)
    {
    }

    protected override IEnumerable<GameEntity> Candidates(GameEntity owner) =>
        Sides.AlliedHeroes(owner).Where(EntityHelper.CheckEntityActive);
}
