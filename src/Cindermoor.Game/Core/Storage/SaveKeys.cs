/*
 * Holds the fixed strings under which the game's local values are saved and the names of some of
 * the files that hold them. SaveFileStore keeps a file's values in a dictionary with the default,
 * case-sensitive comparison, so the text of a string, and not the name of its constant, is what
 * finds a stored value. Renaming a constant leaves saves intact, while changing its text makes a
 * value saved under the old text read as absent. A few strings are templates that need their
 * placeholders filled before they serve as keys. VersionOverride shows the usual pairing, in which
 * a key is passed along with the file to look in.
 */
namespace Vexhollow;

/// <summary>The keys of the local save data. Names that end in "FILE" are save files rather than keys.</summary>
public static class SaveKeys
{
    /// <summary>
    /// A file name, to be passed as the file and not as the key. DiskSaveStorage joins it to its
    /// folder, so a new text here would leave the present file on disk unread.
    /// </summary>
    public const string TUTORIAL_ENABLE_SAVE_FILE = "tutorial_file.qv";
    public const string TUTORIAL_ENABLE = "tutorial_enable";
    public const string FTUE_PROCESS = "FTUE_process";
    public const string CACHE_TUTORIAL_PROCESS = "cache_tutorial_complete";
    public const string GLOBAL_ENABLE_ELEMENT = "global_enable_element";
    public const string CACHE_UNSYNC_COMPLETED_TASKS = "cache_unsync_completed_tasks";
    public const string BATTLE_AMOUNT_RULE = "BattleAmountRule";
    public const string BATTLE_AND_DUNGEON_AMOUNT_RULE = "BattleAndDungeonAmountRule";

    public const string OLD_CHALLENGE = "old_challenge";
    public const string OLD_ACHIEVEMENT = "old_achievement";
    public const string OLD_COMPETITIVE = "old_competitive";
    public const string OLD_DAILY_QUEST = "old_daily_quest";
    /// <summary>
    /// A template with two placeholders: string.Format with 12 and 3 gives "progress_12_3". Both
    /// parts are needed to tell entries apart, since the unfilled text is one and the same key for
    /// all.
    /// </summary>
    public const string EVENT_TASK_PROGRESS = "progress_{0}_{1}";
    public const string ACHIEVEMENT_HELPER = "achievement_helper";

    /// <summary>
    /// The static readonly strings here are read at run time, whereas a const is compiled into the
    /// code that uses it. They therefore cannot serve as case labels, attribute arguments or
    /// default parameter values.
    /// </summary>
    public static readonly string LAST_SAVE_SERVER = "last_server";
    public static readonly string LAST_SERVICE_CONFIG = "last_services_config";
    public static readonly string SERVER_SAVE_FILE = "server_file.qv";
    /// <summary>
    /// VersionOverride looks for this key in CLIENT_VERSION_FILE and reports the string found there
    /// as the client's version. If the key is absent or holds null, it falls back to
    /// Application.Version.
    /// </summary>
    public static readonly string LAST_SAVE_VERSION = "last_version";
    /// <summary>
    /// When this file is unreadable, VersionOverride logs the error and uses Application.Version,
    /// so the damage does not stop its caller.
    /// </summary>
    public static readonly string CLIENT_VERSION_FILE = "client_version.qv";
    public static readonly string IS_LOAD_LOCAL_AB = "load_local_AB";

    public const string UserId = "userId";

    /// <summary>What the server gave the player at their first login, to be sent with the user id at every later one.</summary>
    public const string UserSecret = "userSecret";

    /// <summary>Sent once in place of the secret, by a device that the player has just moved their account to.</summary>
    public const string UserTicket = "userTicket";

    /// <summary>Where an unreadable save was moved, until the player agrees to start anew without it.</summary>
    public const string LostSave = "lost_save";
    public const string FirstTimeLoading = "FirstTimeLoading";
    public const string CURRENT_LANGUAGE_KEY = "CurrentLanguage";
    public const string ADS_TODAY = "ads_today";
    public const string ADS_WATCHED_TODAY = "ads_watched_today";
    public const string ACCOUNT_CREATE_TIME = "account_create_time";

    public const string NEW_UNLOCKED_HERO = "new_unlocked_hero";
    public const string HEROES_UNPRESENTED = "heroes_unpresented";
    /// <summary>
    /// The text ends in 2 though the name does not, so a search through saved files has to use the
    /// text.
    /// </summary>
    public const string OLD_SHOPDAILYOFFER = "old_shopdailyoffer2";
    public const string OLD_SHOPDAILYSTOCK = "old_shopdailystock2";
    public const string OLD_SHOPOFFER = "old_shopoffer";
    public const string OLD_SHOPGEM = "old_shopgem";
    public const string OLD_UPGRADABLE_SKILLS = "old_upgradable_skills";
    public const string NEW_GAINED_RUNE = "new_gained_rune";
    public const string IAP_ID = "iap_id3";
    public const string IAP_PACKAGES = "iap_packages";
    public const string CHEAT_DAILY_OFFER = "cheat_daily_offer";

