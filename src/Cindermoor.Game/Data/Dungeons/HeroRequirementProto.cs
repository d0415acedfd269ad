namespace Vexhollow.Devevez.Blueprint.Proto;

/// <summary>The squad checks of one kind of hero, beside the generated message; none of it is sent or compared.</summary>
public sealed partial class HeroRequirementProto : ICheckHeroFormation
{
    private PlayerGameDataMaster? playerGameDataMaster;

    private PlayerGameDataMaster Master => playerGameDataMaster ??= ServiceLocator.Get<PlayerGameDataMaster>();

    /// <summary>For the squad of a level: the first of ids, elements and roles that is listed decides.</summary>
    public bool CheckAcceptHero(Character character)
    {
        var isOfKind = this switch
        {
            { Id.Count: > 0 } => Id.Contains(character.StaticData.id),
            { Element.Count: > 0 } => Element.Contains(character.StaticData.element.ToString()),
            _ => character.StaticData.Role.Any(role => Trait.Contains(role.ToString())),
        };
        return isOfKind && HeroRequirementProtoExtention.IsGrownEnough(this, character);
    }

    /// <summary>Only a requirement that names heroes can hold a squad back.</summary>
    public bool CheckRequirementRemain(SquadData squad, out string remainingMessage, string errorFormationFormat)
    {
        // A squad id whose hero the player no longer owns looks up as none, which the acceptance check would dereference.
        var heroes = squad.GetSquadList().Where(id => id > 0).Select(Master.GetCharacterDataByStaticID).OfType<Character>();
        var isMet = Id.Count == 0 || heroes.Count(CheckAcceptHero) >= Amount;
        remainingMessage = isMet ? "" : GetFullRequirement();
        return isMet;
    }

    public bool CheckFilterAccept(FilterData filterData) => Trait.Count > 0
        ? Trait.Contains(filterData.role.ToString())
        : Element.Contains(filterData.elementType.ToString());

    public string GetFullRequirement(params object[] datas)
    {
        if (Id.Count == 0)
        {
            return "";
        }

        var level = Level > 1 ? $"Level {Level} " : "";
        var stars = string.Concat(Enumerable.Repeat(TMPSpriteConstant.STAR, Math.Max(Star, 0)));
        return string.Join(" or ", Id.Select(ColoredName)) + level + stars;
    }

    private static string ColoredName(int heroId)
    {
        var hero = ServiceLocator.Get<CharacterStatDatabase>()[heroId];
        var color = ColorsElementCollection.GetColorHexStringByElement(hero.element);
        return $"<color={color}>{UIText.Get(hero.DisplayName)}</color> ";
    }
}
