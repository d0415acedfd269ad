using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The actions, option lists and live values of the debug panel.</summary>
public sealed partial class GameDebugTool : GameDebugToolBase
{
    private const int ShardsForEveryHero = 10000;

    [DebugInfo("User Id")]
    public string UserId => PlayerGameDataMaster.UserId.Value;

    [DebugInfo("Server")]
    public string Server =>
        ServiceLocatorLazy.Instance.WasRegisterSingleton<IGameNetworkManager>() ? ServiceLocatorLazy.Instance.Resolve<IGameNetworkManager>().Url : "";

    [DebugInfo("QualityLevel")]
    public string QLevel => ServiceLocator.Find<IAdaptivePerformance>()?.ProfileName ?? "None";

    public List<string> GetCurrencies() =>
        ServiceLocator.Find<CurrenciesDatabase>() is { Count: > 0 } currencies ? [.. currencies.Keys] : ["Gem", "Gold"];

    public List<string> GetRarities() => ["Common", "Rare", "Epic", "Legendary"];

    [DebugAction("Add Chest By Type", "GDC", 9999)]
    public void CheatAddChestType([Select(nameof(GetRarities))] string rarityType) => Send<CheatAddChestAPIHandler>(rarityType);

    [DebugAction("Add Chest By ID", "GDC", 9999)]
    public void CheatAddChestID(int ID) => Send<CheatAddChestAPIHandler>(ID);

    /// <summary>The heroes' shards that the action gives without a tuning list of its own, hero by hero.</summary>
    private static readonly (string Hero, string[] Elements)[] BuiltInShards =
    [
        ("Knight", ["Dark", "Light", "Water", "Earth", "Fire"]), ("Piggy", ["Fire", "Earth"]), ("Bear", ["Fire", "Earth", "Light"]),
        ("Ninja", ["Dark", "Earth", "Water"]), ("Pirate", ["Fire", "Water", "Earth"]), ("Alchemist", ["Fire", "Water", "Earth"]),
        ("Healer", ["Water", "Earth"]), ("Wrestler", ["Water", "Earth"]),
    ];

    /// <summary>Shards enough to unlock every hero of the tuning's list, or of the built-in one without it.</summary>
    [DebugAction("Add All Heroes", "GDC", 9998)]
    public void Add10000ShardAvailableHero()
    {
        var names = MiscParams.GetStringArray(MiscParams.ADD_ALL_HEROES_CHEAT);
        Log.Info("add all heroes " + string.Join(",", names));
        if (names.Length == 0)
        {
            Log.Error("Can't find key \"AddAllHeroesCheat\" in MiscParams. Check here!!");
            names = [.. BuiltInShards.SelectMany(hero => hero.Elements.Select(element => hero.Hero + "_" + element + "_Shard"))];
        }

        Send<CheatResourceAPIHandler>(names, names.Select(_ => ShardsForEveryHero).ToArray());
    }

    [DebugAction("Cheat Level Heores", "GDC", 9998)]
    public void CheatLevelAllHeroUnlock(int level) => Send<CheatLevelUpHeroAPIHandler>(UnlockedHeroIds(), level);

    [DebugAction("Cheat Ability Level", "GDC", 9998)]
    public void CheatLevelAbilityHeroes(int level)
    {
        if (level >= 1)
        {
            Send<CheatHeroAbilityLevelAPIHandler>(UnlockedHeroIds(), level);
        }
    }

    [DebugAction("Default User Resources", "GDC", 9998)]
    public void CheatDefaultCurrency() => Send<CheatResourceAPIHandler>(new[] { "Gem", "Gold" }, new[] { 1000000, 1000000 });

    [DebugAction("Building Currencies", "GDC", 9998)]
    public void CheatBuildingCurrency() =>
        Send<CheatResourceAPIHandler>(BuildingCurrencies, BuildingCurrencies.Select(_ => CurrencyForBuilding).ToArray());

    [DebugAction("Ability Currencies", "GDC", 9998)]
    public void CheatAbilityCurrency()
    {
        // The currency table holds the first tier alone, and the server refuses the whole request for an unknown name.
        var known = ServiceLocator.Find<CurrenciesDatabase>() is { Count: > 0 } currencies
            ? AbilityCurrencies.Where(name => currencies.Values.Any(currency => currency.name == name)).ToArray()
            : AbilityCurrencies;
        Send<CheatResourceAPIHandler>(known, known.Select(_ => CurrencyForAbilities).ToArray());
    }

    /// <summary>Reaches the player's records and gives nothing: the currencies come from the server's cheat instead.</summary>
    private static void AddCurrency(int gem, int gold, int food) => _ = ServiceLocator.Get<PlayerGameDataMaster>();

    private static int[] UnlockedHeroIds() =>
        [.. ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Where(hero => hero.Unlocked).Select(hero => hero.StaticId)];

    [DebugAction("Add Star Chest", "GDC")]
    public void CheatStarChest(int amount) => Send<CheatStarChestAPIHandler>(amount);

    public List<string> GetListChapter() =>
        ServiceLocator.Find<CampaignChapterDatabase>() is { } chapters ? [.. chapters.Keys] : ["None"];

    public List<string> GetListDifficulty() => [.. Enum.GetNames<CampaignDifficulty>()];

