/*
 * Finds a target by ground distance, with height left out. NearestInReachGetter.GetTarget holds
 * the order of choice: the current target, then a scan of the candidates, then a target that the
 * party's heroes are fighting. Subclasses leave that order alone and override the small hooks for
 * range, reach, keeping and following. GetWeakestTarget stands apart and picks by hp among those
 * in reach. The party step goes through GetTargetHelper, which reads heroes from the shared game
 * context instead of the candidates.
 */
namespace Vexhollow.Devevez;

/// <summary>Keeps a target that is in reach, else takes the nearest in reach, else joins the party's fight.</summary>
public abstract class NearestInReachGetter : IGetTarget
{
    /// <summary>The scan measures no further than this square ground distance, whatever the range.</summary>
    private const float FarthestSquare = 100000;

    public GameEntity? GetTarget(GameEntity me, GameEntity[] candidates, float range)
    {
        // The hooks below get the resolved range, so an override of Reaches or Keeps need not
        // handle 0 itself.
        if (range == 0)
            range = OwnRange(me);

        // The current target is not looked up among the candidates, so it can be kept even when
        // the caller's list lacks it.
        if (me.hasTarget && EntityHelper.CheckTargetAvailable(me.target.value) && Keeps(me, me.target.value, range))
            return me.target.value;

        // NearestTo gives null when nobody passes the filter, and only then is the party asked.
        // That last step ignores both range and candidates.
        return candidates
                .Where(unit => unit != me && Reaches(me, unit, range) && IsWithinFarthest(me, unit))
                .NearestTo(me.position.value)
            ?? (FollowsParty(me) ? GetTargetHelper.GetNearestTargetOfParty(me) : null);
    }

    /// <summary>
    /// Compares squares, which spares a root: 100000 is a distance of about 316.
    /// </summary>
    private static bool IsWithinFarthest(GameEntity me, GameEntity unit) =>
        MathHelper.SquareDistanceWithoutYAxis(me.position.value, unit.position.value) < FarthestSquare;

    protected virtual float OwnRange(GameEntity me) => me.attackRange.value;

    protected virtual bool Reaches(GameEntity me, GameEntity unit, float range) =>
        MathHelper.SmallerDistanceWithoutYAxis(me.position.value, unit.position.value, range);

    protected virtual bool Keeps(GameEntity me, GameEntity target, float range) => Reaches(me, target, range);

    protected virtual bool FollowsParty(GameEntity me) => me.hasHero;
}

public sealed class GetNearestTarget : NearestInReachGetter
{
    protected override float OwnRange(GameEntity me) => me.aggroRange.value;

    protected override bool FollowsParty(GameEntity me) => me.hasHero || me.isPartyFaction;
}

/// <summary>For towers, which cannot hit what stands in their dead zone.</summary>
public sealed class GetNearestTargetBaseAttackRange : NearestInReachGetter
{
    /// <summary>
    /// Reach is a ring: with a range of 8 and a death range of 3, a unit at 5 passes and one at 2
    /// does not.
    /// </summary>
    protected override bool Reaches(GameEntity me, GameEntity unit, float range) =>
        base.Reaches(me, unit, range)
        && MathHelper.LongerDistanceWithoutYAxis(me.position.value, unit.position.value, DeadZone(me));

    /// <summary>
    /// Without a dead zone only the outer limit decides, so a target at the tower's very centre is
    /// kept.
    /// </summary>
    protected override bool Keeps(GameEntity me, GameEntity target, float range) =>
        DeadZone(me) == 0 ? base.Reaches(me, target, range) : Reaches(me, target, range);

    private static float DeadZone(GameEntity me) => me.hasDeathRange ? me.deathRange.value : 0;
}

/// <summary>Looks down its own lane, towards smaller x.</summary>
public sealed class GetAConeTarget : NearestInReachGetter
{
    private const float HalfLane = 1;

    protected override bool Reaches(GameEntity me, GameEntity unit, float range)
    {
        // Points from the attacker to the unit, so a negative X means the unit stands at the
        // smaller x.
        var offset = unit.position.value - me.position.value;
        // The lane is 2 wide with its edges included: from z 4, a unit at z 5 passes and one at
        // 5.5 does not.
        return offset.X < 0 && MathF.Abs(offset.Z) <= HalfLane && unit.IsWithin(range, me.position.value);
    }
}

/// <summary>
/// Keeps no current target, so each call chooses afresh and the choice can change as hp falls.
/// </summary>
public sealed class GetWeakestTarget : IGetTarget
{
    private const float HpLimit = 100000;

    public GameEntity? GetTarget(GameEntity me, GameEntity[] candidates, float range)
    {
        var reach = range == 0 ? me.aggroRange.value : range;
        return candidates
            .Where(unit => MathHelper.SmallerDistanceWithoutYAxis(me.position.value, unit.position.value, reach))
            .LowestBy(unit => unit.hp.value, HpLimit);
    }
}

public static class GetTargetHelper
{
    /// <summary>Of the targets that the party's heroes are fighting, the one nearest to the unit.</summary>
    public static GameEntity? GetNearestTargetOfParty(GameEntity me) =>
        Enumerable.Range(0, GameConstant.MaxNumberOfHeroes)
            .Select(Contexts.sharedInstance.game.GetEntityWithHero)
            .OfType<GameEntity>()
            .Where(IsFighting)
            .Select(hero => hero.target.value)
            .NearestTo(me.position.value);

    /// <summary>
    /// Reach is measured from the hero with the hero's own aggro range, so the asking unit can be
    /// sent far beyond its own.
    /// </summary>
    private static bool IsFighting(GameEntity hero) =>
        hero is { hasTarget: true, hasPosition: true, target.value: { isPartyFaction: false, hasPosition: true } target }
        && EntityHelper.CheckTargetAvailable(target)
        && MathHelper.SmallerDistanceWithoutYAxis(hero.position.value, target.position.value, hero.aggroRange.value);
}
