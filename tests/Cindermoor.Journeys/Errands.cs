using Cindermoor.Tools;

namespace Cindermoor.Journeys;

/// <summary>What a player sets out to do from home, each ending in a call that changes the player.</summary>
internal static class Errands
{
    private const int TowerCell = 1343;
    private const int Sniper = 1;
    private const string SellCall = "101002";

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;
    private static PlayerBattleData Base => ServiceLocator.Get<PlayerBattleData>();

    public static void BuyGems(GameDriver game, SuddenDeath death)
    {
        game.OpenShop("GemsTab");
        game.Buy("GEM_2");
        game.AnswerStore();
    }

    public static void BuyGold(GameDriver game, SuddenDeath death)
    {
        AtLeast(game, CurrencyData.GEM, 150);
        game.OpenShop("MarketTab");
        game.Buy("GOLD_1", "Options/Buy2");
    }

    public static void Pull(GameDriver game, SuddenDeath death)
    {
        AtLeast(game, CurrencyData.GOLD, 200);
        game.Tap("ButtonSummon");
        game.Tap("Banner_COMMON_SUMMON");
        game.Tap("Options/Summon0");
    }

    public static void Say(GameDriver game, SuddenDeath death)
    {
        game.OpenChat();
        game.SayInChat($"Still here at {Time.UtcNow:HH:mm:ss}");
    }

    /// <summary>
    /// Builds the first tower at a cell and raises it to its next tier. A tower of the last tier is sold instead, dying
    /// as the sale reaches the server, since a sold tower's menu lingers at its cell until the next start.
    /// </summary>
    public static void TierUp(GameDriver game, SuddenDeath death)
    {
        AtLeast(game, CurrencyData.GOLD, 2000);
        game.Tap("ButtonBuild");
        game.Wait(2);
        game.LoadScene(BaseBuildingTestScene.ScenePath);
        game.Wait(1);
        if (Base.GetBuildingData(TowerCell) is { } tower && tower.Id != Sniper)
        {
            death.Arm(() => game.Server.Switches.Requests.Contains(SellCall), TimeSpan.FromMilliseconds(Rng.Range(0, 40)));
            TapCell(game);
            game.Tap("Sell");
            game.Tap("PopupSellConfirm/Confirm");
            return;
        }

        if (!Base.HasIndex(TowerCell))
        {
            TapCell(game);
            game.Tap("ButtonBuildTower0");
            game.WaitUntil(() => Base.GetBuildingData(TowerCell)?.Id == Sniper);
        }

        TapCell(game);
        while (Base.GetBuildingData(TowerCell)?.level < 3)
        {
            var level = Base.GetBuildingData(TowerCell)!.level;
            game.Tap("LevelUp");
            game.WaitUntil(() => Base.GetBuildingData(TowerCell)?.level > level);
        }

        game.Tap("Upgrade");
        game.Tap("TierUp");
    }

    public static void WinALevel(GameDriver game, SuddenDeath death)
    {
        var campaign = ServiceLocator.Get<CampaignController>();
        var level = campaign.GetLastCompletedLevel("Forest", CampaignDifficulty.Normal) + 1;
        AtLeast(game, "Energy", 10);
        game.Request<CampaignStartAPIHandler>("Forest", level, CampaignDifficulty.Normal);
        game.Request<CampaignEndAPIHandler>("Forest", level, CampaignDifficulty.Normal, true, 3);
    }

    private static void TapCell(GameDriver game) =>
        game.Tap(ServiceLocator.Get<IBaseBuildingPathData>().GetObjWithIndex(TowerCell)!);

    /// <summary>Tops the balance up on both sides alike, as a player who has saved for the errand.</summary>
    private static void AtLeast(GameDriver game, string currency, int balance)
    {
        var lacking = balance - Player.GetResourceValue(currency);
        if (lacking > 0)
            Player.UpdateResources(currency, game.Server.Credit(Player.PlayerId, currency, lacking));
    }
}