    /// <summary>Passes the chapter's levels up to the one given; a chapter that the tables do not hold sends nothing.</summary>
    [DebugAction("Pass Campaign", "Campaign")]
    public void CheatPassCampaign(
        [Select(nameof(GetListChapter))] string chapter, [Select(nameof(GetListDifficulty))] string difficulty, int level, int star)
    {
        if (chapter is not null && ServiceLocator.Find<CampaignChapterDatabase>()?.ContainsKey(chapter) == true)
            Send<CheatPassCampaignAPIHandler>(CheatPassCampaignAPIHandler.LevelsUpTo(chapter, difficulty, level, star));
    }

    [DebugAction("PassDungeon", "Dungeon")]
    public void PassDungeon(int id, int level) => Send<CheatDungeonPassAPIHandler>(id, level);

    [DebugAction("Add/Remove Currency", "Cheat Currency")]
    public void CheatCurrency([Select(nameof(GetCurrencies))] string currencyName, int amount) =>
        Send<CheatResourceAPIHandler>(new[] { currencyName }, new[] { amount });

    [DebugAction("Add Currency EXP", "Cheat Currency")]
    public void CheatCurrencyEXP(int amount) => Send<CheatResourceAPIHandler>(new[] { "EXP" }, new[] { amount });

    /// <summary>One rune of every element and rarity, as a primary and as each of the three secondaries.</summary>
    [DebugAction("Add all Runes", "Cheat Currency")]
    public void CheatRuneCurrency()
    {
        var names = AllRuneNames().ToArray();
        Send<CheatResourceAPIHandler>(names, names.Select(_ => 1).ToArray());
    }

    [DebugAction("Cheat rune level", "Cheat Currency")]
    public void CheatRuneLevel([Select(nameof(GetRuneIds))] string id, int level) =>
        Send<CheatRuneLevelAPIHandler>(int.Parse(id, NumberStyles.Integer, CultureInfo.InvariantCulture), level);

    [DebugAction("Add a worker", "Cheat Currency")]
    public void CheatWorker() => Send<CheatResourceAPIHandler>(new[] { "WORKER" }, new[] { 1 });

    [DebugAction("Add/Remove Currency", "Cheat Currency2")]
    public void CheatCurrency2(string currencyName, int amount) => CheatCurrency(currencyName, amount);

    [DebugAction("Normal", "Cheat Inbox")]
    public void CheatCreateInbox1() => Send<CheatCreateInboxAPIHandler>(false, false, 0);

    [DebugAction("Normal with Image", "Cheat Inbox")]
    public void CheatCreateInbox2() => Send<CheatCreateInboxAPIHandler>(true, false, 0);

    [DebugAction("Deeplink", "Cheat Inbox")]
    public void CheatCreateInbox3() => Send<CheatCreateInboxAPIHandler>(false, true, 0);

    [DebugAction("Deeplink with Image", "Cheat Inbox")]
    public void CheatCreateInbox4() => Send<CheatCreateInboxAPIHandler>(true, true, 0);

    [DebugAction("Reward", "Cheat Inbox")]
    public void CheatCreateInbox5() => Send<CheatCreateInboxAPIHandler>(false, false, 3);

    [DebugAction("Reward with Image", "Cheat Inbox")]
    public void CheatCreateInbox6() => Send<CheatCreateInboxAPIHandler>(true, false, 3);

    [DebugAction("Custom Rewards", "Cheat Inbox")]
    public void CheatCreateInbox6(int amount) => Send<CheatCreateInboxAPIHandler>(true, false, amount);

    [DebugAction("Invite Clan", "Cheat Inbox")]
    public void CheatCreateInbox8(string clanId) => Send<CheatInboxInviteClanAPIHandler>(clanId);

    /// <summary>Makes a bot account, whose id is the name typed after "BOT_".</summary>
    [DebugAction("Create Bot", "Account")]
    public void CheatCreateBot(string botName)
    {
        if (!string.IsNullOrEmpty(botName))
            Send<CheatBotCreateAPIHandler>("BOT_" + botName);
    }

    [DebugAction("Login with ID", "Account")]
    public void CheatChangeLoginName(string userId)
    {
        if (string.IsNullOrEmpty(userId))
            return;

        // A bare id switch would log in with the left player's secret, which the server refuses.
        var unsaved = KeptLogins.LeaveFor(userId);
        // Unsaid, a switch that the full disk refused would pass for one made, and the next start bring back the left player.
        if (unsaved is not null)
            UnsavedNotice.Show(unsaved, "!!SWITCH_NOT_SAVED_MESSAGE");
    }

    /// <summary>Asks the server for its powers of the unlocked heroes and the base's towers, and logs where they differ.</summary>
    [DebugAction("CrossCheckPower", "CheckPower", 0, false)]
    public void CrossCheckPower() => Send<CheatCrossCheckPowerAPIHandler>(
        ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Where(hero => hero.Unlocked).Select(hero => hero.StaticId).ToArray(),
        ServiceLocator.Get<PlayerBattleData>().baseBuildingData
            .Where(entry => entry.Value.objectType == BaseBuildingObjectType.Tower).Select(entry => entry.Key).ToArray());

    private static void Send<THandler>(params object[] arguments) where THandler : BasePlatformAPIHandler =>
        ServiceLocatorLazy.Instance.Resolve<THandler>().SendRaw(arguments);
}
