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

/// <summary>
/// Puts heroes into a dungeon's squad: the argument is the dungeon id, "_", then hero static ids by squad position joined
/// by ","; a position that is no number keeps its hero. The squad is saved once the dungeon's first level has come.
/// </summary>
public sealed class TutorialChangeDungeonSquad : ITutorialCustomAction
{
    public void Start(string argument)
    {
        var parts = argument.Split('_');
        var dungeonId = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var squad = ServiceLocator.Get<PlayerGameDataMaster>().GetDungeonHistoryData(dungeonId).SquadData.Clone();
        foreach (var (position, item) in (parts.ElementAtOrDefault(1) ?? "").Split(',').Index())
        {
            if (int.TryParse(item, CultureInfo.InvariantCulture, out var hero))
            {
                squad.UpdateSquadData(position, hero);
            }
        }

        var dungeon = ServiceLocatorLazy.Instance.Resolve<GetDungeonAPIHandler>();
        void Saved(BasePlatformAPIHandler handler, Vexhollow.Platform.Network.Proto.BaseResponseProto response)
        {
            dungeon.RemoveRequestFailedListener(Failed);
            ServiceLocatorLazy.Instance.Resolve<DungeonFormationAPIHandler>().SendRaw(dungeonId, squad);
        }

        // A failed request takes its listener with it, so that a later one does not save this squad.
        void Failed(BasePlatformAPIHandler handler, int code)
        {
            dungeon.RemoveRequestSuccessListener(Saved);
            dungeon.RemoveRequestFailedListener(Failed);
        }

        dungeon.OnRequestSuccessListenerOnce(Saved).OnRequestFailedListener(Failed).SendRaw(dungeonId, 1);
    }

    public void End()
    {
    }
}
