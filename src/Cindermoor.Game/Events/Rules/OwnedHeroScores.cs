/*
 * Scores heroes by what the player owns, such as runes, power or level, rather than by what they
 * did in battle. HeroScore finds the owned character by its static id, measures it through
 * CalculateValue and remembers the result until Reset. Subclasses replace the measure, and the
 * minimum variants also replace the sum with the lowest hero.
 */
namespace Vexhollow.Devevez;

/// <summary>Measures of the owned hero behind each hero of the battle, taken once per battle.</summary>
[RuleSetScoreType(RuleSetScoreType.HERO_RUNE_COUNT)]
public class HeroRuneCountRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    /// <summary>
    /// Keyed by the hero's static id.
    /// </summary>
    private readonly Dictionary<int, float> measured = [];

    public override void Reset()
    {
        base.Reset();
        measured.Clear();
    }

    /// <summary>The rune slots that hold a rune.</summary>
    public virtual float CalculateValue(Character hero) => hero.RuneIds.Count(rune => rune.Value > 0);

    protected override float HeroScore(HeroAchievementData hero)
    {
        if (measured.TryGetValue(hero.id, out var value))
            return value;

        var owned = ServiceLocator.Find<PlayerGameDataMaster>()?.listCharacter.FirstOrDefault(other => other.StaticId == hero.id);
        if (owned is null)
        {
            // A hero that is not found is not remembered, so the next call searches and logs
            // again.
            Log.Error($"Can't get character {hero.id}");
            return 0;
        }

        return measured[hero.id] = CalculateValue(owned);
    }
}

[RuleSetScoreType(RuleSetScoreType.POWER)]
public sealed class TeamPowerRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : HeroRuneCountRuleSetScore(type, rate, values)
{
    /// <summary>
    /// Only the measure changes; the lookup and the memory are inherited.
    /// </summary>
    public override float CalculateValue(Character hero) => PowerHelper.GetHeroPower(hero);
}

/// <summary>Keeps the hero with the fewest runes, as a whole number.</summary>
[RuleSetScoreType(RuleSetScoreType.HERO_RUNE_MIN)]
public class HeroRuneMinRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : HeroRuneCountRuleSetScore(type, rate, values)
{
    private readonly ExtremeChoice choice = new(keepsMost: false);

    public override void Reset()
    {
        base.Reset();
        choice.Forget();
    }

    /// <summary>
    /// The cast cuts off any fraction. Heroes with 6, 4 and 5 runes give 4.
    /// </summary>
    protected override float FinalScore(Dictionary<int, (float Score, bool Excluded)> details) => (int)choice.Final(details);
}

/// <summary>Keeps the hero of the lowest level.</summary>
[RuleSetScoreType(RuleSetScoreType.HERO_LEVEL_MIN)]
public sealed class HeroLevelMinRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : HeroRuneMinRuleSetScore(type, rate, values)
{
    /// <summary>
    /// Inherits the choice of the lowest, so levels 40, 35 and 50 give 35.
    /// </summary>
    public override float CalculateValue(Character hero) => hero.Level.Value;
}
