/*
 * Narrows the squad's counters to heroes of one id, role, element or rarity. ScoreValues turns the
 * first text of the values into an id or an enum member while a score is constructed, and the
 * score's Filter or HeroScore later compares each hero's record with it. Classes built on an
 * unfiltered counter such as DamageRuleSetScore inherit its points and change just the filter,
 * while the HERO_ counters give 1 point per matching hero. An enum text that can't be read becomes
 * None, which the tests refuse before they compare anything.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

// Counters that take only some heroes, named by a value of the amount text.

/// <summary>Reads the values of an amount text; a value that does not parse is logged and counts no hero.</summary>
internal static class ScoreValues
{
    public static ElementType Element(string[] values) => Parse(values, "element", ElementType.None);

    public static CharacterRole Role(string[] values) => Parse(values, "role", CharacterRole.None);

    public static RarityType Rarity(string[] values) => Parse(values, "rarity", RarityType.None);

    /// <summary>Whether the hero plays the role; no role matches no hero.</summary>
    public static bool Plays(HeroAchievementData hero, CharacterRole role) => role != CharacterRole.None && hero.role.Contains(role);

    /// <summary>
    /// The first value alone is read. An empty array or a text like "12a" is logged and gives -1,
    /// which the callers then compare with hero.id like any other id.
    /// </summary>
    public static int HeroId(string[] values)
    {
        if (values.Length > 0 && int.TryParse(values[0], CultureInfo.InvariantCulture, out var id))
            return id;

        Log.Error("Can't parse hero id from value " + string.Join(",", values));
        return -1;
    }

    private static T Parse<T>(string[] values, string what, T none)
        where T : struct, Enum
    {
        // Enum.TryParse also accepts numbers, so a text such as "999" parses even when no member
        // has that value; IsDefined turns it away. The length test has to come first, because
        // values[0] throws on an empty array.
        if (values.Length > 0 && Enum.TryParse(values[0], ignoreCase: true, out T value) && Enum.IsDefined(value))
            return value;

        Log.Error($"Can't parse {what} from " + string.Join(",", values));
        return none;
    }

    /// <summary>The display name of a hero, or nothing for an id without a row.</summary>
    public static string HeroName(int id)
    {
        // A missing database goes the same way as a missing row: the id is logged and the name is
        // empty.
        if (ServiceLocator.Find<CharacterStatDatabase>()?.GetDataById(id) is { } hero)
            return UIText.Get(hero.DisplayName);

        Log.Error($"Can't get hero id {id}");
        return "";
    }
}

[RuleSetScoreType(RuleSetScoreType.DAMAGE_HERO_ID_VALUE)]
public sealed class DamageHeroIdRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : DamageRuleSetScore(type, rate, values)
{
    private readonly int id = ScoreValues.HeroId(values);
    private string? name;

    /// <summary>
    /// The name is looked up at the first read and kept. An empty name is kept too, since ??=
    /// replaces null alone, so an id without a row is logged once per score and not at each
    /// display.
    /// </summary>
    public override string[] DisplayValue => [name ??= ScoreValues.HeroName(id)];

    protected override bool Filter(HeroAchievementData hero) => hero.id == id;
}

/// <summary>No amount reaches it, since the plain hero pattern comes first; it counts nothing per hero.</summary>
[RuleSetScoreType(RuleSetScoreType.DAMAGE_HERO_ID_VALUE_STAR_VALUE)]
public sealed class DamageHeroIdStarRuleSetScore : RuleSetScore
{
    /// <summary>
    /// Both numbers stay at -1 unless both texts parse. The constructor sets them as a pair, so a
    /// good id with a bad star is not half applied.
    /// </summary>
    private readonly int id = -1;
    private readonly int star = -1;
    private string? name;

    public DamageHeroIdStarRuleSetScore(RuleSetScoreType type, float rate, string[] values) : base(type, rate, values)
    {
        // The texts "12" and "5" give id 12 and star 5. The length test guards values[1], and &&
        // skips the second parse when the first one fails.
        if (values.Length >= 2 && int.TryParse(values[0], CultureInfo.InvariantCulture, out var heroId)
            && int.TryParse(values[1], CultureInfo.InvariantCulture, out var heroStar))
            (id, star) = (heroId, heroStar);
        else
            Log.Error("Can't parse hero id & star from value " + string.Join(",", values));
    }

    /// <summary>
    /// A missing second value is shown as empty text instead of throwing.
    /// </summary>
    public override string[] DisplayValue => [name ??= ScoreValues.HeroName(id), Value.ElementAtOrDefault(1) ?? ""];

    protected override bool Filter(HeroAchievementData hero) => hero.id == id && hero.star == star;
}

[RuleSetScoreType(RuleSetScoreType.DAMAGE_ROLE_ROLE_VALUE)]
public sealed class DamageRoleRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : DamageRuleSetScore(type, rate, values)
{
    private readonly CharacterRole characterRole = ScoreValues.Role(values);

    /// <summary>
    /// Plays refuses None itself, so a role that did not parse takes no hero and no further test is
    /// needed here.
    /// </summary>
    protected override bool Filter(HeroAchievementData hero) => ScoreValues.Plays(hero, characterRole);
}

[RuleSetScoreType(RuleSetScoreType.DAMAGE_ELEMENT_ELEMENT_VALUE)]
public sealed class DamageElementRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : DamageRuleSetScore(type, rate, values)
{
    private readonly ElementType elementType = ScoreValues.Element(values);

    /// <summary>
    /// Without the test for None, an element that did not parse would match heroes whose own
    /// element is None.
    /// </summary>
    protected override bool Filter(HeroAchievementData hero) => elementType != ElementType.None && hero.element == elementType;
}

[RuleSetScoreType(RuleSetScoreType.DAMAGE_TAKEN_ROLE_ROLE_VALUE)]
public sealed class DamageTakenRoleRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : DamageTakenRuleSetScore(type, rate, values)
{
    private readonly CharacterRole characterRole = ScoreValues.Role(values);

    /// <summary>
    /// The points are the inherited damage taken, so the role belongs to the hero who took the
    /// damage, not to the one who dealt it.
    /// </summary>
    protected override bool Filter(HeroAchievementData hero) => ScoreValues.Plays(hero, characterRole);
}

[RuleSetScoreType(RuleSetScoreType.HEAL_ROLE_ROLE_VALUE)]
public sealed class HealRoleRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : HealRuleSetScore(type, rate, values)
{
    private readonly CharacterRole characterRole = ScoreValues.Role(values);

    protected override bool Filter(HeroAchievementData hero) => ScoreValues.Plays(hero, characterRole);
}

[RuleSetScoreType(RuleSetScoreType.SCORE_HERO_ID_VALUE)]
public sealed class ScoreHeroIdRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : HeroScoreRuleSetScore(type, rate, values)
{
    private readonly int id = ScoreValues.HeroId(values);
    /// <summary>
    /// Null until DisplayValue is first read, so constructing the score does not need
    /// CharacterStatDatabase.
    /// </summary>
    private string? name;

    public override string[] DisplayValue => [name ??= ScoreValues.HeroName(id)];

    protected override bool Filter(HeroAchievementData hero) => hero.id == id;
}

[RuleSetScoreType(RuleSetScoreType.SCORE_ROLE_ROLE_VALUE)]
public sealed class ScoreRoleRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : HeroScoreRuleSetScore(type, rate, values)
{
    private readonly CharacterRole characterRole = ScoreValues.Role(values);

    /// <summary>
    /// A hero can have several roles and is taken when the wanted one is among them, so one hero
    /// can count in the scores of different roles.
    /// </summary>
    protected override bool Filter(HeroAchievementData hero) => ScoreValues.Plays(hero, characterRole);
}

/// <summary>Counts the buildings that heroes of every other element destroyed.</summary>
[RuleSetScoreType(RuleSetScoreType.BUILDING_DESTROY_ELEMENT_ELEMENT_VALUE)]
public sealed class BuildingDestroyElementRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : BuildingDestroyRuleSetScore(type, rate, values)
{
    private readonly ElementType elementType = ScoreValues.Element(values);

    /// <summary>
    /// The test for None matters more with != than with ==: without it, an element that did not
    /// parse would differ from the element of nearly any hero and take them all in.
    /// </summary>
    protected override bool Filter(HeroAchievementData hero) => elementType != ElementType.None && hero.element != elementType;
}

[RuleSetScoreType(RuleSetScoreType.BUILDING_DESTROY_ROLE_ROLE_VALUE)]
public sealed class BuildingDestroyRoleSetScore(RuleSetScoreType type, float rate, string[] values)
    : BuildingDestroyRuleSetScore(type, rate, values)
{
    private readonly CharacterRole characterRole = ScoreValues.Role(values);

    protected override bool Filter(HeroAchievementData hero) => ScoreValues.Plays(hero, characterRole);
}

/// <summary>Its name has no placeholder, so no role ever reaches it and it counts no hero.</summary>
[RuleSetScoreType(RuleSetScoreType.DAMAGE_HIT_MAX_ROLE)]
public sealed class DamageHitMaxRoleRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : DamageHitMaxRuleSetScore(type, rate, values)
{
    private readonly CharacterRole characterRole = ScoreValues.Role(values);

    /// <summary>
    /// Plays is false for None, so its negation alone would take the whole squad; the first test
    /// keeps a role that did not parse from counting anyone.
    /// </summary>
    protected override bool Filter(HeroAchievementData hero) =>
        characterRole != CharacterRole.None && !ScoreValues.Plays(hero, characterRole);
}

[RuleSetScoreType(RuleSetScoreType.KILL_ROLE_ROLE_VALUE)]
public sealed class KillRoleRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : KillTotalRuleSetScore(type, rate, values)
{
    private readonly CharacterRole characterRole = ScoreValues.Role(values);

    /// <summary>
    /// The inherited points add hero kills, minion kills and destroyed buildings: 2, 10 and 1 make
    /// 13 for a hero of the role.
    /// </summary>
    protected override bool Filter(HeroAchievementData hero) => ScoreValues.Plays(hero, characterRole);
}

[RuleSetScoreType(RuleSetScoreType.KILL_ELEMENT_ELEMENT_VALUE)]
public sealed class KillElementRuleSetScore(RuleSetScoreType type, float rate, string[] values)
    : KillTotalRuleSetScore(type, rate, values)
{
    private readonly ElementType elementType = ScoreValues.Element(values);

    /// <summary>
    /// The element compared is that of the hero who made the kills; the victims' elements play no
    /// part.
    /// </summary>
    protected override bool Filter(HeroAchievementData hero) => elementType != ElementType.None && hero.element == elementType;
}

[RuleSetScoreType(RuleSetScoreType.HERO_ID_ID_VALUE)]
public sealed class HeroIdRuleSetScore : RuleSetScore
{
    private readonly int id;

    public HeroIdRuleSetScore(RuleSetScoreType type, float rate, string[] values) : base(type, rate, values)
    {
        // ElementAtOrDefault gives null for an empty array, and TryParse answers null with false
        // instead of throwing. A failed parse leaves id at 0, unlike the -1 of ScoreValues.HeroId.
        if (!int.TryParse(values.ElementAtOrDefault(0), CultureInfo.InvariantCulture, out id))
            Log.Error("Can't parse hero id" + values.ElementAtOrDefault(0));
    }

    /// <summary>
    /// A flat 1 makes this a test of presence: the filter picks the named hero, and what the hero
    /// did in the battle does not matter.
    /// </summary>
    protected override float HeroScore(HeroAchievementData hero) => 1;

    protected override bool Filter(HeroAchievementData hero) => hero.id == id;
}

[RuleSetScoreType(RuleSetScoreType.HERO_ELEMENT_ELEMENT_VALUE)]
public sealed class HeroElementRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    private readonly ElementType elementType = ScoreValues.Element(values);

    /// <summary>
    /// The test sits in HeroScore while Filter stays as inherited, so a hero of another element
    /// gets 0 points instead of being refused. With three matches in a squad of five, the points
    /// are 1, 1, 1, 0 and 0.
    /// </summary>
    protected override float HeroScore(HeroAchievementData hero) =>
        elementType != ElementType.None && hero.element == elementType ? 1 : 0;
}

[RuleSetScoreType(RuleSetScoreType.HERO_ROLE_ROLE_VALUE)]
public sealed class HeroRoleRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    private readonly CharacterRole characterRole = ScoreValues.Role(values);

    /// <summary>
    /// A hero gives 1 however many roles it has, and 0 when the wanted role is missing or did not
    /// parse.
    /// </summary>
    protected override float HeroScore(HeroAchievementData hero) => ScoreValues.Plays(hero, characterRole) ? 1 : 0;
}

[RuleSetScoreType(RuleSetScoreType.HERO_RARITY_RARITY_VALUE)]
public sealed class HeroRarityRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values)
{
    private readonly RarityType rarityType = ScoreValues.Rarity(values);

    protected override float HeroScore(HeroAchievementData hero) => 1;

    /// <summary>
    /// Here the filter does the choosing, so HeroScore can stay at 1 and heroes of another rarity
    /// are refused rather than given 0 points.
    /// </summary>
    protected override bool Filter(HeroAchievementData hero) => rarityType != RarityType.None && hero.rarity == rarityType;
}
