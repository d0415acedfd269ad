namespace Vexhollow.Devevez;

/// <summary>A hero who need not be the player's. Data: the static id, the level and, optionally, the skill levels.</summary>
public sealed class CharacterStaticInfoPopupView : HeroCardPopup
{
    internal BaseCharacterCardView HeroCard = null!;

    /// <summary>The row of role icons, as wide as the hero's roles.</summary>
    internal RectTransform rolesContainer = null!;

    /// <summary>The skill levels given with the hero; empty when none were.</summary>
    private List<int> abilitiesLevel = [];

    public override void FillData(object data)
    {
        var arguments = (object[])data;
        var hero = ServiceLocator.Get<CharacterStatDatabase>()[(int)arguments[0]];
        var owned = ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(hero.id);
        abilitiesLevel = (arguments.ElementAtOrDefault(2) as IEnumerable<int>)?.ToList() ?? [];
        var levels = arguments.Length > 2 ? abilitiesLevel : owned?.SkillLevels.Select(level => level.Value).ToList() ?? [];
        HeroCard.SetStaticId(hero.id);
        HeroCard.Refresh();
        lstStatsItems.SetData(hero, (int)arguments[1]);
        BindSkillInfo(hero, levels.ElementAtOrDefault, isAwakened: false);
        ShowProfile(hero);
        rolesContainer.SizeDelta = rolesContainer.SizeDelta with { X = hero.Role.Length * ROLE_SIZE };
    }

    [Popup]
    internal static Node Layout(CharacterStaticInfoPopupView view) =>
        Frame(view, Node.Of<BaseCharacterCardView>(card => BaseCharacterCardView.Face(card)).Into(out view.HeroCard),
            roles => roles.Into(out view.rolesContainer));

    [Gallery("popup-hero-info-skills", Boot = true)]
    private static void Sample() =>
        UIGallery.Popup<CharacterStaticInfoPopupView>(new object[] { 501, 10, new List<int> { 2, 1, 1 } })
            .OnSkillsTabButtonClicked();
}
