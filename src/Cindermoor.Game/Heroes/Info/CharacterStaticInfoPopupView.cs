namespace Vexhollow.Devevez;

/// <summary>A hero who need not be the player's. Data: the static id, the level and, optionally, the skill levels.</summary>
public sealed class CharacterStaticInfoPopupView : HeroCardPopup
{
    internal BaseCharacterCardView HeroCard = null!;

    public override void FillData(object data)
    {
        var arguments = (object[])data;
        var hero = ServiceLocator.Get<CharacterStatDatabase>()[(int)arguments[0]];
        var owned = ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(hero.id);
        var abilitiesLevel = arguments.ElementAtOrDefault(2) as IEnumerable<int>
            ?? owned?.SkillLevels.Select(level => level.Value) ?? [];
        HeroCard.SetStaticId(hero.id);
        HeroCard.Refresh();
        lstStatsItems.SetData(hero, (int)arguments[1]);
        BindSkillInfo(hero, abilitiesLevel.ElementAtOrDefault, isAwakened: false);
        ShowProfile(hero);
    }

    [Popup]
    internal static Node Layout(CharacterStaticInfoPopupView view) =>
        Frame(view, Node.Of<BaseCharacterCardView>(card => BaseCharacterCardView.Face(card)).Into(out view.HeroCard));

    [Gallery("popup-hero-info-skills", Boot = true)]
    private static void Sample() =>
        UIGallery.Popup<CharacterStaticInfoPopupView>(new object[] { 501, 10, new List<int> { 2, 1, 1 } })
            .OnSkillsTabButtonClicked();
}
