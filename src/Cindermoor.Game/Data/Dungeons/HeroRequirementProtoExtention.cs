using Vexhollow.Devevez.Blueprint.Proto;

namespace Vexhollow.Devevez;

// The message class is generated in the protocol assembly, which cannot see the formation contract or the hero
// types, so the hero checks live here with the contract's signatures and the level's rule is the formation check.
public static class HeroRequirementProtoExtention
{
    /// <summary>For entering a dungeon: a listed hero needs nothing more, and only a hero's first role counts.</summary>
    public static bool CheckHeroRequirement(this HeroRequirementProto requirement, Character hero)
    {
        if (requirement.Id.Count > 0)
        {
            return requirement.Id.Contains(hero.StaticData.id);
        }

        var roles = hero.StaticData.Role;
        return IsGrownEnough(requirement, hero)
            && (requirement.Element.Count == 0 || requirement.Element.Contains(hero.StaticData.element.ToString()))
            && (requirement.Trait.Count == 0 || roles.Length == 0 || requirement.Trait.Contains(roles[0].ToString()));
    }

    /// <summary>For the squad of a level: the first of ids, elements and roles that is listed decides.</summary>
    public static bool CheckAcceptHero(this HeroRequirementProto requirement, Character hero)
    {
        var isOfKind = requirement switch
        {
            { Id.Count: > 0 } => requirement.Id.Contains(hero.StaticData.id),
            { Element.Count: > 0 } => requirement.Element.Contains(hero.StaticData.element.ToString()),
            _ => hero.StaticData.Role.Any(role => requirement.Trait.Contains(role.ToString())),
        };
        return isOfKind && IsGrownEnough(requirement, hero);
    }

    public static bool CheckFilterAccept(this HeroRequirementProto requirement, FilterData filter) => requirement.Trait.Count > 0
        ? requirement.Trait.Contains(filter.role.ToString())
        : requirement.Element.Contains(filter.elementType.ToString());

    /// <summary>Only a requirement that names heroes can hold a squad back.</summary>
    public static bool CheckRequirementRemain(
        this HeroRequirementProto requirement, SquadData squad, out string message, string errorFormationFormat = "")
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        // A squad id whose hero the player no longer owns looks up as none, which the acceptance check would dereference.
        var heroes = squad.GetSquadList().Where(id => id > 0).Select(
            id => master.GetCharacterDataByStaticID(id)).OfType<Character>();
        var isMet = requirement.Id.Count == 0 || heroes.Count(requirement.CheckAcceptHero) >= requirement.Amount;
        message = isMet ? "" : requirement.GetFullRequirement();
        return isMet;
    }

    public static string GetFullRequirement(this HeroRequirementProto requirement, params object[] datas)
    {
        if (requirement.Id.Count == 0)
        {
            return "";
        }

        var level = requirement.Level > 1 ? $"Level {requirement.Level} " : "";
        var stars = string.Concat(Enumerable.Repeat(TMPSpriteConstant.STAR, Math.Max(requirement.Star, 0)));
        return string.Join(" or ", requirement.Id.Select(ColoredName)) + level + stars;
    }

    private static bool IsGrownEnough(HeroRequirementProto requirement, Character hero) =>
        hero.Star.Value >= requirement.Star && hero.Level.Value >= requirement.Level;

    private static string ColoredName(int heroId)
    {
        var hero = ServiceLocator.Get<CharacterStatDatabase>()[heroId];
        var color = ColorsElementCollection.GetColorHexStringByElement(hero.element);
        return $"<color={color}>{UIText.Get(hero.DisplayName)}</color> ";
    }
}
