/*
 * Prepares a unit with known stats and later describes, as one string, how it differs from them.
 * The constructor must run before the cast, because it overwrites the stats and stores the HP that
 * later changes are measured against. Changes then reads the unit's current components through
 * Signs, which lists the effects in a fixed order that the promise templates follow. An untouched
 * unit gives an empty string.
 */
namespace Cindermoor.Game.Tests;

/// <summary>Tells what has happened to a unit, in the words of a <see cref="SkillPromise"/>.</summary>
internal sealed class SkillWitness
{
    // So far apart that no percentage of attack reaches one percent of health.
    private const float Attack = 1000;
    private const float Health = 1_000_000;

    private readonly GameEntity unit;
    private readonly float hpBefore;

    /// <summary>Leaves the unit wounded, ill, with round stats, and with nothing that would scale a hit or spoil it.</summary>
    public SkillWitness(GameEntity unit, bool fallen = false)
    {
        this.unit = unit;
        unit.ReplaceMaxHp(Health);
        // Half health leaves 500,000 points of room both ways, so a heal of up to 50% shows in
        // full. A fallen unit starts at 0, and whatever HP a revival gives it counts as the
        // change.
        unit.ReplaceHp(hpBefore = fallen ? 0 : Health / 2);
        unit.ReplaceAttack(Attack);
        unit.ReplaceBaseAttack(Attack);
        unit.ReplaceDefense(0);
        unit.ReplaceCriticalRate(0);
        unit.ReplaceAccuracyRate(100);
        unit.ReplaceEvadeChance(0);
        unit.ReplacePositionBuff(1, 1);
        unit.ReplaceElement(ElementType.None);
        unit.ReplaceRoles([]);
        unit.ReplaceModifyDefenceByAttackerElement(ElementType.Dark, 50, 9, 9);
        // The component has to be on the unit before this line, which hands it over as the effect.
        // It is the illness whose absence Signs later reports as "cured".
        unit.AddStatusEffect(HeroStatusEffectComponent.MODIFYDEFENCEBYATTACKERELEMENT, -1, unit.modifyDefenceByAttackerElement);
    }

    public string Changes() => string.Join(", ", Signs());

    /// <summary>
    /// The dividing line is 10,000 points, one percent of health. 1,500 points read as "150%" of
    /// attack, and 100,000 points as "10% of health".
    /// </summary>
    private static string Amount(float points) =>
        Math.Abs(points) < Health / 100 ? $"{points / Attack * 100:0}%" : $"{points / Health * 100:0}% of health";

    private IEnumerable<string> Signs()
    {
        // The pattern binds the difference when it is not zero. A loss brings its own minus sign
        // from the number format, so the plus alone is added by hand.
        if (unit.hp.value - hpBefore is not 0 and var change)
            yield return (change > 0 ? "+" : "") + Amount(change);
        if (unit.hasBurnEffect)
            yield return $"burn {Amount(unit.burnEffect.damage)} for {unit.burnEffect.totalTime}";
        if (unit.hasFreezeEffect)
            yield return $"freeze for {unit.freezeEffect.totalTime}";
        if (unit.hasStunEffect)
            yield return $"stun for {unit.stunEffect.totalTime}";
        if (unit.shield.value > 0)
            yield return $"shield {Amount(unit.shield.value)} for {TurnsOf(StatsType.Shield)}";
        if (unit.hasTauntAndBlindEffect)
            yield return $"taunt for {unit.tauntAndBlindEffect.totalTime}";
        if (unit.hasReflectionDamage)
            yield return $"reflect {unit.reflectionDamage.percent}% for {unit.reflectionDamage.totalTime}";
        // The percent format multiplies by 100: an attack of 1200 gives 1200 / 1000 - 1 = 0.2,
        // written as "+20%".
        if (unit.attack.value != Attack)
            yield return $"attack {unit.attack.value / Attack - 1:+0%;-0%} for {TurnsOf(StatsType.Attack)}";
        if (unit.defense.value != 0)
            yield return $"defence {unit.defense.value:+0;-0} for {TurnsOf(StatsType.Defense)}";

        // The first heal comes at once, and takes the place of one turn's.
        if (unit is { hasHealOverTurnEffect: true, healOverTurnEffect.value: var healing })
            yield return $"regeneration {Amount(healing.GetHealValue())} for {healing.duration + 1}";
        if (!unit.hasModifyDefenceByAttackerElement)
            yield return "cured";
        foreach (var minion in Sides.Living(GameMatcher.Minion).Where(minion => minion.owner.value == unit))
            yield return $"minion of level {minion.level.value}";
    }

    /// <summary>
    /// Single throws unless exactly one modifier record exists for the stat, so a stat that changed
    /// without a record, or with two of them, fails the test here.
    /// </summary>
    private float TurnsOf(StatsType stat) => unit.statModifier.stats.Single(record => record.targetType == stat).duration;
}
