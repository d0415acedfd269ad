/*
 * Decides whether a hero may enter by testing level, stars, awakening, role, element and id, all
 * of which must pass.
 */
namespace Vexhollow.Devevez;

/// <summary>What a hero must be to pass. An empty set accepts anything.</summary>
public sealed class HeroRulesData
{
    public int Id;
    public int MinLevelRequire;
    public int MinStarRequire;
    public int AwakenRequire;
    public HashSet<ElementType> ElementTypesRequire = [];
    public HashSet<CharacterRole> CharacterRolesRequire = [];
    public HashSet<int> HeroIdRequire = [];

    public bool CheckCharacter(Character hero) =>
        CheckLevel(hero) && CheckStar(hero) && CheckAwaken(hero)
        && CheckRoleRequire(hero) && CheckElementRequire(hero) && CheckHeroIdRequire(hero);

    /// <summary>
    /// The minimum itself passes: with 30 required, level 30 is enough and 29 is not. Stars and
    /// awakening work the same way.
    /// </summary>
    public bool CheckLevel(Character hero) => hero.Level.Value >= MinLevelRequire;

    public bool CheckStar(Character hero) => hero.Star.Value >= MinStarRequire;

    public bool CheckAwaken(Character hero) => hero.AwakenStar.Value >= AwakenRequire;

    /// <summary>
    /// A hero can have several roles, and one that is in the set is enough.
    /// </summary>
    public bool CheckRoleRequire(Character hero) =>
        CharacterRolesRequire.Count == 0 || CharacterRolesRequire.Overlaps(hero.StaticData.Role);

    public bool CheckElementRequire(Character hero) =>
        ElementTypesRequire.Count == 0 || ElementTypesRequire.Contains(hero.StaticData.element);

    /// <summary>
    /// Compares the id from the hero's static data.
    /// </summary>
    public bool CheckHeroIdRequire(Character hero) => HeroIdRequire.Count == 0 || HeroIdRequire.Contains(hero.StaticData.id);
}
