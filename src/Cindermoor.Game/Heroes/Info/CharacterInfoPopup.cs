/*
 * Shows an owned hero's card, stats, skills and story, either as the player's own or as a defender
 * of the base. FillData unpacks the arguments, fills the card and stats, binds the skills, then
 * lets ShowProfile finish on the stats page.
 */
namespace Vexhollow.Devevez;

/// <summary>Data: one of the player's heroes, and whether it is shown as a defender of the base.</summary>
public sealed class CharacterInfoPopup : HeroCardPopup
{
    internal CharacterCardView HeroCard = null!;

    public override void FillData(object data)
    {
        var arguments = (object[])data;
        var (character, isDefender) = ((Character)arguments[0], (bool)arguments[1]);
        HeroCard.SetData(character);
        HeroCard.Refresh();
        lstStatsItems.SetData(character);
        // A defender's skills are all shown at level 1, whatever levels the hero has.
        BindSkillInfo(
            character.StaticData, index => isDefender ? 1 : character.SkillLevels[index].Value, character.AwakenStar.Value > 0);
        // Hiding must follow BindSkillInfo, which would fill the first skill again. The skills
        // page then opens on position 2, because OnSelectSkill ignores a position without data.
        curSkillPos = isDefender ? 2 : 1;
        if (isDefender)
            HideFirstSkill();

        ShowProfile(character.StaticData);
    }

    [Popup]
    internal static Node Layout(CharacterInfoPopup view) =>
        Frame(view, Node.Of<CharacterCardView>(CharacterCardView.Layout).Into(out view.HeroCard));

    [Gallery("popup-hero-info", Boot = true)]
    private static void Sample() =>
        UIGallery.Popup<CharacterInfoPopup>(new object[] { ServiceLocator.Get<PlayerGameDataMaster>().listCharacter[0], false });
}
