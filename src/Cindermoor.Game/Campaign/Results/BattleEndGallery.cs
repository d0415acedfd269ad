/*
 * Opens the end-of-battle popups with invented results for the gallery. Each entry builds the data
 * for its popup and passes it to Show, which first stages a party with battle figures. The entries
 * act on the live services: CampaignVictory stores stars and DungeonShort empties the player's
 * gems.
 */
namespace Vexhollow.Devevez;

/// <summary>The end popups, after a battle that the starting party has fought.</summary>
internal static class BattleEndGallery
{
    private const string Chapter = CampaignProgressTracking.FIRST_CHAPTER;

    /// <summary>
    /// Builds a new list on each read, so the popups don't share one.
    /// </summary>
    private static List<IResourceItem> Rewards =>
        [new CurrencyResourceItem("Gem", 10), new CurrencyResourceItem("Gold", 240), new XPResourceItem(35)];

    /// <summary>
    /// Takes whichever id the database lists first, and throws if it has none.
    /// </summary>
    private static int Dungeon => ServiceLocator.Get<DungeonsDatabase>().Keys.First();

    [Gallery("popup-end-campaign-victory", Boot = true, Seconds = 2.6f)]
    internal static void CampaignVictory()
    {
        // Level 1 has to be stored first: SetStar refuses a level more than one past those stored,
        // so on a fresh chapter level 2 alone would be logged as an error and not kept.
        ServiceLocator.Get<CampaignController>().SaveStar(Chapter, CampaignDifficulty.Normal, 1, 2);
        ServiceLocator.Get<CampaignController>().SaveStar(Chapter, CampaignDifficulty.Normal, 2, 2);
        Show<PopupVictoryCampaign>(new EndCampaignData(Chapter, 2, CampaignDifficulty.Normal, 2, 2, Rewards));
    }

    [Gallery("popup-end-campaign-defeat", Boot = true)]
    private static void CampaignDefeat() => Show<PopupDefeatCampaign>(new EndCampaignData(Chapter, 1, CampaignDifficulty.Normal));

    [Gallery("popup-end-dungeon-victory", Boot = true, Seconds = 2.6f)]
    internal static void DungeonVictory() => Show<PopupVictoryDungeon>(new EndDungeonData(Dungeon, 1, Rewards, 48200, 31000));

    [Gallery("popup-end-dungeon-defeat", Boot = true)]
    private static void DungeonDefeat() => Show<PopupDefeatDungeon>(new EndDungeonData(Dungeon, 1));

    /// <summary>The question that a replay too dear in gems asks over the dungeon's defeat.</summary>
    [Gallery("popup-end-dungeon-short", Boot = true, Seconds = 3)]
    private static IEnumerator DungeonShort()
    {
        Show<PopupDefeatDungeon>(new EndDungeonData(Dungeon, 1));
        // Gives the defeat popup time to open, as it is looked up below and nothing is asked if it
        // isn't found.
        yield return Wait.Seconds(1.5f);
        // Without gems the player can't cover the cost of 10, which is what brings up the
        // question.
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.SetResources(CurrencyData.GEM, 0);
        Scenes.FindComponent<PopupDefeatDungeon>()?.CheckCurrency([new Cost(10, CurrencyData.GEM)]);
    }

    [Gallery("popup-end-statistics", Boot = true)]
    private static void Statistics() => Show<PopupBattleResultStatsView>(null);

    private static void Show<T>(object? data) where T : BasePopupView
    {
        // Each hero lands two blows, so its best hit is a share of its damage; the healer heals, and a few heroes fell foes.
        var party = new SceneObject("Party").AddComponent<BattleHeroesBehaviour>();
        var heroes = ServiceLocator.Get<CharacterStatDatabase>();
        // The slot is the hero's position from 0, used to vary the kills.
        foreach (var (id, slot) in ServiceLocator.Get<SquadData>().GetSquadList().Select((id, slot) => (id, slot)))
        {
            party.BattleHeroes.Add(new HeroBehaviour(id));
            // Figures come from the id so that heroes differ: id 12 lands 24 and 12, a total of 36
            // with a best hit of 24, and takes 888.
            party.UpdateDamage(id, 2 * id);
            party.UpdateDamage(id, id);
            party.UpdateDamageTaken(id, 900 - id);
            // Gives 0, 1, 2 and then 0 again along the squad, so some heroes show no kills.
            party.UpdateKills(id, slot % 3, EntityType.Minion);
            if (heroes[id]?.Role.Contains(CharacterRole.Healer) == true)
                party.UpdateHeal(id, 4 * id);
        }

        // Has to follow the loop, so that the statistics cover all the figures, and come before
        // the popup that may show them.
        party.CalculateHeroesStats();
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<T>(data);
    }
}
