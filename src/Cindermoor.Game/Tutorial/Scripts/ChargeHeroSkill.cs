using System.Globalization;

namespace Vexhollow.TutorialSystem.CustomScripts;

/// <summary>
/// Fills the mana of the first hero who can fight, so that the lesson on skills can be given at once. The argument, when
/// there is one, is the hero's place in the party.
/// </summary>
public sealed class ChargeHeroSkill : ITutorialCustomAction
{
    public void Start(string argument)
    {
        var buttons = Scenes.FindComponents<ButtonSkillEvent>();
        var chosen = int.TryParse(argument, CultureInfo.InvariantCulture, out var place)
            ? buttons.Where(button => button.heroIndex == place)
            : buttons;
        foreach (var button in chosen)
        {
            if (Contexts.sharedInstance.game.GetEntityWithHero(button.heroIndex) is { } hero && EntityHelper.CheckEntityActive(hero))
            {
                hero.ReplaceManaPoint(hero.hasBaseManaPoint ? hero.baseManaPoint.value : hero.manaPoint.value);
                TutorialActionHighlightActiveHeroSkill.OnManaChanged(hero, button.Object);
                return;
            }
        }
    }

    public void End()
    {
    }
}

/// <summary>
/// Fills a hero's mana to its base, or to 100 for a hero without one. The argument is the hero's place in the party;
/// without one, it is the hero whose mana changed last.
/// </summary>
public sealed class TutorialFillUpManaPoint : ITutorialCustomAction
{
    private const int FullWithoutBase = 100;

    public void Start(string argument)
    {
        var hero = int.TryParse(argument, CultureInfo.InvariantCulture, out var place)
            ? Contexts.sharedInstance.game.GetEntityWithHero(place)
            : TutorialActionHighlightActiveHeroSkill.LastChargedHero;
        hero?.ReplaceManaPoint(hero.hasBaseManaPoint ? hero.baseManaPoint.value : FullWithoutBase);
    }

    public void End()
    {
    }
}
