namespace Cindermoor.Tools;

/// <summary>What befalls a random player besides the input: time passes, and wealth comes and goes on both sides alike.</summary>
internal static class Fortune
{
    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    private static PlayerData Player => Master.playerData;

    /// <summary>
    /// Not while a request or download is under way: a real clock cannot move on by hours before its answer, which would
    /// time out first. A dungeon whose battle was being prepared may close meanwhile, and the server then rightly refuses it.
    /// </summary>
    public static void PassTime(GameDriver game, Random random)
    {
        var time = TimeSpan.FromMinutes(random.NextDouble() * random.GetItems([10, 300, 300, 3000], 1)[0]);
        if (!Jobs.IsIdle)
            return;

        Log.Info($"Fortune: {time} passes");
        game.Advance(time);
        game.Faults.ExcusedRefusal = "The server refused 113003: The dungeon is closed.";
    }

    /// <summary>For the home screen only, where no request or reward is under way.</summary>
    public static void ChangeWealth(GameDriver game, Random random)
    {
        SetBalance(game, CurrencyData.GEM, random.Next(4) == 0 ? random.Next(10) : 500);
        SetBalance(game, CurrencyData.GOLD, random.Next(4) == 0 ? random.Next(50) : 5000);

        var chest = random.Next(101, 104);
        if (random.Next(3) == 0 && game.Server.PlaceChest(Player.PlayerId, chest) >= 0)
            Master.AddChest(chest);

        // The next shard of this hero then unlocks it.
        if (Master.listCharacter.Where(hero => !hero.Unlocked).ToArray() is [_, ..] locked && random.Next(2) == 0)
        {
            var cost = random.GetItems(locked, 1)[0].StaticData.UnlockCost;
            SetBalance(game, cost.Name, cost.Value - 1);
        }
    }

    /// <summary>Opens later levels, chapters and dungeons, to which random play would take too long.</summary>
    public static void WinCampaignLevel(GameDriver game, Random random)
    {
        var campaign = ServiceLocator.Get<CampaignController>();
        var (chapter, level) = campaign.CampaignChapterDatabase
            .Select(each => (Chapter: each.Key, Level: campaign.GetLastCompletedLevel(each.Key, CampaignDifficulty.Normal) + 1))
            .FirstOrDefault(next => next.Level <= campaign.CampaignChapterDatabase[next.Chapter].CampaignLevel.Count);
        if (chapter is null || !Player.IsCurrencyFull("Energy"))
            return;

        game.Request<CampaignStartAPIHandler>(chapter, level, CampaignDifficulty.Normal);
        game.Request<CampaignEndAPIHandler>(chapter, level, CampaignDifficulty.Normal, true, random.Next(2, 4));
    }

    private static void SetBalance(GameDriver game, string currency, int balance)
    {
        var change = balance - Player.GetResourceValue(currency);
        Player.UpdateResources(currency, change > 0
            ? game.Server.Credit(Player.PlayerId, currency, change)
            : game.Server.Charge(Player.PlayerId, currency, -change));
    }
}
