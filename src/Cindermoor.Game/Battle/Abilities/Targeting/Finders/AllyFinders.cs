/*
 * Finds targets on the owner's own side. Each class overrides Find, starts from a list that Sides
 * supplies and narrows it by role, element, ownership, death or health; those that choose one unit
 * pass their pick, which may be null, through IfAny. Apart from the dead-ally finders and
 * SecondLowestHpAllyTargetFinder, none of them tests whether a unit is alive, so that depends on
 * what Sides returns.
 */
namespace Vexhollow.Devevez;

/// <summary>The owner's whole faction, dead or alive.</summary>
public sealed class AllyTargetFinder : TargetFinder
{
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) => Sides.FactionOf(owner);
}

public sealed class AllyHeroTargetFinder : TargetFinder
{
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) => Sides.AlliedHeroes(owner);
}

public sealed class AllyHeroExceptMeTargetFinder : TargetFinder
{
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        Sides.AlliedHeroes(owner).Where(hero => hero != owner);
}

public sealed class AllyHeroWithRoleTargetFinder(string rawData) : TargetFinder
{
    /// <summary>
    /// Parsed once, when the finder is built, from the first piece of the row's data.
    /// </summary>
    private readonly CharacterRole role = new ValuePieces(rawData).Enum<CharacterRole>(0);

    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        Sides.AlliedHeroes(owner).Where(hero => hero.Is(role));
}

public sealed class AllyHeroWithElementTargetFinder(string rawData) : TargetFinder
{
    private readonly ElementType element = new ValuePieces(rawData).Enum<ElementType>(0);

    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        Sides.AlliedHeroes(owner).Where(hero => hero.Is(element));
}

public sealed class AllyMinionTargetFinder : TargetFinder
{
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        Sides.Allies(owner).Where(ally => ally.hasMinion);
}

public sealed class FindOwnerMinion : TargetFinder
{
    /// <summary>
    /// Matches allies whose owner component points to this very entity, so minions of other heroes
    /// on the same side are left out.
    /// </summary>
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        Sides.Allies(owner).Where(ally => ally.hasOwner && ally.owner.value == owner);
}

/// <summary>Only a party hero has fallen allies to find.</summary>
public class DeadAllyTargetFinder : TargetFinder
{
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        Sides.FactionOf(owner).Where(ally => owner.hasHero && ally.hasDestroyed);
}

public sealed class SingleDeadTargetFinder : DeadAllyTargetFinder
{
    /// <summary>
    /// PickOne needs a length to draw an index from, so the lazy result is first gathered into an
    /// array. With no dead ally the array is empty and the pick is null.
    /// </summary>
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        IfAny(EntityHelper.PickOne([.. base.Find(owner, data)]));
}

/// <summary>A random party hero; any other owner finds itself.</summary>
public sealed class SingleHeroAlly : TargetFinder
{
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        IfAny(owner.hasHero ? EntityHelper.PickOne(Sides.PartyHeroes) : owner);
}

public sealed class LowestHPAllyTargetFinder : TargetFinder
{
    /// <summary>
    /// Both health components are required because HpRatio reads them without checking. The share
    /// of health decides, not the amount: 40 of 200 (0.2) is chosen before 30 of 100 (0.3). On a
    /// tie the first hero wins.
    /// </summary>
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        IfAny(Sides.AlliedHeroes(owner)
            .Where(hero => !hero.hasMinion && hero.hasHp && hero.hasMaxHp)
            .LowestBy(EntityHelper.HpRatio));
}

public sealed class SecondLowestHpAllyTargetFinder : TargetFinder
{
    /// <summary>A hero without health measures one more than the lowest met before it.</summary>
    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data)
    {
        (GameEntity? Unit, float Ratio) lowest = (null, float.MaxValue), second = (null, float.MaxValue);
        foreach (var hero in Sides.AlliedHeroes(owner).Where(EntityHelper.CheckEntityActive))
        {
            // If no ratio has been recorded yet, float.MaxValue + 1 rounds back to float.MaxValue,
            // which passes neither comparison below, so such a hero is passed over.
            var ratio = hero.hasHp && hero.hasMaxHp ? hero.HpRatio() : lowest.Ratio + 1;
            // A new lowest pushes the previous one into second place. Ratios 0.5, 0.3, 0.4 leave
            // 0.3 lowest and 0.4 second. A hero that equals the lowest can still take second
            // place, and a lone hero leaves it null.
            if (ratio < lowest.Ratio)
                (second, lowest) = (lowest, (hero, ratio));
            else if (ratio < second.Ratio)
                second = (hero, ratio);
        }

        return IfAny(second.Unit);
    }
}
