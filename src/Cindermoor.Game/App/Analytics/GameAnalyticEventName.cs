/*
 * Fixes the event names that callers pass to the analytics services as the first argument of
 * TrackCustomEvent. The text is what gets reported, so changing a value splits an event's reports
 * in two, while renaming a constant changes nothing outside the code. Some constants and their
 * texts differ, so search for both.
 */
namespace Vexhollow.Analytics;

/// <summary>The names of the analytics events. Reports are keyed by them, misspellings included.</summary>
public static class GameAnalyticEventName
{
    /// <summary>
    /// Sent from the constructor of EngineAnalyticServices, with device, platform and game version.
    /// </summary>
    public const string ClientInfo = "client_info";
    public const string PurchaseSuccess = "shop_purchase_success";
    public const string PurchaseFail = "shop_purchase_fail";
    public const string TrackGameFPS = "game_fps";
    public const string FistLoadingTime = "first_loading_time";
    /// <summary>
    /// The text says completed although the constant says trigger; reports show the text.
    /// </summary>
    public const string FTUE_STEP_TRIGGER = "ftue_step_completed";
    /// <summary>
    /// The main service logs this without parameters, after setting the tutorial's user property.
    /// </summary>
    public const string FTUEComplete = "ftue_complete";
    public const string BattleRetreat = "battle_pvp_retreat";
    public const string BattleStart = "battle_pvp_start";
    public const string BattleLoseEnd = "battle_pvp_lose_end";
    public const string BattleWinEnd = "battle_pvp_win_end";
    public const string HeroUnlock = "hero_unlock";
    public const string HeroLevelUp = "hero_level_up";
    public const string HeroTierUp = "hero_tier_up";
    public const string HeroAbilityLevelUp = "hero_ability_level_up";
    public const string GachaOpen = "gacha_open";
    /// <summary>
    /// The misspelling is in the reported text itself, so correcting it would start a separate
    /// event.
    /// </summary>
    public const string GachaSkipAnimation = "gacha_skip_animaiton";
    public const string BuildingConstruct = "building_construct";
    public const string BuildingDeconstruct = "building_deconstruct";
    public const string BuildingLevelUp = "building_level_up";
    public const string GEM_GAIN = "gem_gain";
    public const string GEM_SPENT = "gem_spent";
    public const string ChestReduceTime = "chest_reduce_time";
    public const string ChestOpened = "chest_opened";
    public const string ChestOpenedNow = "chest_opened_now";
    /// <summary>
    /// A format pattern, not a finished name: filling it with "gems" gives
    /// "shop_purchase_success_gems". Sent unfilled, it would be logged with the braces in it.
    /// </summary>
    public const string PurchaseSuccessCategory = "shop_purchase_success_{0}";
    public const string DUNGEON_START = "dungeon_start";
    public const string DUNGEON_END_WIN = "dungeon_end_win";
    public const string DUNGEON_END_LOSE = "dungeon_end_lose";
    public const string EVENT_CHALLENGE_MILESTONE_COMPLETE = "challenge_milestone_complete";
    public const string EVENT_COMPETITIVE_REWARD_BRACKET = "tournament_bracket";
    public const string CURRENCY_GAIN = "currency_gain";
    public const string CURRENCY_SPENT = "currency_spent";
    /// <summary>
    /// Carries the offer's table id as placement and the WatchAdsResult number as status.
    /// </summary>
    public const string WATCH_ADS = "watch_ads";
    public const string PLAYER_LEVEL_UP = "player_level_up";
    public const string PLAYER_LEAGUE_UP = "player_league_up";
    public const string LOADING_TIME = "loading_time";
    public const string CHALLENGE_COMPLETED = "challenge_completed";
    public const string COMPLETED_5_LEVELS = "completed_5_levels";
    public const string AF_PURCHASE = "af_purchase";
}
