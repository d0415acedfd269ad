/*
 * Supplies the keys of the parameter maps that go with events, along with some texts used as
 * values or screen names. A key must match in letter case as well as spelling, because the maps
 * compare keys exactly. The second class holds user property names, which are a separate set from
 * the event parameters.
 */
namespace Vexhollow.Analytics;

/// <summary>The names of event parameters and of reported screens.</summary>
public static class GameAnalyticParamName
{
    public const string Device = "device";
    public const string Platform = "platform";
    public const string GameVersion = "game_version";
    public const string MinFPS = "min_fps";
    public const string MaxFPS = "max_fps";
    public const string AverageFPS = "average_fps";
    public const string SceneName = "scene_name";
    public const string TimeInScene = "time_in_scene";
    public const string FTUE_ID = "ftue_id";
    public const string FTUE_Name = "ftue_name";
    public const string ScreenBaseBuilding = "screen_building";
    public const string ScreenBattle = "screen_battle";
    public const string TotalHero = "total_hero";
    public const string DefenderId = "defender_id";
    public const string AttackerId = "attacker_id";
    public const string Location = "location";
    public const string PackageId = "package_id";
    /// <summary>
    /// Mixes camel case with an underscore, unlike its neighbours, so it must be copied exactly.
    /// </summary>
    public const string StoreSpecificId = "storeSpecific_id";
    public const string HeroName = "hero_full_name";
    public const string BuildingId = "building_id";
    public const string Level = "level";
    public const string Tier = "tier";
    public const string HeroLevel = "hero_level";
    public const string SKILL_ID = "skill_id";
    public const string SKILL_LEVEL = "skill_level";
    public const string GachaName = "gacha_name";
    public const string Cost = "cost";
    public const string PackageCost = "package_cost";
    public const string Throne = "throne";
    public const string Base = "base";
    /// <summary>
    /// The attribution service reports a user property as an event named after it, with the
    /// property's value under this key.
    /// </summary>
    public const string Value = "value";
    public const string PackageName = "package_name";
    public const string PackageCategory = "package_category";
    public const string ChestName = "chest_name";
    /// <summary>
    /// Being readonly fields and not constants, this and the next two are read at run time and
    /// cannot serve as case labels, attribute arguments or default parameter values.
    /// </summary>
    public static readonly string BuildingName = "building_name";
    public static readonly string BuildingCategory = "building_category";
    public static readonly string PackageIapCost = "package_iap_cost";
    public const string DUNGEON_ID = "dungeon_id";
    public const string DUNGEON_NAME = "dungeon_name";
    public const string DUNGEON_LEVEL = "dungeon_level";
    public const string EVENT_ID = "event_id";
    public const string EVENT_TASK = "event_task";
    public const string EVENT_COMPETITIVE_SCORE = "tournament_score";
    public const string CURRENCY_NAME = "currency_name";
    /// <summary>
    /// A pattern to fill before use: "epic" gives "epic_shard".
    /// </summary>
    public const string RARITY_SHARD = "{0}_shard";
    public const string ELEMENTAL_TOKEN = "elemental_token";
    public const string DEFENSIVE_TOKEN = "defensive_token";
    /// <summary>
    /// For a watched video this holds the offer's lower-case id, such as "free_gem" for FREE_GEM.
    /// </summary>
    public const string PLACEMENT = "placement";
    /// <summary>
    /// For a watched video this is a number: 0 for success, 1 for cancel, 2 for failed. Reordering
    /// WatchAdsResult would change what past reports mean.
    /// </summary>
    public const string STATUS = "status";
    public const string REVENUE = "af_revenue";
    public const string CURRENCY = "af_currency";
    public const string QUANTITY = "af_quantity";
}

/// <summary>What analytics keeps about each player.</summary>
public static class GameAnalyticsUserPropertyName
{
    public const string TROPHY = "Trophy";
    /// <summary>
    /// Differs from the event parameter "level" only by its capital, so the two are not
    /// interchangeable.
    /// </summary>
    public const string LEVEL = "Level";
    public const string LEAGUE = "League";
}
