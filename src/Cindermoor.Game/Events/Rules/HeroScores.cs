/*
 * Turns each hero's battle record into points for one kind of score. A class overrides HeroScore
 * to pick the field, and the inherited RuleSetScore works with the points it returns. The classes
 * left unsealed serve as bases for variants that keep the points and narrow the heroes through
 * Filter, so a change to their HeroScore reaches those variants too. ExtremeRuleSetScore departs
 * from the sum: it overrides FinalScore to let an ExtremeChoice settle on one hero, and that
 * choice is state which Reset has to clear.
 */
namespace Vexhollow.Devevez;

// Counters of one field of each hero's record, summed over the squad.

[RuleSetScoreType(RuleSetScoreType.DEAD_HERO)]
public sealed class DeadHeroRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    /// <summary>
    /// Yes or no becomes 1 or 0, so the sum is a number of heroes: two dead in a squad of five make
    /// 2.
    /// </summary>
    protected override float HeroScore(HeroAchievementData hero) => hero.dead ? 1 : 0;
}

[RuleSetScoreType(RuleSetScoreType.AOE_HERO)]
public sealed class AOEHeroRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    protected override float HeroScore(HeroAchievementData hero) => hero.aoeSkill ? 1 : 0;
}

[RuleSetScoreType(RuleSetScoreType.SHIELD)]
public sealed class ShieldRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    protected override float HeroScore(HeroAchievementData hero) => hero.shield;
}

[RuleSetScoreType(RuleSetScoreType.DAMAGE_MINION)]
public sealed class DamageMinionRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : RuleSetScore(type, rate, values)
{
    protected override float HeroScore(HeroAchievementData hero) => hero.minionDamage;
}

[RuleSetScoreType(RuleSetScoreType.RESURRECT_MINION)]
public sealed class ResurrectMinionRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : RuleSetScore(type, rate, values)
{
    protected override float HeroScore(HeroAchievementData hero) => hero.resurrectMinion;
}

[RuleSetScoreType(RuleSetScoreType.DAMAGE_HIT_MAX)]
public class DamageHitMaxRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    /// <summary>
    /// Each hero brings its own hardest hit, and these are added up: hits of 500 and 300 make 800,
    /// not 500, because FinalScore is not overridden here.
    /// </summary>
    protected override float HeroScore(HeroAchievementData hero) => hero.maxHitDamage;
}

[RuleSetScoreType(RuleSetScoreType.DEBUFF_COPY)]
public sealed class DebuffCopyRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    protected override float HeroScore(HeroAchievementData hero) => hero.debuffCoppy;
}

[RuleSetScoreType(RuleSetScoreType.CAST_EFFECT)]
public sealed class CastEffectRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    protected override float HeroScore(HeroAchievementData hero) => hero.castedEffect;
}

[RuleSetScoreType(RuleSetScoreType.DAMAGE)]
public class DamageRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    /// <summary>
    /// The hero id, role and element variants of the damage score inherit these points.
    /// </summary>
    protected override float HeroScore(HeroAchievementData hero) => hero.damage;
}

[RuleSetScoreType(RuleSetScoreType.DAMAGE_TAKEN)]
public class DamageTakenRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    protected override float HeroScore(HeroAchievementData hero) => hero.takenDamage;
}

[RuleSetScoreType(RuleSetScoreType.DUNGEON_SCORE)]
public sealed class DungeonScoreRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : RuleSetScore(type, rate, values)
{
    /// <summary>
    /// Reads the same field as HeroScoreRuleSetScore, so a change in how the record fills score
    /// shows under both keys.
    /// </summary>
    protected override float HeroScore(HeroAchievementData hero) => hero.score;
}

[RuleSetScoreType(RuleSetScoreType.HERO_SCORE)]
public class HeroScoreRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    protected override float HeroScore(HeroAchievementData hero) => hero.score;
}

[RuleSetScoreType(RuleSetScoreType.HEAL)]
public class HealRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    protected override float HeroScore(HeroAchievementData hero) => hero.heal;
}

[RuleSetScoreType(RuleSetScoreType.BUILDING_DESTROY)]
public class BuildingDestroyRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    protected override float HeroScore(HeroAchievementData hero) => hero.buildingDestroy;
}

[RuleSetScoreType(RuleSetScoreType.KILL_TOTAL)]
public class KillTotalRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    /// <summary>
    /// Destroyed buildings count as kills here: 1 hero, 6 minions and 2 buildings make 9.
    /// KillMaxRuleSetScore repeats this formula, so the two have to change together to stay in
    /// step.
    /// </summary>
    protected override float HeroScore(HeroAchievementData hero) => hero.heroKill + hero.minionKill + hero.buildingDestroy;
}

/// <summary>Keeps the one hero whose points are the most or the fewest; the other heroes are shown struck out.</summary>
public abstract class ExtremeRuleSetScore(RuleSetScoreType type, float rate, string[] values, bool keepsMost)
    : RuleSetScore(type, rate, values)
{
    /// <summary>
    /// The choice carries state from one call to the next, so it belongs to this score alone and is
    /// not shared.
    /// </summary>
    private readonly ExtremeChoice choice = new(keepsMost);

    public override void Reset()
    {
        base.Reset();
        // Without this, what was chosen before the reset would still be held when new points come
        // in.
        choice.Forget();
    }

    /// <summary>
    /// Needs the points of the whole squad at once, since one hero can be judged the most or the
    /// fewest only against the others. With points of 4, 9 and 2, keepsMost true settles on 9 and
    /// false on 2.
    /// </summary>
    protected override float FinalScore(Dictionary<int, (float Score, bool Excluded)> details) => choice.Final(details);
}

/// <summary>Keeps the hero with the most kills.</summary>
[RuleSetScoreType(RuleSetScoreType.KILL_MAX)]
public sealed class KillMaxRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : ExtremeRuleSetScore(type, rate, values, keepsMost: true)
{
    /// <summary>
    /// Buildings weigh as much as heroes and minions, so a hero with 1 kill and 5 buildings beats
    /// one with 5 kills.
    /// </summary>
    protected override float HeroScore(HeroAchievementData hero) => hero.heroKill + hero.minionKill + hero.buildingDestroy;
}

/// <summary>Keeps the hero of the fewest stars.</summary>
[RuleSetScoreType(RuleSetScoreType.HERO_STAR_MIN)]
public sealed class HeroStarMinRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : ExtremeRuleSetScore(type, rate, values, keepsMost: false)
{
    /// <summary>
    /// With heroes of 5, 3 and 4 stars, the hero of 3 stars is kept.
    /// </summary>
    protected override float HeroScore(HeroAchievementData hero) => hero.star;
}
