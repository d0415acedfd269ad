namespace Vexhollow.Devevez;

/// <summary>
/// The living among the first members of a faction, up to an optional number: a dead member takes up its place in the
/// count without being a target.
/// </summary>
public sealed class EnemyTargetFinder(int faction, string rawData) : TargetFinder
{
    private readonly int maxTarget = new ValuePieces(rawData).Int(0, -1);

    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        Sides.OfFaction(faction).Take(maxTarget < 0 ? int.MaxValue : maxTarget).Where(EntityHelper.CheckEntityActive);
}

public sealed class EnemyWithElementTargetFinder(string rawData) : TargetFinder
{
    private readonly ElementType element = new ValuePieces(rawData).Enum<ElementType>(0);

    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        Sides.OpposingHeroes(owner).Where(hero => hero.Is(element));
}

/// <summary>The opponent in one slot of the formation.</summary>
public sealed class GetTargetWithPosition(string rawData) : TargetFinder
{
    private readonly int positonValue = new ValuePieces(rawData).Int(0);

    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) => owner.isPartyFaction
        ? Sides.Opponents(owner).Where(enemy => enemy.hasSquadIndex && enemy.squadIndex.value == positonValue)
        : Sides.PartyHeroes.Where(hero => hero.hero.value == positonValue);
}

/// <summary>The nearest opponent within a radius, hidden or not; reports null when there is none.</summary>
public sealed class FindNearestTarget(string rawData) : TargetFinder
{
    private readonly float radius = new ValuePieces(rawData).Float(0);

    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data)
    {
        if (!EntityHelper.CheckEntityActive(owner))
            return [];

        var origin = owner.position.value;
        return [Sides.Opponents(owner).Where(enemy => enemy.IsWithin(radius, origin)).NearestTo(origin)];
    }
}

/// <summary>The target that aiming stored, or else the one nearest to the aim point.</summary>
public sealed class FindNearestTargetFromPointer(int faction, string rawData) : TargetFinder
{
    private readonly float range = new ValuePieces(rawData).Float(0);

    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data)
    {
        if (owner.hasTargetNearestPointer)
            return [owner.targetNearestPointer.value];

        var aim = owner.skillEntityPosition.value;
        return [Sides.OfFaction(faction).Where(EntityHelper.CheckTargetAvailable).LowestBy(unit => unit.GapTo(aim), range)];
    }
}

/// <summary>The group that aiming stored, or else those around the aim point.</summary>
public sealed class FindNearestGroupTargetsFromPointer(int faction, string rawData) : TargetFinder
{
    private readonly float range = new ValuePieces(rawData).Float(0);

    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data)
    {
        var group = owner.hasGroupTargetsNearestPointer
            ? owner.groupTargetsNearestPointer.values
            : Sides.OfFaction(faction).Where(unit => unit.IsWhollyWithin(range, owner.skillEntityPosition.value));
        return group.Where(EntityHelper.CheckTargetAvailable);
    }
}
