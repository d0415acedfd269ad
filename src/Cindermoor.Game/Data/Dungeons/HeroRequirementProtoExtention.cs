/*
 * Decides whether a hero fits a requirement for entering a dungeon, and holds the star and level
 * test that HeroRequirementProto shares.
 */
using Vexhollow.Devevez.Blueprint.Proto;

namespace Vexhollow.Devevez;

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
        // An empty element or trait list sets no limit, and a hero without roles passes the trait
        // test.
        return IsGrownEnough(requirement, hero)
            && (requirement.Element.Count == 0 || requirement.Element.Contains(hero.StaticData.element.ToString()))
            && (requirement.Trait.Count == 0 || roles.Length == 0 || requirement.Trait.Contains(roles[0].ToString()));
    }

    /// <summary>
    /// Both minimums are inclusive.
    /// </summary>
    internal static bool IsGrownEnough(HeroRequirementProto requirement, Character hero) =>
        hero.Star.Value >= requirement.Star && hero.Level.Value >= requirement.Level;
}