    /// <summary>
    /// Stored as "scheduled_notifications2", a different entry from SCHEDULED_NOTIFICATIONS below,
    /// whose text lacks the 2. Making the two texts alike would have both write over one value.
    /// </summary>
    public const string LOCAL_NOTIFICATIONS = "scheduled_notifications2";
    public const string SCHEDULED_NOTIFICATIONS = "scheduled_notifications";
    /// <summary>
    /// A template with one placeholder: filled with 5 it gives "day_scheduled_notifications_5",
    /// which stays apart from the "day_notifications_5" that the next one gives.
    /// </summary>
    public const string DAY_SCHEDULED_NOTIFICATIONS = "day_scheduled_notifications_{0}";
    public const string DAY_NOTIFICATIONS = "day_notifications_{0}";

    public const string INBOX_READ = "inbox_read";
    public const string GAME_TIPS = "game_tips";
    public const string ANIMATION_BATTLE = "animation_battle";
    public const string BATTLE_UNDER_WAY = "battle_under_way";
    /// <summary>
    /// Differs from the next key by a single letter, yet the two are separate entries, and a value
    /// written under one is not found under the other.
    /// </summary>
    public const string RAID_LOST_UNTOLD = "raid_lost_untold";
    public const string RAIDS_LOST_UNTOLD = "raids_lost_untold";
    public const string RAID_GIVEN_UP = "raid_given_up";
    public const string MUTE_SOUND = "mute_sound";
    public const string MUTE_MUSIC = "mute_music";
    public const string GAME_FPS = "game_fps";

    public const string NEW_STAR_CHEST = "new_star_chest";
    public const string OLD_CHEST_SLOTS = "old_chest_slots";
    public const string THRONE_ROOM_WIN_LAST_BATTLE = "throne_room_win_last_battle";
    public const string THRONE_ROOM_LAST_LEAGUE = "throne_room_last_league";
    public const string THRONE_ROOM_LAST_LEVEL = "throne_room_last_level";
    public const string PROMPT_DOWNLOAD = "prompt_download";
    /// <summary>
    /// The words of the text stand in another order than those of the name, so the key cannot be
    /// worked out from the constant.
    /// </summary>
    public const string DONATION_REQUEST_ID_LIST = "donation_request_list_id";
    public const string ZADI_NARRATIVE_PAST = "zadi_narrative_past";
    public const string ZADI_NARRATIVE_CURRENT = "zadi_narrative_current";
    public const string ZADI_NARRATIVE_TIME = "zadi_narrative_time";
    public const string CONTROL_TYPE = "control_type";
    public const string CHOOSE_MODE_TIP = "choose_mode_tip";
    public const string OLD_TROPHY = "old_trophy";
    public const string OLD_LEAGUE = "old_league";
    public const string FULL_CHEST_PROMPT = "full_chest_prompt";
    /// <summary>
    /// Upper case in the text as well. Looking for "new_avatar" would not find it, as keys are
    /// compared by exact case.
    /// </summary>
    public const string NEW_AVATAR = "NEW_AVATAR";

    /// <summary>
    /// The text says "rank" in the singular. Bringing it into line with the name would cut the link
    /// to values already saved.
    /// </summary>
    public const string COMPETITIVE_EVENT_RANKS = "competitive_event_rank";
    public const string COMPETITIVE_EVENT_RANKS3 = "competitive_event_rank3";
    public const string COMPETITIVE_EVENT_RANKS4 = "competitive_event_rank4";
    public const string COMPETITIVE_EVENT_REWARD = "competitive_event_reward";
    public const string COMPETITIVE_EVENT_REWARD3 = "competitive_event_reward3";
    public const string COMPETITIVE_EVENT_SCORES = "competitive_event_scores";
    public const string COMPETITIVE_EVENT_SCORES3 = "competitive_event_scores3";
    public const string COMPETITIVE_EVENT_SCORES4 = "competitive_event_scores4";
    public const string COMPETITIVE_EVENT_FLOOR_SCORES = "competitive_event_floor_scores";
    public const string COMPETITIVE_EVENT_FLOOR_SCORES3 = "competitive_event_floor_scores3";
    public const string COMPETITIVE_EVENT_CEILING_SCORES = "competitive_event_ceiling_scores";
    public const string COMPETITIVE_EVENT_CEILING_SCORES3 = "competitive_event_ceiling_scores3";
    public const string COMPETITIVE_EVENT_HIGH_SCORES = "competitive_event_high_scores";

    public const string SPLASH_SCREEN_TIPS = "splash_screen_tips";
    /// <summary>
    /// Despite its name the text has no placeholder, so it is used as a key just as it stands.
    /// </summary>
    public const string SPLASH_SCREEN_TIPS_FORMAT = "splash_screen_tip_format";
    public const string SPLASH_SCREEN_INFO = "splash_screen_info";
    public const string LAST_LOAD_SCREEN_INDEX = "last_load_screen_index";

    public const string EXPIRE_TIME_SHOW_RATE_US = "expire_time_show_rate_us";
    public const string COMPLETED_RATE_US = "completed_rate_us";
    public const string HAS_TOP_TEN = "has_top_ten";
    public const string HAS_LEGEND_OR_EPIC_HERO = "has_legend_or_epic_hero";
    public const string HAS_HIGH_LEAGUE = "has_high_league";
    public const string LATEST_LEAGUE = "latest_league";
    public const string NEW_UNLOCKED_LEAGUES = "new_unlocked_leagues";
    public const string LAST_MAX_TROPHY = "latest_league";
}
