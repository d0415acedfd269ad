/*
 * Gives queued actions fixed strings to be matched by. GameQueueActionServices compares action ids
 * to replace a waiting action and to check dependencies, and compares locations with the id of the
 * current screen. These comparisons are exact and case-sensitive, so two kinds of action need
 * different texts.
 */
namespace Vexhollow.Devevez;

/// <summary>The ids and locations that queued actions know one another by.</summary>
public static class GameQueueActionParam
{
    public const string SHOW_POPUP_LEAGUE_REWARD_ACTION = "ShowPopupLeagueRewardAction";
    public const string SHOW_POPUP_PLAYER_LEVELUP_ACTION = "ShowPopupPlayerLevelUpAction";
    public const string SHOW_POPUP_LEAGUE_ROAD_ACTION = "ShowPopupLeagueRoadAction";
    public const string SHOW_POPUP_INTERSTITIAL_ACTION = "ShowPopupInterstitialAction";
    public const string SHOW_POPUP_LIMITED_OFFER_ACTION = "ShowPopupLimitedOfferAction";
    /// <summary>
    /// Clan notices have one id for each kind, so a kick and a join can wait in the same list,
    /// while a second kick replaces the first.
    /// </summary>
    public const string SHOW_POPUP_CLAN_NOTI_KICK = "ShowPopupClanNoti_kick";
    public const string SHOW_POPUP_CLAN_NOTI_PROMOTE = "ShowPopupClanNoti_promote";
    public const string SHOW_POPUP_CLAN_NOTI_DEMOTE = "ShowPopupClanNoti_demote";
    public const string SHOW_POPUP_CLAN_NOTI_SETLEADER = "ShowPopupClanNoti_setleader";
    public const string SHOW_POPUP_CLAN_NOTI_JOIN = "ShowPopupClanNoti_join";
    public const string SHOW_POPUP_CLAN = "ShowPopupClan";
    public const string SHOW_POPUP_LOGIN_REWARD_ACTION = "ShowPopupLoginRewardAction";
    public const string PLAY_FILLUP_LEAGUE_PROGRESS_ACTION = "PlayFillUpLeagueProgressAction";
    public const string PLAY_LEADERBOARD_SHORTCUT_ACTION = "PlayLeaderBoardShortCutAction";
    public const string PLAY_NEW_CHEST_ACTION = "PlayNewChestAction";
    public const string PLAY_NEW_STAR_CHEST_ACTION = "PlayNewStarChestAction";
    public const string FETCH_CLAN_INFO_ACTION = "FetchClanInfoAction";
    public const string CAMPAIGN_FAST_FORWARD_UNLOCK = "CampaignFastForwardUnlock";
    /// <summary>
    /// Must equal the ScreenId of the screen, or actions queued here wait without ever becoming
    /// ready.
    /// </summary>
    public const string LOCATION_BASE_MAIN = "Base:Main";
    public const string LOCATION_BASE_CLAN = "Base:Clan";
}
